namespace Legacy;

/// <summary>A step of the guided dialogue: the texts that open and close it.</summary>
public sealed class DialogComponents
{
    public int taskId;
    public string startDialogue = "";
    public string endDialogue = "";
}
