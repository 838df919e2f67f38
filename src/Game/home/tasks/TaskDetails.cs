namespace PrimaryMeta;

/// <summary>What the task objects, the check list and the variant choice use of a task's row.</summary>
public sealed class TaskDetails
{
    /// <summary>At least this many prices are given, so that the premium variant's can always be read.</summary>
    public const int Variants = 4;

    public string taskName = "";
    public bool isUpgradable;
    public bool[] isOccupiedAsset = [];
    public int currentSelected;
    public bool isPremium;
    public int[] starsToUpgrade = new int[Variants];
    public int[] coinsToUpgrade = new int[Variants];
    public int startToCompleteTask = 1;
}
