using ChallengeEvents;
using Extensions;
using NarrativeTool;
using Timer = Game.Timer;

namespace PrimaryMeta;

/// <summary>
/// The home scene's director: opens the first screen from where the player comes from, then, each time the
/// screens come back to a default one, waits a moment and shows the next follow-up screen that is due.
/// </summary>
public sealed class MenuStatesHandler : Component
{
    public const float NextStateDelay = 1.75f;
    public const float TaskUpdateDelay = 1.5f;
    private const float RoomSelectionHandBackDelay = 2;
    private const float NotificationRequestDelay = 1.5f;
    private const string SkyVillaShownKey = "IsSkyVillaShown";

    /// <summary>Kept across scene loads: what a visit did not get to comes at the next one.</summary>
    private static readonly StatePriorityQueue statesToBeChecked = new();

    public BaseState? splashState;
    public BaseState? episodeTransitionState;
    public Camera? roomsCamera;
    public Transform? checkListButton;
    public Transform? timerEventButton;
    public SceneObject? starObject;

    public List<EState> defaultStates = [];
    public EState currentState;

    public bool shouldShowStarTransitionToTimerIcon;

    private const float StarFlightSeconds = 0.75f;
    private const float StarPathSideOffset = 0.75f;
    private const int StarPathResolution = 10;
    private const float StarPunch = 1.15f;

    private bool isCheckingNextState;

    /// <summary>The flying star has reached the timer event's icon.</summary>
    public static event Action? OnTimerEventStarAnimationCompleted;

    /// <summary>Asks whether a narrative is due; the answer is the narrative screen, or <see cref="OnNarrativeNotFound"/>.</summary>
    public static event Action? OnNarrativeCheckEvent;

    public static event Action? OnNextStateCheckEvent;

    /// <summary>Lets the events controller start an event of a type that has none running.</summary>
    public static event Action<ChallengeEventType>? OnChallengesCheckEvent;

    /// <summary>The collection's first step is due, and the chain waits for it.</summary>
    public static event Action? CheckOnboarding;

    public static IReadOnlyCollection<EState> QueuedStates => statesToBeChecked;

    public bool IsCheckingNextState => isCheckingNextState;

    private static Data Progress => GameProgressHandler.GameProgressData;

    public static void AddState(EState eState, float priority) => statesToBeChecked.Enqueue(eState, priority);

    public static void OnCheckNextState() => OnNextStateCheckEvent?.Invoke();

    /// <summary>The teaser's level until it has played, and from the collection's level until the tutorial is past its chests.</summary>
    public static bool IsOnBoarding(int level, bool isSkyVillaShown, OnboardingID onboardingProgress) =>
        (level == 26 && !isSkyVillaShown) || (level >= 30 && onboardingProgress <= OnboardingID.CatalogueChest);

    /// <summary>
    /// A won level leaves through its result screen, or the power-up it unlocked, after the win's own screen; either way
    /// the home greets it as a win: the main menu, then the check list.
    /// </summary>
    public static EState WonLevelAsPostPlay(EState left) => left is EState.LEVELRESULT or EState.UNLOCKPOWERUP ? EState.POSTPLAY : left;

    /// <summary>The first screen: the main menu back from a level or the collection, else the title, else the room's introduction.</summary>
    public static EState GetDefaultState(EState left, bool isIntroFinished) =>
        left.IsMatchThreeState() || left.IsSecondaryMetaState() ? EState.MAINMENU : isIntroFinished ? EState.SPLASH : EState.EPISODETRANSITION;

    public void AddStateInFirst(EState eState, bool shouldDefaultStateAppear)
    {
        if (shouldDefaultStateAppear)
        {
            AddState(EState.MAINMENU, 0);
        }

        AddState(eState, 0.1f);
    }

    public void OnEventStarted(ChallengeEventType challengeEvent)
    {
        AddState(challengeEvent == ChallengeEventType.KeyStreak ? EState.KEYSTREAK : EState.TIMEREVENT, 0.1f);
        if (statesToBeChecked.Count == 1)
        {
            CheckNextState();
        }
    }

    /// <summary>The narrative controller found nothing to play.</summary>
    public void OnNarrativeNotFound() => CheckNextState();

    /// <summary>A room's introduction leads on to its narratives; its ending starts the way to the next room afresh.</summary>
    public void OnNarrativeDeactivated(NarrativeType type)
    {
        if (type == NarrativeType.EpisodeIntro)
        {
            if (GlobalConstants.LaunchStatus <= ELaunchStatus.GameIntroShown)
            {
                AddState(EState.ROOMSELECTION, 0.6f);
            }

            AddState(EState.NARRATIVE, 1);
        }
        else if (type == NarrativeType.EpisodeFinish)
        {
            statesToBeChecked.Clear();
            var decoration = Progress.primaryMetaData;
            if (!(decoration.currentSeasonIndex == 1 && decoration.CurrentRoomIndex == GlobalConstants.ROOMSINSEASONS[1] - 1))
            {
                AddState(EState.EPISODETRANSITION, 0.7f);
            }

            AddState(EState.NARRATIVE, 1);
            defaultStates.Add(EState.EPISODETRANSITION);
        }
    }

    public void OnNarrativeHidden(NarrativeType type)
    {
        // The narrative was on screen, also when it opened while a check was pending and its switch went unnoted: the
        // screen it hands over to is a change, and a default one goes on with the chain.
        currentState = EState.NARRATIVE;
        var machine = StateMachineHandler.Instance;
        switch (type)
        {
            case NarrativeType.Task:
                machine.ChangeState(EState.CHECKLISTSTATE, false, true, false, 0);
                break;
            case NarrativeType.EpisodeIntro:
                machine.ChangeState(EState.EPISODETRANSITION, false, false, false, 0);
                break;
            case NarrativeType.EpisodeFinish:
                OpenRoomSelection(false);
                break;
            case NarrativeType.Event:
                machine.ChangeState(EState.TIMEREVENT, false, false, false, 0);
                break;
        }
    }

    /// <summary>A task was done: it counts for a running timer event, and a star flies to the event's icon on the way back to the menu.</summary>
    public void OnItemPurchase()
    {
        if (!GameProgressHandler.IsTimerStarted(ChallengeEventType.CompleteTask) || EditModeHandler.Instance is { isEditModeActivated: true })
        {
            return;
        }

        GameProgressHandler.SetTaskStatus(ChallengeEventType.CompleteTask);
        shouldShowStarTransitionToTimerIcon = true;
        if (GameProgressHandler.GetTaskStatus(ChallengeEventType.CompleteTask))
        {
            AddStateInFirst(EState.TIMEREVENT, true);
        }
    }

    public void CheckNextStateWithDelay()
    {
        isCheckingNextState = true;
        Timer.Schedule(this, TaskUpdateDelay, CheckNextState);
    }

    public void CheckNextState()
    {
        isCheckingNextState = false;
        var collection = Progress.secondaryMetaData;
        var level = GameProgressHandler.CurrentLevel;

        // The flag matters only at the teaser's level, and reading it before the teaser has stored it is logged.
        var isSkyVillaShown = level == ButtonController.TeaserLevel && LocalDataHandler.Api.Load<bool>(SkyVillaShownKey);

        // Only the collection button plays the moment, and only while its menu is up; on any other screen the chain goes
        // on, and the moment comes at the next return to the menu.
        if (IsOnBoarding(level, isSkyVillaShown, collection?.onboardingProgress ?? OnboardingID.None)
            && CheckOnboarding is { } onboarding)
        {
            onboarding();
            return;
        }

        while (statesToBeChecked.Count > 0)
        {
            var next = statesToBeChecked.Dequeue();
            if (next != currentState)
            {
                CheckNextState(next);
                return;
            }
        }

        if (!defaultStates.Contains(currentState))
        {
            Change(EState.MAINMENU);
        }
    }

    /// <summary>For a scene event: asks for a rating right after a room's reward, unless the player has answered already.</summary>
    public void CheckRateUsState()
    {
        if (!Progress.gameData.rateUsFill && StateMachineHandler.Instance.previousState == EState.ROOMREWARDSTATE)
        {
            StateMachineHandler.Instance.ChangeState(EState.RATEUS, true, true, false, 0);
        }
        else
        {
            CheckNextState();
        }
    }

    protected override void Awake()
    {
        OnNextStateCheckEvent += CheckNextState;
        RoomCameraEvents.OnFinishButtonClickedEvent += OnRoomFinishButtonClicked;
        TimerEventState.OnRewardHiddenEvent += CheckNextState;
    }

    protected override void OnDestroy()
    {
        OnNextStateCheckEvent -= CheckNextState;
        RoomCameraEvents.OnFinishButtonClickedEvent -= OnRoomFinishButtonClicked;
        TimerEventState.OnRewardHiddenEvent -= CheckNextState;
    }

    protected override void OnEnable()
    {
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChanged;
        Task.RegisterOnTaskPurchasedEvent(OnItemPurchase);
        Task.OnTaskUIUpdatedEvent += CheckNextStateWithDelay;
        GameProgressHandler.OnCurrentTaskFinishedEvent += OnCurrentTaskFinished;
        Controller.OnNarrativeDeactivatedEvent += OnNarrativeDeactivated;
        Controller.OnNarrativeNotFoundEvent += OnNarrativeNotFound;
        LayoutHandler.OnNarrativeHiddenEvent += OnNarrativeHidden;
    }

    protected override void OnDisable()
    {
        Task.UnregisterOnTaskPurchasedEvent(OnItemPurchase);
        Task.OnTaskUIUpdatedEvent -= CheckNextStateWithDelay;
        GameProgressHandler.OnCurrentTaskFinishedEvent -= OnCurrentTaskFinished;
        Controller.OnNarrativeDeactivatedEvent -= OnNarrativeDeactivated;
        Controller.OnNarrativeNotFoundEvent -= OnNarrativeNotFound;
        LayoutHandler.OnNarrativeHiddenEvent -= OnNarrativeHidden;
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChanged;
        StateMachineHandler.Instance.OnStateChangeFinished -= CloseEpisodeScreen;
    }

    protected override void Start()
    {
        var first = InitStatesQueue();
        SetDefaultState(first);
    }

    private static void OnCurrentTaskFinished() => AddState(EState.NARRATIVE, 1);

    private static void Change(EState state) => StateMachineHandler.Instance.ChangeState(state, true, true, false, 0);

    private EState InitStatesQueue()
    {
        var left = WonLevelAsPostPlay(StateMachineHandler.persistancePreviousState);
        var room = Progress.primaryMetaData.CurrentRoomData;
        var first = GetDefaultState(left, room.isIntroFinished);
        var isFreshStart = first != EState.MAINMENU;

        // Until a narrative controller can play the room's introduction, the main menu stands in for it.
        if (first == EState.EPISODETRANSITION && (!StateMachineHandler.Instance.CanGoToState(first) || OnNarrativeCheckEvent is null))
        {
            first = EState.MAINMENU;

            // Nor can the game's introduction play, so the first launch counts as past it: the rooms can be picked and left.
            if (OnNarrativeCheckEvent is null && GlobalConstants.LaunchStatus <= ELaunchStatus.GameIntroShown)
            {
                GlobalConstants.LaunchStatus = ELaunchStatus.LaunchedInRoomScene;
            }
        }

        defaultStates.Add(EState.MAINMENU);
        AddState(first, 0);
        if (left == EState.POSTPLAY)
        {
            AddState(EState.CHECKLISTSTATE, 3);
        }
        else if (isFreshStart)
        {
            if (first == EState.EPISODETRANSITION)
            {
                defaultStates.Add(EState.EPISODETRANSITION);
                AddState(EState.NARRATIVE, 1);
            }

            AddState(EState.ROOMREWARDSTATE, 4);
            AddState(EState.ROOMCOMPLETIONSTATE, 5);
        }

        AddState(EState.LIFEHUD, 0.2f);
        AddState(EState.UNLOCKBOOSTER, 0.3f);
        if (room.isIntroFinished && !room.allTaskCompleted)
        {
            AddState(EState.NARRATIVE, 1);
        }

        AddEventsStates();
        return first;
    }

    private void AddEventsStates()
    {
        foreach (var type in new[] { ChallengeEventType.CompleteTask, ChallengeEventType.KeyStreak })
        {
            if (!GameProgressHandler.HasActiveEvents(type))
            {
                OnChallengesCheckEvent?.Invoke(type);
            }

            // A reward won but not yet paid, as after a restart during its draw, comes back with its popup.
            if (!GameProgressHandler.IsPopupShown(type) || GameProgressHandler.IsEventSucceded(type))
            {
                OnEventStarted(type);
            }
        }

        if (GameProgressHandler.IsPopupShown(ChallengeEventType.CompleteTask) && GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) is { } entry
            && DateTime.TryParse(entry.currentDayTime, System.Globalization.CultureInfo.InvariantCulture, out var shown) && (Time.Now.Date - shown.Date).TotalDays >= 1)
        {
            entry.currentDayTime = Time.Now.ToString(System.Globalization.CultureInfo.InvariantCulture);
            GameProgressHandler.SaveData();
            OnEventStarted(ChallengeEventType.CompleteTask);
        }
    }

    private void SetDefaultState(EState first)
    {
        // Entries left from an earlier visit come first when they are not of a higher priority.
        var opened = statesToBeChecked.Count > 0 ? statesToBeChecked.Dequeue() : first;
        if (opened is EState.MAINMENU or EState.SPLASH)
        {
            roomsCamera?.OrthographicSize = PanoramaCamera.OrthoDefaultSize;
        }

        if (opened != EState.EPISODETRANSITION)
        {
            episodeTransitionState?.SceneObject.SetActive(false);
        }

        if (opened != EState.SPLASH)
        {
            splashState?.SceneObject.SetActive(false);
        }

        StateMachineHandler.Instance.ChangeState(opened, true, opened == EState.SPLASH, false, 0);
    }

    private void OnStateChanged(EState previous, EState current)
    {
        if (isCheckingNextState || current == currentState)
        {
            return;
        }

        currentState = current;
        if (defaultStates.Contains(current))
        {
            if (shouldShowStarTransitionToTimerIcon)
            {
                ShowStarTransition();
            }

            isCheckingNextState = true;
            Timer.Schedule(this, NextStateDelay, CheckNextState);
        }
    }

    private void CheckNextState(EState state)
    {
        switch (state)
        {
            case EState.MAINMENU or EState.EPISODETRANSITION:
                Change(state);
                break;
            case EState.CHECKLISTSTATE:
                OpenChecklist();
                break;
            case EState.ROOMSELECTION:
                OpenRoomSelection(true);
                break;
            case EState.LIFEHUD:
                CheckLifeState();
                break;
            case EState.ROOMCOMPLETIONSTATE or EState.ROOMREWARDSTATE:
                var room = Progress.primaryMetaData.CurrentRoomData;
                GoOnUnless(room.allTaskCompleted && room.isRoomRewardStateShown == (state == EState.ROOMCOMPLETIONSTATE), state);
                break;
            case EState.NARRATIVE:
                CheckNarrativeState();
                break;
            case EState.UNLOCKBOOSTER:
                GoOnUnless(UnlockBooster(), state);
                break;
            case EState.TIMEREVENT or EState.KEYSTREAK:
                var type = state == EState.KEYSTREAK ? ChallengeEventType.KeyStreak : ChallengeEventType.CompleteTask;
                GoOnUnless(GameProgressHandler.GetEventCacheData(type)?.status is EventStatus.JustStarted or EventStatus.Running or EventStatus.Succeeded, state);
                break;
        }
    }

    /// <summary>Shows the screen when it is due, else checks the next entry at once.</summary>
    private void GoOnUnless(bool isDue, EState state)
    {
        if (isDue && StateMachineHandler.Instance.CanGoToState(state))
        {
            Change(state);
        }
        else
        {
            CheckNextState();
        }
    }

    private void ShowStarTransition()
    {
        shouldShowStarTransitionToTimerIcon = false;
        if (!starObject || !checkListButton || !timerEventButton)
        {
            OnTimerEventStarAnimationCompleted?.Invoke();
            return;
        }

        var star = ObjectPool.Spawn(starObject, checkListButton.Position);
        var path = PathGenerator.GetSpline(checkListButton.Position, timerEventButton.Position, StarPathSideOffset);
        star.Transform.PunchScale(new Vector3(StarPunch), StarFlightSeconds, 1, 1);
        star.Transform.MoveAlong(path, StarFlightSeconds, PathType.CatmullRom, StarPathResolution).OnComplete(() =>
        {
            star.SetActive(false);
            OnTimerEventStarAnimationCompleted?.Invoke();
        });
    }

    private void OpenRoomSelection(bool hideWithAnimation)
    {
        if (GlobalConstants.LaunchStatus <= ELaunchStatus.GameIntroShown)
        {
            GlobalConstants.LaunchStatus = ELaunchStatus.LaunchedInRoomScene;
        }

        RoomSelectUI.IsClickRestricted = true;
        StateMachineHandler.Instance.OnStateChangeFinished += CloseEpisodeScreen;
        StateMachineHandler.Instance.ChangeState(EState.ROOMSELECTION, hideWithAnimation, true, false, 0);
    }

    /// <summary>The room selection shows for a moment before the chain goes on.</summary>
    private void CloseEpisodeScreen(EState previous, EState current)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= CloseEpisodeScreen;
        Timer.Schedule(this, RoomSelectionHandBackDelay, () =>
        {
            CheckNextState();
            RoomSelectUI.IsClickRestricted = false;
        });
    }

    /// <summary>
    /// The room completion's finish plays the room's finish narrative. Until a narrative controller can play it, the room
    /// counts as narrated at once, so that the way to the next room opens.
    /// </summary>
    private void OnRoomFinishButtonClicked()
    {
        if (OnNarrativeCheckEvent is not null)
        {
            CheckNarrativeState();
            return;
        }

        Progress.primaryMetaData.CurrentRoomData.isFinishNarrativeShown = true;
        GameProgressHandler.SaveData();
        OnNarrativeDeactivated(NarrativeType.EpisodeFinish);
        OnNarrativeHidden(NarrativeType.EpisodeFinish);
    }

    private void CheckNarrativeState()
    {
        // No narrative controller in this scene: nothing can be due.
        if (OnNarrativeCheckEvent is { } check)
        {
            check();
        }
        else
        {
            CheckNextState();
        }
    }

    private void OpenChecklist()
    {
        if (FTUEHandler.Instance.IsActive)
        {
            return;
        }

        if (!Progress.primaryMetaData.CurrentRoomData.allTaskCompleted && GameProgressHandler.CurrentLevel % 20 == 0)
        {
            var enabled = com.notification.manager.NotificationManager.AreNotificationsEnabled();
            Log.Error("AreNotificationsEnabled:" + (enabled ? "True" : "False"));
            if (!enabled)
            {
                Timer.Schedule(this, NotificationRequestDelay, () => Change(EState.NOTIFICATIONPOPUP));
                return;
            }
        }

        GoOnUnless(true, EState.CHECKLISTSTATE);
    }

    private void CheckLifeState()
    {
        if (!LifeController.showLifePanel)
        {
            CheckNextState();
            return;
        }

        LifeController.showLifePanel = false;
        GoOnUnless(Progress.gameData.lives <= 0, EState.LIFEHUD);
    }

    private static bool UnlockBooster()
    {
        var at = GlobalConstants.BOOSTERUNLOCKLEVELS.ToList().IndexOf(GameProgressHandler.CurrentLevel);
        var unlocked = Progress.gameData.boostersUnlockStatus;
        if (at < 0 || unlocked[at] || !StateMachineHandler.Instance.CanGoToState(EState.UNLOCKBOOSTER))
        {
            return false;
        }

        unlocked[at] = true;
        GameProgressHandler.SaveData();
        return true;
    }
}
