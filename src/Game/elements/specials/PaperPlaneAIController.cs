/*
 * Picks the tile a paper plane dives onto and marks it reserved. Events from the match controller
 * and the level goals keep movesLeft and the order of the goals up to date, and GetPreferredTile
 * reads them when a plane asks. It tries its rules in turn and stops at the first tile found: a
 * carpet-free tile for a plane with carpet, an extra-moves piece when moves run short, the goals
 * in FromGoals, then Fallback. The plane has to release the tile by setting IsOccupied to false.
 */
namespace Game;

/// <summary>Chooses where paper planes land: where the goals are served best. A chosen tile stays reserved until its plane lands.</summary>
public sealed class PaperPlaneAIController : Component
{
    public OnBoardSpawnHandler onBoardSpawnHandler = null!;
    /// <summary>
    /// The announced list itself, in the announcer's order despite the name. The sorted view is
    /// targetsInSort, whose keys are indexes into this list.
    /// </summary>
    public List<LevelTargetData> targetItemsSorted = [];

    /// <summary>Goal index to its count at the last announcement, the goal with most left first.</summary>
    public List<KeyValuePair<int, int>> targetsInSort = [];
    public int minMovesToTargetExtraMoves = 2;
    public int movesLeft;
    public ItemType[] allItemTypes = [];
    public List<ItemType> allPreferredItemTypes = [];
    public List<BlockType> allBlockTypes = [];

    private LevelTarget? announcer;

    public static PaperPlaneAIController? Instance { get; private set; }

    /// <summary>Prefers a tile without carpet holding a special, else any piece without carpet.</summary>
    public BackgroundTile? FindNonCarpetTileInPreference
    {
        get
        {
            foreach (var type in allPreferredItemTypes)
            {
                if (onBoardSpawnHandler.FindNonCarpetTile(type) is { } tile)
                {
                    return tile;
                }
            }

            return onBoardSpawnHandler.FindNonCarpetTile();
        }
    }

    /// <summary>Prefers a tile with carpet holding a special, else any carpeted tile.</summary>
    public BackgroundTile? FindCarpetTileInPreference
    {
        get
        {
            foreach (var type in allPreferredItemTypes)
            {
                if (onBoardSpawnHandler.FindCarpetTile(type) is { } tile)
                {
                    return tile;
                }
            }

            return onBoardSpawnHandler.FindCarpetTile();
        }
    }

    /// <summary>The landing tile of a plane, already reserved; none only when the board has no free tile at all.</summary>
    public BackgroundTile? GetPreferredTile(bool isCarpet)
    {
        // Each ?? runs its search only if the ones before gave null, so a plane with carpet looks
        // for a carpet-free tile before it considers moves or goals. At the default limit of 2, an
        // extra-moves piece is sought with 2 moves left but not with 3.
        var tile = (isCarpet ? FindNonCarpetTileInPreference : null)
            ?? (movesLeft <= minMovesToTargetExtraMoves ? onBoardSpawnHandler.FindTile(ItemType.EXTRAMOVES) : null)
            ?? FromGoals(isCarpet)
            ?? Fallback();
        if (tile)
        {
            tile.IsOccupied = true;
        }

        return tile;
    }

    public void OnMovesChanged(int movesLeft) => this.movesLeft = movesLeft;

    /// <summary>
    /// Null empties the order, which leaves FromGoals nothing to walk through, so the choice falls
    /// to the other rules.
    /// </summary>
    public void OnTargetChanged(List<LevelTargetData>? targets)
    {
        targetsInSort.Clear();
        if (targets is null)
        {
            return;
        }

        for (var i = 0; i < targets.Count; i++)
        {
            targetsInSort.Add(new(i, targets[i].value));
        }

        // A stable order: among equal counts the earlier goal comes first.
        for (var i = 1; i < targetsInSort.Count; i++)
        {
            // Counts 5, 9, 9 end up as goals 1, 2, 0. The strict comparison leaves equal counts in
            // place, which List.Sort does not promise.
            for (var j = i; j > 0 && targetsInSort[j - 1].Value < targetsInSort[j].Value; j--)
            {
                (targetsInSort[j - 1], targetsInSort[j]) = (targetsInSort[j], targetsInSort[j - 1]);
            }
        }

        targetItemsSorted = targets;
    }

    protected override void Awake()
    {
        Instance = this;
        onBoardSpawnHandler = new OnBoardSpawnHandler();
        allItemTypes = Enum.GetValues<ItemType>();
        // The order is the priority: the searches take the first type that yields a tile, so a
        // rainbow goes before a bomb and a rocket comes last.
        allPreferredItemTypes = [ItemType.RAINBOW, ItemType.BOMB, ItemType.PLANE, ItemType.ROCKET];
        allBlockTypes = [BlockType.PLATTER, BlockType.CHAIN, BlockType.STONE, BlockType.COLOREDBOX, BlockType.PATHTILE, BlockType.JELLY, BlockType.ICE];
        MatchThreeController.OnMovesChanged += OnMovesChanged;
    }

    protected override void Start()
    {
        MatchThreeController.RegisterOnTargetChanged(OnTargetChanged, false);
        // Kept in a field, so that OnDisable unsubscribes from the same object even if
        // LevelTarget.Instance has changed by then.
        announcer = LevelTarget.Instance;
        announcer?.OnTargetInitEvent += OnTargetChanged;
    }

    protected override void OnDisable()
    {
        MatchThreeController.UnRegisterOnTargetChanged(OnTargetChanged);
        announcer?.OnTargetInitEvent -= OnTargetChanged;
    }

    protected override void OnDestroy()
    {
        onBoardSpawnHandler.DeInit();
        // The event is static and would otherwise keep calling this component after its end.
        MatchThreeController.OnMovesChanged -= OnMovesChanged;
        // A newer controller may have taken over Instance in its Awake, and its entry must stay.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Follows the order of the last announcement but reads the present count, so a goal met since
    /// then is skipped. A goal whose search finds no tile gives way to the next one.
    /// </summary>
    private BackgroundTile? FromGoals(bool isCarpet)
    {
        foreach (var (index, _) in targetsInSort)
        {
            if (index >= targetItemsSorted.Count || targetItemsSorted[index] is not { value: > 0 } goal)
            {
                continue;
            }

            // For a SpecialType goal a plane without carpet is sent to a carpeted tile, and a
            // plane with carpet to one without.
            var tile = goal.selectedItem switch
            {
                SelectedItem.Item => onBoardSpawnHandler.FindTile(goal.type),
                SelectedItem.Block => onBoardSpawnHandler.FindTile(goal.blockType),
                SelectedItem.PlatterType => onBoardSpawnHandler.FindTile(BlockType.PLATTER),
                SelectedItem.SpecialType => isCarpet ? FindNonCarpetTileInPreference : FindCarpetTileInPreference,
                _ => null,
            };
            if (tile)
            {
                return tile;
            }
        }

        return null;
    }

    /// <summary>
    /// Serves when no goal gives a tile: specials first, then blocks in the order of allBlockTypes,
    /// then the item types in enum order.
    /// </summary>
    private BackgroundTile? Fallback()
    {
        foreach (var type in allPreferredItemTypes)
        {
            if (onBoardSpawnHandler.FindTile(type) is { } tile)
            {
                return tile;
            }
        }

        foreach (var type in allBlockTypes)
        {
            if (onBoardSpawnHandler.FindTile(type) is { } tile)
            {
                return tile;
            }
        }

        foreach (var type in allItemTypes)
        {
            if (onBoardSpawnHandler.FindTile(type) is { } tile)
            {
                return tile;
            }
        }

        // One tile is asked for and the first in the list is taken. An empty list gives null, and
        // the plane then vanishes where it stands.
        return Board.Instance.GetRandomGridWithNormalTiles(1) is [var last, ..] ? last : null;
    }
}
