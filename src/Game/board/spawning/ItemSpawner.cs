namespace Game;

/// <summary>Stands just before a tile and drops a new item whenever the way into the board is free.</summary>
public class ItemSpawner : Component
{
    private const float LookAhead = 0.6f;

    public int itemLayerMask;
    public Direction currentSpawnDirection = Direction.RIGHT;

    /// <summary>Where a portal exit attaches when it takes this spawner's place.</summary>
    public Transform? portalTransform;
    public SpawnerType spawnType;
    public int movingBlockerLayerIndex;
    public int hardMovingBlockerLayerIndex;
    public int extraMovesCount;
    public ItemType itemType = ItemType.NONE;

    protected Board map = null!;
    protected BackgroundTile grid = null!;

    /// <summary>The tile that its items enter first.</summary>
    private BackgroundTile? fed;

    /// <param name="tile">The tile to feed; none for a spawner that stands inside the board, on a tile of its own.</param>
    public virtual void Init(CustomSpawningItemType? entry, BackgroundTile? tile)
    {
        map = Board.Instance;
        grid = tile ?? GetComponentInParent<BackgroundTile>()!;
        fed = tile ?? grid.Below;
        if (tile is null)
        {
            grid.hasSpawner = true;
            currentSpawnDirection = grid.currentGridDirection;
            Transform.LocalPosition = 0.5f * IngameElement.GetDownDirection(currentSpawnDirection);
        }

        spawnType = entry?.spawnerType ?? SpawnerType.NORMALITEM;
    }

    public virtual IngameElement? GetRandomItemPrefab()
    {
        itemType = map.GetRandomGlobalItemType();
        if (map.spawnHandler?.CheckSpawnableItem() is { } ruled and not ItemType.NONE)
        {
            itemType = ruled;
        }

        if (spawnType == SpawnerType.EXTRAMOVES)
        {
            itemType = ItemType.EXTRAMOVES;
        }

        return map.itemtypeToPrefabData.GetItemPrefab(itemType);
    }

    protected override void Update()
    {
        if (InputController.Instance is { canSpawn: true } && IsWayFree())
        {
            // A type without a template must not starve the column.
            Spawn(GetRandomItemPrefab() ?? map.itemtypeToPrefabData.GetItemPrefab(map.GetRandomGlobalItemType())!);
        }
    }

    private bool IsWayFree()
    {
        var side = grid.hasSpawner ? grid.currentGridDirection : grid.currentGridDirection.Opposite();

        // An item dropped before a tile that is blocked, or still claimed, would be left hanging outside the board.
        return fed is { item: null, isItemBlocked: false }
            && !grid.Below.IsOccupied()
            && grid.MoveItemInDir(side)
            && !Physics.Raycast(Transform.Position.ToVector2(), IngameElement.GetDownDirection(currentSpawnDirection).ToVector2(), LookAhead, itemLayerMask);
    }

    private void Spawn(IngameElement template)
    {
        var item = ObjectPool.Spawn(template, Transform.Position);
        if (spawnType == SpawnerType.EXTRAMOVES)
        {
            item.extraMoves = extraMovesCount;
        }

        item.Init(spawnType switch
        {
            SpawnerType.WALNUT => new Cell { movingBlocker = { itemLayerCount = hardMovingBlockerLayerIndex } },
            SpawnerType.COOKIE => new Cell { movingBlocker = { itemLayerCount = movingBlockerLayerIndex } },
            _ => null,
        });
        item.currentDirection = currentSpawnDirection;
    }
}
