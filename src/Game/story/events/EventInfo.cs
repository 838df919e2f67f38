namespace ChallengeEvents;

public class EventInfo
{
    /// <summary>Where the event's record was found when it began.</summary>
    public int EventCacheDataIndex;

    public Game.EventStatus EventStatus
    {
        get => Game.GameProgressHandler.GetEventCacheData(EventType)?.status ?? Game.EventStatus.None;
        set
        {
        }
    }

    protected ChallengeEventType EventType { get; set; }
}
