/*
 * Puts items and blockers on tiles during play, through PlaceItem and PlaceBlocker, which the
 * building of the level uses as well. GenerateItemOfType and GenerateBlockOfType go through
 * Deliver, which reserves the tile and runs the matching Spawn method, at once or when a flying
 * trail lands. The Spawn methods release the tile again by clearing IsOccupied. GenerateBlockAt
 * works without reservation or flight.
 */
namespace Game;

// Creating items and blockers on a tile while the level runs.
public sealed partial class Board
{
    // Reused by every growth: the blocker reads it while it starts and keeps nothing of it.
    private readonly Cell grownCell = new();

    public bool CanSpawnNormalItem(ItemType type) => globalSpawnItemTypes.Contains(type);

    /// <summary>
    /// Once the targets are met, the post-win choice goes first; if it is NONE, the pick comes from
    /// the list that LoadLevel filled.
    /// </summary>
    public ItemType GetRandomGlobalItemType() =>
        targetCompleted && spawnerPrefabData.GetPostWinWeightedRandomItemType(levelData.LevelNo) is not ItemType.NONE and var postWin
            ? postWin
            : Rng.Pick(globalSpawnItemTypes);

    public void GenerateItemOfType(BackgroundTile grid, ItemType type, Vector3 surprisePos, bool spawnWithAnimation) =>
        Deliver(SpawnItemAt, grid, type, surprisePos, spawnWithAnimation);

    public void GenerateItemOfType(BackgroundTile grid, MovingBlockItem movingBlocker, Vector3 surprisePos, bool spawnWithAnimation) =>
        Deliver(SpawnMovingItemAt, grid, movingBlocker, surprisePos, spawnWithAnimation);

    public void GenerateBlockOfType(BackgroundTile grid, Block block, Vector3 surprisePos, bool spawnWithAnimation)
    {
        // A tile that already holds a blocker is left alone and not even reserved. This is tested
        // at departure, not on landing.
        if (!grid.blockedItem)
        {
            Deliver(SpawnBlockAt, grid, block, surprisePos, spawnWithAnimation);
        }
    }

    public void SpawnItemAt(BackgroundTile grid, ItemType type) =>
        ReplaceItem(grid, type, new Cell { ItemType = type, isRocketHorizontal = type == ItemType.ROCKET && Rng.Value < 0.5f });

    public void SpawnMovingItemAt(BackgroundTile grid, MovingBlockItem movingBlocker) =>
        ReplaceItem(grid, movingBlocker.itemType, new Cell { movingBlocker = movingBlocker });

    /// <summary>A resting item ends up under the blocker; any other is replaced first.</summary>
    public void SpawnBlockAt(BackgroundTile grid, Block block)
    {
        // An empty tile fails this test too, so it also gets a MUG before the blocker comes.
        if (grid.item is not { ItemState: ItemState.STABLE })
        {
            SpawnItemAt(grid, ItemType.MUG);
        }

        if (PlaceBlocker(grid, block) is { } blocker)
        {
            if (block.BlockType == BlockType.FOAM)
            {
                // Sent once the tile holds the foam, but before the blocker's Init has run.
                Signals.Get<FoamSpawnedSignal>().Dispatch(grid);
            }

            blocker.Init(new Cell { Block = block });
        }

        // Cleared even when no blocker could be made, or a delivery would leave the tile reserved.
        grid.IsOccupied = false;
    }

    /// <summary>Grows a blocker over a tile, whose item vanishes without counting as destroyed.</summary>
    public void GenerateBlockAt(BackgroundTile g, ItemType itemType, BlockType blockType)
    {
        var cell = grownCell;
        cell.ItemType = itemType;
        cell.Block.BlockType = blockType;

        // A resting item can simply become the placeholder, as under any blocker that fills its tile.
        if (g.item is { ItemState: ItemState.STABLE } resting)
        {
            resting.Transform.Position = g.Transform.Position;
            resting.ChangeItemTo(itemType);
        }
        else
        {
            g.item?.Discard();
            // Init gets no cell here, unlike in ReplaceItem, and a type without a prefab is passed
            // over with no log entry.
            itemtypeToPrefabData.GetItemPrefab(itemType)?.SpawnOn(g).Init(null);
        }

        PlaceBlocker(g, cell.Block)?.Init(cell);
    }

    private void Deliver<T>(Action<BackgroundTile, T> spawn, BackgroundTile grid, T payload, Vector3 from, bool withAnimation)
    {
        // Keeps GetRandomGridWithNormalTiles from choosing the tile while something is on its way.
        // Deliver does not clear the flag itself, so the spawn action has to.
        grid.IsOccupied = true;
        if (withAnimation)
        {
            var flight = Instantiate(surpriseMovingTrailPrefab, from);
            // While listed, the flight keeps CanDrag false, and so the board unsettled, until it
            // lands or stops tweening.
            flights.Add(flight);
            flight.MoveTowardsGrid(
                (tile, carried) =>
                {
                    flights.Remove(flight);
                    spawn(tile, carried);
                },
                grid,
                payload);
        }
        else
        {
            spawn(grid, payload);
        }
    }

    private void ReplaceItem(BackgroundTile grid, ItemType type, Cell cell)
    {
        grid.item?.Discard();
        PlaceItem(grid, type)?.Init(cell);
        grid.IsOccupied = false;
    }

    /// <summary>
    /// The item comes back before its Init, which the caller must run; PlaceFirstItem sets
    /// extraMoves in between. Null means that no item could be made, and callers then skip Init.
    /// </summary>
    private IngameElement? PlaceItem(BackgroundTile tile, ItemType type)
    {
        var item = itemtypeToPrefabData.GetItemPrefab(tile, type, levelData.canPreMatchHappen)?.SpawnOn(tile);
        if (item is null)
        {
            Log.Error($"There is no item of type {type} for tile ({tile.x}, {tile.y}).");
        }

        return item;
    }

    private BlockedItem? PlaceBlocker(BackgroundTile tile, Block block)
    {
        // Without a template the tile stays as it was, and the null tells the caller to skip Init.
        if (itemtypeToPrefabData.GetBlockPrefab(block.BlockType) is not { } template)
        {
            Log.Error($"There is no blocker of type {block.BlockType} for tile ({tile.x}, {tile.y}).");
            return null;
        }

        var blocker = ObjectPool.Spawn(template, tile.Transform.Position);
        blocker.coloredBoxType = block.coloredBoxType;
        tile.Hold(blocker);
        return blocker;
    }
}
