namespace Game;

public sealed class ItemtypeSpawnProbablity
{
    public ItemType type = ItemType.NONE;

    /// <summary>In percent.</summary>
    public int probablity;
}

/// <summary>A level's own rules for one spawner.</summary>
public sealed class CustomSpawningItemType
{
    /// <summary>The cell that a spawner on the border feeds, or the cell that one inside the board stands in.</summary>
    public Vector2 point;

    /// <summary>The set of types it may drop.</summary>
    public ItemType type;

    /// <summary>True follows the level's spawn rules, within the set; false follows the quotas below.</summary>
    public bool spawnItemUsingGlobalProbablity;
    public List<ItemtypeSpawnProbablity> itemtypeSpawningProbablitys = [];
    public SpawnerType spawnerType;
}
