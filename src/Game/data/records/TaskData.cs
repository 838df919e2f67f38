namespace Game;

[Serializable]
public sealed class TaskData
{
    /// <summary>The furniture variants that have been bought.</summary>
    public List<int> purchasedIndices = [];

    /// <summary>The chosen variant; -1 for none.</summary>
    public int selectedIndex = -1;
    public bool isNarrativeShown;
}
