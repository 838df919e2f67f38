namespace PrimaryMeta;

/// <summary>Reads the season task files and answers for their rooms.</summary>
public sealed class RoomReadDataHandler : Component
{
    public static RoomReadDataHandler? Instance;

    public SeasonOneData? seasonOneData;
    public SeasonTwoData? seasonTwoData;
    public SeasonThreeData? seasonThreeData;

    /// <summary>Once any file has been read; it never goes back.</summary>
    public bool isDeserialized;

    /// <summary>A room that the files do not know gets the default size, so that a new game can always be made.</summary>
    public static int TaskCount(int seasonIndex, int roomIndex) =>
        Instance?.GetRoomReadData(seasonIndex, roomIndex) is { } rows ? rows.Length : RoomData.DefaultNumberOfTasks;

    /// <summary>How many variants each task of the room offers, by task id; none for a room that the files do not know.</summary>
    public static int[]? VariantCounts(int seasonIndex, int roomIndex) =>
        Instance?.GetRoomReadData(seasonIndex, roomIndex) is { Length: > 0 } rows ? Array.ConvertAll(rows, row => CommaList.Parse(row.Stars).Length) : null;

    public static int StartFlipValue(int seasonIndex, int roomIndex) =>
        Instance?.GetRoomPropertyData(seasonIndex, roomIndex) is [var first, ..] ? first.StartFlipValue : 0;

    /// <summary>Why a season file's text cannot be used; none when it can.</summary>
    public static string? FindFault<T>(string? text)
        where T : class, ISeasonTaskFile
    {
        var faults = Read<T>(text, out _);
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    /// <summary>None for a season or room that the files do not have, or before that season's file was read.</summary>
    public TaskReadData[]? GetRoomReadData(int seasonIndex, int roomIndex) => RoomOf(seasonIndex, roomIndex)?.Tasks;

    public RoomProperties[]? GetRoomPropertyData(int seasonIndex, int roomIndex) => RoomOf(seasonIndex, roomIndex)?.Properties;

    /// <summary>The progress value of the room's tasks up to and with <paramref name="taskIndex"/>.</summary>
    public int GetNestoravalueTilltaskIndex(int seasonIndex, int roomIndex, int taskIndex) =>
        GetRoomReadData(seasonIndex, roomIndex) is { } rows ? rows.Take(taskIndex + 1).Sum(row => row.FlipValue) : 0;

    public void DeserializeData(EFile eFile)
    {
        switch (eFile)
        {
            case EFile.SEASONONETASKDATA: DeserializeDataForSeasonOne(); break;
            case EFile.SEASONTWOTASKDATA: DeserializeDataForSeasonTwo(); break;
            case EFile.SEASONTHREETASKDATA: DeserializeDataForSeasonThree(); break;
        }
    }

    public void DeserializeDataForSeasonOne() => Parse(DownloadHandler.Instance.seasonOneTaskData, ref seasonOneData);

    public void DeserializeDataForSeasonTwo() => Parse(DownloadHandler.Instance.seasonTwoTaskData, ref seasonTwoData);

    public void DeserializeDataForSeasonThree() => Parse(DownloadHandler.Instance.seasonThreeTaskData, ref seasonThreeData);

    public void OnDeserializeSuccess() => isDeserialized = true;

    /// <summary>
    /// For a run that begins in another scene than the loading scene, which makes its progress before the download
    /// chain has read the task files: until something has been read, the built-in copies are.
    /// </summary>
    public void ReadBuiltInCopiesIfNoneRead()
    {
        if (isDeserialized)
        {
            return;
        }

        Parse(BuiltIn(EFile.SEASONONETASKDATA), ref seasonOneData);
        Parse(BuiltIn(EFile.SEASONTWOTASKDATA), ref seasonTwoData);
        Parse(BuiltIn(EFile.SEASONTHREETASKDATA), ref seasonThreeData);
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
    }

    protected override void OnDisable()
    {
        DownloadHandler.OnReadLocalData -= DeserializeData;
        DownloadHandler.OnDownloadedServerData -= DeserializeData;
    }

    // The file comes from outside: every row is checked before any of it is used, and a file with a bad row is set
    // aside whole, since dropping one row would move the ids of those after it away from their saved tasks.
    private static List<string> Read<T>(string? text, out T? season)
        where T : class, ISeasonTaskFile
    {
        season = null;
        try
        {
            if (!Json.TryFromJson<T>(text ?? "", out var parsed, out var error))
            {
                return ["Exception while serializing task data. Exception details are : " + error];
            }

            List<string> faults = [];
            foreach (var (roomIndex, (tasks, _)) in parsed.Rooms.Index())
            {
                foreach (var (position, row) in tasks.Index())
                {
                    if (TaskReadData.FindFault(row, position, tasks.Length) is { } fault)
                    {
                        faults.Add($"{typeof(T).Name} room {roomIndex} row {position} is dropped: {fault}");
                    }
                }
            }

            season = faults.Count == 0 ? parsed : null;
            return faults;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return ["Exception while serializing task data. Exception details are : " + exception.Message];
        }
    }

    internal void Parse<T>(string? text, ref T? season)
        where T : class, ISeasonTaskFile
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var faults = Read<T>(text, out var parsed);
        if (parsed is not null)
        {
            season = parsed;
            OnDeserializeSuccess();
            return;
        }

        faults.ForEach(fault => Log.Error(fault));
        Log.Error($"{typeof(T).Name} is not used; the tasks stay as they were read before.");
    }

    private static string BuiltIn(EFile file) => ConfigFile.ReadBuiltIn(ConfigFile.Of(file).Path);

    private (TaskReadData[] Tasks, RoomProperties[] Properties)? RoomOf(int seasonIndex, int roomIndex)
    {
        ISeasonTaskFile? season = seasonIndex switch
        {
            0 => seasonOneData,
            1 => seasonTwoData,
            2 => seasonThreeData,
            _ => null,
        };
        return season?.Rooms is { } rooms && roomIndex >= 0 && roomIndex < rooms.Length ? rooms[roomIndex] : null;
    }
}
