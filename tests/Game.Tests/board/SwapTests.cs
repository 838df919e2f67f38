/*
 * Plays swaps, taps and boosters on small boards written as text and compares the picture left
 * behind, the moves spent and the events raised. A test builds its own board, normally starts it,
 * sends input through the fixture and steps the host until the effect is over. The text gives the
 * top row first, while y counts from the bottom, so in "##M#/MMBM" the upper M is at 2,1. The move
 * counter, the selected booster and several events are static members, reached without the board.
 */
namespace Game.Tests;

public class SwapTests
{
    /// <summary>
    /// In "##M#/MMBM" the M drops from 2,1 to 2,0 and makes four, so a special stays where it
    /// landed: "__|_". The match may also come from the partner: in "M###/M###/MMBM" the B is
    /// dragged, and the M it displaces completes the L. A swap that neither matches nor fires
    /// leaves the picture as it was and costs nothing.
    /// </summary>
    [Theory]
    [InlineData("MMBM", 3, 0, Direction.LEFT, "___B", 1)]
    [InlineData("MMBM", 2, 0, Direction.RIGHT, "___B", 1)]
    [InlineData("MBTM", 1, 0, Direction.RIGHT, "MBTM", 0)]
    [InlineData("MBM/BMB", 1, 0, Direction.UP, "___/___", 1)]
    [InlineData("MM_M", 3, 0, Direction.LEFT, "____", 1)]
    [InlineData("MB_M", 3, 0, Direction.LEFT, "MB_M", 0)]
    [InlineData("##M#/MMBM", 2, 1, Direction.DOWN, "##B#/__|_", 1)]
    [InlineData("M#/BM/M#/M#", 1, 2, Direction.LEFT, "_#/_B/_#/-#", 1)]
    [InlineData("#M#/#MB/MTM", 0, 0, Direction.RIGHT, "#_#/#_B/T_M", 1)]
    [InlineData("M###/M###/MMBM", 2, 0, Direction.RIGHT, "_###/_###/__*B", 1)]
    [InlineData("*B", 0, 0, Direction.RIGHT, "__", 1)]
    [InlineData("B@", 0, 0, Direction.RIGHT, "__", 1)]
    [InlineData("@_", 0, 0, Direction.RIGHT, "__", 1)]
    [InlineData("@X", 0, 0, Direction.RIGHT, "@X", 0)]
    [InlineData("*P", 0, 0, Direction.RIGHT, "__", 1)]
    public void ASwapCostsAMoveWhenItDoesSomethingAndIsUndoneWhenNot(string items, int x, int y, Direction dir, string expected, int cost)
    {
        // Before the cascades start, so that a case may hold a ready-made line.
        using var board = new BoardFixture(items);
        board.Input.Move(board[x, y].item!, dir);
        board.Host.StepUntil(() => board.Input.canSpawn);

        Assert.Equal(expected, board.Start().Picture);
        Assert.Equal(30 - cost, MatchThreeController.numberOfmovesLeft);
        // A swap must leave no trace on the items that remain, undone swaps included: each is back
        // at the ordinary sorting order and at full scale.
        Assert.All(Board.currentActiveItem.Values, item => Assert.Equal((BoardOrder.Item, Vector3.One), (item.visual.SortingOrder, item.Transform.LocalScale)));
    }

    /// <summary>
    /// The refusal tells two cases apart: an item that is itself chained reports NONE, while a
    /// wall, a chained neighbour or the edge of the board reports the direction of the drag.
    /// </summary>
    [Theory]
    [InlineData("MMBM", "", "...|", Direction.LEFT, Direction.LEFT)]
    [InlineData("MMBM", "..c.", "", Direction.LEFT, Direction.LEFT)]
    [InlineData("MMBM", "...c", "", Direction.LEFT, Direction.NONE)]
    [InlineData("MMBM", "", "", Direction.RIGHT, Direction.RIGHT)]
    [InlineData("MMBM", "", "", Direction.DOWN, Direction.DOWN)]
    public void AClosedWayRefusesTheSwap(string items, string blockers, string walls, Direction drag, Direction refusal)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls).Start();
        var refusals = new List<Direction>();
        InputController.OnSwipeFailedEvent += (_, _, dir) => refusals.Add(dir);

        Assert.Equal(items, board.Drag(3, 0, drag).Settle().Picture);
        Assert.Equal([refusal], refusals);
    }

    /// <summary>
    /// The item at 0,0 has the sofa to its right and the book above it. A drag of 0.24 tiles is too
    /// short and raises no event, so the partner stays null; at 0.4 by 0.3 the larger part is
    /// sideways and picks the sofa, at 0.3 by 0.4 it is upwards and picks the book.
    /// </summary>
    [Theory]
    [InlineData(0.24f, 0, null)]
    [InlineData(0.26f, 0, ItemType.SOFA)]
    [InlineData(0.4f, 0.3f, ItemType.SOFA)]
    [InlineData(0.3f, 0.4f, ItemType.BOOK)]
    public void ADragSwapsInItsDominantDirectionAfterAQuarterOfATile(float dx, float dy, ItemType? partner)
    {
        using var board = new BoardFixture("BT/MS").Start();
        ItemType? swappedWith = null;
        board.Input.OnSwipeEvent += (_, _, other) => swappedWith = other!.currentItemType;

        board.Host.Drag(BoardFixture.ScreenPointOf(0, 0), BoardFixture.ScreenPointOf(dx, dy), frames: 1);

        Assert.Equal(partner, swappedWith);
    }

    /// <summary>
    /// Tiles 0 and 3 are not neighbours, so the second tap only moves the highlight to 3. The tap
    /// on 2 then swaps with 3, giving MMMB. The pauses of 0.3 seconds are too long for a double
    /// tap.
    /// </summary>
    [Fact]
    public void TwoTapsSwapNeighboursAndOtherwiseMoveTheSelection()
    {
        using var board = new BoardFixture("MMBM").Start();
        var highlight = board.Input.showHighlightImage;

        board.Tap(0, 0).Host.StepSeconds(0.3f);
        board.Tap(3, 0).Host.StepSeconds(0.3f);
        Assert.Equal((true, board[3, 0].Transform.Position), (highlight.ActiveSelf, highlight.Transform.Position));

        Assert.Equal("___B", board.Tap(2, 0).Settle().Picture);
        Assert.False(highlight.ActiveSelf);
    }

    /// <summary>
    /// Two taps 0.1 seconds apart fire the special and cost a move, 0.3 seconds apart they do not.
    /// A chained special and a plain item ignore the double tap and cost nothing.
    /// </summary>
    [Theory]
    [InlineData("*", "", 0.1f, "_")]
    [InlineData("*", "", 0.3f, "*")]
    [InlineData("*", "c", 0.1f, "*")]
    [InlineData("M", "", 0.1f, "M")]
    public void ADoubleTapFiresAFreeSpecialForAMove(string items, string blockers, float gap, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers).Start();

        board.Tap(0, 0).Host.StepSeconds(gap);

        Assert.Equal(expected, board.Tap(0, 0).Settle().Picture);
        Assert.Equal(expected == items ? 30 : 29, MatchThreeController.numberOfmovesLeft);
    }

    [Fact]
    public void AFingerRestingThroughACascadeStartsNoSwap()
    {
        using var board = new BoardFixture("B#/*T").Start();
        board.Tap(0, 0).Tap(0, 0);
        board.Input.OnSwipeEvent += (_, _, _) => Assert.Fail("A swap began.");

        // The finger goes down during the cascade and never travels, so a swap could only come
        // from the board changing beneath it.
        board.Host.Input.Press(BoardFixture.ScreenPointOf(1, 0));
        board.Settle().Host.Step(5);
    }

    [Theory]
    [InlineData("##M#/MMBM", "##B#/|_M_")]
    [InlineData("##*#/TSBM", "##B#/TS*M")]
    public void ABlockerThatAllowsTheSwapTakesTheHitWithoutLosingTheSpecialOrLockingTheInput(string items, string expected)
    {
        using var board = new BoardFixture(items, blockers: "..../..i.").Start();
        // Ice otherwise keeps its item from being swapped, so the flag is raised both on the tile
        // and in the blocker's data.
        board[2, 0].isItemSwipable = board[2, 0].blockedItem!.data.isItemSwipable = true;
        var announced = new List<bool>();
        Board.OnBoardStabilizedEvent += announced.Add;

        Assert.Equal(expected, board.Drag(2, 1, Direction.DOWN).Settle().Picture);
        // Exactly one false and then one true: a missing true would mean that the board never
        // reported the end of the cascade.
        Assert.Equal([false, true], announced);
        Assert.Equal(29, MatchThreeController.numberOfmovesLeft);
    }

    /// <summary>
    /// HAMMER is reported as applied but leaves the items where they are. REPLACETILE swaps without
    /// a move, and in "MM*T" the special changes places without firing.
    /// </summary>
    [Theory]
    [InlineData(PowerupEnum.HAMMER, "MMBM", "MMBM")]
    [InlineData(PowerupEnum.REPLACETILE, "MMBM", "___B")]
    [InlineData(PowerupEnum.REPLACETILE, "MM*T", "MMT*")]
    public void ASelectedBoosterIsAppliedAndCostsNoMove(PowerupEnum booster, string items, string expected)
    {
        using var board = new BoardFixture(items).Start();
        var applied = new List<PowerupEnum>();
        InputController.OnBoosterAppliedEvent += (kind, _) => applied.Add(kind);
        BaseBoosters.SelectedBooster = booster;

        Assert.Equal(expected, board.Drag(3, 0, Direction.LEFT).Settle().Picture);
        Assert.Equal([booster], applied);
        Assert.Equal(30, MatchThreeController.numberOfmovesLeft);
    }

    /// <summary>
    /// The same drag gives "___B" on a running level, so an unchanged picture shows that the input
    /// was refused.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InputEndsWithTheLevel(bool isWon)
    {
        using var board = new BoardFixture("MMBM").Start();
        Action end = isWon ? MatchThreeController.AnnounceTargetCompleted : () => MatchThreeController.SetMovesLeft(0);
        end();

        board.Drag(3, 0, Direction.LEFT).Host.StepSeconds(1);

        Assert.Equal("MMBM", board.Picture);
    }

    /// <summary>
    /// With a single move allowed, one matching swap brings the counter to 0, and the loss callback
    /// must run exactly once.
    /// </summary>
    [Fact]
    public void TheLastMoveUsesUpTheMovesAndLosesTheLevel()
    {
        using var board = new BoardFixture("MMBM", change: level => level.MaxMoves = 1).Start();
        var losses = new List<int>();
        MatchThreeController.RegisterOnLooseCallback(losses.Add, false);

        board.Drag(3, 0, Direction.LEFT).Settle();

        Assert.Equal(0, MatchThreeController.numberOfmovesLeft);
        Assert.Equal([1], losses);
    }

    [Fact]
    public void ACheatKeyConvertsTheNextItemPressed()
    {
        using var board = new BoardFixture("MB").Start();
        board.Input.debugItem = true;
        board.Host.Input.Type("b");

        // The first tap turns the M into a special and uses up the key, so the B keeps its kind.
        // That tap must not select either, or the second one would swap the two neighbours.
        Assert.Equal("*B", board.Tap(0, 0).Tap(1, 0).Settle().Picture);
    }
}
