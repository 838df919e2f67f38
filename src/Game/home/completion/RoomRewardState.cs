/*
 * Enabling the state decides whether the current room is still owed its reward and keeps the
 * answer in isPaying; ShowPanel then spends that flag through Credit, which adds the amounts to
 * the player's currencies and fills the panel's labels and pictures. The tap target stays off
 * until OnShownEvent arrives. CloseRewardpanel triggers the exit animation, tells the listeners
 * which room was completed and changes state after a short delay. Disabling resets the slot
 * counter and any pending payment, so neither carries over into the next opening.
 */
using System.Globalization;

namespace Game;

/// <summary>Pays a finished room's reward row, once, and hands over to the room completion on a tap.</summary>
public sealed class RoomRewardState : BaseState
{
    private const float HandOverDelay = 0.2f;

    public Label? coinStarText;
    public Label?[] boostersPowerupsText = [];
    public Image? coinStarImage;
    public Image?[] rewardsImage = [];
    public Sprite? coinSprite;
    public Sprite? starSprite;
    public Sprite?[] boostersSprite = [];
    public Sprite?[] powerupsSprite = [];

    /// <summary>Takes the tap only once the panel is fully shown, so the reward cannot be skipped unseen.</summary>
    public Image? Taptocontinue;
    /// <summary>
    /// Next free slot in rewardsImage and boostersPowerupsText, which are used as pairs; powerups
    /// and boosters share it, and OnDisable sets it back to 0.
    /// </summary>
    public int currentRewardIndex;
    public int coinsAmount;
    public int starsAmount;
    public int boostersAmount;
    public int powerupsAmount;
    /// <summary>
    /// Zero-based row of GratificationRewardData to pay, so the default of 1 picks the second row.
    /// </summary>
    public int roomCompletionIndex = 1;

    private bool isPaying;
    private bool isClosing;

    /// <summary>The screen opened for a finished room, with the room's index.</summary>
    public static event Action<int>? OnRoomComplete;

    /// <summary>The player closed the reward.</summary>
    public static event Action<RoomUpdateParameters>? OnRoomCompletedEvent;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    public static void RegisterOnRoomCompletedEvent(Action<RoomUpdateParameters> callback) => OnRoomCompletedEvent += callback;

    public static void UnregisterOnRoomCompletedEvent(Action<RoomUpdateParameters> callback) => OnRoomCompletedEvent -= callback;

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        // Tested after the base call, so a flag raised while that call runs is still paid here. It
        // is cleared before Credit, so a repeated ShowPanel pays nothing.
        if (isPaying)
        {
            isPaying = false;
            Credit();
        }
    }

    public void CloseRewardpanel()
    {
        // A second tap during the 0.2 seconds before the state change would otherwise raise the
        // event and schedule the change again.
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0, 0, -10);
        }

        animator?.SetTrigger(Decoration.CurrentSeasonData.seasonCompleted ? "SeasonOUT" : "EpisodeOUT");
        OnRoomCompletedEvent?.Invoke(new RoomUpdateParameters(Decoration.currentSeasonIndex, Decoration.CurrentSeasonData.currentRoomIndex));
        Timer.Schedule(this, HandOverDelay, () =>
        {
            isClosing = false;
            StateMachineHandler.Instance.ChangeState(EState.ROOMCOMPLETIONSTATE, false, false, true, 0);
        });
    }

    protected override void OnEnable()
    {
        OnShownEvent += OnCurrentStateShown;
        base.OnEnable();
        isClosing = false;
        var room = Decoration.CurrentRoomData;
        if (room.allTaskCompleted)
        {
            // The flag is saved before anything is paid, so that no opener, and no restart in between, pays the room twice.
            isPaying = !room.isRoomRewardStateShown;
            room.isRoomRewardStateShown = true;
            GameProgressHandler.SaveData();
            OnRoomComplete?.Invoke(Decoration.CurrentRoomIndex);
            animator?.SetTrigger(Decoration.CurrentSeasonData.seasonCompleted ? "SeasonIN" : "EpisodeIN");
        }

        Taptocontinue?.RaycastTarget = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Needed when the state is disabled before it was shown; once OnCurrentStateShown has run,
        // removing the handler again does nothing.
        OnShownEvent -= OnCurrentStateShown;
        currentRewardIndex = 0;
        isPaying = false;
    }

    private void OnCurrentStateShown()
    {
        Taptocontinue?.RaycastTarget = true;
        OnShownEvent -= OnCurrentStateShown;
    }

    private void Credit()
    {
        if (IAPReadDataHandler.iapReadData?.GratificationRewardData.ElementAtOrDefault(roomCompletionIndex) is not { } row)
        {
            return;
        }

        if ((coinsAmount = row.Coins) > 0)
        {
            CurrencyHandler.CreditCoins(coinsAmount, "game_currency", "room_completion");
            ShowCoinsOrStars(coinsAmount, coinSprite);
        }

        if ((starsAmount = row.Stars) > 0)
        {
            CurrencyHandler.CreditStars(starsAmount);
            ShowCoinsOrStars(starsAmount, starSprite);
        }

        // Zero counts take no display slot, and powerups come before boosters: powerups 0, 2, 1
        // and boosters 1, 0, 0 fill display slots 0, 1 and 2 with 2, 1 and 1. The position in the
        // row, not the display slot, picks the item credited and its sprite.
        foreach (var (slot, count) in row.powerups.Take(3).Index())
        {
            if ((powerupsAmount = count) > 0)
            {
                CurrencyHandler.CreditPowerups(slot, count, "room_completion");
                ShowItem(count, powerupsSprite.ElementAtOrDefault(slot));
            }
        }

        foreach (var (slot, count) in row.boosters.Take(3).Index())
        {
            if ((boostersAmount = count) > 0)
            {
                CurrencyHandler.CreditSelectableBoosters(slot, count, "room_completion");
                ShowItem(count, boostersSprite.ElementAtOrDefault(slot));
            }
        }
    }

    /// <summary>
    /// Coins and stars share this label and picture, so when a row has both, both are credited and
    /// the stars, written last, stay visible.
    /// </summary>
    private void ShowCoinsOrStars(int amount, Sprite? picture)
    {
        coinStarText?.Text = amount.ToString(CultureInfo.InvariantCulture);
        coinStarImage?.Sprite = picture;
    }

    private void ShowItem(int amount, Sprite? picture)
    {
        // The shorter array sets the limit. Items beyond it are still credited, since Credit pays
        // before it calls this.
        if (currentRewardIndex >= Math.Min(rewardsImage.Length, boostersPowerupsText.Length))
        {
            return;
        }

        boostersPowerupsText[currentRewardIndex]?.Text = amount.ToString(CultureInfo.InvariantCulture);
        if (rewardsImage[currentRewardIndex] is { } image)
        {
            image.Sprite = picture;
            image.SceneObject.SetActive(true);
        }

        currentRewardIndex++;
    }
}
