namespace Game;

/// <summary>Offers another try after a room could not be downloaded.</summary>
public sealed class InternetNotifyStateForAsset : BaseState
{
    public void DownloadData() =>
        SeasonsHandler.Instance.FetchRoomsAround(SeasonsHandler.CurrentSeasonIndex, SeasonsHandler.CurrentRoomIndex, error => Log.Error("error : " + error));
}
