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

        if (Read(text, out var error) is { } parsed)
        {
            EventsData = parsed;
        }
        else
        {
            Log.Error("Exception while serializing daily reward data. Excepting details are : " + Log.Escaped(error));
        }
    }

    /// <summary>Why the text is no events file to read; none when it is one. The download chain keeps its copy until one passes.</summary>
    public static string? FindFault(string? text) => Read(text ?? "", out var error) is null ? error : null;

    private static EventsData? Read(string text, out string error)
    {
        if (!Json.TryFromJson<EventsData>(text, out var parsed, out var parseError))
        {
            error = parseError;
            return null;
        }

        foreach (var (node, milestone) in parsed.PinyataNodeData.Index())
        {
            if (Array.Exists(milestone.Reward, reward => reward.Quantity is < 0 or > IAPTableCheck.LargestAmount))
            {
                error = $"the rewards of milestone {node} are not amounts of 0 to {IAPTableCheck.LargestAmount}";
                return null;
            }
        }

        error = "";
        return parsed;
    }
}
