namespace Game;

/// <summary>
/// Draws one tile of a blocker kind whose tiles join into one surface. Every board tile carries one, covered or
/// not: an uncovered tile draws the filler that rounds off an inner corner of the surface around it.
/// </summary>
public abstract class AutoTiledBlockVisual : Component
{
    public SpriteRenderer visual = null!;
    public int sortingOrder = -5;
    public BackgroundTile grid = null!;

    private Action<bool>? onUpdated;
    private bool isListening;

    /// <summary>The pictures of covered tiles, by <see cref="GridSpriteData"/> mask.</summary>
    protected abstract GridSpriteData SpriteData { get; }

    /// <summary>The fillers of uncovered tiles, by <see cref="CornerMask"/>.</summary>
    protected abstract GridSpriteData OuterSpriteData { get; }

    /// <summary>The 8-neighbour mask of a tile, corners only where both sides next to them are covered too.</summary>
    public static int Mask(BackgroundTile tile, Func<BackgroundTile?, bool> has) => GridSpriteData.WithoutLooseCorners(
        Bit(has(tile.LeftUpGrid), GridSpriteData.UpLeft) | Bit(has(tile.upGrid), GridSpriteData.Up) | Bit(has(tile.RightUpGrid), GridSpriteData.UpRight)
        | Bit(has(tile.leftGrid), GridSpriteData.Left) | Bit(has(tile.rightGrid), GridSpriteData.Right)
        | Bit(has(tile.LeftDownGrid), GridSpriteData.DownLeft) | Bit(has(tile.downGrid), GridSpriteData.Down) | Bit(has(tile.RightDownGrid), GridSpriteData.DownRight));

    /// <summary>The corners alone, up-left 1, up-right 2, down-left 4, down-right 8, each with both its sides.</summary>
    public static int CornerMask(int mask) =>
        Bit((mask & GridSpriteData.UpLeft) != 0, 1) | Bit((mask & GridSpriteData.UpRight) != 0, 2)
        | Bit((mask & GridSpriteData.DownLeft) != 0, 4) | Bit((mask & GridSpriteData.DownRight) != 0, 8);

    /// <summary>Whether a tile (or a missing one) is covered by this kind. A stored delegate, so that reading a mask allocates nothing.</summary>
    protected abstract Func<BackgroundTile?, bool> Has { get; }

    public void OnAutoTileableBlockInit(BlockedItem b)
    {
        if (grid && grid.blockedItem == b)
        {
            Listen(true);
        }
    }

    public void OnBlockDestroyed(DestroyBlockInfo info)
    {
        // A blocker that emptied its slot before going still names the tile as its own.
        if (grid && (grid.blockedItem == info.blockedItem || info.blockedItem.grid == grid))
        {
            Listen(false);
        }
    }

    /// <summary>Redraws the ring of eight around the tile first, then the tile itself.</summary>
    public void OnAutoTileableBlockUpdated(bool isActivated)
    {
        // The ring of eight by hand, as it runs at every hit and every growth.
        var board = Board.Instance;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx, dy) != (0, 0) && board.GetTile(grid.x + dx, grid.y + dy) is { } neighbour && (neighbour.IsActive || neighbour.IsCornered)
                    && VisualOf(neighbour) is { } other)
                {
                    other.Redraw();
                }
            }
        }

        Redraw();
    }

    public void ChangeVisual() => ChangeVisual(Mask(grid, Has));

    public void ChangeOuterVisual() => ChangeOuterVisual(Mask(grid, Has));

    protected virtual void Show(Sprite? sprite)
    {
        visual.Sprite = sprite;
        visual.Enabled = true;
        visual.SortingOrder = sortingOrder;
    }

    /// <summary>Shows a filler one step in front of the surface around it.</summary>
    protected virtual void ShowOuter(Sprite? sprite)
    {
        visual.SortingOrder = sortingOrder + 1;
        visual.Sprite = sprite;
        visual.Enabled = true;
    }

    protected abstract AutoTiledBlockVisual? VisualOf(BackgroundTile tile);

    protected abstract void ListenToTile(Action<bool> handler, bool listen);

    protected override void Awake()
    {
        sortingOrder = visual.SortingOrder;
        grid = GetComponentInParent<BackgroundTile>()!;
        Attach(grid);
    }

    /// <summary>Lets the tile's neighbours find this visual without a search.</summary>
    protected abstract void Attach(BackgroundTile tile);

    // A blocker's start is told by its own tile (see BackgroundTile.OnBlockerStarting): every tile carries visuals.
    protected override void OnEnable() => BlockedItem.OnBlockDestroyedEvent += OnBlockDestroyed;

    protected override void OnDisable()
    {
        BlockedItem.OnBlockDestroyedEvent -= OnBlockDestroyed;
        Listen(false);
    }

    private static int Bit(bool isSet, int bit) => isSet ? bit : 0;

    // The surface, then the filler, from one reading of the neighbours: drawing neither changes them.
    private void Redraw()
    {
        var mask = Mask(grid, Has);
        ChangeVisual(mask);
        ChangeOuterVisual(mask);
    }

    private void ChangeVisual(int mask)
    {
        if (SpriteData.TryGetSprite(mask, out var sprite))
        {
            Show(sprite);
        }

        if (!Has(grid))
        {
            visual.Sprite = null;
            visual.Enabled = false;
        }
    }

    private void ChangeOuterVisual(int mask)
    {
        if (!Has(grid) && OuterSpriteData.TryGetSprite(CornerMask(mask), out var sprite))
        {
            ShowOuter(sprite);
        }
    }

    // Once only: a tile whose blocker is replaced would otherwise redraw twice for each change.
    private void Listen(bool listen)
    {
        if (listen != isListening)
        {
            isListening = listen;
            ListenToTile(onUpdated ??= OnAutoTileableBlockUpdated, listen);
        }
    }
}
