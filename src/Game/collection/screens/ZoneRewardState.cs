using System.Globalization;

namespace SecondaryMeta;

/// <summary>Pays a decorated zone's reward row once: the flag is saved before anything is credited.</summary>
public sealed class ZoneRewardState : BaseState
{
    public Label? coinText;
    public Label? starText;
    public Label?[] boostersPowerupsText = [];
    public Image? coinStarImage;
    public Image?[] rewardsImage = [];
    public Sprite? coinSprite;
    public Sprite? starSprite;
    public Sprite?[] boostersSprite = [];
    public Sprite?[] powerupsSprite = [];
    public Button? Taptocontinue;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public int currentRewardIndex;
    public int zoneCompletionIndex = 2;

    public static int completedZoneIndex;

    private bool isPaying;

    public static event Action? OnZoneRewardStateShownEvent;

    /// <summary>"Complete", the zone's name and index.</summary>
    public static event Action<string, string, int>? OnZoneCompleteEvent;

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        if (isPaying)
        {
            isPaying = false;
            Credit();
        }
    }

    public void CloseRewardpanel()
    {
        Taptocontinue?.RemoveAllListeners();
        animator?.SetTrigger("ZoneOut");
        StartRoutine(Leave());
    }

    protected override void OnEnable()
    {
        Log.Error("ZoneRewardEnabled");
        base.OnEnable();
        if (secondaryMetaDataObject.secondaryMetaData.zones.ElementAtOrDefault(completedZoneIndex) is not { isDecorated: true } zone)
        {
            // Nothing is paid for a zone still being decorated, yet the popup must still let the player go on.
            StartRoutine(Enter());
            return;
        }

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
    }

    private IEnumerator<Wait> Enter()
    {
        animator?.SetTrigger("ZoneIn");
        yield return Wait.Frame;
        yield return Wait.Seconds(animator ? animator!.CurrentClip()?.Length ?? 0 : 0);
        Taptocontinue?.RemoveAllListeners();
        Taptocontinue?.Clicked += CloseRewardpanel;
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(animator ? animator!.CurrentClip()?.Length ?? 0 : 0);
        StateMachineHandler.Instance.ChangeState(EState.INVENTORY, true, false, false, 0);
        animator?.ResetTrigger("ZoneIn");
    }

    private void Credit()
    {
        if (IAPReadDataHandler.iapReadData?.GratificationRewardData.ElementAtOrDefault(zoneCompletionIndex) is not { } row)
        {
            return;
        }

        if (row.Coins > 0)
        {
            CurrencyHandler.CreditCoins(row.Coins, "game_currency", "zone");
            coinText?.Text = row.Coins.ToString(CultureInfo.InvariantCulture);
            coinStarImage?.Sprite = coinSprite;
        }

        if (row.Stars > 0)
        {
            CurrencyHandler.CreditStars(row.Stars);
            starText?.Text = row.Stars.ToString(CultureInfo.InvariantCulture);
            coinStarImage?.Sprite = starSprite;
        }

        foreach (var (slot, count) in row.powerups.Index())
        {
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
        if (currentRewardIndex > 2)
        {
            return;
        }

        rewardsImage.ElementAtOrDefault(currentRewardIndex)?.Sprite = sprite;
        boostersPowerupsText.ElementAtOrDefault(currentRewardIndex)?.Text = amount.ToString(CultureInfo.InvariantCulture);
        currentRewardIndex++;
    }
}
