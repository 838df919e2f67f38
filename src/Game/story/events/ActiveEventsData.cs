using ChallengeEvents;

namespace Game;

/// <summary>The saved state of the challenge events and the piñata.</summary>
[Serializable]
public sealed class ActiveEventsData
{
    /// <summary>At most one entry per event type.</summary>
    public List<EventCacheData> ActiveEventsCacheData = [];
    public EventCurrentState eventCurrentState;

    /// <summary>Levels won towards the piñata.</summary>
    public int targetCount;
    public bool isUnlocked;
    public bool isRewardAdded = true;

    public void AddToEvents(EventCacheData entry)
    {
        ActiveEventsCacheData.Add(entry);
        GameProgressHandler.SaveData();
    }

    public void RemoveFromEvents(EventCacheData entry)
    {
        if (entry.eventType is ChallengeEventType.CompleteTask or ChallengeEventType.KeyStreak)
        {
            Prefs.SetString(WindowEndedKey(entry.eventType), entry.eventEndTime);
        }

        ActiveEventsCacheData.Remove(entry);
        GameProgressHandler.SaveData();
    }

    /// <summary>
    /// Whether a window ending then has already had its event. The end of the last one that went is kept beside the
    /// save, so that a clock set back into it starts no second one.
    /// </summary>
    public static bool HasHadWindow(ChallengeEventType type, DateTime finish) => StoredDate.Parse(Prefs.GetString(WindowEndedKey(type))) is { } ended && finish <= ended;

    private static string WindowEndedKey(ChallengeEventType type) => type == ChallengeEventType.CompleteTask ? "TimerEventWindowEnded" : "KeyStreakWindowEnded";

    /// <summary>Stored entries carry no class, so a load ends by giving each its behaviour back. Unknown types are dropped.</summary>
    public void TypeCasted() => ActiveEventsCacheData =
    [
        .. ActiveEventsCacheData
            .Where(entry => entry.eventType is ChallengeEventType.CompleteTask or ChallengeEventType.KeyStreak)
            .Select(entry => CopyHelper.Copy<RoomEventCacheData>(entry)),
    ];
}
