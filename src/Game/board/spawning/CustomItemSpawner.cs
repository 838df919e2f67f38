/*
 * Chooses what a spawner drops when it has its own set of types. Init collects the ordinary types
 * of the set and makes one window per quota. GetRandomItemPrefab then uses one of three sources:
 * the level's random types once the target is completed, the level's spawn rules limited to the
 * set, or the spawner's own quotas. Init must come first, since base.Init sets the map that these
 * choices read.
 */
using Global.ProbabilityManager;

namespace Game;

/// <summary>A spawner with its own set of types and, unless it follows the level's spawn rules, its own quotas.</summary>
public sealed class CustomItemSpawner : ItemSpawner
{
    public Transform visual = null!;

    private readonly Dictionary<ItemtypeSpawnProbablity, ProbabilityData> itemtypeToProbablityDataDic = [];

    /// <summary>The ordinary types of its set: what it drops when no quota is due.</summary>
    private readonly List<ItemType> spawnItemTypesList = [];
    private CustomSpawningItemType customSpawningItemType = new();
    private bool isLevelCompleted;

    private event Action? OnItemSpawnedEvent;

    public override void Init(CustomSpawningItemType? entry, BackgroundTile? tile)
    {
        base.Init(entry, tile);
        customSpawningItemType = entry ?? customSpawningItemType;
        spawnItemTypesList.AddRange(Enum.GetValues<ItemType>().Where(type => type.IsNormal() && customSpawningItemType.type.HasFlag(type)));
        foreach (var quota in customSpawningItemType.itemtypeSpawningProbablitys)
        {
            // The key is the quota object, compared by reference, so two quotas for the same type
            // keep separate windows.
            var window = itemtypeToProbablityDataDic[quota] = ProbabilityHandler.CalculateProbability(quota.probablity);
            OnItemSpawnedEvent += window.OnItemSpawned;
        }

        if (GetComponentInParent<GridItemSpawner>())
        {
            visual.LocalPosition = Vector3.UnitY;
        }

        visual.GetComponentInChildren<SpriteRenderer>()?.Sprite = map.spawnerPrefabData.GetSpawnerPrefabInfo(spawnType)?.sprite;
        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, triggerCallback: false);
    }

    public override IngameElement? GetRandomItemPrefab()
    {
        itemType = isLevelCompleted ? map.GetRandomGlobalItemType()
            : customSpawningItemType.spawnItemUsingGlobalProbablity ? CheckSpawnableItemGlobaly()
            : CheckSpawnableItem();
        return map.itemtypeToPrefabData.GetItemPrefab(itemType);
    }

    protected override void OnDestroy() => MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);

    private void OnTargetCompleted(int movesLeft)
    {
        // One notice is enough, as the flag is not set back. OnDestroy covers a spawner that goes
        // before the target is completed.
        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);
        isLevelCompleted = true;
    }

    private ItemType CheckSpawnableItemGlobaly() => OrOrdinary(map.spawnHandler?.CheckSpawnableItem(customSpawningItemType.type) ?? ItemType.NONE);

    private ItemType CheckSpawnableItem()
    {
        // The arrival must be counted before a quota is decided. A quota of 30 percent is 3 in 10:
        // if none has come by the seventh arrival, 10 - 7 = 3 is no more than the 3 owed, so it is
        // forced.
        OnItemSpawnedEvent?.Invoke();
        foreach (var (quota, window) in itemtypeToProbablityDataDic)
        {
            if (map.spawnHandler?.CanSpawn(quota.type, window, quota.probablity) ?? ProbabilityHandler.HasPossibleArrival(window, quota.probablity))
            {
                // The quotas after this one are not decided now, but their windows have counted
                // the arrival, which brings them closer to being forced.
                return OrOrdinary(quota.type);
            }
        }

        return GetRandomItemType();
    }

    private ItemType OrOrdinary(ItemType type) => type == ItemType.NONE ? GetRandomItemType() : type;

    /// <summary>A set without ordinary types borrows the level's.</summary>
    private ItemType GetRandomItemType() => spawnItemTypesList.Count > 0 ? Rng.Pick(spawnItemTypesList) : map.GetRandomGlobalItemType();
}
