using System.Diagnostics.CodeAnalysis;

namespace Game;

[Serializable]
public sealed partial class RoomData
{
    public const int DefaultNumberOfTasks = 20;

    public bool isIntroFinished;
    public bool isFinishNarrativeShown;
    public bool isRoomRewardStateShown;

    /// <summary>The number of finished tasks, and so the position of the next one in <see cref="TasksOrder"/>.</summary>
    public int currentTaskIndex;

    /// <summary>The tasks on offer; the first is the current task.</summary>
    public List<int> currentTasksIds;

    /// <summary>Tasks passed over in a narrative choice, to be offered after the current one.</summary>
    public List<int>? remainingTasksIds;

    /// <summary>By task id.</summary>
    public TaskData[] tasksData;
    public bool allTaskCompleted;
    public string? playerName;

    /// <summary>The order in which tasks are offered, as "0,1,2".</summary>
    public string? tasksSequence;

    private List<int>? tasksOrder;

    public RoomData()
        : this(DefaultNumberOfTasks)
    {
    }

    public RoomData(int numberOfTasks)
    {
        tasksData = new TaskData[numberOfTasks];
        SetTasksSequence();
    }

    public TaskData CurrentTaskData
    {
        get => tasksData[currentTasksIds[0]];
        set
        {
            if (currentTasksIds.Count == 0)
            {
                currentTasksIds.Add(0);
            }

            tasksData[currentTasksIds[0]] = value;
        }
    }

    public TaskData GetTaskData(int id) => tasksData[id];

    public int PopulatedTaskId(int index) => currentTasksIds[index];

    public void UpdateTaskData(int taskIndex, TaskData taskData) => tasksData[taskIndex] = taskData;

    [MemberNotNull(nameof(currentTasksIds))]
    private void SetTasksSequence()
    {
        currentTasksIds = [0];
        tasksData = Array.ConvertAll(tasksData, _ => new TaskData());
        if (tasksData.Length > 0)
        {
            tasksSequence = string.Join(',', Enumerable.Range(0, tasksData.Length));
        }
    }
}
