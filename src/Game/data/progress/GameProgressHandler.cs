using ChallengeEvents;
using NarrativeTool;

namespace Game;

/// <summary>The one way to the player's progress. This file holds its set-up, the boot load and saving.</summary>
public sealed partial class GameProgressHandler : Component
{
    public static GameProgressHandler? instance;
    public static GameDataHandler gameDataHandler = null!;

    private static GameDataUtility gameDataUtility = null!;
    private static TaskDataUtility taskDataUtility = null!;
    private static NarrativeDataUtility narrativeDataUtility = null!;
    private static EventsDataUtility eventsDataUtility = null!;
    private static LocalDataHandler localDataHandler = null!;

    /// <summary>Where a new game starts.</summary>
    public int seasonIndex;
    public int roomIndex;

    /// <summary>Raised at the end of every boot load, so once in every scene that the download chain reads its files for.</summary>
    public static event Action? OnLocalPlayerProgressRead;

    public static event Action? OnCurrentTaskFinishedEvent;

    public static event Action? OnTaskAddedEvent;

    public static event Action? OnCurrentRoomAllTasksFinishedEvent;

    public static bool IsProgressLoaded => instance && gameDataHandler.IsLoaded;

    /// <summary>Absent until <see cref="IsProgressLoaded"/>, which holds in every scene but the loading scene.</summary>
    public static Data GameProgressData => gameDataHandler.GameProgressData;

    /// <summary>Starts the boot load. The download chain calls this after every scene load.</summary>
    public static void OnReadLocalDataFinished()
    {
        if (instance)
        {
            gameDataHandler.FetchPlayFabData(instance!.seasonIndex, instance.roomIndex);
        }
    }

    public static void SaveData() => gameDataHandler.SaveAllData();

    /// <summary>Saves only the record of that class.</summary>
    public static void SaveData<T>(string? key = null) => gameDataHandler.SaveRecord<T>(key);

    public static void LoadData() => gameDataHandler.LoadAllDataViaLocal();

    /// <summary>Whether the progress is only being tried out, and will be put back as stored.</summary>
    public static bool IsTrial => instance && gameDataHandler.IsTrial;

    public static void BeginTrial() => gameDataHandler?.BeginTrial();

    public static void EndTrial() => gameDataHandler?.EndTrial();

    public static void SaveDefaultProgress() => gameDataHandler.SaveDefaultProgress();

    protected override void Awake()
    {
        instance = this;
        SceneObject.DontDestroyOnLoad();
        gameDataHandler = new GameDataHandler();
        gameDataUtility = new GameDataUtility(gameDataHandler);
        taskDataUtility = new TaskDataUtility(gameDataHandler);
        narrativeDataUtility = new NarrativeDataUtility(gameDataHandler);
        eventsDataUtility = new EventsDataUtility(gameDataHandler);
        localDataHandler = new LocalDataHandler();
        localDataHandler.Initialize();
        SceneObject.AddComponent<SaveWarnings>();
        Subscribe();

        // Analytics moves a fresh install past its first launch too, but the game's opening must not wait for analytics.
        if (GlobalConstants.LaunchStatus == ELaunchStatus.FirstLaunch)
        {
            GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
        }

        // Only the loading scene waits for the download chain; any other needs the progress as it wakes.
        if (Scenes.Active.BuildIndex != GameScenes.Loading)
        {
            RoomReadDataHandler.Instance?.ReadBuiltInCopiesIfNoneRead();
            gameDataHandler.LoadOrCreate(seasonIndex, roomIndex);
        }
    }

    protected override void OnDestroy()
    {
        Controller.OnNarrativeActivatedEvent -= OnNarrativeActivated;
        Controller.OnNarrativeDeactivatedEvent -= OnNarrativeDeactivated;
        Controller.OnNumberOfTasksUpdatedEvent -= OnNumberOfTasksUpdated;
        ChoicesHandler.OnChoiceSelectedEvent -= OnTaskSequenceChange;
        TimerEventState.OnRewardCollectEvent -= OnTimerEventFinished;
        EventsController.OnChallengeBeginEvent -= OnChallengeBegin;
        TargetCompleteEvent.OnEventFailed -= OnTimerEventFinished;
    }

    private void Subscribe()
    {
        Controller.OnNarrativeActivatedEvent += OnNarrativeActivated;
        Controller.OnNarrativeDeactivatedEvent += OnNarrativeDeactivated;
        Controller.OnNumberOfTasksUpdatedEvent += OnNumberOfTasksUpdated;
        ChoicesHandler.OnChoiceSelectedEvent += OnTaskSequenceChange;
        TimerEventState.OnRewardCollectEvent += OnTimerEventFinished;
        EventsController.OnChallengeBeginEvent += OnChallengeBegin;
        TargetCompleteEvent.OnEventFailed += OnTimerEventFinished;

        // Methods of this component, so that the hub drops them with it.
        Signals.Get<LocalPlayerProgressReadSignal>().AddListener(RelayProgressRead);
        Signals.Get<CurrentTaskFinishedSignal>().AddListener(RelayTaskFinished);
        Signals.Get<TaskAddedSignal>().AddListener(RelayTaskAdded);
        Signals.Get<CurrentRoomAllTasksFinishedSignal>().AddListener(RelayAllTasksFinished);
    }

    private void RelayProgressRead() => OnLocalPlayerProgressRead?.Invoke();

    private void RelayTaskFinished() => OnCurrentTaskFinishedEvent?.Invoke();

    private void RelayTaskAdded() => OnTaskAddedEvent?.Invoke();

    private void RelayAllTasksFinished() => OnCurrentRoomAllTasksFinishedEvent?.Invoke();
}
