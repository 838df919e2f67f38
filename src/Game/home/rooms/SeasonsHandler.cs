using System.Runtime.CompilerServices;

namespace PrimaryMeta;

/// <summary>
/// The home scene's seasons controller: keeps the room objects in step with the decoration record, moves on to the
/// next room or season, sees to it that the current room and its neighbours are on the device, and hands the
/// player's task actions to the current task.
/// </summary>
public sealed class SeasonsHandler : Component
{
    /// <summary>What each package says of its room, once read: a package asked for again installs at once.</summary>
    private static readonly ConditionalWeakTable<ContentPackage, RoomDescription> Described = [];

    private static Host? run;
    private static bool firstLaunch = true;
    private static int lastFetched = -1;

    public Season[] seasons = [];
    public ShowProgressHandler progressPopup = null!;

    /// <summary>Builds a room object from its description and a way to its pictures.</summary>
    public Func<RoomDescription, Func<string, Sprite?>, Transform, Room>? roomFactory;

    private readonly RoomDownloadHandler roomDownloadHandler = new();
    private bool hasSetUpRoom;

    /// <summary>A completed season has been left for the next one.</summary>
    public static event Action? OnSeasonCompleteEvent;

    /// <summary>A room was activated from the episode transition or the no-internet popup.</summary>
    public static event Action? OnNarrativeCheckEvent;

    public static SeasonsHandler Instance { get; private set; } = null!;

    /// <summary>True until the first room set-up of the run; later set-ups start from the room shown. It outlives the home scene.</summary>
    public static bool isFirstLaunch
    {
        get
        {
            StartOfRun();
            return firstLaunch;
        }

        set
        {
            StartOfRun();
            firstLaunch = value;
        }
    }

    /// <summary>-1 while a fetch is under way, else the room last activated.</summary>
    public static int lastRoomIndexFetched
    {
        get
        {
            StartOfRun();
            return lastFetched;
        }

        set
        {
            StartOfRun();
            lastFetched = value;
        }
    }

    public static int CurrentSeasonIndex => Decoration.currentSeasonIndex;

    public static int CurrentRoomIndex => Decoration.CurrentRoomIndex;

    public static int LastUnlockedRoomIndexInCurrentSeason => Decoration.CurrentSeasonData.numberOfUnlockedRooms;

    public static TaskReadData[]? CurrentRoomTaskDetails => RoomReadDataHandler.Instance?.GetRoomReadData(CurrentSeasonIndex, CurrentRoomIndex);

    public static TaskReadData[]? CurrentActiveRoomTaskDetails => RoomReadDataHandler.Instance?.GetRoomReadData(CurrentSeasonIndex, LastUnlockedRoomIndexInCurrentSeason);

    public static RoomProperties[]? CurrentRoomProperty => RoomReadDataHandler.Instance?.GetRoomPropertyData(CurrentSeasonIndex, CurrentRoomIndex);

    public Season? CurrentSeason => seasons.ElementAtOrDefault(CurrentSeasonIndex);

    public Season? CurrentActiveSeason => seasons.ElementAtOrDefault(Decoration.numberofSeasonsUnlocked);

    public bool IsLastUnlockedRoomAvailable => CurrentActiveSeason is { } season && Decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms < season.rooms.Length;

    public Room? LastUnlockedRoom => CurrentActiveSeason?.rooms.ElementAtOrDefault(Decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    public static int GetNestoraValueTillTaskIndex(int roomIndex, int taskId) =>
        RoomReadDataHandler.Instance?.GetNestoravalueTilltaskIndex(CurrentSeasonIndex, roomIndex, taskId) ?? 0;

    /// <summary>The home screen's room set-up: moves past a finished room or season, then shows the room.</summary>
    public void SetNewRoom()
    {
        var decoration = Decoration;
        if (decoration.CurrentSeasonData.seasonCompleted && decoration.currentSeasonIndex < decoration.seasonsData.Length - 1)
        {
            decoration.IncrementSeason();
            GameProgressHandler.SaveData();
            OnSeasonCompleteEvent?.Invoke();
        }
        else
        {
            HideRoomsOf(CurrentSeason);
        }

        var season = decoration.CurrentSeasonData;
        var room = isFirstLaunch ? season.numberOfUnlockedRooms : season.currentRoomIndex;
        if (season.roomsData[room].isFinishNarrativeShown && !season.seasonCompleted)
        {
            season.IncrementRoomIndex();
            GameProgressHandler.SaveData();
        }

        // The scene's first set-up says so when its room cannot be had; the screens would otherwise show no room and no reason.
        Action<string> onFailure = !hasSetUpRoom
            ? _ => StateMachineHandler.Instance.ChangeState(EState.NOINTERNETPOPUPFORASSET, true, true, false, 0)
            : OnDownloadFailed;
        FetchRoomsAround(decoration.currentSeasonIndex, isFirstLaunch ? room : season.currentRoomIndex, onFailure);
        isFirstLaunch = false;
        hasSetUpRoom = true;
    }

    /// <summary>Makes the room available and activates it, and fetches its neighbours ahead.</summary>
    public void FetchRoomsAround(int seasonIndex, int roomIndex, Action<string>? onDownloadFailed)
    {
        lastRoomIndexFetched = -1;
        if (seasonIndex > 0)
        {
            DownloadRoom((seasonIndex, roomIndex), ShowProgress, () => ActivateSeasonAndRoom(seasonIndex, roomIndex), onDownloadFailed);
            DownloadNextRoom(seasonIndex, roomIndex);
            DownloadPreviousRoom(seasonIndex, roomIndex);
            return;
        }

        ActivateSeasonAndRoom(seasonIndex, roomIndex);
        var next = GlobalConstantAssetBundle.GetParamsForNextRoom(seasonIndex, roomIndex);
        if (next.Season != seasonIndex && GlobalConstantAssetBundle.IsExistsForDownload(next.Season, next.Room))
        {
            DownloadNextRoom(seasonIndex, roomIndex);
        }
    }

    /// <summary>Fetches a room's package and installs it before <paramref name="onSuccess"/>.</summary>
    public void DownloadRoom((int Season, int Room) roomParams, Action<WebRequest?, bool>? onDownloadStarted, Action? onSuccess, Action<string>? onFailure) =>
        roomDownloadHandler.DownloadRoom(new RoomDownloadInfo
        {
            seasonIndex = roomParams.Season,
            roomIndex = roomParams.Room,
            onDownloadStarted = onDownloadStarted,
            onDownloadFinished = package => Install(package, roomParams.Season, roomParams.Room, onSuccess),
            onDownloadFailed = onFailure,
        });

    /// <summary>Fetches a room behind the progress panel, and installs it before <paramref name="onSuccess"/>.</summary>
    public void DownloadRoom((int Season, int Room) room, Action<ContentPackage>? onSuccess, Action<string>? onFailure) =>
        roomDownloadHandler.DownloadRoom(new RoomDownloadInfo
        {
            seasonIndex = room.Season,
            roomIndex = room.Room,
            onDownloadStarted = ShowProgress,
            onDownloadFinished = package => Install(package, room.Season, room.Room, () => onSuccess?.Invoke(package)),
            onDownloadFailed = onFailure,
        });

    public void DownloadNextRoom(int seasonIndex, int roomIndex)
    {
        var next = GlobalConstantAssetBundle.GetParamsForNextRoom(seasonIndex, roomIndex);
        if (GlobalConstantAssetBundle.IsExistsForDownload(next.Season, next.Room))
        {
            DownloadRoom(next, null, null, error => LogFetchAhead(next, error));
        }
    }

    public void DownloadPreviousRoom(int seasonIndex, int roomIndex)
    {
        var previous = GlobalConstantAssetBundle.GetParamsForPreviousRoom(seasonIndex, roomIndex);
        if (previous.Season > 0)
        {
            DownloadRoom(previous, null, null, error => LogFetchAhead(previous, error));
        }
    }

    /// <summary>Installs the package's room, hidden, where its own room index says; a room is installed once.</summary>
    public void OnDownloadFinished(ContentPackage package, int seasonIndex, int roomIndex) => Install(package, seasonIndex, roomIndex, null);

    public void ShowProgress(WebRequest? request, bool isLoadedFromCache) => progressPopup.ShowProgresss(request, isLoadedFromCache);

    /// <summary>
    /// The description is read off the frame the first time, since a package may hold anything up to its limit; the
    /// room is installed, and <paramref name="onInstalled"/> called, back on the main thread.
    /// </summary>
    private void Install(ContentPackage package, int seasonIndex, int roomIndex, Action? onInstalled)
    {
        if (Described.TryGetValue(package, out var known))
        {
            Place(package, known, seasonIndex, roomIndex);
            onInstalled?.Invoke();
            return;
        }

        OffTheFrame.Run(
            () => (Description: RoomDescription.Read(package, out var fault), Fault: fault),
            read =>
            {
                // The home scene may have ended meanwhile.
                if (!this)
                {
                    return;
                }

                if (read.Description is { } description)
                {
                    Described.AddOrUpdate(package, description);
                    Place(package, description, seasonIndex, roomIndex);
                }
                else
                {
                    Log.Error($"The package of room {seasonIndex},{roomIndex} has no usable {RoomDescription.AssetName}: {Log.Escaped(read.Fault)}");
                }

                onInstalled?.Invoke();
            });
    }

    private void Place(ContentPackage package, RoomDescription description, int seasonIndex, int roomIndex)
    {
        if (seasonIndex < 0 || seasonIndex >= seasons.Length)
        {
            return;
        }

        // The index sizes the season's lists, so it must be one of the season's own rooms.
        var rooms = Decoration.seasonsData.ElementAtOrDefault(seasonIndex)?.roomsData.Length ?? 0;
        if (description.roomIndex < 0 || description.roomIndex >= rooms)
        {
            Log.Error($"The package of room {seasonIndex},{roomIndex} is refused: its roomIndex {description.roomIndex} is none of the season's {rooms} rooms.");
            return;
        }

        var season = seasons[seasonIndex];
        var index = description.roomIndex;
        if (index < season.roomTemplates.Length && season.roomTemplates[index] is not null)
        {
            return;
        }

        season.GrowTo(index);
        var room = roomFactory?.Invoke(description, package.LoadSprite, season.Transform);
        if (room is null)
        {
            return;
        }

        room.roomIndex = index;
        room.Deactivate();
        season.roomTemplates[index] = description;
        season.rooms[index] = room;
    }

    public void OnDownloadFailed(string error)
    {
        var machine = StateMachineHandler.Instance;
        if (machine.previousState != EState.NONE)
        {
            machine.ChangeState(EState.NOINTERNETPOPUPFORASSET, true, true, true, 0);
        }
    }

    public void OnRoomSelected(int seasonIndex, int roomIndex)
    {
        if (seasonIndex <= 0)
        {
            ActivateSeasonAndRoom(seasonIndex, roomIndex);
        }
        else
        {
            DownloadRoom((seasonIndex, roomIndex), ShowProgress, () => ActivateSeasonAndRoom(seasonIndex, roomIndex), OnDownloadFailed);
        }
    }

    public void ActivateSeasonAndRoom(int seasonIndex, int roomIndex)
    {
        ActivateSeason(seasonIndex);
        ActivateRoom(seasonIndex, roomIndex);
        Decoration.seasonsData[seasonIndex].SetRoomCurrentIndex(roomIndex);
        GameProgressHandler.SaveData();
        lastRoomIndexFetched = roomIndex;
        var machine = StateMachineHandler.Instance;
        if (!machine)
        {
            return;
        }

        var state = machine.currentState;
        if (state is not (EState.NONE or EState.SPLASH or EState.EPISODETRANSITION or EState.NOINTERNETPOPUPFORASSET))
        {
            machine.ChangeState(EState.MAINMENU, true, true, true, 0);
        }
        else if (state is EState.EPISODETRANSITION or EState.NOINTERNETPOPUPFORASSET)
        {
            // Without a narrative controller to pick one, the narrative screen would only show the welcome.
            if (OnNarrativeCheckEvent is { } check)
            {
                machine.ChangeState(EState.NARRATIVE, true, true, true, 0);
                check();
            }
            else
            {
                machine.ChangeState(EState.MAINMENU, true, true, true, 0);
            }
        }
    }

    public void ActivateSeason(int seasonIndex)
    {
        foreach (var season in seasons)
        {
            season.Deactivate();
        }

        seasons.ElementAtOrDefault(seasonIndex)?.Activate();
    }

    public void ActivateRoom(int seasonIndex, int roomIndex)
    {
        if (seasons.ElementAtOrDefault(seasonIndex) is not { } season)
        {
            return;
        }

        HideRoomsOf(season);
        if (season.rooms.ElementAtOrDefault(roomIndex) is { } room && room)
        {
            room.Activate(seasonIndex);
        }
    }

    public void OnTaskClick() => CurrentSeason?.OnTaskClick();

    public void OnItemSelect(int index) => CurrentSeason?.OnItemSelected(index);

    public void OnItemPurchase(int index) => CurrentSeason?.OnItemPurchased(index);

    /// <summary>The player left the variant choice of a task just started: what its start took comes back.</summary>
    public void OnItemReject()
    {
        if (CurrentSeason?.CurrentRoom is not { } room)
        {
            return;
        }

        CurrencyHandler.CreditStars(ToDoHandler.PaidForCurrentStart ?? 0);
        ToDoHandler.PaidForCurrentStart = null;
        room.OnItemRejected();
    }

    public void OnEditModeActivate() => CurrentSeason?.OnEditModeActivated();

    public void OnEditModeDeactivate() => CurrentSeason?.OnEditModeDeactivated();

    public void OnTaskAdded() => CurrentSeason?.CurrentRoom?.ActivateCurrentTask();

    /// <summary>What starting a task of the active-task room costs, by its id; 1 star when its row is missing.</summary>
    public static int StartPriceOf(int taskId) => CurrentActiveRoomTaskDetails?.FirstOrDefault(row => row.TaskID == taskId)?.StarToCompleteTask ?? 1;

    protected override void Awake()
    {
        Instance = this;
        roomDownloadHandler.Initialize();
    }

    protected override void Start()
    {
        if (EditModeHandler.Instance is { } editMode)
        {
            editMode.OnEditModeActivateEvent += OnEditModeActivate;
            editMode.OnEditModeDeactivateEvent += OnEditModeDeactivate;
        }

        GameProgressHandler.OnTaskAddedEvent += OnTaskAdded;
        SetNewRoom();
    }

    protected override void OnDestroy()
    {
        if (EditModeHandler.Instance is { } editMode)
        {
            editMode.OnEditModeActivateEvent -= OnEditModeActivate;
            editMode.OnEditModeDeactivateEvent -= OnEditModeDeactivate;
        }

        GameProgressHandler.OnTaskAddedEvent -= OnTaskAdded;
    }

    private static void LogFetchAhead((int Season, int Room) room, string error) =>
        Log.Warning($"The room {room.Season},{room.Room} fetched ahead is not to be had: {Log.Escaped(error)}");

    // A new host is a new run of the program, and these belong to the run.
    private static void StartOfRun()
    {
        if (run != Host.Current)
        {
            (run, firstLaunch, lastFetched) = (Host.Current, true, -1);
        }
    }

    private static void HideRoomsOf(Season? season)
    {
        foreach (var room in season?.rooms ?? [])
        {
            if (room)
            {
                room!.Deactivate();
            }
        }
    }
}
