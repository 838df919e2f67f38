namespace ChallengeEvents;

/// <summary>The challenge-event file.</summary>
[Serializable]
public sealed class EventsData
{
    public BasicData[] BasicData = [];

    /// <summary>By position: the timer event, then the key streak.</summary>
    public Events[] Events = [];

    /// <summary>The timer event's pool of rewards.</summary>
    public Reward[] Rewards = [];
    public PinyataNodeData[] PinyataNodeData = [];
}
