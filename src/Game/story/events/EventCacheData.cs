using ChallengeEvents;

namespace Game;

/// <summary>A challenge event that has begun. Its dates are <see cref="StoredDate"/> texts.</summary>
[Serializable]
public class EventCacheData
{
    public string startTime = "";

    /// <summary>The length of the countdown, in seconds.</summary>
    public float timeSpan;
    public string currentDayTime = "";
    public EventStatus status;
    public ChallengeEventType eventType;
    public int taskToComplete;
    public int taskDone;
    public string eventEndTime = "";
    public RewardData[] rewards = [];

    /// <summary>Whether the target has been reached.</summary>
    public virtual bool GetStatus => false;

    public virtual bool IsDurationEnded => false;

    public virtual void OnTaskFinished(bool canCrossLimit)
    {
    }

    public virtual void OnResetTasksFinished()
    {
    }
}
