/*
 * Plays a move, or imitates one with Input.DoMove and a pair of OnBoardStabalize calls, and counts
 * the tiles that hold Foam. The order matters: growth at a settle needs a move since the last one
 * and no damage to foam in between. Tests that step by hand call OnBoardStabalize with false and
 * then true to stand for a board that stirs and comes to rest.
 */
namespace Game.Tests;

/// <summary>Foam grows once after each settled move that left it alone, never at the start nor in the bonus round.</summary>
public class FoamTests
{
    // A foam in the corner, pieces that a swap of (2,0) and (3,0) matches in the top row far from it.
    private const string Items = "MMVM/BTMB/TBTV";
    private const string Foam = "..../..../f...";

    private static int Foams(BoardFixture board) => board.Board.Tiles.Count(tile => tile.blockedItem is Foam);

    /// <summary>
    /// Swaps the V at (2, 2) with the M on its right, which turns the top row MMVM into MMMV. The
    /// match is two rows above the foam, so it does not touch it.
    /// </summary>
    private static void Move(BoardFixture board) => board.Drag(2, 2, Direction.RIGHT).Settle();

    [Fact]
    public void OneFoamGrowsAfterEachMoveThatLeftFoamAloneAndNotAtTheStart()
    {
        using var board = new BoardFixture(Items, blockers: Foam, change: level => level.Targets = [new() { SelectedItem = SelectedItem.Block, BlockItemType = BlockType.FOAM, Count = 1 }]).Start();
        var atStart = Foams(board);

        Move(board);

        // The goal was set to 1 foam and reads 2 after the growth: new foam is added to what the
        // player has to clear.
        Assert.Equal((1, 2, 2), (atStart, Foams(board), LevelTarget.Instance!.target[0].value));
    }

    [Fact]
    public void SettlingAgainWithoutAMoveGrowsNothing()
    {
        using var board = new BoardFixture(Items, blockers: Foam).Start();
        var foam = Scenes.Find<FoamController>()!;
        Move(board);
        var afterMove = Foams(board);

        foam.OnBoardStabalize(false);
        foam.OnBoardStabalize(true);

        Assert.Equal(afterMove, Foams(board));
    }

    [Fact]
    public void AMoveThatDamagesFoamGrowsNoneAndTheNextOneGrowsAgain()
    {
        // Cell 8 is the first of the bottom row, so board[0, 0]. Top layer 1 lets the foam survive
        // the coming hit, leaving one foam to grow from later.
        using var board = new BoardFixture(Items, blockers: Foam, change: level => level.Cells[8].Block.BlockLayerCount = 1).Start();
        var foam = Scenes.Find<FoamController>()!;
        board[0, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.5f);

        Move(board);
        var afterDamage = Foams(board);
        foam.OnBoardStabalize(false);
        board.Input.DoMove();
        foam.OnBoardStabalize(true);

        Assert.Equal((1, 2), (afterDamage, Foams(board)));
    }

    [Fact]
    public void AHitOnFoamCountsEvenIfTheBoardSettlesBeforeItsLayerEnds()
    {
        using var board = new BoardFixture(Items, blockers: Foam, change: level => level.Cells[8].Block.BlockLayerCount = 1).Start();
        var foam = Scenes.Find<FoamController>()!;
        board.Input.DoMove();

        board[0, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        // No time has passed since the hit, so its layer may still be ending; the damage has to be
        // noted at the hit itself or the foam would grow here.
        foam.OnBoardStabalize(false);
        foam.OnBoardStabalize(true);

        Assert.Equal(1, Foams(board));
    }

    [Fact]
    public void AFoamThatGoesSparesTheFoamBesideIt()
    {
        using var board = new BoardFixture("MM", blockers: "ff").Start();

        board[0, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((false, 0), (board[0, 0].isBlocker, board[1, 0].blockedItem!.currentLayeredIndex));
    }

    [Fact]
    public void NothingGrowsWhileTheBoardHoldsGrowthBack()
    {
        using var board = new BoardFixture(Items, blockers: Foam).Start();
        board.Board.isGrowthPaused = true;

        Move(board);

        Assert.Equal(1, Foams(board));
    }

    [Fact]
    public void AFoamWithNoFreeNeighbourSaysSoAndPlayGoesOn()
    {
        // The foam at (0, 0) has one stone above it and another on its right, and the board's edge
        // on its other sides.
        using var board = new BoardFixture("M|/MB/BV", blockers: "../s./fs").Start();
        var foam = Scenes.Find<FoamController>()!;
        board.Input.DoMove();
        foam.OnBoardStabalize(false);
        foam.OnBoardStabalize(true);

        Assert.Contains(board.Host.Logged, line => line.Message == "There is no neighbour grid ");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AShuffleOfOneOrTwoIsFisherYates(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        var swapped = 0;
        for (var seed = 0; seed < 400; seed++)
        {
            var copy = list.ToList();
            FoamController.Shuffle(copy, new Random(seed));
            swapped += copy[0] == 0 ? 0 : 1;
        }

        // A single entry can never move. For two entries a fair shuffle swaps about 200 times in
        // 400, with a standard deviation of 10, so 150 to 250 leaves five deviations either way;
        // the fixed seeds make the result repeatable.
        Assert.InRange(swapped, count == 1 ? 0 : 150, count == 1 ? 0 : 250);
    }
}
