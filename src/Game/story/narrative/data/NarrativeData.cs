namespace NarrativeTool;

/// <summary>All of the story: the game's opening, every room's narratives by season, and the collection tutorial's narrations.</summary>
[Serializable]
public sealed class NarrativeData
{
    public List<NodeData> gameIntroNodes = [];
    public List<SeasonNarrativeData> seasons = [];

    /// <summary>Narration k is the nodes whose <c>nodeID.taskId</c> is k.</summary>
    public List<NodeData> secondaryMeta = [];
}

[Serializable]
public sealed class SeasonNarrativeData
{
    public List<RoomNarrativeData> rooms = [];
}

[Serializable]
public sealed class RoomNarrativeData
{
    public List<NodeData> roomIntroNodes = [];

    /// <summary>By task id, not by the task's place in the room's order.</summary>
    public List<TaskNarrativeData> taskIntroNodes = [];
    public List<NodeData> roomFinishNodes = [];
}

[Serializable]
public sealed class TaskNarrativeData
{
    public List<NodeData> nodes = [];
}
