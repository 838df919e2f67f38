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

    /// <summary>The end of the start window of the last timer event that went: a clock set back into it starts no second one.</summary>
    public string timerEventWindowEnded = "";

    /// <summary>The same for the key streak.</summary>
    public string keyStreakWindowEnded = "";

    public void AddToEvents(EventCacheData entry)
    {
        ActiveEventsCacheData.Add(entry);
        GameProgressHandler.SaveData();
    }

    public void RemoveFromEvents(EventCacheData entry)
    {
        if (entry.eventType == ChallengeEventType.CompleteTask)
        {
            timerEventWindowEnded = entry.eventEndTime;
        }
        else if (entry.eventType == ChallengeEventType.KeyStreak)
        {
            keyStreakWindowEnded = entry.eventEndTime;
        }

        ActiveEventsCacheData.Remove(entry);
        GameProgressHandler.SaveData();
    }

    /// <summary>Whether a window ending then has already had its event.</summary>
    public bool HasHadWindow(ChallengeEventType type, DateTime finish) =>
        StoredDate.Parse(type == ChallengeEventType.CompleteTask ? timerEventWindowEnded : keyStreakWindowEnded) is { } ended && finish <= ended;

    /// <summary>Stored entries carry no class, so a load ends by giving each its behaviour back. Unknown types are dropped.</summary>
    public void TypeCasted() => ActiveEventsCacheData =
    [
        .. ActiveEventsCacheData
            .Where(entry => entry.eventType is ChallengeEventType.CompleteTask or ChallengeEventType.KeyStreak)
            .Select(entry => CopyHelper.Copy<RoomEventCacheData>(entry)),
    ];
}
