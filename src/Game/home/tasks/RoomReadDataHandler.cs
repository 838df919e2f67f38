namespace PrimaryMeta;

/// <summary>Reads the season task files.</summary>
public sealed class RoomReadDataHandler : Component
{
    public static RoomReadDataHandler? Instance;

    public SeasonOneData? seasonOneData;
    public SeasonTwoData? seasonTwoData;

    /// <summary>A room that the files do not know gets the default size, so that a new game can always be made.</summary>
    public static int TaskCount(int seasonIndex, int roomIndex) =>
        Instance?.GetRoomReadData(seasonIndex, roomIndex) is { Length: > 0 } rows ? rows.Length : RoomData.DefaultNumberOfTasks;

    public static int StartFlipValue(int seasonIndex, int roomIndex) =>
        Instance?.GetRoomPropertyData(seasonIndex, roomIndex) is [var first, ..] ? first.StartFlipValue : 0;

    public TaskReadData[]? GetRoomReadData(int seasonIndex, int roomIndex) => RoomsOf(seasonIndex)?.ElementAtOrDefault(roomIndex).Tasks;

    public RoomProperties[]? GetRoomPropertyData(int seasonIndex, int roomIndex) => RoomsOf(seasonIndex)?.ElementAtOrDefault(roomIndex).Properties;

    public void DeserializeData(EFile eFile)
    {
        if (eFile == EFile.SEASONONETASKDATA)
        {
            Parse(DownloadHandler.Instance.seasonOneTaskData, ref seasonOneData);
        }
        else if (eFile == EFile.SEASONTWOTASKDATA)
        {
            Parse(DownloadHandler.Instance.seasonTwoTaskData, ref seasonTwoData);
        }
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

    private static void Parse<T>(string? text, ref T? season)
        where T : class
    {
        if (Json.TryFromJson<T>(text ?? "", out var parsed, out var error))
        {
            season = parsed;
        }
        else
        {
            Log.Error("Exception while serializing task data. Exception details are : " + error);
        }
    }

    // A run that skips the loading scene asks before the download chain has read anything: the built-in copies answer.
    private (TaskReadData[] Tasks, RoomProperties[] Properties)[]? RoomsOf(int seasonIndex) => seasonIndex switch
    {
        0 => (seasonOneData ??= Resources.LoadJson<SeasonOneData>("RoomMeta/Primary/SeasonOne/TaskData"))?.Rooms,
        1 => (seasonTwoData ??= Resources.LoadJson<SeasonTwoData>("RoomMeta/Primary/SeasonTwo/TaskData"))?.Rooms,
        _ => null,
    };
}
