namespace Game;

/// <summary>The boot load has loaded or created the save.</summary>
public sealed class LocalPlayerProgressReadSignal : Signal;

public sealed class TaskAddedSignal : Signal;

public sealed class CurrentTaskFinishedSignal : Signal;

public sealed class CurrentRoomAllTasksFinishedSignal : Signal;
