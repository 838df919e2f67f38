namespace SecondaryMeta;

/// <summary>
/// The weighted draw over the zone pools. Each pick is made from the rows that may be drawn, in proportion to their
/// weights, so it needs no retries; when none may be drawn it relaxes the rarity, then falls back to any treasure of the
/// group that is free, and at the end answers none with a log line. Nothing here allocates once the lists have grown:
/// the recent draws, the cards and the chest mark the record's own treasures, so a membership test is one comparison.
/// </summary>
public sealed class Gacha(int repeatListSize, Random random)
{
    /// <summary>Any star count, where a pick asks for no rarity.</summary>
    public const int AnyRarity = 0;

    public int currentZoneIndex;
    public int repeatListSize = repeatListSize;
    public List<ZoneData> zones = [];
    public GachaProbabilityHandler? probabilityHandler;
    public ZoneType zoneType = ZoneType.CURRENT;
    /// <summary>Rows of rarity times ownership; the recent draws weigh in at the pick.</summary>
    public List<WeightedTreasure> priorityTreasureProbabilityTable = [];
    public List<WeightedTreasure> nonPriorityTreasureProbabilityTable = [];
    public float priorityCumulativeProbability;
    public float nonPriorityCumulativeProbability;
    public float rng;
    public List<TreasureData> zoneTreasures = [];
    public List<TreasureData> priorityTreasures = [];
    public List<TreasureData> nonPriorityTreasures = [];
    public List<TreasureData> repeatTreasures = [];
    public List<TreasureData> catalogueTreasures = [];

    // Marks count up for every engine, so that one left on a treasure by an earlier engine never matches.
    private static int marks;

    private readonly Pool[] pools = [new(), new(), new()];
    private List<TreasureData> chestTreasures = [];
    private int repeatMark, takenMark, firstZone, lastZone = -1;

    private static readonly List<TreasureData> NoChest = [];

    /// <summary>The pools and tables of one zone group.</summary>
    private sealed class Pool
    {
        public readonly List<TreasureData> zone = [], priority = [], ordinary = [];
        public readonly List<WeightedTreasure> priorityTable = [], ordinaryTable = [];
        public float priorityTotal, ordinaryTotal;

        public void Clear()
        {
            zone.Clear();
            priority.Clear();
            ordinary.Clear();
            priorityTable.Clear();
            ordinaryTable.Clear();
            (priorityTotal, ordinaryTotal) = (0, 0);
        }
    }

    private GachaProbabilityHandler Odds => probabilityHandler ??= new GachaProbabilityHandler();

    public void SetUpProbability() => probabilityHandler ??= new GachaProbabilityHandler();

    public void InitGacha(List<ZoneData> zones)
    {
        this.zones = zones;
        currentZoneIndex = FindCurrentZoneIndex(zones);
        BuildAll();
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

    /// <summary>
    /// Rolls the zone group and takes its pools and tables. They are built for every group by <see cref="InitGacha"/>,
    /// which runs after every purchase, shuffle and load, so they hold the ownership of the moment; recent draws weigh
    /// in at each pick, which draws as a rebuild after every draw would.
    /// </summary>
    public void SetupGachaProbabilityLists() => Take(GetZoneTypeForGacha());

    /// <summary>Builds the group's pools anew, from the record as it is now, and takes them.</summary>
    public void InitTreasurePools(ZoneType type)
    {
        Build(type);
        Take(type);
    }

    /// <summary>The tables go with the pools: built with them, and weighed by the recent draws at each pick.</summary>
    public void InitTreasureProbabilityTables() => MarkRepeats();

    private void BuildAll()
    {
        Build(ZoneType.PREVIOUS);
        Build(ZoneType.CURRENT);
        Build(ZoneType.NEXT);
    }

    private void Build(ZoneType type)
    {
        var pool = pools[(int)type];
        pool.Clear();
        if (zones.Count == 0)
        {
            return;
        }

        // The recent draws are weighed at the pick, so a row here holds rarity and ownership only.
        var odds = Odds;
        var (first, last) = ZonesOf(type);
        for (var zone = first; zone <= last; zone++)
        {
            foreach (var category in zones[zone].categories)
            {
                foreach (var treasure in category.treasures)
                {
                    if (!treasure.isBought && treasure.priority == 1)
                    {
                        pool.priority.Add(treasure);
                        pool.priorityTotal += odds.GetProbabilityForTreasure(treasure, false);
                        pool.priorityTable.Add(new WeightedTreasure(treasure, pool.priorityTotal, odds.GetProbabilityForTreasure(treasure, false)));
                        continue;
                    }

                    pool.zone.Add(treasure);
                    var weight = odds.GetProbabilityForTreasure(treasure, false);
                    if (weight > 0 || odds.GetProbabilityForTreasure(treasure, true) > 0)
                    {
                        pool.ordinaryTotal += weight;
                        pool.ordinary.Add(treasure);
                        pool.ordinaryTable.Add(new WeightedTreasure(treasure, pool.ordinaryTotal, weight));
                    }
                }
            }
        }
    }

    private void Take(ZoneType type)
    {
        zoneType = type;
        (firstZone, lastZone) = zones.Count == 0 ? (0, -1) : ZonesOf(type);
        var pool = pools[(int)type];
        (zoneTreasures, priorityTreasures, nonPriorityTreasures) = (pool.zone, pool.priority, pool.ordinary);
        (priorityTreasureProbabilityTable, nonPriorityTreasureProbabilityTable) = (pool.priorityTable, pool.ordinaryTable);
        (priorityCumulativeProbability, nonPriorityCumulativeProbability) = (pool.priorityTotal, pool.ordinaryTotal);
        MarkRepeats();
    }

    /// <param name="getRareTreasure">A chest's lucky slot, which alone reaches unbought priority treasures.</param>
    /// <param name="chestTreasures">What the same chest has drawn so far, none for the catalogue.</param>
    /// <returns>None when no treasure of the group is free, which the content should never allow.</returns>
    public TreasureData? GetTreasureFromGacha(bool getRareTreasure, int rarity, List<TreasureData>? chestTreasures)
    {
        MarkTaken(chestTreasures);
        TreasureData? pick = null;
        if (getRareTreasure)
        {
            pick = Pick(priorityTreasureProbabilityTable, priorityCumulativeProbability, rarity) ?? Pick(nonPriorityTreasureProbabilityTable, nonPriorityCumulativeProbability, rarity)
                ?? GetRandomTreasure(rarity);
        }

        pick ??= Pick(nonPriorityTreasureProbabilityTable, nonPriorityCumulativeProbability, AnyRarity) ?? GetRandomTreasure(AnyRarity);
        if (pick is null)
        {
            Log.Error($"No treasure is left to draw in the {zoneType} zones of zone {currentZoneIndex}: every one is a card or already in the chest.");
        }

        return pick;
    }

    /// <summary>Uniform over the group's treasures that are free, of the rarity when one is asked for.</summary>
    public TreasureData? GetRandomTreasure(int rarity, List<TreasureData>? chestTreasures)
    {
        MarkTaken(chestTreasures);
        return GetRandomTreasure(rarity);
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

    private TreasureData? GetRandomTreasure(int rarity)
    {
        Log.Info("All items are duplicates");
        var count = 0;
        foreach (var treasure in zoneTreasures)
        {
            count += IsFree(treasure, rarity) ? 1 : 0;
        }

        if (count == 0)
        {
            return null;
        }

        var chosen = random.Next(count);
        foreach (var treasure in zoneTreasures)
        {
            if (IsFree(treasure, rarity) && chosen-- == 0)
            {
                return treasure;
            }
        }

        return null;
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

    /// <summary>
    /// The first free row whose running total over the free rows reaches a draw from 0 to their total, both included:
    /// the odds of drawing from the whole table until a free row comes up, in one pass.
    /// </summary>
    private TreasureData? Pick(List<WeightedTreasure> table, float tableTotal, int rarity)
    {
        var total = rarity == AnyRarity && table == nonPriorityTreasureProbabilityTable ? tableTotal + RepeatChange(table) - TakenWeight(table) : FreeWeight(table, rarity);
        if (total <= 1e-6f)
        {
            return null;
        }

        rng = total * (random.Next((1 << 24) + 1) / (float)(1 << 24));
        var running = 0f;
        TreasureData? last = null;
        foreach (var row in table)
        {
            var weight = Weight(row);
            if (weight <= 0 || !IsFree(row.treasure, rarity))
            {
                continue;
            }

            running += weight;
            last = row.treasure;
            if (running >= rng)
            {
                return row.treasure;
            }
        }

        // Rounding can leave the sum a hair below the total.
        return last;
    }

    private float FreeWeight(List<WeightedTreasure> table, int rarity)
    {
        var total = 0f;
        foreach (var row in table)
        {
            total += IsFree(row.treasure, rarity) ? Weight(row) : 0;
        }

        return total;
    }

    /// <summary>A row's weight with its recent draw, if it has one.</summary>
    private float Weight(in WeightedTreasure row) =>
        row.treasure.repeatMark == repeatMark ? Odds.GetProbabilityForTreasure(row.treasure, true) : row.probability;

    /// <summary>What the recent draws change in the table's total, found from them rather than from the table.</summary>
    private float RepeatChange(List<WeightedTreasure> table)
    {
        var change = 0f;
        foreach (var entry in repeatTreasures)
        {
            if (Own(entry) is { } treasure && IsIn(treasure, table))
            {
                change += Odds.GetProbabilityForTreasure(treasure, true) - Odds.GetProbabilityForTreasure(treasure, false);
            }
        }

        return change;
    }

    /// <summary>What the cards and the chest weigh in the table, with their recent draws.</summary>
    private float TakenWeight(List<WeightedTreasure> table)
    {
        var taken = 0f;
        foreach (var card in catalogueTreasures)
        {
            taken += Own(card) is { } treasure && IsIn(treasure, table) ? Odds.GetProbabilityForTreasure(treasure, treasure.repeatMark == repeatMark) : 0;
        }

        foreach (var entry in chestTreasures)
        {
            taken += Own(entry) is { } treasure && IsIn(treasure, table) && !treasure.ExistsIn(catalogueTreasures)
                ? Odds.GetProbabilityForTreasure(treasure, treasure.repeatMark == repeatMark) : 0;
        }

        return taken;
    }

    /// <summary>The ordinary table of a group holds every treasure of its zones that is no unbought priority one.</summary>
    private bool IsIn(TreasureData treasure, List<WeightedTreasure> table) =>
        table == nonPriorityTreasureProbabilityTable && treasure.zoneIndex >= firstZone && treasure.zoneIndex <= lastZone
        && (treasure.isBought || treasure.priority != 1);

    private void MarkRepeats()
    {
        repeatMark = ++marks;
        foreach (var treasure in repeatTreasures)
        {
            Own(treasure)?.repeatMark = repeatMark;
        }
    }

    private void MarkTaken(List<TreasureData>? chest)
    {
        takenMark = ++marks;
        chestTreasures = chest ?? NoChest;
        foreach (var card in catalogueTreasures)
        {
            Own(card)?.takenMark = takenMark;
        }

        foreach (var entry in chestTreasures)
        {
            Own(entry)?.takenMark = takenMark;
        }
    }

    private bool IsFree(TreasureData treasure, int rarity) => (rarity == AnyRarity || treasure.stars == rarity) && treasure.takenMark != takenMark;

    /// <summary>The record's own treasure that a card, a chest entry or a recent draw names; none outside the record.</summary>
    private TreasureData? Own(TreasureData entry)
    {
        if ((uint)entry.zoneIndex >= (uint)zones.Count)
        {
            return null;
        }

        var categories = zones[entry.zoneIndex].categories;
        if ((uint)entry.categoryIndex >= (uint)categories.Count)
        {
            return null;
        }

        var treasures = categories[entry.categoryIndex].treasures;
        return (uint)entry.index < (uint)treasures.Count ? treasures[entry.index] : null;
    }
}
