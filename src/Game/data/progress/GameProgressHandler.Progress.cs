/*
 * Passes progress calls to the game, task and narrative utilities, which Awake builds over one
 * shared GameDataHandler, so a change made through one is seen by the others. Calls are valid only
 * after Awake, and those that touch progress also need it loaded. Static members are for direct
 * callers, while the choice and narrative listeners are instance methods so that Subscribe and
 * OnDestroy can attach and detach them with the component.
 */
using ChallengeEvents;
using NarrativeTool;

namespace Game;

// Level, lives, rooms, tasks and their narratives.
public sealed partial class GameProgressHandler
{
    public static int CurrentLevel => gameDataUtility.CurrentLevel;

    public static void SetCurrentLevel(int level) => gameDataUtility.SetCurrentLevel(level);

    public static void SetLife(int life) => gameDataUtility.SetLife(life);

    public static void SetTimeSinceLifeRecieve(long time) => gameDataUtility.SetTimeSinceLifeRecieve(time);

    public static void UpdateRewardList(Reward[] rewards) => gameDataUtility.UpdateRewardList(rewards);

    public static void GoTo(int seasonIndex, int roomIndex) => gameDataUtility.GoTo(seasonIndex, roomIndex);

    /// <summary>
    /// Marks the given room but advances the current one, so pass the current room unless walking
    /// rooms in order as GoTo does.
    /// </summary>
    public static void FinishRoom(int seasonIndex, int roomIndex) => gameDataUtility.FinishRoom(seasonIndex, roomIndex);

    public static void IncrementCurrentRoom() => gameDataUtility.IncrementCurrentRoom();

    /// <summary>
    /// Call before IncrementCurrentRoom: it tests the current room index to see whether the season
    /// has ended, and does not advance it.
    /// </summary>
    public static void OnRoomFinished() => gameDataUtility.OnRoomFinished();

    public static void UpdateTaskData(int seasonIndex, int roomIndex, int taskIndex, TaskData taskData) =>
        taskDataUtility.UpdateTaskData(seasonIndex, roomIndex, taskIndex, taskData);

    public static void UpdateTaskData(TaskData taskData) => taskDataUtility.UpdateTaskData(taskData);

    public static void UpdateCurrentTaskData(int seasonIndex, int roomIndex, int taskIndex) =>
        taskDataUtility.UpdateCurrentTaskData(seasonIndex, roomIndex, taskIndex);

    /// <summary>
    /// GameDataUtility.FinishRoom calls back through here to reach the task utility, which it does
    /// not hold itself.
    /// </summary>
    public static void UpdateAllTaskData(int seasonIndex, int roomIndex) => taskDataUtility.UpdateAllTaskData(seasonIndex, roomIndex);

    public static void IncrementCurrentTask() => taskDataUtility.IncrementCurrentTask();

    public static void OnCurrentTaskFinished() => taskDataUtility.OnCurrentTaskFinished();

    public static void OnTaskAdded() => taskDataUtility.OnTaskAdded();

    public static void OnCurrentRoomAllTasksFinished() => taskDataUtility.OnCurrentRoomAllTasksFinished();

    /// <summary>
    /// Runs when ChoicesHandler raises its choice event, which supplies the task id.
    /// </summary>
    public void OnTaskSequenceChange(int targetTaskId) => taskDataUtility.OnTaskSequenceChange(targetTaskId);

    public void OnNarrativeActivated(NarrativeType narrativeType) => narrativeDataUtility.OnNarrativeActivated(narrativeType);

    public void OnNarrativeDeactivated(NarrativeType narrativeType) => narrativeDataUtility.OnNarrativeDeactivated(narrativeType);

    public void OnNumberOfTasksUpdated(int numberOfTasks) => narrativeDataUtility.OnNumberOfTasksUpdated(numberOfTasks);

    public void OnCurrentRoomNarrativeIntroShown() => narrativeDataUtility.OnCurrentRoomNarrativeIntroShown();

    public void OnCurrentRoomNarrativeFinishShown() => narrativeDataUtility.OnCurrentRoomNarrativeFinishShown();

    public void OnCurrentTaskNarrativeShown() => narrativeDataUtility.OnCurrentTaskNarrativeShown();
}
