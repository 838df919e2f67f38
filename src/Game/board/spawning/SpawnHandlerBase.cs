namespace Game;

/// <summary>Follows the items and blockers that come onto the board and leave it.</summary>
public abstract class SpawnHandlerBase
{
    /// <summary>By the type an item came with, which paint or a reshuffle may have changed since.</summary>
    protected readonly Dictionary<ItemType, List<IngameElement>> allItemsOnBoard = [];
    protected readonly Dictionary<BlockType, List<BlockedItem>> allBlocksOnBoard = [];

    public virtual void Init()
    {
        IngameElement.OnItemInitEvent += AddItem;
        IngameElement.OnItemDestroyedEvent += RemoveItem;
        BlockedItem.OnBlockInitEvent += AddItem;
        BlockedItem.OnBlockDestroyedEvent += RemoveItem;
        BlockedItem.OnLayerRemovedEvent += OnLayerRemoved;
    }

    public virtual void DeInit()
    {
        IngameElement.OnItemInitEvent -= AddItem;
        IngameElement.OnItemDestroyedEvent -= RemoveItem;
        BlockedItem.OnBlockInitEvent -= AddItem;
        BlockedItem.OnBlockDestroyedEvent -= RemoveItem;
        BlockedItem.OnLayerRemovedEvent -= OnLayerRemoved;
    }

    public virtual void AddItem(IngameElement item)
    {
        // An item released without being destroyed is still listed when it comes back from the pool.
        Unlist(item);
        ListOf(allItemsOnBoard, item.currentItemType).Add(item);
    }

    public virtual void AddItem(BlockedItem blocker) => ListOf(allBlocksOnBoard, blocker.data.type).Add(blocker);

    public virtual void RemoveItem(DestroyItemInfo info)
    {
        Unlist(info.ingameElement);
        Free(info.ingameElement.grid);
    }

    public virtual void RemoveItem(DestroyBlockInfo info)
    {
        allBlocksOnBoard.GetValueOrDefault(info.blockedItem.data.type)?.Remove(info.blockedItem);
        Free(info.blockedItem.grid);
    }

    public virtual void OnLayerRemoved(BlockedItem blocker) => Free(blocker.grid);

    private static List<T> ListOf<TKey, T>(Dictionary<TKey, List<T>> lists, TKey key)
        where TKey : notnull => lists.TryGetValue(key, out var list) ? list : lists[key] = [];

    private static void Free(BackgroundTile? tile)
    {
        if (tile)
        {
            tile.IsOccupied = false;
        }
    }

    private void Unlist(IngameElement item)
    {
        foreach (var list in allItemsOnBoard.Values)
        {
            if (list.Remove(item))
            {
                return;
            }
        }
    }
}
