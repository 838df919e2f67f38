namespace NarrativeTool;

public static class Controller
{
    public static Action<NarrativeType>? OnNarrativeActivatedEvent;
    public static Action<NarrativeType>? OnNarrativeDeactivatedEvent;
    public static Action<int>? OnNumberOfTasksUpdatedEvent;
}
