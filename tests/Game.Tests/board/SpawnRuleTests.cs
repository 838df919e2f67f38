/*
 * Covers the rules that decide what a refill becomes. SpawnHandler is asked once per refill
 * through CheckSpawnableItem and answers NONE when no rule claims it; the tests check its quotas,
 * the order of rules, the maximum on the board and changes triggered by moves or goals. The last
 * tests cover the refill table for won levels and the weighted draw. A bare GameHost is enough
 * where no tiles matter, and a BoardFixture is used where items must be counted or destroyed.
 */
using static Game.ItemType;

namespace Game.Tests;

public sealed class SpawnRuleTests
{
    /// <summary>
    /// The percentage becomes a fraction in lowest terms: 30 gives 3 bombs in each 10 refills, 25
    /// gives 1 in 4. Values above 100 count as 100 and negative ones as 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(25, 1, 4)]
    [InlineData(30, 3, 10)]
    [InlineData(7, 7, 100)]
    [InlineData(100, 1, 1)]
    [InlineData(150, 2, 2)]
    [InlineData(0, 0, 100)]
    [InlineData(-5, 0, 100)]
    public void EveryWindowHoldsExactlyItsQuota(int percent, int quota, int window)
    {
        using var host = new GameHost();
        var rules = new SpawnHandler([new(BOMB, percent, maxOnBoard: -1)]);

        var windows = Draw(rules, 20 * window).Chunk(window).ToList();

        Assert.All(windows, refills => Assert.Equal(quota, refills.Count(type => type == BOMB)));
        // Where a quota leaves room to vary, at least two of the twenty windows must differ, so a
        // fixed pattern fails.
        Assert.True(quota == 0 || quota == window || windows.DistinctBy(refills => string.Concat(refills)).Count() > 1);
    }

    [Fact]
    public void AnEarlierRuleWinsAndTheLaterOneIsOwedItsTurn()
    {
        using var host = new GameHost();
        var rules = new SpawnHandler([new(BOMB, 100, -1), new(DONUT, 10, -1)]);

        // The donut is due once in ten refills but the bomb takes all fifteen. The next question
        // leaves bombs out of the set, and the donut owed must then come at once.
        Assert.All(Draw(rules, 15), type => Assert.Equal(BOMB, type));
        Assert.Equal(DONUT, rules.CheckSpawnableItem(DONUT | MUG));
    }

    [Fact]
    public void ATypeAtItsMaximumWaitsUntilOneIsDestroyed()
    {
        using var board = new BoardFixture("*M*", change: level => level.levelSpawingProbabilities = [new(BOMB, 100, maxOnBoard: 2)]);
        Assert.Equal(NONE, board.Board.spawnHandler!.CheckSpawnableItem());

        board[0, 0].item!.DestroyItem(null);

        Assert.Equal(BOMB, board.Board.spawnHandler.CheckSpawnableItem());
    }

    /// <summary>
    /// Without a reset the value is a relative change to the 20 percent: 50 gives 30, and -33 gives
    /// 13.4, rounded up to 14. With a reset it replaces the percentage, capped at 100. A result of
    /// zero removes the rule, hence the null.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 30)]
    [InlineData(false, -33, 14)]
    [InlineData(false, -100, null)]
    [InlineData(true, 150, 100)]
    [InlineData(true, 0, null)]
    public void AMovesRuleFiresAtItsCountOnly(bool reset, int value, int? expected)
    {
        using var host = new GameHost();
        // Both rules share this one object, so applying it to the first must not use it up for the
        // second.
        var change = new DynamicSpawningData { movesOrTargetValue = 10, shouldReset = reset, probabilityReflectionValue = value };
        var rules = new SpawnHandler([new(BOMB, 20, -1) { dynamicSpawningDatas = [change] }, new(ROCKET, 20, -1) { dynamicSpawningDatas = [change] }]);

        // Passing 11 and 9 as well shows that the change is applied once: a second time would turn
        // 30 into 45.
        foreach (var movesLeft in new[] { 11, 10, 9 })
        {
            MatchThreeController.SetMovesLeft(movesLeft);
        }

        Assert.All([BOMB, ROCKET], type => Assert.Equal(expected, rules.spawningItemsData.GetValueOrDefault(type)?.probability));
    }

    [Fact]
    public void AGoalRuleFollowsWhatIsLeftOfItsOwnGoal()
    {
        var change = new DynamicSpawningData { dynamicSpawnEnum = DynamicSpawnEnum.OnTargetFinished, movesOrTargetValue = 1, shouldReset = true };
        using var board = new BoardFixture("CCM", change: level =>
        {
            level.Targets = [new() { SelectedItem = SelectedItem.Item, TargetItemType = CHEERY, Count = 3 }];
            level.levelSpawingProbabilities = [new(CHEERY, 100, -1) { dynamicSpawningDatas = [change] }];
        });

        // Destroying the mug leaves the goal at 3, the first cherry brings it to 2 and the second
        // to 1, where the reset to an unset value of zero ends the rule. The query is lazy, so all
        // this runs inside the assertion, in the order 2, 0, 1.
        var answers = new[] { 2, 0, 1 }.Select(x =>
        {
            board[x, 0].item!.DestroyItem(null);
            return board.Board.spawnHandler!.CheckSpawnableItem();
        });

        Assert.Equal([CHEERY, CHEERY, NONE], answers);
    }

    [Theory]
    [InlineData("12", 11, 0, MUG)]
    [InlineData("12", 11, 50, TV)]
    [InlineData("3,12", 12, 0, NONE)]
    [InlineData("12", 21, 0, NONE)]
    [InlineData("", 11, 0, NONE)]
    [InlineData("1,,2", 11, 0, NONE)]
    [InlineData("99999999999", 11, 0, MUG)]
    [InlineData("12", 11, 90, NONE)]
    public void AWonLevelRefillsByTheRichestRowThatApplies(string excluded, int levelNo, int coins, ItemType expected)
    {
        using var host = new GameHost();
        ScoreSystem.coinAmount = coins;
        // With 50 coins two rows tie and the first, TV, wins. With 90 the row without types is the
        // richest, and the answer is NONE rather than a poorer row. The blank entry in "1,,2"
        // rules the rows out, whereas a number too large for an int does not.
        var data = new SpawnerPrefabData { spawnerPostWinProbabilities = [Row(0, MUG), Row(50, TV), Row(50, SOFA), Row(90)] };

        Assert.Equal(expected, data.GetPostWinWeightedRandomItemType(levelNo));

        SpawnerPostWinProbabilityInfo Row(int threshold, params ItemType[] types) => new()
        {
            noOfCoinsToTrigger = threshold, fromLevel = 10, toLevel = 20, excludedLevels = excluded,
            itemProbabilityInfos = [.. types.Select(type => new PostWinPerItemProbabilityInfo { itemType = type, probability = 1 })],
        };
    }

    [Fact]
    public void AWeightedDrawFollowsTheWeights()
    {
        using var host = new GameHost();
        var randomizer = WeightedRandomizer.From(new Dictionary<ItemType, int> { [BOOK] = 3, [TEAPOT] = 0, [MUG] = 1 });

        var counts = Enumerable.Range(0, 4000).CountBy(_ => randomizer.TakeOne()).ToDictionary();

        // Weights 3 and 1 make 3000 of 4000 the expected count, with 100 allowed either way. The
        // sum below then proves that the type of weight zero was never drawn.
        Assert.InRange(counts[BOOK], 2900, 3100);
        Assert.Equal(4000, counts[BOOK] + counts[MUG]);
    }

    /// <summary>
    /// Each call moves the rules on, so the draws are stored in a list and not repeated when it is
    /// read again.
    /// </summary>
    private static List<ItemType> Draw(SpawnHandler rules, int refills) => [.. Enumerable.Range(0, refills).Select(_ => rules.CheckSpawnableItem())];
}
