namespace Legacy;

/// <summary>A makeover task as the room text describes it: its name, the cost shown for fixing it, and its variants' first prices.</summary>
public sealed class Task
{
    public string taskName = "";
    public int taskID;
    public int fixCost;
    public int defaultAssetID;
    public string replaceCost = "";
    public bool isFixable;
    public bool isOptionAvailable;
    public int[] occupiedAsset = [];
}
