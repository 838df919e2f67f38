namespace Game;

/// <summary>Destroys the matches on the board: once after each swap, and every frame while the board settles.</summary>
public sealed partial class CombinesManager : Component
{
    private const float MatchVolume = 0.5f;

    public static bool isRainbowRocketActive;
    public static bool isRainbowBombActive;
    public static bool isRainbowPlaneActive;

    /// <summary>The last cascade pass destroyed something, or another pass is owed. Meanwhile the board is not settled.</summary>
    public bool canCombine = true;

    /// <summary>A rising series: each three-match of one cascade plays the next.</summary>
    public AudioClip?[] autoMatchSfx = [];

    private readonly MatchFinder finder = new();
    private bool isMapGenerated;
    private bool isBoardStabalize;
    private bool isPrePanelShown;
    private int sfxIndex;

    /// <summary>Specials that a rainbow is still making wait for it where they stand.</summary>
    public static bool IsHeldByRainbowCombo(ItemType type) => type switch
    {
        ItemType.ROCKET => isRainbowRocketActive,
        ItemType.BOMB => isRainbowBombActive,
        ItemType.PLANE => isRainbowPlaneActive,
        _ => false,
    };

    /// <summary>Whether a cell filled with the type would be the fourth of a square.</summary>
    public static bool IsPlanePossible(BackgroundTile grid, ItemType type)
    {
        return ClosesSquare(grid.rightGrid) || ClosesSquare(grid.leftGrid);

        bool ClosesSquare(BackgroundTile? side) => side?.cellType == type
            && ((grid.upGrid?.cellType == type && side.upGrid?.cellType == type) || (grid.downGrid?.cellType == type && side.downGrid?.cellType == type));
    }

    /// <summary>Destroys every match on the board, and tells whether there was one. After a swap, specials appear on the swapped tiles.</summary>
    public bool StartCombiningItem(BackgroundTile? currentGrid = null, BackgroundTile? adjacentGrid = null)
    {
        var groups = finder.Find(Board.Instance);
        foreach (var group in groups)
        {
            DestroyMatchedTiles(group, PlaceOfSpecial(group, currentGrid, adjacentGrid));
        }

        if (groups is [{ backgroundTiles.Count: CombinedBackgroundTiles.ShortestMatch }, ..] && autoMatchSfx.Length > 0)
        {
            SoundManager.Instance.PlaySound(autoMatchSfx[Math.Min(sfxIndex++, autoMatchSfx.Length - 1)], false, MatchVolume, 0);
        }

        return groups.Count > 0;
    }

    protected override void Awake() => MatchThreeController.RegisterOnLevelGGeneratedCallback(OnMapGenerated, false);

    protected override void OnEnable()
    {
        Board.OnBoardStabilizedEvent += OnBoardStabalize;
        PrePlay.RegisterOnPrePlayPopupClosedEvent(OnPrePanelHidden);
        HintsManager.OnBoardResetEvent += OnBoardReset;

        // Matches form unseen outside the window, and have to clear once it has moved onto them.
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += OnBoardReset;
    }

    protected override void OnDisable()
    {
        Board.OnBoardStabilizedEvent -= OnBoardStabalize;
        PrePlay.UnregisterOnPrePlayPopupClosedEvent(OnPrePanelHidden);
        HintsManager.OnBoardResetEvent -= OnBoardReset;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= OnBoardReset;
    }

    protected override void OnDestroy() => MatchThreeController.UnRegisterOnLevelGGeneratedCallback(OnMapGenerated);

    protected override void Update()
    {
        // Items in the middle of a swap already belong to their new tiles; whether they match is for the swap to decide.
        if (isMapGenerated && isPrePanelShown && !Board.Instance.isShuffling && InputController.Instance.canSpawn && (canCombine || !isBoardStabalize))
        {
            canCombine = StartCombiningItem();
        }
    }

    /// <summary>None for a group that earns no special. An item under a blocker survives the match, so it cannot host one.</summary>
    private static BackgroundTile? PlaceOfSpecial(CombinedBackgroundTiles group, BackgroundTile? moved, BackgroundTile? other)
    {
        var swapped = group.Contains(moved) ? moved : group.Contains(other) ? other : null;
        return group.Centre is not null && swapped is { isBlocker: false } ? swapped : group.Centre;
    }

    private void DestroyMatchedTiles(CombinedBackgroundTiles group, BackgroundTile? place)
    {
        var tiles = group.backgroundTiles;
        var hasCarpet = tiles.Exists(static tile => tile.IsCarpetEnabled);
        var carrier = group.Centre?.item;
        var merge = place && carrier ? new NextItemData(place, carrier.nextItemType, carrier.isRocketHorizontal, GenerateNewItem, Leaving(tiles)) : null;
        foreach (var tile in tiles)
        {
            tile.item?.DestroyItem(new DestroyInfo
            {
                nextItemData = merge,
                itemDestroyAnimation = merge is null ? ItemDestroyAnimation.SCALEINFADE : ItemDestroyAnimation.CENTERSCALEINFADE,
                convertableToCarpet = hasCarpet,
            });
        }
    }

    /// <summary>
    /// The pieces of a group that leave, for which the merge's centre sends its fliers to the goals. One under a
    /// blocker stays, and counts for nothing: a flier for it would show the goal further on than it is. The blockers
    /// that let their pieces match are never hit from beside, so the count holds while the group goes.
    /// </summary>
    private static int Leaving(List<BackgroundTile> tiles)
    {
        var count = 0;
        foreach (var tile in tiles)
        {
            count += tile.isBlocker ? 0 : 1;
        }

        return count;
    }

    private void OnMapGenerated()
    {
        isMapGenerated = true;
        isRainbowRocketActive = isRainbowBombActive = isRainbowPlaneActive = false;
    }

    private void OnPrePanelHidden() => isPrePanelShown = true;

    private void OnBoardStabalize(bool isStable)
    {
        isBoardStabalize = isStable;
        if (isStable)
        {
            sfxIndex = 0;
        }
    }

    private void OnBoardReset() => canCombine = true;
}
