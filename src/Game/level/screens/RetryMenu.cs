namespace Game;

/// <summary>The screen after a lost level: its number, a booster suggested for the next try, and the way out.</summary>
public sealed class RetryMenu : BaseState
{
    private const float LeaveWait = 0.4f;
    private const float HideDelay = 0.5f;

    public Button? retryButton;
    public Label? levelNoText;

    /// <summary>The booster cards, by booster slot; the suggested one is chosen for the player.</summary>
    public UIBooster[] uiBooster = [];

    /// <summary>The owned count of each unlocked booster.</summary>
    public List<int> counter = [];

    private bool isLeaving;

    /// <summary>Whether a booster is suggested for the next try.</summary>
    public static event Action<bool>? OnBoosterRecommendedEvent;

    public static event Action? OnRetryeHandleUI;

    public KeyStreakUIComponent? keyStreakUIComponent;

    public static event Action? OnHidePlayEvent;

    /// <summary>
    /// The booster to suggest: of those the level has unlocked, the first with the most owned, and only when every
    /// one of them is owned at least once; −1 for none.
    /// </summary>
    public static int Recommendation(IReadOnlyList<int> owned)
    {
        if (owned.Count == 0)
        {
            return -1;
        }

        var best = 0;
        for (var i = 0; i < owned.Count; i++)
        {
            if (owned[i] == 0)
            {
                return -1;
            }

            best = owned[i] > owned[best] ? i : best;
        }

        return best;
    }

    public void OnRetry()
    {
        if (LifeController.Instance is { currentLive: <= 0 })
        {
            Screens.Open(EState.LIFEHUD);
            return;
        }

        StateMachineHandler.Instance.StartRoutine(Leave());
    }

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.StartRoutine(Leave());

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        OnRetryeHandleUI?.Invoke();

        // The player's own level, also on an endless one, whose board replays another.
        levelNoText?.Text = Localization.Format("retry.level", LevelScene.PlayedLevel);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        OnHidePlayEvent?.Invoke();
        Timer.Schedule(this, HideDelay, () =>
        {
            keyStreakUIComponent?.OnClose();
            base.HidePanel(hideWithAnimation);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += OnEscapeClicked;
        if (GameProgressHandler.IsProgressLoaded && GameProgressHandler.IsTimerStarted(ChallengeEvents.ChallengeEventType.KeyStreak))
        {
            keyStreakUIComponent?.OnEventStarted();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnBack.OnBackButtonClickedEvent -= OnEscapeClicked;
    }

    protected override void Start()
    {
        base.Start();
        Recommend();
        retryButton?.Clicked += OnRetry;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        retryButton?.Clicked -= OnRetry;
    }

    private void OnEscapeClicked() => OnCloseButtonClick(false);

    private void Recommend()
    {
        counter.Clear();
        var level = GameProgressHandler.CurrentLevel;
        for (var type = 0; type < GlobalConstants.BOOSTERUNLOCKLEVELS.Count; type++)
        {
            if (level >= GlobalConstants.BOOSTERUNLOCKLEVELS[type])
            {
                counter.Add(CurrencyHandler.BoosterData[type].boostersCount);
                Log.Error($"booster {type}: {counter[^1]}");
            }
        }

        var chosen = Recommendation(counter);

        // Choosing toggles, and a booster the player has already set aside stays chosen.
        if (chosen >= 0 && chosen < uiBooster.Length && !uiBooster[chosen].flagCounterSelected)
        {
            uiBooster[chosen].HandleCounter();
        }

        OnBoosterRecommendedEvent?.Invoke(chosen >= 0);
    }

    /// <summary>Back to where the level was entered from, once the screen has left.</summary>
    private IEnumerator<Wait> Leave()
    {
        if (isLeaving || StateMachineHandler.Instance.IsInTransition)
        {
            yield break;
        }

        isLeaving = true;
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        yield return Wait.Frame;
        yield return Wait.Seconds(LeaveWait);
        CUtils.LoadScene(ReturnScene.Index(), useScreenFader: true, useBlack: true, useCloud: true);
    }
}
