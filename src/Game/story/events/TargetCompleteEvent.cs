/*
 * Creates the saved record of a challenge event and moves it through its statuses. Init adds the
 * record, saves it and announces the start; ChangeStatus raises the signal that matches a status
 * and then has GameProgressHandler store it. The signals are static and shared by all event types,
 * so each listener must check the type it is passed, as TimerUIHandler does.
 */
using ChallengeEvents;

namespace Game;

/// <summary>A begun challenge event. Its signals go out before the new status is stored, so listeners see the old one.</summary>
public class TargetCompleteEvent : EventInfo, IEvent
{
    /// <summary>
    /// These four are plain delegate fields, not events: attach with +=, because an = would drop
    /// the other listeners.
    /// </summary>
    public static Action<ChallengeEventType>? OnEventStarted;
    public static Action<ChallengeEventType>? OnEventRunning;
    public static Action<ChallengeEventType>? OnEventSucceeded;
    public static Action<ChallengeEventType>? OnEventFailed;

    /// <summary>An event whose record exists is not made again.</summary>
    public virtual void Init(Events events)
    {
        EventType = events.EventType;
        EventCacheDataIndex = GameProgressHandler.GetEventCacheDataIndex(events.EventType);
        if (EventCacheDataIndex >= 0 || !GameProgressHandler.IsProgressLoaded)
        {
            return;
        }

        var finish = events.GetEventFinishTime();
        var saved = GameProgressHandler.GameProgressData.activeEvents;
        // No record is added when this type is already known to have had the window ending at this
        // finish time.
        if (ActiveEventsData.HasHadWindow(events.EventType, finish))
        {
            return;
        }

        // The file gives the span in hours and the record keeps seconds: 24 becomes 86400.
        saved.AddToEvents(new RoomEventCacheData
        {
            eventType = events.EventType,
            status = EventStatus.None,
            timeSpan = events.TimeSpan * 60 * 60,
            taskToComplete = events.Quantity,
            eventEndTime = StoredDate.ToText(finish),
            rewards = events.Rewards,
            taskDone = 0,
        });
        GameProgressHandler.SaveData();
        OnStartedEvent(events.EventType);
        GameProgressHandler.ChangeStatus(events.EventType, EventStatus.JustStarted);
    }

    public virtual void ChangeStatus(EventStatus status, ChallengeEventType eventType)
    {
        EventType = eventType;
        switch (status)
        {
            case EventStatus.JustStarted:
                OnStartedEvent(eventType);
                break;
            case EventStatus.Running:
                if (GameProgressHandler.GetEventCacheData(eventType) is { } entry)
                {
                    // Stamped before the signal, because TimerUIHandler.StartTimer answers it and
                    // the countdown is worked out from the stored start. Passing Running again
                    // stamps a new start.
                    entry.startTime = entry.currentDayTime = StoredDate.ToText(Time.Now);
                }

                OnRunningEvent(eventType);
                break;
            case EventStatus.Failed:
                OnTargetFailed(eventType);
                break;
            case EventStatus.Succeeded:
                OnTargetComplete(eventType);
                break;
        }

        // Statuses without a case above raise no signal and are only stored.
        GameProgressHandler.ChangeStatus(eventType, status);
    }

    public virtual void StopEvent()
    {
    }

    public virtual void OnTargetFailed(ChallengeEventType eventType) => OnEventFailed?.Invoke(eventType);

    public virtual void OnTargetComplete(ChallengeEventType eventType) => OnEventSucceeded?.Invoke(eventType);

    public virtual void OnStartedEvent(ChallengeEventType eventType) => OnEventStarted?.Invoke(eventType);

    public virtual void OnRunningEvent(ChallengeEventType eventType) => OnEventRunning?.Invoke(eventType);
}
