namespace Game;

public sealed partial class RoomData
{
    public List<int> TasksOrder => tasksOrder ??= ParseTasksSequence();

    public void AddThisTaskToCurrentTasks(int id)
    {
        currentTasksIds.Add(id);
        GameProgressHandler.OnTaskAdded();
    }

    /// <summary>Offers the tasks that follow the current one, making <paramref name="numberOfTasks"/> with it.</summary>
    public void AddCurrentTasks(int numberOfTasks)
    {
        for (var i = 1; i < numberOfTasks; i++)
        {
            AddThisTaskToCurrentTasks(TasksOrder[currentTaskIndex + i]);
        }
    }

    /// <summary>Sets a task aside, to be offered when the current one is finished.</summary>
    public void AddToRemainingTasks(int id) => (remainingTasksIds ??= []).Add(id);

    /// <summary>Finishes the task at an offer position. The caller saves.</summary>
    /// <returns>False when that completed the room.</returns>
    public bool IncrementCurrentTask(int index)
    {
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        CUtils.PreviousTaskDetails += $"_{currentTasksIds[index]}";
        currentTasksIds.RemoveAt(index);
        decoration.previousTasks.Add($"{index}${CUtils.PreviousTaskDetails}");
        currentTaskIndex++;
        decoration.isAnyNewTaskAdded = currentTasksIds.Count == 0;
        if (currentTaskIndex >= tasksData.Length)
        {
            allTaskCompleted = true;
            return false;
        }

        OfferNextTasks();
        GameProgressHandler.OnCurrentTaskFinished();
        return true;
    }

    /// <summary>Moves an unfinished task to the front of what is left, and saves.</summary>
    public void ChangeTaskSequence(int targetTaskId)
    {
        TasksOrder.Remove(targetTaskId);
        TasksOrder.Insert(currentTaskIndex, targetTaskId);
        tasksSequence = string.Join(',', TasksOrder);
        UpdateCurrentTaskWithNewTaskOrder();
        GameProgressHandler.SaveData();
    }

    public void UpdateCurrentTaskWithNewTaskOrder()
    {
        currentTasksIds.RemoveAt(currentTasksIds.Count - 1);
        AddThisTaskToCurrentTasks(TasksOrder[currentTaskIndex]);
    }

    private void OfferNextTasks()
    {
        if (remainingTasksIds is { Count: > 0 })
        {
            remainingTasksIds.ForEach(AddThisTaskToCurrentTasks);
            remainingTasksIds = null;
        }
        else if (currentTasksIds.Count == 0)
        {
            AddThisTaskToCurrentTasks(TasksOrder[currentTaskIndex]);
        }
    }

    private List<int> ParseTasksSequence()
    {
        if (string.IsNullOrEmpty(tasksSequence))
        {
            SetTasksSequence();
        }

        return [.. (tasksSequence ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }
}
