namespace ChallengeEvents;

/// <summary>Reads the challenge-event file, and reads it again whenever the download chain has a new copy. It listens for the rest of the run.</summary>
public sealed class ReadDataHandler
{
    public ReadDataHandler()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
        DeserializeData(EFile.EVENTS);
    }

    /// <summary>The last text that could be parsed; none before the first.</summary>
    public EventsData? EventsData { get; set; }

    public bool isDeserialized => EventsData is not null;

    public PinyataNodeData? PinyataData => EventsData?.PinyataNodeData.FirstOrDefault();

    public void DeserializeData(EFile file)
    {
        if (file != EFile.EVENTS || DownloadHandler.Instance?.timerRewardData is not { Length: > 0 } text)
        {
            return;
        }

        if (Json.TryFromJson<EventsData>(text, out var parsed, out var error))
        {
            EventsData = parsed;
        }
        else
        {
            Log.Error("Exception while serializing daily reward data. Excepting details are : " + error);
        }
    }
}
