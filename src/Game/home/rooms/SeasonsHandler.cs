namespace PrimaryMeta;

/// <summary>The home scene's seasons controller. It sees to it that the current room and its neighbours are on the device.</summary>
public sealed class SeasonsHandler : Component
{
    public ShowProgressHandler progressPopup = null!;

    private readonly RoomDownloadHandler roomDownloadHandler = new();

    public static SeasonsHandler Instance { get; private set; } = null!;

    public static int CurrentSeasonIndex => GameProgressHandler.GameProgressData.primaryMetaData.currentSeasonIndex;

    public static int CurrentRoomIndex => GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomIndex;

    public void FetchRoomsAround(int seasonIndex, int roomIndex, Action<string>? onDownloadFailed)
    {
        if (seasonIndex > 0)
        {
            DownloadRoom((seasonIndex, roomIndex), _ => OnRoomAvailable(), onDownloadFailed);
        }
        else
        {
            OnRoomAvailable();
        }

        Prefetch(GlobalConstantAssetBundle.GetParamsForNextRoom(seasonIndex, roomIndex));
        Prefetch(GlobalConstantAssetBundle.GetParamsForPreviousRoom(seasonIndex, roomIndex));
    }

    /// <summary>Fetches a room behind the progress panel.</summary>
    public void DownloadRoom((int Season, int Room) room, Action<ContentPackage>? onSuccess, Action<string>? onFailure) =>
        roomDownloadHandler.DownloadRoom(new RoomDownloadInfo
        {
            seasonIndex = room.Season,
            roomIndex = room.Room,
            onDownloadStarted = progressPopup.ShowProgresss,
            onDownloadFinished = onSuccess,
            onDownloadFailed = onFailure,
        });

    protected override void Awake()
    {
        Instance = this;
        roomDownloadHandler.Initialize();
    }

    protected override void Start() =>
        FetchRoomsAround(CurrentSeasonIndex, CurrentRoomIndex, _ => StateMachineHandler.Instance.ChangeState(EState.NOINTERNETPOPUPFORASSET, true, true, false, 0));

    private static void OnRoomAvailable()
    {
        if (StateMachineHandler.Instance.currentState == EState.NOINTERNETPOPUPFORASSET)
        {
            Screens.Open(EState.MAINMENU);
        }
    }

    private void Prefetch((int Season, int Room) room)
    {
        if (GlobalConstantAssetBundle.IsExistsForDownload(room.Season, room.Room))
        {
            roomDownloadHandler.DownloadRoom(new RoomDownloadInfo { seasonIndex = room.Season, roomIndex = room.Room });
        }
    }
}
