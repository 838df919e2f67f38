/*
 * Runs the catalogue screen. Enabling it wires the store button and the key count, catches up
 * overdue refreshes and starts a countdown that ticks each second until the screen is disabled.
 * The cards are not drawn here: a refresh raises ShuffleCatalogueEvent, and the next refresh time
 * is then stored in the draw's record. Once the screen is shown, the tutorial's next step decides
 * whether to start the card tour or go back to the collection menu.
 */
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
    public Transform? shuffleBtnTransform;
    /// <summary>
    /// Seconds between free refreshes; 86,400 is 24 hours.
    /// </summary>
    public int refreshTimer = 86_400;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;

    private Routine? countdown;

    /// <summary>While the tutorial or its narration runs, purchases and shuffles are free.</summary>
    public static bool IsTutorialActive() => FTUEHandler.Instance.IsActive;

    public static event Action? OpenCatalogueEvent;

    public static event Action? CloseCatalogueEvent;

    /// <summary>Every card is drawn anew.</summary>
    public static event Action? ShuffleCatalogueEvent;

    /// <summary>
    /// Read through the holder at each use, so a record replaced by a load is picked up.
    /// </summary>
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
        // Added before the base call, so a shown event raised during it is still heard; HidePanel
        // removes it, so shows and hides must stay paired.
        OnShownEvent += OnCatalogueShown;
        base.ShowPanel(showWithAnimation);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        OnShownEvent -= OnCatalogueShown;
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
        // With a one-day period and a target 2.5 days past, this gives 3 shuffles and a target
        // half a day ahead.
        var (shuffles, target) = CatalogueRefresh.CatchUp(Draw.targetDate, Time.Now, refreshTimer);
        // Collection saves asked for during the shuffles are held back and written as one.
        MetaTwoDataController.SaveOnce(() =>
        {
            for (var i = 0; i < shuffles; i++)
            {
                Shuffle();
            }
        });
        // Stored even when no shuffle was due, because a missing or too distant time has just been
        // replaced by one period from now.
        Draw.targetDate = StoredDate.ToText(target);
        GameProgressHandler.SaveData();
        // An earlier countdown is stopped first, so two never tick together.
        countdown?.Stop();
        countdown = StartRoutine(Countdown());
    }

    /// <returns>The countdown's text.</returns>
    public string UpdateTimer()
    {
        // A missing or unreadable time counts as now, which leaves nothing remaining and triggers
        // a refresh below.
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

        // This text predates the refresh, so the tick that shuffles gives "0m:0s" and the new
        // period shows from the next tick.
        return text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Cleared before adding, so enabling the screen again does not stack a second OpenStore.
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

    public void OnCatalogueShown()
    {
        var tutorial = FTUEHandler.Instance;
        if (tutorial.NextOnboardingID == OnboardingID.FirstCatalogueTreasure && !tutorial.IsActive)
        {
            tutorial.SetNarration(FTUENarrativeId.Index3).SetOnComplete(ShowTheCards);
        }
        else if (tutorial.NextOnboardingID == OnboardingID.OpenInventory)
        {
            isForceOn = false;
            StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0);
        }
    }

    /// <summary>The tour of the catalogue, one tap anywhere a step, ending on the first card bought for free.</summary>
    private void ShowTheCards()
    {
        // The tour needs the first card with both its face and its buy button; without them it
        // does not start.
        if (catalogueTreasures.ElementAtOrDefault(0) is not { card: { } face, buyButton: { } buy } first)
        {
            return;
        }

        // Points level with the row of stars but in line with the buy button, or at the button
        // itself when there are no stars.
        var rarity = face.stars.FirstOrDefault()?.Transform.Parent is { } stars ? new Vector3(buy.Transform.Position.X, stars.Position.Y, 0) : buy.Transform.Position;
        var cards = catalogueTreasures.Where(card => card).Select(card => card!.Transform.Position).ToList();
        var chests = catalogueChests.Where(chest => chest).Select(chest => chest!.Transform.Position).ToList();
        var steps = new (OnboardingID Id, List<Vector3> At)[]
        {
            (OnboardingID.FirstCatalogueTreasure, [first.Transform.Position]),
            (OnboardingID.FirstCatalogueRarity, [rarity]),
            (OnboardingID.FirstCatalogueCost, [buy.Transform.Position]),
            (OnboardingID.AllCatalogueTreasures, cards),
            (OnboardingID.CatalogueShuffleBtn, [(shuffleBtnTransform ?? Transform).Position]),
            (OnboardingID.CatalogueChest, chests),
        };
        Action next = () =>
        {
            face.price?.Text = "FREE";
            FTUEHandler.Instance.RunFTUEData(OnboardingID.CatalogueTreasureBuy, [first.Transform]).SetOnComplete(first.StartPurchase, true);
        };
        // Built from the last step back, so each step already holds the one that follows it:
        // CatalogueChest leads to the purchase, and the final value of next starts at
        // FirstCatalogueTreasure.
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            // The current next is copied into then because a lambda captures the variable, not its
            // value; using next directly would make a step lead back to the first one.
            var (id, at, then) = (steps[i].Id, steps[i].At, next);
            next = () => FTUEHandler.Instance.RunFTUEData(id, at).SetTapAnywhere().SetOnComplete(then, false);
        }

        next();
    }

    private void OpenStore()
    {
        // Unwired so repeated clicks open the store once; OnEnable wires it again.
        OnClickStoreButton?.RemoveAllListeners();
        StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
    }

    private IEnumerator<Wait> Countdown()
    {
        // Has no end of its own: it runs until SetRefreshTimer or OnDisable stops it, and the
        // first update comes before any wait.
        while (true)
        {
            UpdateTimer();
            yield return Wait.Seconds(1);
        }
    }
}
