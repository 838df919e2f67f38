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

    /// <summary>By event type, the end of the start window of the last event that went: a clock set back into it starts no second one.</summary>
    public string[] endedEventWindows = ["", ""];

    public void AddToEvents(EventCacheData entry)
    {
        ActiveEventsCacheData.Add(entry);
        GameProgressHandler.SaveData();
    }

    public void RemoveFromEvents(EventCacheData entry)
    {
        if ((int)entry.eventType is var type and >= 0 && type < 2)
        {
            if (endedEventWindows is not { Length: 2 })
            {
                endedEventWindows = ["", ""];
            }

            endedEventWindows[type] = entry.eventEndTime;
        }

        ActiveEventsCacheData.Remove(entry);
        GameProgressHandler.SaveData();
    }

    /// <summary>Whether a window ending then has already had its event.</summary>
    public bool HasHadWindow(ChallengeEventType type, DateTime finish) =>
        endedEventWindows is { Length: 2 } && (int)type is >= 0 and < 2 && StoredDate.Parse(endedEventWindows[(int)type]) is { } ended && finish <= ended;

    /// <summary>Stored entries carry no class, so a load ends by giving each its behaviour back. Unknown types are dropped.</summary>
    public void TypeCasted() => ActiveEventsCacheData =
    [
        .. ActiveEventsCacheData
            .Where(entry => entry.eventType is ChallengeEventType.CompleteTask or ChallengeEventType.KeyStreak)
            .Select(entry => CopyHelper.Copy<RoomEventCacheData>(entry)),
    ];
}
