namespace Bench;

/// <summary>
/// What a player of a level would notice, checked each time the board has settled: the goals count what left the
/// board, every donut that leaves counts, none stays on an exit, and a scrolling window moves on once it should.
/// Create it before the board is built.
/// </summary>
public sealed class LevelWatch
{
    private readonly Dictionary<ItemType, int> itemsCounted = [];
    private readonly Dictionary<BlockType, int> blockersAtStart = [];
    private int donutsMade;
    private List<(LevelTargetData Goal, int Count)> goals = [];

    public LevelWatch()
    {
        IngameElement.OnItemInitEvent += item => donutsMade += item.currentItemType == ItemType.DONUT ? 1 : 0;
        IngameElement.OnItemDestroyedEvent += info =>
        {
            if (info.numberOfItemDestroyedToConsider > 0)
            {
                itemsCounted[info.ingameElement.currentItemType] = ItemsCounted(info.ingameElement.currentItemType) + info.numberOfItemDestroyedToConsider;
            }
        };
        FollowBlockerGoals();
    }

    public int DonutsCollected => ItemsCounted(ItemType.DONUT);

    /// <summary>All goals together: what the level asked for, and how much of it is met.</summary>
    public (int Asked, int Met) Progress => (goals.Sum(goal => goal.Count), goals.Sum(goal => Math.Clamp(goal.Count - goal.Goal.value, 0, goal.Count)));

    public int WindowMoves { get; private set; }

    private static Board Board => Board.Instance;

    /// <summary>Takes the goals and blockers as the level starts.</summary>
    public void Begin()
    {
        goals = [.. LevelTarget.Instance!.target.Select(goal => (goal, goal.value))];
        foreach (var type in goals.Select(goal => goal.Goal.blockType).Where(type => type != BlockType.NONE).Distinct())
        {
            blockersAtStart[type] = BlockersOnBoard(type);
        }

        Board.multiTileSetHandler!.OnActiveIndicesChangedEvent += (_, _) => WindowMoves++;
        Board.multiTileSetHandler.OnBoardActivatedEvent += (_, isDefault) => WindowMoves += isDefault ? 0 : 1;
    }

    /// <exception cref="InvalidOperationException">What a player would have seen go wrong.</exception>
    public void Check()
    {
        foreach (var (goal, count) in goals)
        {
            var left = goal.selectedItem switch
            {
                SelectedItem.Block => blockersAtStart[goal.blockType] - BlockersOnBoard(goal.blockType) + blockersReleased.GetValueOrDefault(goal.blockType) - blockersClearedAway.GetValueOrDefault(goal.blockType),
                SelectedItem.PlatterType => platterItemsTaken.GetValueOrDefault(goal.platterType),
                SelectedItem.SpecialType => tilesCovered,
                _ when goal.type == ItemType.MOUSE => miceCollected,
                _ => ItemsCounted(goal.type),
            };
            Require(goal.value == count - left, $"the goal of {Name(goal)} counts {goal.value} to go, but {left} of {count} have left the board");
        }

        var donuts = Board.currentActiveItem.Values.Where(item => item.currentItemType == ItemType.DONUT).ToList();
        Require(donutsMade - donuts.Count == DonutsCollected, $"{donutsMade - donuts.Count} donuts left the board, but {DonutsCollected} counted");
        Require(!donuts.Exists(donut => donut.grid is { isCollectableGrid: true, IsActive: true }), "a donut stays on an exit");
        if (Board.levelData.isLevelScrollable)
        {
            CheckScrolling(donuts);
        }
    }

    private static string Name(LevelTargetData goal) => goal.selectedItem == SelectedItem.Block ? goal.blockType.ToString() : goal.type.ToString();

    private static int BlockersOnBoard(BlockType type) => Board.Tiles.Count(tile => tile.blockedItem && tile.blockedItem.data.type == type);

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidOperationException(otherwise);
        }
    }

    /// <summary>Once all the donuts still wanted wait at the far edge, the window has to move on if it can.</summary>
    private static void CheckScrolling(List<IngameElement> donuts)
    {
        var holder = Board.multiTileSetHandler!.CurrentActiveIndicesHolder!;
        var window = holder.activeIndicesData;
        var wanted = LevelTarget.Instance!.GetNumberOfTargetItemToCollect(ItemType.DONUT);
        var atEdge = donuts.Count(donut => donut.grid is { } tile && tile.IsActive && tile.currentGridDirection switch
        {
            Direction.LEFT => tile.x <= window.columnStartIndex,
            Direction.RIGHT => tile.x >= window.columnEndIndex,
            Direction.UP => tile.y >= window.rowEndIndex,
            _ => tile.y <= window.rowStartIndex,
        });
        var room = Board.levelData.scrollableLevelDirection switch
        {
            Direction.LEFT => holder.CanDecrementX(10),
            Direction.RIGHT => holder.CanIncrementX(10),
            Direction.UP => holder.CanIncrementY(8),
            _ => holder.CanDecrementY(8),
        };
        Require(wanted <= 0 || atEdge < wanted || room <= 0, $"{atEdge} donuts wait at the edge of {window.GetData} for {wanted}, and it does not move on");
        var camera = Camera.Main!.Transform.Position;
        var expected = holder.GetCameraViewportPosition;
        Require(MathF.Abs(camera.X - expected.X) < 0.01f && MathF.Abs(camera.Y - expected.Y) < 0.01f, $"the camera is at {camera}, not on {window.GetData}");
    }

    private int ItemsCounted(ItemType type) => itemsCounted.GetValueOrDefault(type);

    // Blocker goals: a mouse counts when its path ends, a tray for each item taken, carpet for each tile it newly
    // covers; a blocker that a surprise box releases is on the board without being in its goal, and one the level
    // clears away once the board's goals are met leaves without counting.
    private readonly Dictionary<PlatterItemTypes, int> platterItemsTaken = [];
    private readonly Dictionary<BlockType, int> blockersReleased = [];
    private readonly Dictionary<BlockType, int> blockersClearedAway = [];
    private int miceCollected;
    private int tilesCovered;

    private void FollowBlockerGoals()
    {
        PathTile.OnMouseDestroyedEvent += info => miceCollected += info.numberOfItemDestroyedToConsider > 0 ? 1 : 0;
        Platter.OnPlatterItemDestroyed += info => platterItemsTaken[info.type] = platterItemsTaken.GetValueOrDefault(info.type) + 1;
        SpecialElement.OnSpecialElementRemoveFromTargetEvent += info => tilesCovered += info.type == SpecialType.CARPET ? info.numberOfItemDestroyedToConsider : 0;
        Signals.Get<FoamSpawnedSignal>().AddListener(_ => blockersReleased[BlockType.FOAM] = blockersReleased.GetValueOrDefault(BlockType.FOAM) + 1);
        BlockedItem.OnBlockDestroyedEvent += info =>
        {
            if (info.numberOfItemDestroyedToConsider <= 0)
            {
                blockersClearedAway[info.blockedItem.data.type] = blockersClearedAway.GetValueOrDefault(info.blockedItem.data.type) + 1;
            }
        };
        BlockedItem.OnBlockInitEvent += blocker =>
        {
            // Foam grown after the start is in its goal; foam from a box was counted above.
            if (Board.Instance.IsBoardGenerated && blocker.data.type != BlockType.FOAM)
            {
                blockersReleased[blocker.data.type] = blockersReleased.GetValueOrDefault(blocker.data.type) + 1;
            }
        };
    }
}
