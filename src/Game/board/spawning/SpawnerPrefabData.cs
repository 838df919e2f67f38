namespace Game;

public sealed record SpawnerPrefabInfo(string name, SpawnerType type, Sprite? sprite, ItemSpawner spawnerPrefab);

/// <summary>The spawner templates by kind, and the refill weights of won levels.</summary>
public sealed class SpawnerPrefabData : Asset
{
    public List<SpawnerPrefabInfo> datas = [];
    public List<SpawnerPostWinProbabilityInfo> spawnerPostWinProbabilities = [];

    public SpawnerPrefabInfo? GetSpawnerPrefabInfo(SpawnerType type) => datas.Find(info => info.type == type);

    /// <summary>The template for a level entry. No entry, or one of an unknown kind, gets the ordinary spawner.</summary>
    public ItemSpawner GetSpawnerPrefab(CustomSpawningItemType? entry) =>
        (GetSpawnerPrefabInfo(entry?.spawnerType ?? SpawnerType.NORMALITEM) ?? GetSpawnerPrefabInfo(SpawnerType.NORMALITEM))!.spawnerPrefab;

    /// <summary>A draw by the row with the highest coin threshold reached, or <see cref="ItemType.NONE"/> when no row applies.</summary>
    public ItemType GetPostWinWeightedRandomItemType(int levelNo)
    {
        var row = spawnerPostWinProbabilities
            .Where(row => ScoreSystem.coinAmount >= row.noOfCoinsToTrigger && row.ContainsLevel(levelNo))
            .MaxBy(row => row.noOfCoinsToTrigger);
        if (row is not { itemProbabilityInfos.Count: > 0 })
        {
            return ItemType.NONE;
        }

        var weights = row.itemProbabilityInfos.DistinctBy(info => info.itemType).ToDictionary(info => info.itemType, info => info.probability);
        return WeightedRandomizer.From(weights).TakeOne();
    }
}
