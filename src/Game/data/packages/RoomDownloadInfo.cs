namespace Game;

public struct RoomDownloadInfo
{
    public int seasonIndex;
    public int roomIndex;

    /// <summary>The package's request (none when it was in memory already), and whether the cache serves it.</summary>
    public Action<WebRequest?, bool>? onDownloadStarted;
    public Action<ContentPackage>? onDownloadFinished;
    public Action<string>? onDownloadFailed;
}
