namespace Game;

/// <summary>Where a room's package lies, and which rooms are its neighbours.</summary>
public static class GlobalConstantAssetBundle
{
    /// <summary>The season that comes as packages; the first one ships built in.</summary>
    public const int DownloadedSeason = 1;

    /// <summary>By room index, named as their pictures are.</summary>
    public static readonly string[] DownloadedRooms = ["living_room", "bathroom", "study", "bedroom"];

    public static string GetUrl(int seasonIndex, int roomIndex) => Bucket.Address + GetPath(Application.Version, seasonIndex, roomIndex);

    public static string GetPath(string appVersion, int seasonIndex, int roomIndex) => Bucket.PathOf(appVersion, $"AssetBundles/{seasonIndex}/{roomIndex}");

    public static bool IsExistsForDownload(int seasonIndex, int roomIndex) => seasonIndex == DownloadedSeason;

    /// <summary>After the last room of the last season comes a season that does not exist.</summary>
    public static (int Season, int Room) GetParamsForNextRoom(int seasonIndex, int roomIndex) =>
        roomIndex < LastRoomOf(seasonIndex) ? (seasonIndex, roomIndex + 1) : (seasonIndex + 1, 0);

    public static (int Season, int Room) GetParamsForPreviousRoom(int seasonIndex, int roomIndex) =>
        roomIndex > 0 ? (seasonIndex, roomIndex - 1) : seasonIndex > 0 ? (seasonIndex - 1, LastRoomOf(seasonIndex - 1)) : (0, 0);

    private static int LastRoomOf(int seasonIndex) => GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[seasonIndex].roomsData.Length - 1;
}
