namespace Game;

/// <summary>Holds the live save, loads and stores it, and repeats every write to the cloud once that is ready.</summary>
public class GameDataHandler : BaseDataHandler
{
    public const string PlayerProgressPrefString = "PlayerProgressVersion";
    public const string CurrentPlayerProgressVersion = PlayerProgressPrefString + "3";

    /// <summary>What the plain marker key of a save format holds.</summary>
    public const string MarkerValue = "DataSaved";

    public static PlayFabDataHandler? playFabDataHandler;

    private static readonly PlayerPrefsStorage dataIO = new();

    private readonly DataToMultipleKeysAdapter dataAdapter;
    private bool isSessionCounted;

    public GameDataHandler()
        : base(dataIO, dataIO) => dataAdapter = new DataToMultipleKeysAdapter(this);

    /// <summary>Absent until loaded or created; from then on it holds all five records.</summary>
    public Data GameProgressData { get; private set; } = null!;

    public bool IsLoaded => GameProgressData is not null;

    /// <summary>The cipher cannot open the stored save, so this run plays a new game and stores none of it, here or in the cloud.</summary>
    public bool IsSaveLocked { get; private set; }

    /// <summary>A designer is trying out a level: nothing is stored until the trial ends, which brings the stored progress back.</summary>
    public bool IsTrial { get; private set; }

    public bool IsPlayerProgressExists
    {
        get => Prefs.HasKey(CurrentPlayerProgressVersion);
        set
        {
            if (value)
            {
                Prefs.SetString(CurrentPlayerProgressVersion, MarkerValue);
            }
            else
            {
                Prefs.DeleteKey(CurrentPlayerProgressVersion);
            }
        }
    }

    /// <summary>Begins the boot load. Whatever the cloud answers, the local save is what gets played.</summary>
    public void FetchPlayFabData(int seasonIndex, int roomIndex)
    {
        playFabDataHandler = new PlayFabDataHandler(
            () => VerifyPlayFabAndLocalData(Continue),
            error =>
            {
                Log.Error(Log.Escaped(error));
                Continue();
            });
        playFabDataHandler.Connect();

        void Continue() => OnReadLocalDataFinished(seasonIndex, roomIndex);
    }

    /// <summary>An install without progress of its own takes the account's progress from the cloud; one with progress keeps it.</summary>
    public void VerifyPlayFabAndLocalData(Action onDataVerified)
    {
        if (!IsLoaded && !IsPlayerProgressExists && !HasRecords() && playFabDataHandler is { IsReady: true } cloud && cloud.Exists<GameData>())
        {
            LoadAllData(new DataToMultipleKeysAdapter(cloud));
            FitToBounds();
            IsPlayerProgressExists = true;
            SaveAllData();
        }

        onDataVerified();
    }

    /// <summary>Runs after every scene load. Each change has been saved as it was made, so reloading loses none.</summary>
    public void OnReadLocalDataFinished(int seasonIndex, int roomIndex)
    {
        LoadOrCreate(seasonIndex, roomIndex);

        // The run is the session, however many scenes it opens.
        if (!isSessionCounted)
        {
            GameProgressData.analyticsData.SetSessionData();
            isSessionCounted = true;
        }

        SaveAllData();
        Signals.Get<LocalPlayerProgressReadSignal>().Dispatch();
    }

    /// <summary>Loads the save, or starts a new game in the given room.</summary>
    public void LoadOrCreate(int seasonIndex, int roomIndex)
    {
        // Nothing of a locked run is stored, so a reload would take its progress away.
        if (IsSaveLocked)
        {
            return;
        }

        if (!IsLoaded && FindCipherFault() is { } fault)
        {
            Log.Error($"The save cannot be opened: {fault} It is left as it is, and this run will save no progress.");
            (IsSaveLocked, GameProgressData) = (true, NewProgress());
            return;
        }

        CheckForVersionUpdate();
        if (!IsPlayerProgressExists)
        {
            if (!HasRecords())
            {
                SaveDefaultProgress();
                new GameDataUtility(this).GoTo(seasonIndex, roomIndex);
                return;
            }

            Log.Error($"The marker {CurrentPlayerProgressVersion} is missing, but the records are there: they are loaded, and the marker is put back.");
            IsPlayerProgressExists = true;
        }

        // Asked before the load, which sets an unreadable record aside: that must not cost the player their keys.
        var predatesCollection = !Exists<SecondaryMetaData>();
        LoadAllDataViaLocal();
        if (predatesCollection)
        {
            GameProgressData.gameData.keys = GlobalConstants.DEFAULT_KEYS;
        }

        FitToBounds();
        SaveAllData();
    }

    public void CheckForVersionUpdate()
    {
        foreach (var updater in (IDataUpdater[])[new V1ToV2DataUpdater(), new V2ToV3DataUpdater()])
        {
            Prefs.Transaction(updater.UpdateToNewFormat);
        }
    }

    public void SaveDefaultProgress()
    {
        GameProgressData = NewProgress();
        IsPlayerProgressExists = true;
        SaveAllData();
    }

    /// <summary>Stores all the records or none of them. They reach the disk together, at the end of the frame.</summary>
    public void SaveAllData() => Prefs.Transaction(() =>
    {
        dataAdapter.SaveToMulipleKeys(GameProgressData.gameData);
        dataAdapter.SaveToMulipleKeys(GameProgressData.primaryMetaData);
        dataAdapter.SaveToMulipleKeys(GameProgressData.analyticsData);
        dataAdapter.SaveToMulipleKeys(GameProgressData.activeEvents);
        dataAdapter.SaveToMulipleKeys(GameProgressData.secondaryMetaData);
    });

    /// <summary>Saves the one record of that class.</summary>
    public void SaveRecord<T>(string? key)
    {
        var root = GameProgressData;
        object[] records = [root.gameData, root.analyticsData, root.activeEvents, root.secondaryMetaData];
        if (typeof(T) == typeof(PrimaryMetaData))
        {
            // Loading takes the rooms from their own entries, so those must be written too.
            Prefs.Transaction(() => dataAdapter.SaveToMulipleKeys(root.primaryMetaData, key));
        }
        else if (Array.Find(records, record => record.GetType() == typeof(T)) is T record)
        {
            Save(record, key);
        }
        else
        {
            Log.Error("Given type is not part of game progress!");
        }
    }

    public void BeginTrial() => IsTrial = true;

    public void EndTrial()
    {
        if (!IsTrial)
        {
            return;
        }

        IsTrial = false;

        // A locked run has nothing stored to go back to.
        if (IsLoaded && !IsSaveLocked)
        {
            LoadAllDataViaLocal();
        }
    }

    public override void Save<T>(T? value, string? key = null)
        where T : default
    {
        if (IsSaveLocked || IsTrial)
        {
            return;
        }

        base.Save(value, key);
        if (playFabDataHandler is { IsReady: true })
        {
            playFabDataHandler.Save(value, key);
        }
    }

    public void LoadAllDataViaLocal() => LoadAllData(dataAdapter);

    public void LoadAllDataViaPlayFab()
    {
        if (playFabDataHandler is { IsReady: true })
        {
            LoadAllData(new DataToMultipleKeysAdapter(playFabDataHandler));
            FitToBounds();
        }
        else
        {
            Log.Error("The cloud save has not been fetched, so the local one stays.");
        }
    }

    /// <summary>A record that the store lacks, or cannot read, stays as it is; at the first load that is a new game's.</summary>
    public void LoadAllData(DataToMultipleKeysAdapter dataAdapter)
    {
        var isFirstLoad = !IsLoaded;
        var root = GameProgressData ??= NewProgress();
        root.gameData = dataAdapter.LoadFromMulipleKeys<GameData>() ?? root.gameData;
        if (dataAdapter.LoadFromMulipleKeys<PrimaryMetaData>() is { } decoration)
        {
            root.primaryMetaData = decoration;
        }
        else if (isFirstLoad)
        {
            // The rooms have entries of their own, which the next save would replace with empty ones.
            dataAdapter.LoadRooms(root.primaryMetaData);
            root.primaryMetaData.ResumeAtFirstUnfinishedRoom();
        }

        root.analyticsData = dataAdapter.LoadFromMulipleKeys<AnalyticsData>() ?? root.analyticsData;
        root.activeEvents = dataAdapter.LoadFromMulipleKeys<ActiveEventsData>() ?? root.activeEvents;
        root.secondaryMetaData = dataAdapter.LoadFromMulipleKeys<SecondaryMetaData>() ?? root.secondaryMetaData;
        root.activeEvents.TypeCasted();
    }

    /// <summary>Keys are enciphered too, so under another password a save shows as a marker without entries.</summary>
    private static string? FindCipherFault()
    {
        if (EncryptDecryptData.GetEncryptedString(nameof(GameData)) is null)
        {
            return "the cipher fails: saveCipherSalt is shorter than 8 bytes.";
        }

        string[] entries = [nameof(GameData), nameof(PrimaryMetaData), nameof(AnalyticsData), V1ToV2DataUpdater.OldPlayerProgressPrefString];
        var isMarked = Prefs.HasKey(CurrentPlayerProgressVersion) || Prefs.HasKey(V2ToV3DataUpdater.OldPlayerProgressPrefString);
        return isMarked && !entries.Any(dataIO.DataExists)
            ? "it was written with another saveCipherPassword or saveCipherSalt. Restore them, or remove prefs.json and prefs.previous.json to start again."
            : null;
    }

    /// <summary>So that the screens never index past a list, whatever a damaged or edited save holds.</summary>
    private void FitToBounds()
    {
        List<string> corrections = [];
        ProgressBounds.Fit(GameProgressData.gameData, corrections);
        ProgressBounds.Fit(GameProgressData.primaryMetaData, GlobalConstants.SEASONS, RoomReadDataHandler.VariantCounts, corrections);
        corrections.ForEach(correction => Log.Error($"The save's {correction}."));
    }

    private bool HasRecords() =>
        Exists<GameData>() || Exists<PrimaryMetaData>() || Exists<AnalyticsData>() || Exists<ActiveEventsData>() || Exists<SecondaryMetaData>()
        || Exists<RoomData>(DataToMultipleKeysAdapter.RoomKey(0, 0));

    private static Data NewProgress()
    {
        var taskCounts = GlobalConstants.ROOMSINSEASONS.Select((rooms, season) =>
            Enumerable.Range(0, rooms).Select(room => RoomReadDataHandler.TaskCount(season, room)).ToArray());
        return new Data(GlobalConstants.SEASONS, GlobalConstants.ROOMSINSEASONS, [.. taskCounts]);
    }
}
