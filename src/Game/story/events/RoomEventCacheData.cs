namespace Game;

/// <summary>An event that counts finished tasks or won levels.</summary>
[Serializable]
public sealed class RoomEventCacheData : EventCacheData
{
    public override bool GetStatus => taskDone >= taskToComplete;

    /// <summary>An unreadable end counts as past, or the entry would block its event for good.</summary>
    public override bool IsDurationEnded => StoredDate.Parse(eventEndTime) is not { } end || Time.Now >= end;

    public override void OnTaskFinished(bool canCrossLimit)
    {
        if (canCrossLimit || taskDone < taskToComplete)
        {
            taskDone++;
            GameProgressHandler.SaveData();
        }
    }

    public override void OnResetTasksFinished()
    {
        taskDone = 0;
        GameProgressHandler.SaveData();
    }
}
