namespace SecondaryMeta;

/// <summary>
/// The weighted draw over the zone pools. Each pick is made from the rows that may be drawn, in proportion to their
/// weights, so it needs no retries; when none may be drawn it relaxes the rarity, then falls back to any treasure of the
/// group that is free, and at the end answers none with a log line. Nothing here allocates once the lists have grown.
/// </summary>
public sealed class Gacha(int repeatListSize, Random random)
{
    public int currentZoneIndex;
    public int repeatListSize = repeatListSize;
    public List<ZoneData> zones = [];
    public GachaProbabilityHandler? probabilityHandler;
    public ZoneType zoneType = ZoneType.CURRENT;
    public readonly List<WeightedTreasure> priorityTreasureProbabilityTable = [];
    public readonly List<WeightedTreasure> nonPriorityTreasureProbabilityTable = [];
    public float priorityCumulativeProbability;
    public float nonPriorityCumulativeProbability;
    public float rng;
    public readonly List<TreasureData> zoneTreasures = [];
    public readonly List<TreasureData> priorityTreasures = [];
    public readonly List<TreasureData> nonPriorityTreasures = [];
    public List<TreasureData> repeatTreasures = [];
    public List<TreasureData> catalogueTreasures = [];

    private GachaProbabilityHandler Odds => probabilityHandler ??= new GachaProbabilityHandler();

    public void SetUpProbability() => probabilityHandler ??= new GachaProbabilityHandler();

    public void InitGacha(List<ZoneData> zones)
    {
        this.zones = zones;
        currentZoneIndex = FindCurrentZoneIndex(zones);
    }

    /// <summary>The zone after the last one with a treasure of every slot bought, but at most the last zone.</summary>
    public static int FindCurrentZoneIndex(List<ZoneData> zones)
    {
        for (var i = zones.Count - 1; i >= 0; i--)
        {
            if (zones[i].isCompletelyUnlocked)
            {
                return Math.Min(i + 1, zones.Count - 1);
            }
        }

        return 0;
    }

    public ZoneType GetZoneTypeForGacha() => zoneType = Odds.GetZoneType(random);

    /// <summary>Rolls the zone group and rebuilds the pools and tables from it.</summary>
    public void SetupGachaProbabilityLists()
    {
        InitTreasurePools(GetZoneTypeForGacha());
        InitTreasureProbabilityTables();
    }

    public void InitTreasurePools(ZoneType type)
    {
        zoneType = type;
        zoneTreasures.Clear();
        priorityTreasures.Clear();
        nonPriorityTreasures.Clear();
        if (zones.Count == 0)
        {
            return;
        }

        var (first, last) = ZonesOf(type);
        for (var zone = first; zone <= last; zone++)
        {
            foreach (var category in zones[zone].categories)
            {
                foreach (var treasure in category.treasures)
                {
                    if (!treasure.isBought && treasure.priority == 1)
                    {
                        priorityTreasures.Add(treasure);
                        continue;
                    }

                    zoneTreasures.Add(treasure);
                    if (Odds.GetProbabilityForTreasure(treasure, treasure.ExistsIn(repeatTreasures)) > 0)
                    {
                        nonPriorityTreasures.Add(treasure);
                    }
                }
            }
        }
    }

    public void InitTreasureProbabilityTables()
    {
        priorityCumulativeProbability = Fill(priorityTreasureProbabilityTable, priorityTreasures);
        nonPriorityCumulativeProbability = Fill(nonPriorityTreasureProbabilityTable, nonPriorityTreasures);
    }

    /// <param name="getRareTreasure">A chest's lucky slot, which alone reaches unbought priority treasures.</param>
    /// <param name="chestTreasures">What the same chest has drawn so far, none for the catalogue.</param>
    /// <returns>None when no treasure of the group is free, which the content should never allow.</returns>
    public TreasureData? GetTreasureFromGacha(bool getRareTreasure, int rarity, List<TreasureData>? chestTreasures)
    {
        TreasureData? pick = null;
        if (getRareTreasure)
        {
            pick = Pick(priorityTreasureProbabilityTable, rarity, chestTreasures) ?? Pick(nonPriorityTreasureProbabilityTable, rarity, chestTreasures)
                ?? GetRandomTreasure(rarity, chestTreasures);
        }

        pick ??= Pick(nonPriorityTreasureProbabilityTable, 0, chestTreasures) ?? GetRandomTreasure(0, chestTreasures);
        if (pick is null)
        {
            Log.Error($"No treasure is left to draw in the {zoneType} zones of zone {currentZoneIndex}: every one is a card or already in the chest.");
        }

        return pick;
    }

    /// <summary>Uniform over the group's treasures that are free, of the rarity when one is asked for (0 for any).</summary>
    public TreasureData? GetRandomTreasure(int rarity, List<TreasureData>? chestTreasures)
    {
        Log.Info("All items are duplicates");
        var count = 0;
        foreach (var treasure in zoneTreasures)
        {
            count += IsFree(treasure, rarity, chestTreasures) ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var chosen = random.Next(count);
        foreach (var treasure in zoneTreasures)
        {
            if (IsFree(treasure, rarity, chestTreasures) && chosen-- == 0)
            {
                return treasure;
            }
        }

        return null;
    }

    /// <summary>Drops the oldest when full, even when the treasure is already listed, then lists it once.</summary>
    public void AddTreasureToRepeatList(TreasureData treasure)
    {
        if (repeatTreasures.Count >= repeatListSize && repeatTreasures.Count > 0)
        {
            repeatTreasures.RemoveAt(0);
        }

        if (!treasure.ExistsIn(repeatTreasures) && repeatListSize > 0)
        {
            repeatTreasures.Add(treasure);
        }
    }

    public bool AddTreasureToCatalogue(TreasureData treasure)
    {
        if (treasure.ExistsIn(catalogueTreasures))
        {
            return false;
        }

        catalogueTreasures.Add(treasure);
        return true;
    }

    private (int First, int Last) ZonesOf(ZoneType type)
    {
        var current = Math.Clamp(currentZoneIndex, 0, zones.Count - 1);
        return type switch
        {
            ZoneType.PREVIOUS when current > 0 => (0, current - 1),
            ZoneType.NEXT when current < zones.Count - 1 => (current + 1, current + 1),
            _ => (current, current),
        };
    }

    private float Fill(List<WeightedTreasure> table, List<TreasureData> pool)
    {
        table.Clear();
        var total = 0f;
        foreach (var treasure in pool)
        {
            var weight = Odds.GetProbabilityForTreasure(treasure, treasure.ExistsIn(repeatTreasures));
            total += weight;
            table.Add(new WeightedTreasure(treasure, total, weight));
        }

        return total;
    }

    /// <summary>
    /// The first free row whose running total over the free rows reaches a draw from 0 to their total, both included:
    /// the odds of drawing from the whole table until a free row comes up, in one pass.
    /// </summary>
    private TreasureData? Pick(List<WeightedTreasure> table, int rarity, List<TreasureData>? chestTreasures)
    {
        var total = 0f;
        foreach (var row in table)
        {
            total += IsFree(row.treasure, rarity, chestTreasures) ? row.probability : 0;
        }

        if (total <= 0)
        {
            return null;
        }

        rng = total * (random.Next((1 << 24) + 1) / (float)(1 << 24));
        var running = 0f;
        TreasureData? last = null;
        foreach (var row in table)
        {
            if (row.probability <= 0 || !IsFree(row.treasure, rarity, chestTreasures))
            {
                continue;
            }

            running += row.probability;
            last = row.treasure;
            if (running >= rng)
            {
                return row.treasure;
            }
        }

        // Rounding can leave the sum a hair below the total.
        return last;
    }

    private bool IsFree(TreasureData treasure, int rarity, List<TreasureData>? chestTreasures) =>
        (rarity == 0 || treasure.stars == rarity) && !treasure.ExistsIn(catalogueTreasures) && !treasure.ExistsIn(chestTreasures);
}
