namespace PrimaryMeta;

/// <summary>A task's row in a season file.</summary>
[Serializable]
public sealed class TaskReadData
{
    public string Tasks = "";
    public int TaskID;
}
