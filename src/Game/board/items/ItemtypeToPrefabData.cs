namespace Game;

/// <summary>The templates of the tile, of each item and of each blocker.</summary>
public sealed class ItemtypeToPrefabData : Asset
{
    private const int MaxRedraws = 64;

    public BackgroundTile gridPrefab = null!;
    public IngameElement[] itemPrefabs = [];
    public BlockedItem[] blockedItemPrefabs = [];

    public static ItemType GetRandomGlobalItemtype() => Board.Instance.GetRandomGlobalItemType();

    /// <summary>Whether the type would complete a line or a square with what the cells around the tile were filled with.</summary>
    public static bool CanMatchHappen(BackgroundTile grid, ItemType type)
    {
        var across = grid.GetMatchesInDirection(GridDirection.Right, type) + grid.GetMatchesInDirection(GridDirection.Left, type) - 1;
        var along = grid.GetMatchesInDirection(GridDirection.Up, type) + grid.GetMatchesInDirection(GridDirection.Down, type) - 1;
        return across >= 3 || along >= 3 || CombinesManager.IsPlanePossible(grid, type);
    }

    public IngameElement? GetItemPrefab(ItemType type)
    {
        foreach (var template in itemPrefabs)
        {
            if (template.itemData.type == type)
            {
                return template;
            }
        }

        return null;
    }

    /// <summary>The template for an item about to be placed. Where every kind would match, one does, and clears as a cascade.</summary>
    public IngameElement? GetItemPrefab(BackgroundTile grid, ItemType type, bool canPreMatchHappen)
    {
        if (type == ItemType.ANYITEM)
        {
            type = GetRandomGlobalItemtype();
        }

        if (!canPreMatchHappen)
        {
            for (var redraws = 0; redraws < MaxRedraws && type.IsNormal() && CanMatchHappen(grid, type); redraws++)
            {
                type = GetRandomGlobalItemtype();
            }

            grid.cellType = type;
        }

        return GetItemPrefab(type);
    }

    public BlockedItem? GetBlockPrefab(BlockType type) => Array.Find(blockedItemPrefabs, template => template.data.type == type);
}
