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

    public void RemoveFromEvents(EventCacheData entry)
    {
        ActiveEventsCacheData.Remove(entry);
        GameProgressHandler.SaveData();
    }

    /// <summary>Stored entries carry no class, so a load ends by giving each its behaviour back. Unknown types are dropped.</summary>
    public void TypeCasted() => ActiveEventsCacheData =
    [
        .. ActiveEventsCacheData
            .Where(entry => entry.eventType is ChallengeEventType.CompleteTask or ChallengeEventType.KeyStreak)
            .Select(entry => CopyHelper.Copy<RoomEventCacheData>(entry)),
    ];
}
