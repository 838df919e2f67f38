/*
 * Checks the rules of the treasure collection by calling them directly with small values: how the
 * table becomes zones, what a card completes, when the free refresh is due, and how slots are
 * ordered and treasures compared. The tests share no state and build their own records, except the
 * one that reads the shipped table, which opens a game host first.
 */
namespace Game.Tests;

/// <summary>The table, the labels and the refresh clock, as values.</summary>
public sealed class CollectionRulesTests
{
    [Fact]
    public void TheTableBuildsZonesOfSlotsFromItsRowsAndPool()
    {
        // The first row is skipped as a heading. A zone row gives the number of slot rows that
        // follow it, a slot row the number of treasures it takes from the pool in order: s1 gets
        // t0 to t2, s2 gets t3 and s3 the last two.
        var table = new ExcelInputMetaTwo
        {
            limits = [Row("heading", 0), Row("A", 2), Row("s1", 3), Row("s2", 1), Row("E", 0), Row("B", 1), Row("s3", 2)],
            treasurePool = [.. Enumerable.Range(0, 6).Select(i => new TreasureData { treasureName = $"t{i}" })],
        };
        var zones = MetaTwoInputHandler.ReadData(Json.ToJson(table)).zones;

        Assert.Equal(["A", "E", "B"], zones.Select(zone => zone.zoneName));
        Assert.Equal([0, 1, 2], zones.Select(zone => zone.index));
        Assert.Equal(["t0 t1 t2", "t3"], zones[0].categories.Select(slot => string.Join(' ', slot.treasures.Select(t => t.treasureName))));
        Assert.Empty(zones[1].categories);
        // The empty zone E still takes index 1, so s3 lies in zone 2, while slot indices start
        // again at 0 in each zone.
        Assert.Equal(("s3", 2, 0, "t4 t5"), (zones[2].categories[0].categoryName, zones[2].categories[0].zoneIndex, zones[2].categories[0].index, string.Join(' ', zones[2].categories[0].treasures.Select(t => t.treasureName))));
        Assert.Empty(MetaTwoInputHandler.ReadData(Json.ToJson(new ExcelInputMetaTwo { limits = [Row("heading", 0)] })).zones);
    }

    [Fact]
    public void TheShippedTableKeepsItsIndicesPricesAndRarities()
    {
        using var host = new GameHost();
        var zones = MetaTwoInputHandler.ReadData(Resources.LoadText(MetaTwoInputHandler.TablePath)!).zones;
        Assert.Equal(22, zones[0].categories.Count);
        foreach (var (zone, category, treasure) in zones.SelectMany(zone => zone.categories.SelectMany(category => category.treasures.Select(treasure => (zone, category, treasure)))))
        {
            // A treasure is identified by these three indices, so they have to agree with its
            // zone, its slot and its place in the list.
            Assert.Equal((zone.index, category.index, category.treasures.IndexOf(treasure)), (treasure.zoneIndex, treasure.categoryIndex, treasure.index));
            Assert.InRange(treasure.stars, 1, 3);
            Assert.True(treasure.cost > 0 && !treasure.isBought && !treasure.isInstalled);
        }

        // Every zone keeps enough ordinary treasures for a full catalogue and a chest.
        Assert.All(zones, zone => Assert.True(zone.categories.Sum(category => category.treasures.Count(treasure => treasure.priority != 1)) >= 8));
    }

    /// <summary>
    /// In "B- --" the second treasure is the last one missing, so buying it completes the category.
    /// A slot with a single treasure never reports a category, only the zone when the other slot is
    /// placed. A treasure already bought reports nothing, even with the rest complete.
    /// </summary>
    [Theory]
    [InlineData("-- --", 0, TreasureCollectionFlags.NEW_CARD)]
    [InlineData("B- --", 1, TreasureCollectionFlags.NEW_CARD | TreasureCollectionFlags.CATEGORY_COMPLETION)]
    [InlineData("B- P-", 1, TreasureCollectionFlags.NEW_CARD | TreasureCollectionFlags.CATEGORY_COMPLETION | TreasureCollectionFlags.ZONE_COMEPLETION)]
    [InlineData("BB P-", 1, TreasureCollectionFlags.NONE)]
    [InlineData("- P-", 0, TreasureCollectionFlags.NEW_CARD | TreasureCollectionFlags.ZONE_COMEPLETION)]
    [InlineData("- --", 0, TreasureCollectionFlags.NEW_CARD)]
    public void ACardSaysWhatBuyingItWouldComplete(string zone, int treasure, TreasureCollectionFlags flags)
    {
        // Slot 0 is the card's, "B" a bought treasure; slot 1 is "P" when a treasure is placed in it.
        var slots = zone.Split(' ');
        // The treasure in slot 1 is never marked as bought: being placed is enough for that slot
        // to count towards the zone.
        var record = new ZoneData("z", 0)
        {
            categories =
            [
                new CategoryData("a", 0, 0) { treasures = [.. slots[0].Select((mark, i) => new TreasureData { index = i, categoryIndex = 0, isBought = mark == 'B' })] },
                new CategoryData("b", 0, 1) { isItemAdded = slots[1][0] == 'P', treasures = [new TreasureData { index = 0, categoryIndex = 1 }] },
            ],
        };
        var slot = record.categories[0];
        var found = MetaTwoCollectionHandler.CheckTreasureForCatalogueIndicators(record, slot, slot.treasures[treasure]);
        Assert.Equal(flags, found);
    }

    /// <summary>
    /// Flags come combined, and only the largest is named: zone before category before new card.
    /// </summary>
    [Theory]
    [InlineData(TreasureCollectionFlags.NEW_CARD | TreasureCollectionFlags.CATEGORY_COMPLETION | TreasureCollectionFlags.ZONE_COMEPLETION, "Zone Complete")]
    [InlineData(TreasureCollectionFlags.NEW_CARD | TreasureCollectionFlags.CATEGORY_COMPLETION, "Category Complete")]
    [InlineData(TreasureCollectionFlags.NEW_CARD, "New Card")]
    [InlineData(TreasureCollectionFlags.NONE, "")]
    public void TheLabelIsTheLargestCompletion(TreasureCollectionFlags flags, string label) => Assert.Equal(label, MetaTwoCollectionHandler.GetLabelForFlag(flags));

    /// <summary>
    /// A refresh due exactly now does not count yet; one second later it does. If it was due at
    /// 22:00 two and a half days ago and it is now 10:00, three were missed and the next falls at
    /// 22:00 today, on the old schedule. Missing or unreadable text, or a time more than a period
    /// ahead, starts a new period from now. After a year the shuffles are capped, but the next time
    /// still keeps to the schedule.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-12-01T10:00:00", 0, "2026-12-02T10:00:00")]
    [InlineData("2026-12-02T10:00:00", "2026-12-01T10:00:00", 0, "2026-12-02T10:00:00")]
    [InlineData("2026-11-29T22:00:00", "2026-12-02T10:00:00", 3, "2026-12-02T22:00:00")]
    [InlineData("2026-12-01T10:00:00", "2026-12-01T10:00:00", 0, "2026-12-01T10:00:00")]
    [InlineData("2026-12-01T10:00:00", "2026-12-01T10:00:01", 1, "2026-12-02T10:00:00")]
    [InlineData("2026-12-30T10:00:00", "2026-12-01T10:00:00", 0, "2026-12-02T10:00:00")]
    [InlineData("2025-12-01T10:00:00", "2026-12-01T10:00:01", CatalogueRefresh.MostCatchUpShuffles, "2026-12-02T10:00:00")]
    [InlineData("12/01/2026 10:00:00", "2026-12-01T11:00:00", 1, "2026-12-02T10:00:00")]
    [InlineData("not a date", "2026-12-01T10:00:00", 0, "2026-12-02T10:00:00")]
    public void TheFreeRefreshCatchesUpOnItsScheduleAndAClockSetBackLocksForOnePeriodAtMost(string? stored, string now, int shuffles, string next)
    {
        // The period is given in seconds, here one day. The invariant culture keeps the parsing of
        // the test's own times independent of the machine.
        var (due, target) = CatalogueRefresh.CatchUp(stored, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), 86_400);
        Assert.Equal((shuffles, next), (due, StoredDate.ToText(target)));
    }

    /// <summary>
    /// Days push out the seconds, and without days or hours only minutes and seconds remain. Zero
    /// and negative spans both give "0m:0s", without padding.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 0, "1d:03h:04m")]
    [InlineData(0, 3, 4, 0, "03h:04m")]
    [InlineData(0, 0, 4, 9, "04m:09s")]
    [InlineData(0, 0, 0, 0, "0m:0s")]
    [InlineData(0, 0, 0, -5, "0m:0s")]
    public void TheCountdownShortensAsTheRefreshNears(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, CatalogueRefresh.Countdown(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void OrderOfCategoriesPutsWaitingSlotsFirstThenFilledThenLocked()
    {
        // Slots 0 and 3 are unlocked and still empty, 2 is filled and 1 is locked. Within a group
        // the slots keep their own order, hence 0, 3, 2, 1.
        var zone = new ZoneData("z", 0) { categories = [new() { isItemUnlocked = true }, new(), new() { isItemUnlocked = true, isItemAdded = true }, new() { isItemUnlocked = true }] };
        Assert.Equal([0, 3, 2, 1], zone.OrderOfCategories);
        // A zone made without categories gives an empty order instead of failing.
        Assert.Empty(new ZoneData().OrderOfCategories);
    }

    [Fact]
    public void TreasuresAreTheSameByWhereTheySitWhateverElseTheyHold()
    {
        // Cost and name differ in the matching entry and do not matter; a different slot index
        // alone makes it another treasure.
        var treasure = new TreasureData { zoneIndex = 1, categoryIndex = 2, index = 3, cost = 10 };
        Assert.True(treasure.ExistsIn([new TreasureData { zoneIndex = 1, categoryIndex = 2, index = 3, cost = -4, treasureName = "x" }]));
        Assert.False(treasure.ExistsIn([new TreasureData { zoneIndex = 1, categoryIndex = 3, index = 3 }]));
        // With no dependents set, both values come back as -1.
        Assert.Equal(new TreasureData.DependentsValues(-1, -1), treasure.AssignDependentsValues());
    }

    /// <summary>
    /// What the limit means depends on where the row stands: slots for a zone, treasures for a
    /// slot.
    /// </summary>
    private static InputLimits Row(string name, int limit) => new() { name = name, limit = limit };
}
