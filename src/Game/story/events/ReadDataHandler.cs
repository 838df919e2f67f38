namespace ChallengeEvents;

/// <summary>
/// Reads the challenge-event file, and reads it again whenever the download chain has a new copy. A file that breaks
/// what the events rely on is refused whole and the last good one kept.
/// </summary>
public sealed class ReadDataHandler
{
    private TimerRewardHandler? timerRewardHandler;

    public ReadDataHandler()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
        DeserializeData();
    }

    /// <summary>The last text that could be parsed; none before the first.</summary>
    public EventsData? EventsData { get; set; }

    public bool isDeserialized => EventsData is not null;

    public bool ChallengeEventsStatus => EventsData is { BasicData: [{ Status: true }, ..] };

    public Events[]? Events => EventsData?.Events;

    public PinyataNodeData? PinyataData => EventsData?.PinyataNodeData.FirstOrDefault();

    /// <summary>Bound to the file of its first request: a later copy does not change the pool it draws from.</summary>
    public TimerRewardHandler? TimerRewardHandler => EventsData is null ? null : timerRewardHandler ??= new TimerRewardHandler(EventsData);

    /// <summary>Why the text is no events file to read; none when it is one. The download chain keeps its copy until one passes.</summary>
    public static string? FindFault(string? text) => Read(text ?? "", out var error) is null ? error : null;

    public void DeserializeData(EFile file)
    {
        if (file == EFile.EVENTS)
        {
            DeserializeData();
        }
    }

    public void DeserializeData()
    {
        if (DownloadHandler.Instance?.timerRewardData is not { Length: > 0 } text)
        {
            return;
        }

        if (Read(text, out var error) is { } parsed)
        {
            EventsData = parsed;
        }
        else
        {
            Log.Error("Exception while serializing daily reward data. Excepting details are : " + Log.Escaped(error));
        }
    }

    /// <summary>A reader that is replaced stops reading.</summary>
    public void StopListening()
    {
        DownloadHandler.OnReadLocalData -= DeserializeData;
        DownloadHandler.OnDownloadedServerData -= DeserializeData;
    }

    private static EventsData? Read(string text, out string error)
    {
        if (!Json.TryFromJson<EventsData>(text, out var parsed, out var parseError))
        {
            error = parseError;
            return null;
        }

        error = EventsFileCheck.FindFault(parsed) ?? "";
        return error.Length == 0 ? parsed : null;
    }
}
