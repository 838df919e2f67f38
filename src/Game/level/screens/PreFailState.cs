using ChallengeEvents;

namespace Game;

/// <summary>
/// The out-of-moves offer: extra moves, and perhaps pieces, for coins at the price of this level's loss count.
/// Declining counts the level as lost and leads to the retry screen, or home when no life is left.
/// </summary>
public sealed class PreFailState : BaseState
{
    public int retryCost;
    public Button? purchaseButton;
    public Label? purchaseCostText;
    public Label? movesText;
    public SceneObject[] boosterObjects = [];
    public Label[] boosterText = [];
    public KeyStreakUIComponent? keyStreakUIComponent;

    /// <summary>A decline is being settled; taps wait for it.</summary>
    public bool shouldRestrictButtons;

    /// <summary>The player bought the offer: play goes on with its moves and pieces.</summary>
    public static event Action? OnPlayAgainWithExtraMovesEvent;

    /// <summary>The level counts as lost.</summary>
    public static event Action? OnLevelFailedEvent;

    /// <summary>The offer after this loss count, or none when the table has none to make.</summary>
    public static ExtraMovesPurchaseData? OfferFor(int lossCount) =>
        IAPReadDataHandler.iapReadData?.ExtraMovesPurchaseData is { Count: > 0 } offers ? offers[Math.Clamp(lossCount - 1, 0, offers.Count - 1)] : null;

    public static void RegisterOnLevelFailedEvent(Action callback, bool isTrigger)
    {
        OnLevelFailedEvent += callback;
        if (isTrigger)
        {
            callback();
        }
    }

    public static void UnregisterOnLevelFailedEvent(Action callback) => OnLevelFailedEvent -= callback;

    public void OnPurchaseButtonClick()
    {
        if (shouldRestrictButtons || StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        keyStreakUIComponent?.OnClose();
        if (!CurrencyHandler.DeductCoins(retryCost, "playon", ""))
        {
            Screens.Open(EState.STORE);
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.GAMEPLAYSTATE, true, true, true, 0);
        OnPlayAgainWithExtraMovesEvent?.Invoke();
    }

    public override void OnCloseButtonClick(bool goToDefaultState)
    {
        if (shouldRestrictButtons || StateMachineHandler.Instance.IsInTransition)
        {
            return;
        }

        shouldRestrictButtons = true;
        if (IsStreakRunning && keyStreakUIComponent is { } streak)
        {
            streak.OnLevelFailed(Close);
            return;
        }

        Close(canClose: true);
    }

    /// <summary>
    /// Counts the loss, then leaves the offer. The count and its save come before the screen changes, so that a
    /// level left in between is still counted as lost.
    /// </summary>
    public void Close(bool canClose)
    {
        if (!canClose)
        {
            shouldRestrictButtons = false;
            return;
        }

        GameProgressHandler.GameProgressData.analyticsData.levelFailedTimes++;
        GameProgressHandler.SaveData();
        var target = LifeController.Instance is { currentLive: <= 0 } ? EState.SCENECHANGE : EState.RETRYMENU;
        StateMachineHandler.Instance.ChangeState(target, true, true, true, 0);
        if (target == EState.SCENECHANGE)
        {
            CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: true, useCloud: true);
        }

        OnLevelFailedEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shouldRestrictButtons = false;
        purchaseButton?.Clicked += OnPurchaseButtonClick;
        if (GameProgressHandler.IsProgressLoaded)
        {
            GameProgressHandler.GameProgressData.activeEvents.eventCurrentState = EventCurrentState.OutOfMoveState;
            GameProgressHandler.SaveData();
            if (IsStreakRunning)
            {
                keyStreakUIComponent?.OnEventStarted();
            }
        }

        var offer = OfferFor(MatchThreeController.gameLostNumber);
        retryCost = offer?.Coins ?? 0;
        movesText?.Text = $"+{offer?.moves ?? 0}";
        // Later offers show more pieces, but never one the offer does not give.
        var pieces = offer?.Pieces() ?? [];
        var offered = MatchThreeController.gameLostNumber - 1;
        for (var i = 0; i < boosterObjects.Length; i++)
        {
            boosterObjects[i].SetActive(i < pieces.Count && offered > (i == 2 ? 3 : i));
            if (i < pieces.Count && i < boosterText.Length)
            {
                boosterText[i].Text = $"{pieces[i].Count}";
            }
        }

        CurrencyHandler.RegisterOnCoinChangeEvent(OnCoinsChanged, true);
        OnBack.OnBackButtonClickedEvent += OnEscapeClicked;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        purchaseButton?.Clicked -= OnPurchaseButtonClick;
        CurrencyHandler.UnRegisterOnCoinChangeEvent(OnCoinsChanged);
        OnBack.OnBackButtonClickedEvent -= OnEscapeClicked;
    }

    private static bool IsStreakRunning => GameProgressHandler.IsTimerStarted(ChallengeEventType.KeyStreak);

    private void OnEscapeClicked() => OnCloseButtonClick(false);

    private void OnCoinsChanged(CoinsUpdateParameters change) => purchaseCostText?.Text = $"{retryCost}";
}
