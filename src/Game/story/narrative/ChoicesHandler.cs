namespace NarrativeTool;

public static class ChoicesHandler
{
    /// <summary>With the task id of the choice taken.</summary>
    public static Action<int>? OnChoiceSelectedEvent;
}
