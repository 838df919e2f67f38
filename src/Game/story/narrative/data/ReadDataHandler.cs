namespace NarrativeTool;

/// <summary>Reads the built-in story once and hands out its node lists.</summary>
public sealed class ReadDataHandler
{
    public string resourcesFilePath = "NarrativeSystem/Data";
    public NarrativeData? narrativeData;

    public ReadDataHandler() => narrativeData = Read<NarrativeData>(resourcesFilePath, "Unable to deserialize Narrative data :: ");

    /// <summary>None for a list the story does not have; tutorial narrations are a new list each time.</summary>
    public List<NodeData>? GetNodeData(DialogueType dialogueType, int seasonIndex, int roomIndex, int taskIndex) => dialogueType switch
    {
        DialogueType.Normal => Room(seasonIndex, roomIndex)?.taskIntroNodes.ElementAtOrDefault(taskIndex)?.nodes,
        DialogueType.FTUE => narrativeData?.secondaryMeta.FindAll(node => node.nodeID.taskId == taskIndex.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        _ => GetNodeData(dialogueType, seasonIndex, roomIndex),
    };

    public List<NodeData>? GetNodeData(DialogueType dialogueType, int seasonIndex, int roomIndex) => dialogueType switch
    {
        DialogueType.GameIntro => GetNodeData(dialogueType),
        DialogueType.ClientIntro => Room(seasonIndex, roomIndex)?.roomIntroNodes,
        DialogueType.Finish => Room(seasonIndex, roomIndex)?.roomFinishNodes,
        _ => null,
    };

    public List<NodeData>? GetNodeData(DialogueType dialogueType) => dialogueType == DialogueType.GameIntro ? narrativeData?.gameIntroNodes : null;

    /// <summary>A failed read keeps nothing, and the game goes on without that story.</summary>
    internal static T? Read<T>(string path, string failure)
        where T : class
    {
        if (Resources.LoadText(path) is not { } text)
        {
            Log.Error(failure + "no built-in text at " + path);
            return null;
        }

        if (!Json.TryFromJson<T>(text, out var parsed, out var error))
        {
            Log.Error(failure + Log.Escaped(error));
            return null;
        }

        return parsed;
    }

    private RoomNarrativeData? Room(int seasonIndex, int roomIndex) =>
        narrativeData?.seasons.ElementAtOrDefault(seasonIndex)?.rooms.ElementAtOrDefault(roomIndex);
}
