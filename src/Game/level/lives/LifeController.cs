using ChallengeEvents;

namespace Game;

/// <summary>
/// The lives: a level takes one at its first move and gives it back when won; they come back one at a time by the
/// wall clock, can be refilled for coins, and stand aside while unlimited lives run. The first instance wins.
/// </summary>
public sealed class LifeController : Component
{
    public const string FromTimer = "timer";

    private const float RefillPause = 0.3f;

    /// <summary>Ask the home to show the lives, after a level was left from the out-of-moves offer.</summary>
    public static bool showLifePanel;

    public LifeData lifeData = new();

    /// <summary>The popup made when a scene has none.</summary>
    public SceneObject? lifePanel;

    public int currentLive;

    public bool startLiveTimer;

    private Routine? ticking;

    public static event Action? OnInstantiatedEvent;

    public static event Action? OnInfiniteLifeTimerStartEvent;

    /// <summary>Each second while a timer runs: the lives, and the seconds to show.</summary>
    public event Action<int, int>? OnTimerUpdateEvent;

    public event Action<LivesUpdateParameters>? OnLivesChangedEvent;

    /// <summary>None when the loaded scenes hold no lives controller.</summary>
    public static LifeController? Instance { get; private set; }

    public LifePanel? CurrentLifePanel { get; private set; }

    /// <summary>Seconds until the next life, or what is left of unlimited lives while they run; 0 when the lives are full.</summary>
    public int CurrentLiveWaitTime { get; set; }

    public int refillCost => lifeData.refillCost;

    private static long Now => Time.Now.Ticks / TimeSpan.TicksPerSecond;

    private static GameData Saved => GameProgressHandler.GameProgressData.gameData;

    public static void RegisterOnInstantiatedEvent(Action callback, bool isTrigger)
    {
        OnInstantiatedEvent += callback;
        if (isTrigger && Instance)
        {
            callback();
        }
    }

    public static void UnregisterOnInstantiatedEvent(Action callback) => OnInstantiatedEvent -= callback;

    public void RegisterLivesChangedEvent(Action<LivesUpdateParameters> callback, bool isTrigger)
    {
        OnLivesChangedEvent += callback;
        if (isTrigger)
        {
            callback(new() { latestTotal = currentLive });
        }
    }

    public void UnregisterLivesChangedEvent(Action<LivesUpdateParameters> callback) => OnLivesChangedEvent -= callback;

    public void IncreaseLives(int no, bool saveTime, string fromWhere)
    {
        if (currentLive > LivesClock.Full - 1)
        {
            return;
        }

        currentLive += no;
        if (currentLive >= LivesClock.Full)
        {
            (CurrentLiveWaitTime, startLiveTimer) = (0, false);
        }

        if (currentLive >= LivesClock.Full || saveTime)
        {
            Saved.timeSinceLastLiveRecieved = Now;
        }

        SaveLives();
        OnLivesChangedEvent?.Invoke(new() { isCredited = true, amount = no, latestTotal = currentLive, reason = fromWhere });
    }

    public void ReduceLives(int no)
    {
        if (currentLive <= lifeData.maxNoOfLife)
        {
            startLiveTimer = true;
            if (currentLive == lifeData.maxNoOfLife)
            {
                CurrentLiveWaitTime = lifeData.timeToUnlockOneLife;
                Saved.timeSinceLastLiveRecieved = Now;
            }
        }

        currentLive -= no;
        SaveLives();
        OnLivesChangedEvent?.Invoke(new() { amount = no, latestTotal = currentLive });
    }

    /// <summary>Fills the lives for coins; full lives are not sold again, and without the coins the shop opens.</summary>
    public void RefillLife()
    {
        if (currentLive >= lifeData.maxNoOfLife)
        {
            Log.Info("The lives are full; nothing to refill.");
            return;
        }

        if (!CurrencyHandler.DeductCoins(refillCost, "life", ""))
        {
            if (StateMachineHandler.Instance)
            {
                StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
            }

            return;
        }

        IncreaseLives(lifeData.maxNoOfLife - currentLive, true, "coin");
        StartRoutine(AfterRefill());
    }

    public void ShowLifePanel(bool show)
    {
        CurrentLifePanel = Scenes.Find<LifePanel>(includeInactive: true);
        if (!CurrentLifePanel && show && lifePanel is not null)
        {
            CurrentLifePanel = Instantiate(lifePanel).GetComponent<LifePanel>();
        }

        CurrentLifePanel?.SceneObject.SetActive(show);
    }

    public void DefaultState()
    {
        // The lives outlive the scenes, and may be refilled where no screens run.
        if (StateMachineHandler.Instance)
        {
            StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);
        }
    }

    /// <summary>The lives as stored, caught up on the time away, and the one timer that counts down from there.</summary>
    public void InitializeLivesData()
    {
        if (IAPReadDataHandler.iapReadData?.LivesPurchaseData is [var price, ..])
        {
            lifeData.refillCost = price.Coins;
        }

        currentLive = Math.Clamp(Saved.lives, 0, LivesClock.Full);
        var caught = LivesClock.CatchUp(currentLive, Saved.timeSinceLastLiveRecieved, Now, lifeData.timeToUnlockOneLife, lifeData.maxNoOfLife);
        if (caught.Lives > currentLive)
        {
            IncreaseLives(caught.Lives - currentLive, false, FromTimer);
        }

        (CurrentLiveWaitTime, startLiveTimer) = (caught.Wait, caught.IsTimerOn);
        Saved.timeSinceLastLiveRecieved = caught.Stored;
        SaveLives();
        StartTicking();
    }

    protected override void Awake()
    {
        if (Instance)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        OnInstantiatedEvent?.Invoke();
        GameProgressHandler.OnLocalPlayerProgressRead += InitializeLivesData;
        MatchThreeController.RegisterOnTargetCompleted(OnLevelTargetCompleted, false);
        Scenes.Loaded += OnSceneLoaded;
        if (GameProgressHandler.IsProgressLoaded)
        {
            InitializeLivesData();
        }
    }

    protected override void OnEnable() => TimerEventState.OnRewardCollectEvent += SetLivesTimer;

    protected override void OnDisable() => TimerEventState.OnRewardCollectEvent -= SetLivesTimer;

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }

        GameProgressHandler.OnLocalPlayerProgressRead -= InitializeLivesData;
        MatchThreeController.UnRegisterOnTargetCompleted(OnLevelTargetCompleted);
        Scenes.Loaded -= OnSceneLoaded;
    }

    private static double UnlimitedSecondsLeft()
    {
        if (StoredDate.Parse(GlobalData.InfiniteStartTime) is not { } start)
        {
            return 0;
        }

        // A start ahead of the clock means the clock was set back: as with the regular lives, the time counts again
        // from now, so that the reward never runs longer than it was granted for from here.
        if (start > Time.Now)
        {
            start = Time.Now;
            GlobalData.InfiniteStartTime = StoredDate.ToText(start);
        }

        return (TimerEventState.InfinteLifeTimespan * 60) - (Time.Now - start).TotalSeconds - Time.Delta;
    }

    /// <summary>The count and its time are both in the player's balances, the one record written.</summary>
    private void SaveLives()
    {
        currentLive = Math.Clamp(currentLive, 0, LivesClock.Full);
        Saved.lives = currentLive;
        GameProgressHandler.SaveData<GameData>();
    }

    private void SetLivesTimer(string status, string rewardType, ChallengeEventType eventType)
    {
        if (TimerEventState.IsRewardActive == 1)
        {
            OnInfiniteLifeTimerStartEvent?.Invoke();
        }

        StartTicking();
    }

    /// <summary>One timer only: a second one would count the wait down twice as fast.</summary>
    private void StartTicking()
    {
        ticking?.Stop();
        ticking = StartRoutine(UpdateLives());
    }

    private IEnumerator<Wait> UpdateLives()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            Tick();
            yield return Wait.Seconds(1);
        }
    }

    private void Tick()
    {
        if (TimerEventState.IsRewardActive == 1)
        {
            var left = UnlimitedSecondsLeft();
            CurrentLiveWaitTime = Math.Max(0, (int)Math.Round(left, MidpointRounding.ToEven));
            if (left <= 0)
            {
                TimerEventState.IsRewardActive = 0;
                GlobalData.InfiniteStartTime = "";
                TimerEventState.InfinteLifeTimespan = 0;
            }

            OnTimerUpdateEvent?.Invoke(currentLive, CurrentLiveWaitTime);
            return;
        }

        if (!startLiveTimer)
        {
            return;
        }

        if (--CurrentLiveWaitTime < 0)
        {
            CurrentLiveWaitTime = lifeData.timeToUnlockOneLife;
            IncreaseLives(1, true, FromTimer);
        }

        OnTimerUpdateEvent?.Invoke(currentLive, CurrentLiveWaitTime);
    }

    private void OnLevelTargetCompleted(int numberOfMoves) => IncreaseLives(1, true, "");

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex == GameScenes.Home && StateMachineHandler.persistancePreviousState is EState.PREFAILONE or EState.PREFAILTWO)
        {
            showLifePanel = true;
        }
    }

    private IEnumerator<Wait> AfterRefill()
    {
        yield return Wait.Seconds(RefillPause);
        DefaultState();
    }
}
