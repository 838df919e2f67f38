/*
 * Reads and changes the status of saved challenge events, one entry per lookup by type. Each query
 * goes through GetEventCacheData, which gives null while the save is not loaded or holds no entry,
 * so callers need no load check of their own. Status changes end in ChangeStatusForce, which saves
 * at once.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Queries and changes over the saved challenge events. A change to a type without an entry does nothing.</summary>
public sealed class EventsDataUtility(GameDataHandler gameDataHandler)
{
    private ActiveEventsData ActiveEvents => gameDataHandler.GameProgressData.activeEvents;

    /// <summary>
    /// Gives -1 both before the save is loaded and when no entry has this type; the first match
    /// wins.
    /// </summary>
    public int GetEventCacheDataIndex(ChallengeEventType type) =>
        gameDataHandler.IsLoaded ? ActiveEvents.ActiveEventsCacheData.FindIndex(entry => entry.eventType == type) : -1;

    public EventCacheData? GetEventCacheData(ChallengeEventType type) =>
        GetEventCacheDataIndex(type) is >= 0 and var index ? ActiveEvents.ActiveEventsCacheData[index] : null;

    public bool HasActiveEvents(ChallengeEventType type) => GetEventCacheData(type) is not null;

    /// <summary>
    /// The status tests compare a nullable value, so a missing entry answers false here and in the
    /// tests below.
    /// </summary>
    public bool IsPopupShown(ChallengeEventType type) => GetEventCacheData(type)?.status > EventStatus.JustStarted;

    public bool IsTimerStarted(ChallengeEventType type) => GetEventCacheData(type)?.status == EventStatus.Running;

    public bool IsEventStarted(ChallengeEventType type) => GetEventCacheData(type)?.status > EventStatus.None;

    public bool IsEventSucceded(ChallengeEventType type) => GetEventCacheData(type)?.status == EventStatus.Succeeded;

    public void OnTimerStarted(ChallengeEventType type) => ChangeStatusForce(type, EventStatus.Running);

    /// <summary>
    /// Moves an event on only while its status is Running or lower, so an ended one keeps its
    /// result: a late Failed cannot overwrite Succeeded.
    /// </summary>
    public void ChangeStatus(ChallengeEventType type, EventStatus status)
    {
        if (GetEventCacheData(type)?.status <= EventStatus.Running)
        {
            ChangeStatusForce(type, status);
        }
    }

    public void ChangeStatusForce(ChallengeEventType type, EventStatus status)
    {
        if (GetEventCacheData(type) is { } entry)
        {
            entry.status = status;
            gameDataHandler.SaveAllData();
        }
    }

    public void OnEventDurationEnded(ChallengeEventType type)
    {
        if (GetEventCacheData(type) is { } entry)
        {
            ActiveEvents.RemoveFromEvents(entry);
        }
    }

    /// <summary>
    /// Removes the entry only when its duration is over; until then the finished event stays in the
    /// save.
    /// </summary>
    public void OnTimerEventFinished(ChallengeEventType type)
    {
        if (GetEventCacheData(type) is { IsDurationEnded: true })
        {
            OnEventDurationEnded(type);
        }
    }
}
