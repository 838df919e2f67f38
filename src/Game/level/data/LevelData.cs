namespace Game;

/// <summary>
/// One level. Its points give the column from the left and the row from the top. It is read once per run,
/// and downloaded tuning may then change it. The file format is in content/Levels/README.md.
/// </summary>
public sealed class LevelData : Asset
{
    public bool isLevelScrollable;
    public bool isLevelMultiboard;
    public int LevelNo;
    public int MaxMoves;
    public int height = 11;
    public int width = 9;

    /// <summary>The first items may already form matches.</summary>
    public bool canPreMatchHappen = true;
    public NormalItemType globalNormalSpawningItemType = AllNormalItems;
    public Direction scrollableLevelDirection = Direction.DOWN;
    public Difficuilty Difficuilty;
    public int rewardStars = 1;
    public int rewardCoins;

    /// <summary>Row by row from the top, each row from the left.</summary>
    public List<Cell> Cells = [];
    public List<TargetItem> Targets = [];
    public List<Vector2> plattersPos = [];
    public List<PortalData> portals = [];
    public List<Vector2> collectibleGrids = [];
    public List<Vector2> initialCarpetGrids = [];
    public List<PaintData> initialPaintGrids = [];
    public List<LevelSpawningProbabilityData> levelSpawingProbabilities = [];
    public List<ActiveIndicesHolder> activeIndicesHolders = [];
    public List<CustomSpawningItemType> customSpawningItemTypes = [];
    public List<StickData> stickDatas = [];
    public List<SurpriseBoxData> surPriseBoxData = [];

    /// <summary>The last answer of <see cref="MergedTargets"/>.</summary>
    [NonSerialized]
    public List<TargetItem> targetsInAllSubBoards = [];

    public static NormalItemType AllNormalItems => (NormalItemType)63;

    /// <summary>The goals of all sub-boards, or else the level's own, with like goals added up.</summary>
    public List<TargetItem> MergedTargets => targetsInAllSubBoards =
        Merge(activeIndicesHolders.SelectMany(holder => holder.SubTargets)) is { Count: > 0 } merged ? merged : Merge(Targets);

    private static List<TargetItem> Merge(IEnumerable<TargetItem> goals) =>
    [
        .. goals.Where(goal => goal.HasValidTarget)
            .GroupBy(goal => goal.Subject)
            .Select(alike => alike.First() with { Count = (int)Math.Min(alike.Sum(goal => (long)goal.Count), int.MaxValue) }),
    ];
}
