/*
 * Answers queries for a random tile that holds a given item, blocker or carpet state, using the
 * lists that the base class keeps from item and blocker events. Each query filters those lists
 * into candidates, and PickOne draws from them or gives null when nothing fits. The two scratch
 * lists are shared by the queries, so a result that outlives the call has to be copied. Blockers
 * get a second step, which narrows the choice to the fewest layers and then to connected path
 * tiles.
 */
namespace Game;

/// <summary>Knows what is on the board and picks random tiles worth aiming at. A reserved tile is never an answer.</summary>
public sealed class OnBoardSpawnHandler : SpawnHandlerBase
{
    private const int HighestLayerIndex = 4;

    /// <summary>Reused by every query, so that a plane's choice allocates nothing.</summary>
    private readonly List<BackgroundTile> candidates = [];
    private readonly List<BlockedItem> weakest = [];

    /// <summary>
    /// Init subscribes to static events, which keep this handler alive and listening until DeInit
    /// is called. Items initialised earlier are not listed.
    /// </summary>
    public OnBoardSpawnHandler() => Init();

    public BackgroundTile? FindTile(ItemType type) => FindActiveTile(type);

    /// <summary>A tile that holds the type or, for a donut, which only leaves by falling, the tile under one.</summary>
    public BackgroundTile? FindActiveTile(ItemType type)
    {
        candidates.Clear();
        foreach (var list in allItemsOnBoard.Values)
        {
            foreach (var item in list)
            {
                // The lists are keyed by the type an item came with, so all of them are searched
                // and the current type is compared here.
                if (item.currentItemType != type || !IsUsable(item.grid) || item.grid.GetItemState() == ItemState.DESTROYING)
                {
                    continue;
                }

                // The donut's own tile has passed the test above, but the neighbour in its falling
                // direction may be missing, unusable or occupied, so it is tested separately.
                var tile = type == ItemType.DONUT ? item.grid!.GetNeighbourGrid(item.grid.currentGridDirection) : item.grid;
                if (type != ItemType.DONUT || (IsUsable(tile) && tile.GetItemState() != ItemState.OCCUPIED))
                {
                    candidates.Add(tile!);
                }
            }
        }

        return PickOne(candidates);
    }

    public BackgroundTile? FindCarpetTile(ItemType type) => PickOfType(type, withCarpet: true);

    public BackgroundTile? FindNonCarpetTile(ItemType type) => PickOfType(type, withCarpet: false);

    public BackgroundTile? FindTile(BlockType type) => FindActiveTile(type);

    /// <summary>A blocker of the type with the fewest layers left; among path tiles, one that leads to the mouse if there is any.</summary>
    public BackgroundTile? FindActiveTile(BlockType type)
    {
        weakest.Clear();
        var fewest = int.MaxValue;
        // An unknown type falls back to the list just cleared, so the loop has nothing to walk and
        // the result is null without an allocation.
        foreach (var blocker in allBlocksOnBoard.GetValueOrDefault(type) ?? weakest)
        {
            if (blocker && IsFree(blocker.grid) && blocker.currentLayeredIndex is >= 0 and <= HighestLayerIndex && blocker.currentLayeredIndex <= fewest)
            {
                // A lower count discards what was collected, and an equal one joins it. With
                // layers 2, 1, 1, 3 the list ends with the two blockers at 1.
                if (blocker.currentLayeredIndex < fewest)
                {
                    fewest = blocker.currentLayeredIndex;
                    weakest.Clear();
                }

                weakest.Add(blocker);
            }
        }

        candidates.Clear();
        foreach (var blocker in weakest)
        {
            if (blocker is PathTile path && IsPathTileConnectedToMouse(path))
            {
                candidates.Add(blocker.grid!);
            }
        }

        // No path tile among the weakest leads to the mouse, or the type is not a path at all, so
        // every one of the weakest is eligible.
        if (candidates.Count == 0)
        {
            foreach (var blocker in weakest)
            {
                candidates.Add(blocker.grid!);
            }
        }

        return PickOne(candidates);
    }

    /// <summary>
    /// The spread makes a copy, because OpenTiles returns the shared list that the next query
    /// clears.
    /// </summary>
    public List<BackgroundTile> FindAllCarpetTiles() => [.. OpenTiles(withCarpet: true)];

    public List<BackgroundTile> FindAllNonCarpetTiles() => [.. OpenTiles(withCarpet: false)];

    public BackgroundTile? FindCarpetTile() => PickOne(OpenTiles(withCarpet: true));

    public BackgroundTile? FindNonCarpetTile() => PickOne(OpenTiles(withCarpet: false));

    public static bool IsPathTileConnectedToMouse(PathTile pathTile) => LeadsToMouse(pathTile.grid, []);

    /// <summary>
    /// Walks depth first over neighbouring path tiles until one holds the mouse. Add returns false
    /// for a path already visited, which ends the recursion on loops; the set therefore has to be
    /// new for each search.
    /// </summary>
    private static bool LeadsToMouse(BackgroundTile? tile, HashSet<PathTile> checkedPathTiles) =>
        tile?.blockedItem is PathTile path
        && checkedPathTiles.Add(path)
        && (tile.ItemType == ItemType.MOUSE
            || LeadsToMouse(tile.upGrid, checkedPathTiles) || LeadsToMouse(tile.downGrid, checkedPathTiles)
            || LeadsToMouse(tile.leftGrid, checkedPathTiles) || LeadsToMouse(tile.rightGrid, checkedPathTiles));

    private static bool IsFree(BackgroundTile? tile) => tile is { IsActive: true, IsOccupied: false };

    /// <summary>
    /// IsFree rejects null, so the second test can read the tile. Blockers are tested with IsFree
    /// alone and may thus be chosen on an invisible tile.
    /// </summary>
    private static bool IsUsable(BackgroundTile? tile) => IsFree(tile) && !tile!.IsInvisible;

    private static BackgroundTile? PickOne(List<BackgroundTile> tiles) => tiles.Count > 0 ? Rng.Pick(tiles) : null;

    private BackgroundTile? PickOfType(ItemType type, bool withCarpet)
    {
        candidates.Clear();
        foreach (var list in allItemsOnBoard.Values)
        {
            foreach (var item in list)
            {
                if (item.currentItemType == type && IsUsable(item.grid) && item.grid!.IsCarpetEnabled == withCarpet)
                {
                    candidates.Add(item.grid);
                }
            }
        }

        return PickOne(candidates);
    }

    // Holes and the border hold elements too, but can neither be hit nor take carpet.
    private List<BackgroundTile> OpenTiles(bool withCarpet)
    {
        candidates.Clear();
        foreach (var list in allItemsOnBoard.Values)
        {
            foreach (var item in list)
            {
                if (IsUsable(item.grid) && item.grid!.item is { ItemState: not ItemState.OCCUPIED } && item.grid.IsCarpetEnabled == withCarpet)
                {
                    candidates.Add(item.grid);
                }
            }
        }

        return candidates;
    }
}
