namespace Game;

// Whole-board queries. They see only the window being played, and answer in the order of the tiles.
public sealed partial class Board
{
    private IEnumerable<BackgroundTile> ActiveTiles => Tiles.Where(tile => tile.IsActive);

    private static readonly NormalItemType[] NormalKinds = Enum.GetValues<NormalItemType>();

    public List<BackgroundTile> GetItemsOfType(ItemType type) => GetItemsOfType(type, []);

    /// <summary>As the other, into a list the caller keeps.</summary>
    public List<BackgroundTile> GetItemsOfType(ItemType type, List<BackgroundTile> into)
    {
        into.Clear();
        foreach (var tile in Tiles)
        {
            if (tile.IsActive && tile.IsMatchable(type) && (tile.canParticipateInCombination || tile.IsBooster()))
            {
                into.Add(tile);
            }
        }

        return into;
    }

    /// <summary>The tiles of the most numerous normal kind; among equals, the lowest type wins.</summary>
    public List<BackgroundTile> GetItemWithMaximumElement() => GetItemWithMaximumElement([]);

    /// <summary>As the other, into a list the caller keeps.</summary>
    public List<BackgroundTile> GetItemWithMaximumElement(List<BackgroundTile> into)
    {
        var (most, mostCount) = (NormalKinds[0], -1);
        foreach (var kind in NormalKinds)
        {
            var count = 0;
            foreach (var tile in Tiles)
            {
                count += tile.IsActive && tile.ItemType == (ItemType)kind ? 1 : 0;
            }

            if (count > mostCount)
            {
                (most, mostCount) = (kind, count);
            }
        }

        return GetItemsOfType((ItemType)most, into);
    }

    /// <summary>Picks and reserves free tiles, preferring those with a normal item. When there are no more than asked for, none is reserved.</summary>
    public List<BackgroundTile> GetRandomGridWithNormalTiles(int number)
    {
        var candidates = ActiveTiles
            .Where(tile => tile is { canParticipateInCombination: true, IsInvisible: false, isBlocker: false, hasSpawner: false, IsOccupied: false })
            .ToList();
        var preferred = candidates.FindAll(tile => tile.item is { IsNormalItem: true, ItemState: not ItemState.DESTROYING });
        var choices = preferred.Count > 0 ? preferred : candidates;
        if (number >= choices.Count)
        {
            return choices;
        }

        var picked = Draw(choices, number);
        picked.ForEach(tile => tile.IsOccupied = true);
        return picked;
    }

    public List<BackgroundTile> GetAllPowerups() =>
        [.. ActiveTiles.Where(tile => tile.IsBooster() && !tile.blockedItem && tile.GetItemState() != ItemState.DESTROYING)];

    public List<BackgroundTile> GetBlocksOfType(BlockType type) => [.. ActiveTiles.Where(tile => tile.BlockedItem()?.data.type == type)];

    public List<BackgroundTile>? GetNormalItems(int number) =>
        number == 0 || !IsBoardGenerated ? null : Draw([.. ActiveTiles.Where(tile => tile.ItemType.IsNormal())], number);

    /// <summary>Where the camera begins: at the far end of the level, from where it flies to the first window.</summary>
    public Vector2 GetBoardStartPosition()
    {
        var current = multiTileSetHandler!.CurrentActiveIndicesHolder!;
        return !levelData.isLevelScrollable ? multiTileSetHandler.GetAllBoardsPositions()[0] : levelData.scrollableLevelDirection switch
        {
            Direction.RIGHT => new(current.maxColumnIndex - 4.5f, 4.25f),
            Direction.UP => new(5.5f, current.maxRowIndex - 3.75f),
            _ => new(5.5f, 4.25f),
        };
    }

    private static List<BackgroundTile> Draw(List<BackgroundTile> from, int number)
    {
        var drawn = new List<BackgroundTile>();
        while (drawn.Count < number && from.Count > 0)
        {
            var index = Rng.Range(0, from.Count);
            drawn.Add(from[index]);
            from.RemoveAt(index);
        }

        return drawn;
    }
}
