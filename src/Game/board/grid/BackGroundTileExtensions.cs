/*
 * Answers questions about single tiles and collects lines and rings of them, for callers that may
 * hold no tile. The yes-or-no questions give false for a missing tile, and NotNullWhen lets the
 * compiler take the tile as present after a true. The directional getters share Walk, which
 * follows neighbour links, whereas GetGridWithInDistance looks tiles up by coordinates on the
 * board. Both searches give an empty list for a missing tile, and the overloads that take a list
 * clear it before they fill it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>Questions about a tile that may not exist, such as a neighbour beyond the edge of the map.</summary>
public static class BackGroundTileExtensions
{
    public static bool IsOccupied([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsOccupied;

    public static BlockedItem? BlockedItem(this BackgroundTile? grid) => grid && grid.blockedItem ? grid.blockedItem : null;

    /// <summary>
    /// The item is tested too because UpdateGridProperties leaves isMovingBlocker untouched while a
    /// blocker is on the tile, so the flag alone may be left over from an earlier item.
    /// </summary>
    public static bool IsMovingBlocker([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.item && grid.isMovingBlocker;

    public static bool IsExtraMoves([NotNullWhen(true)] this BackgroundTile? grid) => grid.IsMatchable(ItemType.EXTRAMOVES);

    public static bool IsCarpetEnabled([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsCarpetEnabled;

    public static bool IsPaintEnabled([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsPaintEnabled;

    public static bool IsFilled([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsFilled;

    public static bool IsInvisible([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsInvisible;

    public static bool IsActive([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsActive;

    public static bool IsCornered([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.IsCornered;

    public static bool IsBooster([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.item.IsBooster();

    public static bool IsBlocker([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.isBlocker;

    /// <summary>
    /// A missing or empty tile counts as STABLE, so a caller waiting for things to settle isn't
    /// held up by it; the result doesn't prove that an item is there.
    /// </summary>
    public static ItemState GetItemState(this BackgroundTile? grid) => grid && grid.item ? grid.item.ItemState : ItemState.STABLE;

    public static bool IsMatchable([NotNullWhen(true)] this BackgroundTile? grid, ItemType itemType) => grid && grid.item.IsMatchable(itemType);

    public static bool IsItemSwipable([NotNullWhen(true)] this BackgroundTile? grid) => grid && grid.isItemSwipable;

    public static List<BackgroundTile> GetRightElements(this BackgroundTile? grid, bool checkForMovingBlocker) =>
        Walk(grid, Direction.RIGHT, checkForMovingBlocker);

    public static List<BackgroundTile> GetLeftElements(this BackgroundTile? grid, bool checkForMovingBlocker) =>
        Walk(grid, Direction.LEFT, checkForMovingBlocker);

    public static List<BackgroundTile> GetUpElements(this BackgroundTile? grid, bool checkForMovingBlocker) =>
        Walk(grid, Direction.UP, checkForMovingBlocker);

    public static List<BackgroundTile> GetDownElements(this BackgroundTile? grid, bool checkForMovingBlocker) =>
        Walk(grid, Direction.DOWN, checkForMovingBlocker);

    /// <summary>The tiles from the neighbour on, up to the first moving blocker if asked, into a list the caller keeps.</summary>
    public static List<BackgroundTile> GetElements(this BackgroundTile? grid, Direction dir, bool checkForMovingBlocker, List<BackgroundTile> into)
    {
        // The same list is returned, so the result of an earlier call with it is lost here.
        into.Clear();
        return Walk(grid, dir, checkForMovingBlocker, into);
    }

    /// <summary>The active tiles on the outline of a square around the tile, bottom row first, each row from the left.</summary>
    public static List<BackgroundTile> GetGridWithInDistance(this BackgroundTile? grid, int distance, bool includeCorner) =>
        GetGridWithInDistance(grid, distance, includeCorner, []);

    /// <summary>As the other, into a list the caller keeps.</summary>
    public static List<BackgroundTile> GetGridWithInDistance(this BackgroundTile? grid, int distance, bool includeCorner, List<BackgroundTile> ring)
    {
        ring.Clear();
        for (var dy = -distance; grid && dy <= distance; dy++)
        {
            // The top and bottom rows are taken whole, the rows between only at their two ends.
            // Distance 1 gives 3 + 2 + 3 = 8 places, distance 2 gives 5 + 2 + 2 + 2 + 5 = 16.
            // Distance 0 takes the stride of 1, which keeps the loop from standing still, and
            // gives the tile itself.
            var stride = Math.Abs(dy) == distance ? 1 : 2 * distance;
            for (var dx = -distance; dx <= distance; dx += stride)
            {
                // Places off the map are skipped; includeCorner also lets in CORNER tiles outside
                // the window being played.
                if (Board.Instance.GetTile(grid.x + dx, grid.y + dy) is { } tile && (tile.IsActive || (includeCorner && tile.IsCornered)))
                {
                    ring.Add(tile);
                }
            }
        }

        return ring;
    }

    private static List<BackgroundTile> Walk(BackgroundTile? from, Direction dir, bool checkForMovingBlocker, List<BackgroundTile>? walked = null)
    {
        walked ??= [];
        // The starting tile isn't part of the result. IsActive is false for null, so one test ends
        // the walk at the edge of the map and of the window.
        for (var tile = from?.GetNeighbourGrid(dir); tile.IsActive(); tile = tile.GetNeighbourGrid(dir))
        {
            walked.Add(tile);
            // The blocker that ends the walk is already in the list. EXTRAMOVES items are flagged
            // as moving blockers as well, but the walk passes through them.
            if (checkForMovingBlocker && tile.IsMovingBlocker() && !tile.IsExtraMoves())
            {
                break;
            }
        }

        return walked;
    }
}
