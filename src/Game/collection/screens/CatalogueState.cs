using System.Globalization;

namespace SecondaryMeta;

/// <summary>The catalogue: three cards on a free daily refresh, two chests, the key count and a paid shuffle.</summary>
public sealed class CatalogueState : BaseState
{
    public CatalogueTreasure?[] catalogueTreasures = [];
    public CatalogueChest?[] catalogueChests = [];
    public Label? keyText;
    public Label? refreshTimerText;
    public Button? OnClickStoreButton;
    public int refreshTimer = 86_400;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;

    private Routine? countdown;

    /// <summary>Whether the tutorial overlay runs, which makes the catalogue's purchases free. The tutorial sets it.</summary>
    public static Func<bool> IsTutorialActive { get; set; } = () => false;

    public static event Action? OpenCatalogueEvent;

    public static event Action? CloseCatalogueEvent;

    /// <summary>Every card is drawn anew.</summary>
    public static event Action? ShuffleCatalogueEvent;

    private GachaData Draw => secondaryMetaDataObject.secondaryMetaData.gacha;

    public static void Shuffle() => ShuffleCatalogueEvent?.Invoke();

    /// <summary>The keys do not cover a purchase: the popup says so, over a catalogue let go.</summary>
    public static void NotEnoughKeys(CatalogueState? state, bool addToStack)
    {
        state?.isForceOn = false;
        StateMachineHandler.Instance.ChangeState(EState.NOTENOUGHKEYS, true, true, addToStack, 0);
        Log.Error("Not Enough Keys");
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        isForceOn = true;
        base.ShowPanel(showWithAnimation);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        CloseCatalogueEvent?.Invoke();
        base.HidePanel(hideWithAnimation);
    }

    public override void OnCloseButtonClick(bool goToDefaultState)
    {
        isForceOn = false;
        StateMachineHandler.Instance.GoToPreviousState(true);
    }

    public void UpdateLatestKeyValue(KeyUpdateParameters parameters) => keyText?.Text = parameters.latestTotal.ToString(CultureInfo.InvariantCulture);

    public void SetRefreshTimer()
    {
        var (shuffles, target) = CatalogueRefresh.CatchUp(Draw.targetDate, Time.Now, refreshTimer);
        MetaTwoDataController.SaveOnce(() =>
        {
            for (var i = 0; i < shuffles; i++)
            {
                Shuffle();
            }
        });
        Draw.targetDate = StoredDate.ToText(target);
        GameProgressHandler.SaveData();
        countdown?.Stop();
        countdown = StartRoutine(Countdown());
    }

    /// <returns>The countdown's text.</returns>
    public string UpdateTimer()
    {
        var remaining = (StoredDate.Parse(Draw.targetDate) ?? Time.Now) - Time.Now;
        var text = CatalogueRefresh.Countdown(remaining);
        refreshTimerText?.Text = text;
        if (remaining <= TimeSpan.Zero)
        {
            // The next period runs from now; it is saved with the refresh's own save.
            Shuffle();
            Draw.targetDate = StoredDate.ToText(Time.Now.AddSeconds(refreshTimer));
            GameProgressHandler.SaveData();
        }

        return text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClickStoreButton?.RemoveAllListeners();
        OnClickStoreButton?.Clicked += OpenStore;
        CurrencyHandler.RegisterOnKeysChangeEvent(UpdateLatestKeyValue, true);
        SetRefreshTimer();
        OpenCatalogueEvent?.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CurrencyHandler.UnRegisterOnKeysChangeEvent(UpdateLatestKeyValue);
        countdown?.Stop();
        countdown = null;
    }

    private void OpenStore()
    {
        OnClickStoreButton?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
    }

    private IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }
    }
}
