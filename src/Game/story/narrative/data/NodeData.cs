namespace NarrativeTool;

/// <summary>One line of a narrative.</summary>
[Serializable]
public sealed class NodeData
{
    public IdDetails nodeID = new();
    public bool canAddTask;

    /// <summary>Stage slots 0 and 1.</summary>
    public List<CharacterData> characters = [];
    public CharacterNamesEnum speaking;

    /// <summary>A text key; the line may hold highlight markers and "&lt;PlayerName&gt;".</summary>
    public string dialogue = "";
    public DialogueType dialogueType;
    public string dialogueKey = "";
    public CalloutType calloutType;
    public bool skip;

    /// <summary>Empty ends the narrative, the node's own list id goes on with the next node, any other is a task id.</summary>
    public IdDetails nextNode = new();
    public bool isChoice;
    public List<Choice> choices = [];
    public int NumberOfTasks;
}

[Serializable]
public sealed class IdDetails
{
    public string taskId = "";
    public int dialogueId;
}

[Serializable]
public sealed class CharacterData
{
    public CharacterNamesEnum name;

    /// <summary>The expression the character wears.</summary>
    public string state = "";

    public void Reset(CharacterData other) => (name, state) = (other.name, other.state);
}

[Serializable]
public sealed class Choice
{
    public int taskId;

    /// <summary>A text key.</summary>
    public string choiceText = "";
}
