namespace NarrativeTool;

/// <summary>The narrative player's word that it has added tasks to the room.</summary>
public static class LayoutHandler
{
    /// <summary>The number of tasks added.</summary>
    public static event Action<int>? OnTasksAddedEvent;

    public static void RaiseTasksAdded(int numberOfTasks) => OnTasksAddedEvent?.Invoke(numberOfTasks);
}
