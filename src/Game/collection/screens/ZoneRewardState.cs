/*
 * Shows the reward popup for a decorated zone, credits the reward and leads back to the inventory.
 * OnEnable looks up the zone in completedZoneIndex, decides whether payment is due and marks the
 * zone as shown; ShowPanel then credits, so it has to come after OnEnable. Meanwhile Enter plays
 * the opening animation and only then arms the button. A tap runs CloseRewardpanel, and Leave
 * changes the state once the closing animation has played.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>Pays a decorated zone's reward row once: the flag is saved before anything is credited.</summary>
public sealed class ZoneRewardState : BaseState
{
    public Label? coinText;
    public Label? starText;
    public Label?[] boostersPowerupsText = [];
    public Image? coinStarImage;

    /// <summary>The stars' own picture beside <see cref="starText"/>; without it the stars take the coins' picture.</summary>
    public Image? starImage;
    public Image?[] rewardsImage = [];
    public Sprite? coinSprite;
    public Sprite? starSprite;
    public Sprite?[] boostersSprite = [];
    public Sprite?[] powerupsSprite = [];
    public Button? Taptocontinue;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public int currentRewardIndex;
    /// <summary>
    /// Position in GratificationRewardData, counted from 0, so 2 is the third row.
    /// </summary>
    public int zoneCompletionIndex = 2;

    /// <summary>
    /// Read in OnEnable, so it has to be set before this state is enabled.
    /// </summary>
    public static int completedZoneIndex;

    /// <summary>
    /// Carries the decision from OnEnable to ShowPanel; true only between the two, for a zone not
    /// yet marked as shown.
    /// </summary>
    private bool isPaying;

    public static event Action? OnZoneRewardStateShownEvent;

    /// <summary>"Complete", the zone's name and index.</summary>
    public static event Action<string, string, int>? OnZoneCompleteEvent;

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        if (isPaying)
        {
            // Cleared before crediting, so that another ShowPanel during the same showing pays
            // nothing.
            isPaying = false;
            Credit();
        }
    }

    public void CloseRewardpanel()
    {
        // Removed at once, so that a second tap during the closing animation cannot start Leave
        // again.
        Taptocontinue?.RemoveAllListeners();
        animator?.SetTrigger("ZoneOut");
        StartRoutine(Leave());
    }

    protected override void OnEnable()
    {
        Log.Error("ZoneRewardEnabled");
        base.OnEnable();
        // An index outside the list gives null, which fails the pattern just as an undecorated
        // zone does.
        if (secondaryMetaDataObject.secondaryMetaData.zones.ElementAtOrDefault(completedZoneIndex) is not { isDecorated: true } zone)
        {
            // Nothing is paid for a zone still being decorated, yet the popup must still let the player go on.
            StartRoutine(Enter());
            return;
        }

        // Read before the next line sets the flag; the other way round, no zone would ever be
        // paid.
        isPaying = !zone.isZoneRewardStateShown;
        zone.isZoneRewardStateShown = true;
        OnZoneRewardStateShownEvent?.Invoke();
        OnZoneCompleteEvent?.Invoke("Complete", zone.zoneName, completedZoneIndex);
        StartRoutine(Enter());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (currentRewardIndex, isPaying) = (0, false);

        // The next zone's row may pay fewer kinds: no picture of this one's stays without its amount.
        foreach (var image in rewardsImage.Append(coinStarImage).Append(starImage))
        {
            image?.SceneObject.SetActive(false);
        }
    }

    private IEnumerator<Wait> Enter()
    {
        animator?.SetTrigger("ZoneIn");
        // The trigger takes effect only when the animator next updates; without this frame the
        // length read below could be the previous clip's.
        yield return Wait.Frame;
        // With no animator or no clip the wait is zero seconds, and the button is still armed.
        yield return Wait.Seconds(animator ? animator!.CurrentClip()?.Length ?? 0 : 0);
        Taptocontinue?.RemoveAllListeners();
        Taptocontinue?.Clicked += CloseRewardpanel;
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(animator ? animator!.CurrentClip()?.Length ?? 0 : 0);
        StateMachineHandler.Instance.ChangeState(EState.INVENTORY, true, false, false, 0);
        // Clears a trigger that was never consumed, so that it cannot replay the opening later.
        animator?.ResetTrigger("ZoneIn");
    }

    private void Credit()
    {
        // With no purchase data loaded, or too few rows in it, nothing is credited and no picture
        // is shown.
        if (IAPReadDataHandler.iapReadData?.GratificationRewardData.ElementAtOrDefault(zoneCompletionIndex) is not { } row)
        {
            return;
        }

        if (row.Coins > 0)
        {
            CurrencyHandler.CreditCoins(row.Coins, "game_currency", "zone");
            coinText?.Text = row.Coins.ToString(CultureInfo.InvariantCulture);
            Show(coinStarImage, coinSprite);
        }

        if (row.Stars > 0)
        {
            CurrencyHandler.CreditStars(row.Stars);
            starText?.Text = row.Stars.ToString(CultureInfo.InvariantCulture);
            // Both amounts are shown side by side, so the coins keep their own picture.
            Show(starImage ?? coinStarImage, starSprite);
        }

        foreach (var (slot, count) in row.powerups.Index())
        {
            // The position in the list is both the kind credited and the index of its sprite. Zero
            // counts take no picture: powerups 0, 2, 0 and boosters 1 put powerup 1 in the first
            // picture and booster 0 in the second.
            if (count > 0)
            {
                CurrencyHandler.CreditPowerups(slot, count, "zone");
                UpdateBoostersPowerupsUI(powerupsSprite.ElementAtOrDefault(slot), count);
            }
        }

        foreach (var (slot, count) in row.boosters.Index())
        {
            if (count > 0)
            {
                CurrencyHandler.CreditSelectableBoosters(slot, count, "zone");
                UpdateBoostersPowerupsUI(boostersSprite.ElementAtOrDefault(slot), count);
            }
        }
    }

    private void UpdateBoostersPowerupsUI(Sprite? sprite, int amount)
    {
        // Powerups and boosters share three pictures, 0 to 2, filled in the order credited. A
        // fourth kind has already been credited by the caller and is just not shown.
        if (currentRewardIndex > 2)
        {
            return;
        }

        Show(rewardsImage.ElementAtOrDefault(currentRewardIndex), sprite);
        boostersPowerupsText.ElementAtOrDefault(currentRewardIndex)?.Text = amount.ToString(CultureInfo.InvariantCulture);
        // Counts even when the picture or label is missing, so amounts stay beside their own
        // pictures. OnDisable sets it back to 0.
        currentRewardIndex++;
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
            image.SceneObject.SetActive(true);
        }
    }
}
