namespace Game;

public sealed class SpawnerPrefabData : Asset
{
    public ItemSpawner spawnerPrefab = null!;

    public ItemSpawner GetSpawnerPrefab(CustomSpawningItemType? entry) => spawnerPrefab;

    public ItemType GetPostWinWeightedRandomItemType(int levelNo) => ItemType.NONE;
}
