/*
 * Changes the decoration progress held in the game data handler and relays task events to the rest
 * of the game. The methods that edit tasks change the record in memory first and then call
 * SaveAllData, so the save holds the finished edit. Reordering tasks is the exception, because the
 * room saves for itself. The remaining methods dispatch signals or pass a challenge event's task
 * status through GameProgressHandler.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Changes to decoration tasks, and the task counts of the challenge events.</summary>
public sealed class TaskDataUtility(GameDataHandler gameDataHandler)
{
    private PrimaryMetaData Decoration => gameDataHandler.GameProgressData.primaryMetaData;

    public void UpdateTaskData(int seasonIndex, int roomIndex, int taskIndex, TaskData taskData)
    {
        Decoration.UpdateTaskData(seasonIndex, roomIndex, taskIndex, taskData);
        gameDataHandler.SaveAllData();
    }

    /// <summary>
    /// The room's setter puts task 0 on offer first when none is, so this works with an empty offer
    /// list too.
    /// </summary>
    public void UpdateTaskData(TaskData taskData)
    {
        Decoration.CurrentRoomData.CurrentTaskData = taskData;
        gameDataHandler.SaveAllData();
    }

    /// <summary>
    /// A false result only adds a log line; the position is reset to 0 and saved either way.
    /// </summary>
    public void IncrementCurrentTask()
    {
        if (!Decoration.IncrementCurrentTask())
        {
            Log.Info("All seasons finished".ToColor(Color.Hex(0xFF00FF)));
        }

        Decoration.currentTaskAt = 0;
        gameDataHandler.SaveAllData();
    }

    /// <summary>Marks a task's first variant as bought and chosen, and its narrative as shown.</summary>
    public void UpdateCurrentTaskData(int seasonIndex, int roomIndex, int taskIndex)
    {
        var task = Decoration.seasonsData[seasonIndex].roomsData[roomIndex].GetTaskData(taskIndex);
        task.purchasedIndices.Add(0);
        task.selectedIndex = 0;
        task.isNarrativeShown = true;
        gameDataHandler.SaveAllData();
    }

    /// <summary>
    /// Saves once per task, since each pass goes through UpdateCurrentTaskData: 20 tasks make 20
    /// saves.
    /// </summary>
    public void UpdateAllTaskData(int seasonIndex, int roomIndex)
    {
        for (var i = 0; i < Decoration.seasonsData[seasonIndex].roomsData[roomIndex].tasksData.Length; i++)
        {
            UpdateCurrentTaskData(seasonIndex, roomIndex, i);
        }
    }

    public void OnTaskSequenceChange(int targetTaskId) => Decoration.CurrentRoomData.ChangeTaskSequence(targetTaskId);

    public void OnCurrentTaskFinished() => Signals.Get<CurrentTaskFinishedSignal>().Dispatch();

    public void OnTaskAdded() => Signals.Get<TaskAddedSignal>().Dispatch();

    public void OnCurrentRoomAllTasksFinished() => Signals.Get<CurrentRoomAllTasksFinishedSignal>().Dispatch();

    /// <summary>
    /// Only KeyStreak may cross its limit. An event without cache data is skipped.
    /// </summary>
    public void SetTaskStatus(ChallengeEventType challengeEvent) =>
        GameProgressHandler.GetEventCacheData(challengeEvent)?.OnTaskFinished(canCrossLimit: challengeEvent == ChallengeEventType.KeyStreak);

    public void ResetTaskStatus(ChallengeEventType challengeEvent) => GameProgressHandler.GetEventCacheData(challengeEvent)?.OnResetTasksFinished();

    /// <summary>
    /// Any event but CompleteTask gives false before its cache data is looked up.
    /// </summary>
    public bool GetTaskStatus(ChallengeEventType challengeEventType) =>
        challengeEventType == ChallengeEventType.CompleteTask && GameProgressHandler.GetEventCacheData(challengeEventType) is { GetStatus: true };
}
