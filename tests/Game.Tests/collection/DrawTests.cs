/*
 * Pins down the weighted treasure draw on small hand-built zones. The first tests each check one
 * rule: the current zone, the zone group cut from a roll, a treasure's weight, the pools and the
 * repeat list. The later ones run whole draws on an engine from the Engine helper, with the pools
 * and probability tables built before GetTreasureFromGacha is called. The random sources have
 * fixed seeds, so a failing draw fails again in the same way on the next run.
 */
namespace Game.Tests;

/// <summary>The weighted draw over values, with a seeded source.</summary>
public sealed class DrawTests : IDisposable
{
    // Only for the log.
    private readonly GameHost host = new();

    /// <summary>
    /// The values act as percentages. An owned or repeated treasure takes the duplicate or repeat
    /// share, 20 or 10, and any other takes the remainder, 80 or 90. An unowned one-star treasure
    /// off the repeat list thus weighs 0.5 × 0.8 × 0.9 = 0.36.
    /// </summary>
    private static readonly GachaProbabilities Odds = new()
    {
        currentZoneProbability = 60, nextZoneProbability = 30, oneStarProbability = 50, twoStarProbability = 30, threeStarProbability = 20,
        duplicateProbability = 20, repeatProbability = 10,
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// X marks a complete zone. The current zone is the one after the last X, so the gap in "X-X-"
    /// is passed over and gives 3. With no X it is 0, and "XXXX" stops at the last index, 3,
    /// instead of running past the end.
    /// </summary>
    [Theory]
    [InlineData("----", 0)]
    [InlineData("XX--", 2)]
    [InlineData("XXXX", 3)]
    [InlineData("X-X-", 3)]
    [InlineData("-X--", 2)]
    public void TheCurrentZoneFollowsTheLastZoneWithEverySlotBought(string unlocked, int current)
    {
        var zones = unlocked.Select((flag, index) => new ZoneData("z", index) { isCompletelyUnlocked = flag == 'X' }).ToList();
        Assert.Equal(current, Gacha.FindCurrentZoneIndex(zones));
    }

    /// <summary>
    /// With shares of 60 and 30, rolls 0 to 59 are CURRENT, 60 to 89 NEXT and 90 upwards PREVIOUS.
    /// The row with 59.5 guards the fraction: roll 59 lies below 59.5, but would miss a share cut
    /// down to 59.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 0, ZoneType.CURRENT)]
    [InlineData(60, 30, 59, ZoneType.CURRENT)]
    [InlineData(60, 30, 60, ZoneType.NEXT)]
    [InlineData(60, 30, 89, ZoneType.NEXT)]
    [InlineData(60, 30, 90, ZoneType.PREVIOUS)]
    [InlineData(100, 0, 99, ZoneType.CURRENT)]
    [InlineData(0, 0, 0, ZoneType.PREVIOUS)]
    [InlineData(59.5f, 0, 59, ZoneType.CURRENT)]
    public void TheZoneGroupIsCutFromOneRollOfAHundred(float current, float next, int roll, ZoneType expected)
    {
        // The 77 given to the previous zones leaves no mark on the expected results: that group
        // gets only the rolls the other two shares leave over.
        var odds = new GachaProbabilityHandler(new GachaProbabilities { currentZoneProbability = current, nextZoneProbability = next, previousZonesProbability = 77 });
        Assert.Equal(expected, odds.GetZoneType(roll));
    }

    /// <summary>
    /// A two-star treasure that is unowned but repeated weighs 0.3 × 0.8 × 0.1 = 0.024. Star counts
    /// outside 1 to 3 fall back to the three-star share, so 0 and 4 both give 0.2 × 0.8 × 0.9 =
    /// 0.144.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0.36f)]
    [InlineData(1, true, true, 0.01f)]
    [InlineData(2, false, true, 0.024f)]
    [InlineData(0, false, false, 0.144f)]
    [InlineData(4, false, false, 0.144f)]
    public void AWeightIsRarityTimesOwnershipTimesRepetition(int stars, bool owned, bool repeat, float weight)
    {
        var odds = new GachaProbabilityHandler(Odds);
        // Compared to five decimal places, because the product of float factors need not equal the
        // literal exactly.
        Assert.Equal(weight, odds.GetProbabilityForTreasure(new TreasureData { stars = stars, isBought = owned }, repeat), 5);
    }

    [Fact]
    public void OwnedTreasuresWeighNothingWhenDuplicatesAreOff()
    {
        // The full one-star share makes rarity a factor of one, so the zero can only come from
        // ownership.
        var odds = new GachaProbabilityHandler(new GachaProbabilities { oneStarProbability = 100, duplicateProbability = 0 });
        Assert.Equal(0, odds.GetProbabilityForTreasure(new TreasureData { stars = 1, isBought = true }, false));
    }

    /// <summary>
    /// PREVIOUS takes all zones below the current one, NEXT only the one directly above. At the
    /// ends there is no such zone, so PREVIOUS at zone 0 and NEXT at zone 3 of 4 use the current
    /// zone instead of leaving the pool empty.
    /// </summary>
    [Theory]
    [InlineData(0, ZoneType.PREVIOUS, 0, 0)]
    [InlineData(2, ZoneType.PREVIOUS, 0, 1)]
    [InlineData(3, ZoneType.NEXT, 3, 3)]
    [InlineData(1, ZoneType.NEXT, 2, 2)]
    [InlineData(1, ZoneType.CURRENT, 1, 1)]
    public void ThePoolsComeFromTheZoneGroupOrTheCurrentZoneAtTheEnds(int current, ZoneType type, int first, int last)
    {
        var gacha = Engine(Zones(4, "1111"), current);
        gacha.InitTreasurePools(type);
        Assert.Equal(Enumerable.Range(first, last - first + 1), gacha.zoneTreasures.Select(treasure => treasure.zoneIndex).Distinct());
    }

    /// <summary>
    /// The list holds three names here. A full list drops its oldest before looking at the new
    /// draw, so drawing B on "ABC" removes A and, as B is already listed, adds nothing: "BC".
    /// </summary>
    [Theory]
    [InlineData("ABC", 'D', "BCD")]
    [InlineData("ABC", 'B', "BC")]
    [InlineData("AB", 'C', "ABC")]
    public void TheRepeatListDropsItsOldestWhenFullEvenForADrawAlreadyOnIt(string listed, char drawn, string after)
    {
        var gacha = new Gacha(3, new Random(1));
        foreach (var name in listed)
        {
            gacha.repeatTreasures.Add(Named(name));
        }

        gacha.AddTreasureToRepeatList(Named(drawn));
        Assert.Equal(after, string.Concat(gacha.repeatTreasures.Select(treasure => treasure.treasureName)));
    }

    /// <summary>Over many seeded draws, each treasure comes up as often as its weight says, so a wrong factor fails.</summary>
    [Fact]
    public void DrawsFollowTheirWeightsOverManyDraws()
    {
        // One slot of 1, 2 and 3 stars, the 2-star owned, the 3-star drawn lately.
        var zones = Zones(1, "123");
        zones[0].categories[0].treasures[1].isBought = true;
        var gacha = Engine(zones, 0);
        gacha.repeatTreasures.Add(zones[0].categories[0].treasures[2]);
        gacha.InitTreasurePools(ZoneType.CURRENT);
        gacha.InitTreasureProbabilityTables();
        // The weights are 0.36, 0.054 and 0.016, 0.43 in all, so 60,000 draws should give about
        // 50,233, 7,535 and 2,233.
        double[] weights = [0.5 * 0.8 * 0.9, 0.3 * 0.2 * 0.9, 0.2 * 0.8 * 0.1];
        var counts = new int[3];
        const int draws = 60_000;
        for (var i = 0; i < draws; i++)
        {
            // A draw must change neither ownership nor the repeat list by itself. If it did, the
            // weights would shift from one draw to the next and the expected counts would no
            // longer hold.
            counts[gacha.GetTreasureFromGacha(false, 0, null)!.index]++;
        }

        // Sums (count - expected)² / expected over the three treasures. Three outcomes leave two
        // degrees of freedom, where a correct draw exceeds 13.8 about once in a thousand runs.
        var chiSquare = counts.Select((count, i) => Math.Pow(count - (draws * weights[i] / weights.Sum()), 2) / (draws * weights[i] / weights.Sum())).Sum();
        Assert.True(chiSquare < 13.8, $"chi-square {chiSquare:F1} over [{string.Join(", ", counts)}]");
    }

    [Fact]
    public void UnboughtPriorityTreasuresComeOnlyFromTheLuckySlotAndNeverAsCardsOrTwiceInAChest()
    {
        var zones = Zones(1, "1113");
        zones[0].categories[0].treasures[3].priority = 1;
        var gacha = Engine(zones, 0);
        // The card is a separate object built from treasure 0, so the draw has to recognise it by
        // its place or name and not by reference.
        gacha.catalogueTreasures.Add(new TreasureData(zones[0].categories[0].treasures[0]));
        gacha.SetupGachaProbabilityLists();
        for (var i = 0; i < 200; i++)
        {
            Assert.NotEqual(3, gacha.GetTreasureFromGacha(false, 0, null)!.index);
        }

        // The first lucky draw asks for three stars and gets the priority treasure, index 3. The
        // second finds it already in the chest and falls back to a one-star treasure. Index 0 is
        // on a card, so the two later draws can only be 1 and 2, in either order.
        var chest = new List<TreasureData>();
        chest.Add(gacha.GetTreasureFromGacha(true, 3, chest)!);
        Assert.Equal(3, chest[0].index);
        chest.Add(gacha.GetTreasureFromGacha(true, 3, chest)!);
        chest.Add(gacha.GetTreasureFromGacha(false, 0, chest)!);
        Assert.Equal([1, 2, 3], chest.Select(treasure => treasure.index).Order());
    }

    [Fact]
    public void ADrawWithNothingFreeAnswersNoneAndLogsInPlaceOfHanging()
    {
        var zones = Zones(1, "12");
        var gacha = Engine(zones, 0);
        // Both treasures of the only zone go on cards, which leaves nothing free for a lucky or an
        // ordinary draw.
        gacha.catalogueTreasures.AddRange(zones[0].categories[0].treasures.Select(treasure => new TreasureData(treasure)));
        gacha.SetupGachaProbabilityLists();
        Assert.Null(gacha.GetTreasureFromGacha(true, 3, []));
        Assert.Null(gacha.GetTreasureFromGacha(false, 0, null));
    }

    [Fact]
    public void ALuckySlotWithNoTreasureOfItsRarityGetsAnyFreeOne()
    {
        var gacha = Engine(Zones(1, "11"), 0);
        gacha.SetupGachaProbabilityLists();
        Assert.Equal(1, gacha.GetTreasureFromGacha(true, 3, [])!.stars);
    }

    private static Gacha Engine(List<ZoneData> zones, int current)
    {
        var gacha = new Gacha(6, new Random(7)) { probabilityHandler = new GachaProbabilityHandler(Odds) };
        gacha.InitGacha(zones);
        // Set after InitGacha, so that the test's own choice of current zone is the one that
        // stands.
        gacha.currentZoneIndex = current;
        return gacha;
    }

    /// <summary>Zones of one slot each, a treasure for each star count in the text.</summary>
    private static List<ZoneData> Zones(int count, string stars) => [.. Enumerable.Range(0, count).Select(zone => new ZoneData($"zone {zone}", zone)
    {
        categories = [new CategoryData("slot", zone, 0) { treasures = [.. stars.Select((star, index) => new TreasureData { zoneIndex = zone, categoryIndex = 0, index = index, stars = star - '0', treasureName = $"{zone}{index}" })] }],
    })];

    /// <summary>
    /// The character converts to its code, so A has index 65 and B 66. Different names are
    /// therefore different treasures by index as well as by name.
    /// </summary>
    private static TreasureData Named(char name) => new() { treasureName = name.ToString(), index = name, zoneIndex = 0, categoryIndex = 0 };
}
