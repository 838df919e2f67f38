/*
 * Checks the two counts LevelTarget keeps for a goal: value, lowered as soon as a piece leaves the
 * board, and valueUi, lowered in the goal's cell when its flier lands. Tests destroy pieces or
 * drag them into matches, then step the host until collectingTargets, the number of pieces in
 * flight, is back at zero. FlyTo must run after the board has started, because it gives the
 * tracker its flier and the goals a cell to fly to. Counts then reads both numbers for comparison.
 */
namespace Game.Tests;

/// <summary>How what leaves the board counts for the goals, and how the collected pieces fly to them.</summary>
public sealed class GoalCountingTests
{
    private static LevelTarget Tracker => LevelTarget.Instance!;

    /// <summary>
    /// Expected holds value and valueUi of the rocket goal, then of the any-special goal, both
    /// starting at 2. A rocket lowers both goals to "1 1 1 1", a bomb only the second, and a mug
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ROCKET, "1 1 1 1")]
    [InlineData(ItemType.BOMB, "2 2 1 1")]
    [InlineData(ItemType.MUG, "2 2 2 2")]
    public void ASpecialCountsOnceForItsOwnGoalAndOnceForTheGoalOfAnySpecial(ItemType destroyed, string expected)
    {
        using var board = Board("-*M", Goal(ItemType.ROCKET, 2), Goal(ItemType.ANYBOOSTER, 2));
        FlyTo(new Vector3(1, 8, 0));
        var piece = board.Board.Tiles.Find(tile => tile.ItemType == destroyed)!.item!;

        piece.DestroyItem(null);

        Assert.Equal(expected, Counts());
        // Both numbers have already dropped with nothing in flight: a special is counted in its
        // cell at once, although a flier and a cell are available.
        Assert.Equal(0, Tracker.collectingTargets);
        Assert.Equal(destroyed.IsBooster(), Tracker.targetScalingDic[1]);
    }

    [Fact]
    public void PiecesBeyondTheGoalStillFlyWhileItsCellCountsAndAreThenNoLongerSent()
    {
        using var board = Board("BBMB/MMBM", Goal(ItemType.BOOK, 2));
        FlyTo(new Vector3(2, 12, 0));

        // Rows count from the bottom, so this turns the upper row BBMB into BBBM. Three books
        // leave for a goal of two, which gives 2 - 3 = -1.
        board.Drag(3, 1, Direction.LEFT);
        // The wait for a flight to begin has to come first; the count is also zero before the
        // match, and the next wait would end at once.
        board.Host.StepUntil(() => Tracker.collectingTargets > 0);
        board.Host.StepUntil(() => Tracker.collectingTargets == 0);
        Assert.Equal("-1 -1", Counts());

        // The last book finds the cell already at -1, so only the logic count moves on, to -2, and
        // no flier is sent.
        board.Board.Tiles.Find(tile => tile.ItemType == ItemType.BOOK)!.item!.DestroyItem(null);

        Assert.Equal(("-2 -1", 0), (Counts(), Tracker.collectingTargets));
    }

    /// <summary>
    /// The first board merges four mugs into a special: fliers appear 0.1 seconds apart and leave
    /// at once. The second is a plain match of three: the fliers appear in one frame and leave 0.1
    /// seconds apart. Times are in seconds, in order of leaving.
    /// </summary>
    [Theory]
    [InlineData("TTVTT/VVMVV/MMBMV", 2, 1, Direction.DOWN, "0 0.1 0.2 0.3", "0 0 0 0")]
    [InlineData("MMBM", 3, 0, Direction.LEFT, "0 0 0", "0 0.1 0.2")]
    public void TheCentreOfAMergeSendsAFlierForEachPieceInTurnAndFliersOfOneFrameLeaveInTurn(
        string items, int x, int y, Direction way, string spawned, string waited)
    {
        using var board = Board(items, Goal(ItemType.MUG, 9));
        FlyTo(new Vector3(2, 14, 0));
        // Left stays NaN until the flier is first seen away from the position where it appeared.
        var fliers = new Dictionary<TargetItemSpawner, (double Spawned, Vector3 At, double Left)>();

        board.Drag(x, y, way);
        // The condition is also the probe: it runs as the host steps, so it can note when a flier
        // appears and when it first moves. It ends once the expected number have been seen and
        // have left.
        board.Host.StepUntil(() =>
        {
            foreach (var flier in Scenes.FindAll<TargetItemSpawner>())
            {
                if (!fliers.TryGetValue(flier, out var seen))
                {
                    fliers[flier] = (Time.Game, flier.Transform.Position, double.NaN);
                }
                else if (double.IsNaN(seen.Left) && seen.At != flier.Transform.Position)
                {
                    fliers[flier] = seen with { Left = Time.Game };
                }
            }

            return fliers.Count == spawned.Split(' ').Length && fliers.Values.All(flier => !double.IsNaN(flier.Left));
        });
        board.Host.StepUntil(() => Tracker.collectingTargets == 0);

        var first = fliers.Values.Min(flier => flier.Spawned);
        var order = fliers.Values.OrderBy(flier => flier.Left).ToList();
        Assert.Equal(spawned, string.Join(' ', order.Select(flier => Math.Round(flier.Spawned - first, 1))));
        Assert.Equal(waited, string.Join(' ', order.Select(flier => Math.Round(flier.Left - flier.Spawned, 1))));
        // The goal starts at 9, so four fliers leave "5 5" and three leave "6 6".
        Assert.Equal($"{9 - fliers.Count} {9 - fliers.Count}", Counts());
    }

    /// <summary>A piece under a blocker is matched but stays, and the blocker takes the hit: it sends no flier either.</summary>
    [Theory]
    [InlineData("", "5 5")]
    [InlineData("..../i...", "6 6")]
    [InlineData("..../i..i", "7 7")]
    public void AMergeSendsFliersOnlyForThePiecesThatLeave(string blockers, string counts)
    {
        // The blockers are laid out like the pieces, so "..../i..." puts ice on the left mug of
        // the bottom row. Of the four mugs merged, three then leave and 9 becomes 6; with ice on
        // both ends two leave and 9 becomes 7.
        using var board = new BoardFixture("TTMT/MMBM", blockers: blockers, change: level => level.Targets = [Goal(ItemType.MUG, 9)]).Start();
        FlyTo(new Vector3(2, 12, 0));

        board.Drag(2, 1, Direction.DOWN).Settle();
        board.Host.StepUntil(() => Tracker.collectingTargets == 0);

        Assert.Equal(counts, Counts());
        Assert.Equal(ItemType.ROCKET, board[2, 0].ItemType);

        // The merge counts its pieces before any goes: none may lose its blocker to a neighbour leaving meanwhile.
        Assert.All(
            board.Board.itemtypeToPrefabData.blockedItemPrefabs.Where(blocker => blocker.data.canParticipateInCombination),
            blocker => Assert.False(blocker.isDestroyedFromAdjacentCombination, $"{blocker.data.type}"));
    }

    /// <summary>
    /// A start level with the cell, as in the last row, counts as below it and swings upwards. From
    /// (0, 5) to (3, 4) the points are (0, 5), (2, 4), (0, 3) and (3, 4). The end lies at depth 0
    /// whatever the cell's own depth.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 4, 2)]
    [InlineData(0, 5, 3, 4, -2)]
    [InlineData(1, 4, 3, 4, 2)]
    public void APathSwingsAsideAndBackOverItsStartTowardsTheCell(float x, float y, float toX, float toY, float rise)
    {
        var start = new Vector3(x, y, 1);

        var (first, second, third, last) = TargetItemSpawner.GetSplinePoints(start, new Vector3(toX, toY, 5));

        Assert.Equal((start, start + new Vector3(2, rise / 2, 0), start + new Vector3(0, rise, 0), new Vector3(toX, toY, 0)), (first, second, third, last));
    }

    [Fact]
    public void BlockersCountInTheCellAtOnceAndNewOnesAreGivenBack()
    {
        using var board = new BoardFixture("M", blockers: "f", change: level => level.Targets = [new() { SelectedItem = SelectedItem.Block, BlockItemType = BlockType.FOAM, Count = 2 }]);
        board.Start();
        var shown = new List<int>();
        MatchThreeController.RegisterOnTargetChanged(goals => shown.Add(goals![0].valueUi), false);

        board[0, 0].item!.DestroyItem(null);
        // The hit has to be counted before more foam is added, so that the two changes are
        // announced apart: 2 - 1 = 1, then 1 + 3 = 4.
        board.Host.StepSeconds(0.5f);
        Tracker.IncrementBlock(BlockType.FOAM, 3);

        Assert.Equal("4 4", Counts());
        Assert.Equal([1, 4], shown);
        Assert.True(Tracker.ContainsBlock(BlockType.FOAM));
    }

    /// <summary>
    /// An item goal runs below zero: 2 asked and 5 collected give -3. For a block goal, 5 asked and
    /// 2 broken leave six of the eight ice blocks. Once such a goal is met, the remaining ice goes
    /// too without being counted, so the value stays at 0, or at -1 when two were broken for a goal
    /// of one.
    /// </summary>
    [Theory]
    [InlineData(SelectedItem.Item, 5, 2, 3, "3", 0)]
    [InlineData(SelectedItem.Item, 2, 5, -3, "", 0)]
    [InlineData(SelectedItem.Block, 5, 2, 3, "3", 6)]
    [InlineData(SelectedItem.Block, 2, 2, 0, "", 0)]
    [InlineData(SelectedItem.Block, 1, 2, -1, "", 0)]
    public void AGoalCountsWhatWasCollectedAndShowsATickOnceMetWhileTheLevelClearsTheRestForNothing(
        SelectedItem kind, int asked, int collected, int value, string shown, int blockersLeft)
    {
        var goal = new TargetItem { SelectedItem = kind, TargetItemType = ItemType.BOOK, BlockItemType = BlockType.ICE, Count = asked };
        using var board = new BoardFixture("BBMBBMBB", blockers: kind == SelectedItem.Block ? "iiiiiiii" : "", change: level => level.Targets = [goal]).Start();

        // These columns hold books; columns 2 and 5 hold mugs and are passed over.
        foreach (var x in new[] { 0, 1, 3, 4, 6 }.Take(collected))
        {
            board[x, 0].item!.DestroyItem(null);
        }

        // Leaves time for the clearing that follows a met goal, before the blockers are counted.
        board.Host.StepSeconds(2);

        var cell = Cell();
        cell.UpdateCount(Tracker.target[0]);
        Assert.Equal(value, Tracker.target[0].value);
        Assert.Equal((shown, value <= 0), (cell.itemCountText is { Enabled: true } count ? count.Text : "", cell.indicator!.Enabled));
        Assert.Equal(blockersLeft, board.Board.Tiles.Count(tile => tile.blockedItem));
    }

    [Fact]
    public void ALandingWithoutAFlightNeverMakesTheCountOfPiecesOnTheirWayNegative()
    {
        // The any-special goal is used because destroying a special starts no flight, so the
        // landing reported by hand below has nothing to match it.
        using var board = Board("*M", Goal(ItemType.ANYBOOSTER, 3));
        var landed = 0;
        Tracker.OnCollectingElementReachTargetEvent += () => landed++;

        board[0, 0].item!.DestroyItem(null);
        Tracker.OnCollected();

        // The landing is still announced to listeners, while the count stops at 0 instead of
        // reaching -1.
        Assert.Equal((0, 1), (Tracker.collectingTargets, landed));
    }

    private static TargetUI Cell()
    {
        var picture = Ui.Canvas("Test").Picture("Items/book");
        var cell = new TargetUI { itemTypeImage = picture, itemCountText = picture.Label("", TextStyle.Body), indicator = picture.Picture("UI/tick"), tickImage = Ui.Art("UI/tick") };
        cell.Reset();
        return cell;
    }

    private static TargetItem Goal(ItemType type, int count) => new() { SelectedItem = SelectedItem.Item, TargetItemType = type, Count = count };

    private static BoardFixture Board(string items, params TargetItem[] goals) => new BoardFixture(items, change: level => level.Targets = [.. goals]).Start();

    /// <summary>
    /// Call this after the board has started, since LevelTarget.Instance and its goals must exist.
    /// The goals share one cell, which is enough because the tests tell them apart by their counts.
    /// </summary>
    private static void FlyTo(Vector3 point)
    {
        Tracker.itemToMove = LevelHud.CreateFlier(GoalPictures.Create());
        var cell = new SceneObject("Cell").Transform;
        cell.Position = point;
        Tracker.target.ForEach(goal => goal.targetTrans = cell);
    }

    /// <summary>The logic count and the cell's count of each goal.</summary>
    private static string Counts() => string.Join(' ', Tracker.target.Select(goal => $"{goal.value} {goal.valueUi}"));
}
