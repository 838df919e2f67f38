/*
 * Checks a rainbow fired by itself or swapped with an ordinary piece. Cascades are off, so the
 * pieces that vanish are the rainbow's doing, and Strikes records where and when they went. A swap
 * decides the kind to clear; without one, the count on the board does.
 */
namespace Game.Tests;

public class RainbowTests
{
    /// <summary>
    /// In the first two rows mugs and sofas tie at four, and mugs win. In the last two the swapped
    /// piece wins although its kind has only two on the board.
    /// </summary>
    [Theory]
    [InlineData("MMSTM/SBSTB/@OMOS", 0, 0, Direction.NONE, ItemType.MUG)]
    [InlineData("MSSTM/SBMTB/@OMOS", 0, 0, Direction.NONE, ItemType.MUG)]
    [InlineData("MMSTM/SBSTB/@OMOS", 1, 0, Direction.LEFT, ItemType.TOASTER)]
    [InlineData("BMSTM/VBSTB/@OVOS", 0, 1, Direction.DOWN, ItemType.TV)]
    public void ARainbowClearsTheSwappedKindOrElseTheMostNumerousWithTheLowestWinningATie(string items, int x, int y, Direction drag, ItemType cleared)
    {
        using var board = new BoardFixture(items).Quiet();
        var before = Board.currentActiveItem.Values.Count(item => item.currentItemType == cleared);
        using var strikes = new Strikes();

        if (drag == Direction.NONE)
        {
            board[x, y].item!.DestroyItem(null);
        }
        else
        {
            board.Input.Move(board[x, y].item!, drag);
        }

        board.Settle();

        Assert.Equal(0, Board.currentActiveItem.Values.Count(item => item.currentItemType == cleared));
        // The extra strike is the rainbow itself: four mugs give five. A higher number would mean
        // another kind was hit.
        Assert.Equal(before + 1, strikes.All.Count);
    }

    [Fact]
    public void ARainbowWithNothingToClearFadesAwayAndTheBoardSettles()
    {
        using var board = new BoardFixture("@X/XX").Quiet();

        board[0, 1].item!.DestroyItem(null);

        Assert.Equal("_X/XX", board.Settle(600).Picture);
    }

    [Fact]
    public void APieceTakenByAnotherBlastMeanwhileIsPassedOverAndTheRestGoTogether()
    {
        // Four mugs outnumber three books and three sofas, so the rainbow at the end picks mugs.
        using var board = new BoardFixture("M_M_M_M/BSBSBS@").Quiet();
        using var strikes = new Strikes();

        board[6, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.3f);
        board[0, 1].item!.DestroyItem(null);
        board.Settle();

        Assert.Equal("_______/BSBSBS_", board.Picture);
        var rest = strikes.All.Where(strike => strike.Y == 1 && strike.X > 0).Select(strike => strike.At).ToList();
        Assert.Equal(3, rest.Count);
        // The limit is just over one frame at 60 a second, so the three remaining mugs must go
        // practically together.
        Assert.True(rest.Max() - rest.Min() < 0.02f);
    }
}
