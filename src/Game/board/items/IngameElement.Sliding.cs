namespace Game;

// Diagonal slides fill the tiles that nothing can fall into. Right, left, above and below follow the tiles' gravity.
public partial class IngameElement
{
    private static readonly Vector2 SlideClearance = new(0.9f);

    private enum SlideRule
    {
        /// <summary>The tile beside the item passes nothing down.</summary>
        PastClosedNeighbour,

        /// <summary>Under an obstacle, items spread into the empty column beside them.</summary>
        IntoEmptyColumn,

        /// <summary>On top of a stuck item, into a column that is cut off further up.</summary>
        IntoCutOffColumn,
    }

    /// <summary>The first tile from here upwards that lets nothing through.</summary>
    public static BackgroundTile? IsWallAvailableVertically(BackgroundTile? g)
    {
        foreach (var tile in new ColumnUpwards(g))
        {
            if (tile.IsClosedBelow || (tile.portalOut && tile.portalOut.portalIn.grid.blockedItem))
            {
                return tile;
            }
        }

        return null;
    }

    /// <summary>No item is going to come down through this tile.</summary>
    public static bool IsAllUpGridEmpty(BackgroundTile? g)
    {
        foreach (var tile in new ColumnUpwards(g))
        {
            if (tile.IsClosedBelow)
            {
                break;
            }

            if (tile.item && !tile.IsInvisible && !tile.hasSpawner)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Starts a slide if a rule allows one; right is tried before left.</summary>
    public bool MoveTowardsEmptyGrid()
    {
        if (isMovingDiagonal || grid is not { } tile || CanFallStraightFrom(tile))
        {
            return false;
        }

        var gravity = tile.currentGridDirection;
        var right = OpenSide(tile, gravity.RightDirectionWRT(), BackgroundTile.GetOppositeRightDirection(gravity));
        var left = OpenSide(tile, gravity.LeftDirectionWRT(), BackgroundTile.GetOppositeLeftDirection(gravity));
        if (right is null && left is null)
        {
            return false;
        }

        return TrySlide(SlideRule.PastClosedNeighbour, right, left)
            || (IsWallAvailableVertically(tile.Above) && TrySlide(SlideRule.IntoEmptyColumn, right, left))
            || (tile.Below is { item: not null, IsClosedBelow: true } && TrySlide(SlideRule.IntoCutOffColumn, right, left));
    }

    private static bool CanFallStraightFrom(BackgroundTile tile) => tile.Below is { item: null, isItemBlocked: false } && !tile.HasFenceBelow;

    /// <summary>The neighbour on that side, if the tile below it is free and no wall is in the way.</summary>
    private static BackgroundTile? OpenSide(BackgroundTile tile, Direction side, Direction entrySide) =>
        tile.GetNeighbourGrid(side) is { } neighbour
        && neighbour.GetNeighbourGrid(tile.currentGridDirection) is { item: null } target
        && target.MoveItemInDir(entrySide)
        && (!tile.HasFenceBelow || tile.MoveItemInDir(side))
            ? neighbour
            : null;

    private static bool Allows(SlideRule rule, BackgroundTile neighbour) => rule switch
    {
        SlideRule.PastClosedNeighbour => neighbour.IsClosedBelow,
        SlideRule.IntoEmptyColumn => !neighbour.item && IsAllUpGridEmpty(neighbour),
        _ => IsWallAvailableVertically(neighbour) && IsAllUpGridEmpty(neighbour),
    };

    private static bool IsFedBySpawner(BackgroundTile g) =>
        g.upGrid is { hasSpawner: true, currentGridDirection: Direction.DOWN }
        || g.rightGrid is { hasSpawner: true, currentGridDirection: Direction.LEFT }
        || g.downGrid is { hasSpawner: true, currentGridDirection: Direction.UP }
        || g.leftGrid is { hasSpawner: true, currentGridDirection: Direction.RIGHT };

    private bool TrySlide(SlideRule rule, BackgroundTile? right, BackgroundTile? left) => TrySlide(rule, right) || TrySlide(rule, left);

    private bool TrySlide(SlideRule rule, BackgroundTile? neighbour) =>
        neighbour && Allows(rule, neighbour) && MoveTowardsGrid(neighbour.GetNeighbourGrid(grid!.currentGridDirection)!, isDiagnonal: true);

    /// <summary>
    /// A slide yields to anything that can reach the tile in a straight line. It never enters a tile that falls the
    /// other way: from there the item would travel back beside the lane it left, and slide into it again at its end.
    /// </summary>
    private bool CanSlideInto(BackgroundTile g) =>
        g.currentGridDirection != grid!.currentGridDirection.Opposite()
        && !(grid.HasFenceBelow && !g.MoveItemInDir(grid.currentGridDirection.Opposite()))
        && !IsFedBySpawner(g)
        && g.GetItemCommingGrid() is not ({ IsOccupied: true } or { item: not null, IsClosedBelow: false })
        && !Physics.OverlapBox(g.Transform.Position.ToVector2(), SlideClearance, itemData.itemLayerMask);
}
