namespace ChallengeEvents;

/// <summary>The challenge-event file.</summary>
[Serializable]
public sealed class EventsData
{
    public PinyataNodeData[] PinyataNodeData = [];
}
