namespace Game;

/// <summary>Knows what is on the board and picks random tiles worth aiming at. A reserved tile is never an answer.</summary>
public sealed class OnBoardSpawnHandler : SpawnHandlerBase
{
    private const int HighestLayerIndex = 4;

    public OnBoardSpawnHandler() => Init();

    private IEnumerable<IngameElement> AllItems => allItemsOnBoard.Values.SelectMany(list => list);

    public BackgroundTile? FindTile(ItemType type) => FindActiveTile(type);

    /// <summary>A tile that holds the type or, for a donut, which only leaves by falling, the tile under one.</summary>
    public BackgroundTile? FindActiveTile(ItemType type)
    {
        var tiles = UsableTilesOf(type).Where(tile => tile.GetItemState() != ItemState.DESTROYING);
        return PickOne(type != ItemType.DONUT ? tiles : tiles
            .Select(tile => tile.GetNeighbourGrid(tile.currentGridDirection))
            .OfType<BackgroundTile>()
            .Where(below => IsUsable(below) && below.GetItemState() != ItemState.OCCUPIED));
    }

    public BackgroundTile? FindCarpetTile(ItemType type) => PickOne(UsableTilesOf(type).Where(tile => tile.IsCarpetEnabled));

    public BackgroundTile? FindNonCarpetTile(ItemType type) => PickOne(UsableTilesOf(type).Where(tile => !tile.IsCarpetEnabled));

    public BackgroundTile? FindTile(BlockType type) => FindActiveTile(type);

    /// <summary>A blocker of the type with the fewest layers left; among path tiles, one that leads to the mouse if there is any.</summary>
    public BackgroundTile? FindActiveTile(BlockType type)
    {
        var weakest = allBlocksOnBoard.GetValueOrDefault(type, [])
            .Where(blocker => blocker && IsFree(blocker.grid) && blocker.currentLayeredIndex is >= 0 and <= HighestLayerIndex)
            .GroupBy(blocker => blocker.currentLayeredIndex)
            .MinBy(layer => layer.Key)?.ToList() ?? [];
        var connected = weakest.FindAll(blocker => blocker is PathTile path && IsPathTileConnectedToMouse(path));
        return PickOne((connected.Count > 0 ? connected : weakest).Select(blocker => blocker.grid!));
    }

    public List<BackgroundTile> FindAllCarpetTiles() => [.. OpenTiles().Where(tile => tile.IsCarpetEnabled)];

    public List<BackgroundTile> FindAllNonCarpetTiles() => [.. OpenTiles().Where(tile => !tile.IsCarpetEnabled)];

    public BackgroundTile? FindCarpetTile() => PickOne(FindAllCarpetTiles());

    public BackgroundTile? FindNonCarpetTile() => PickOne(FindAllNonCarpetTiles());

    public static bool IsPathTileConnectedToMouse(PathTile pathTile) => LeadsToMouse(pathTile.grid, []);

    private static bool LeadsToMouse(BackgroundTile? tile, HashSet<PathTile> checkedPathTiles) =>
        tile?.blockedItem is PathTile path
        && checkedPathTiles.Add(path)
        && (tile.ItemType == ItemType.MOUSE
            || new[] { tile.upGrid, tile.downGrid, tile.leftGrid, tile.rightGrid }.Any(next => LeadsToMouse(next, checkedPathTiles)));

    private static bool IsFree(BackgroundTile? tile) => tile is { IsActive: true, IsOccupied: false };

    private static bool IsUsable(BackgroundTile? tile) => IsFree(tile) && !tile!.IsInvisible;

    private static BackgroundTile? PickOne(IEnumerable<BackgroundTile> tiles) => tiles.ToList() is { Count: > 0 } choices ? Rng.Pick(choices) : null;

    private IEnumerable<BackgroundTile> UsableTilesOf(ItemType type) =>
        AllItems.Where(item => item.currentItemType == type && IsUsable(item.grid)).Select(item => item.grid!);

    // Holes and the border hold elements too, but can neither be hit nor take carpet.
    private IEnumerable<BackgroundTile> OpenTiles() =>
        AllItems.Where(item => IsUsable(item.grid) && item.grid!.item is { ItemState: not ItemState.OCCUPIED }).Select(item => item.grid!);
}
