namespace ChallengeEvents;

/// <summary>Reads the challenge-event file.</summary>
public sealed class ReadDataHandler
{
    public EventsData? EventsData { get; set; }

    public PinyataNodeData? PinyataData => EventsData?.PinyataNodeData.FirstOrDefault();
}
