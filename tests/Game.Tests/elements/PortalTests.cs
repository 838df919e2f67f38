/*
 * Checks portals that move a piece from an entrance tile to an exit elsewhere on the board. Most
 * tests use a small board with two columns split by a hole, let time run and compare the resulting
 * picture. Portal positions count rows from the top, so In (0, 1) is board[0, 0] and Out (2, 0) is
 * board[2, 1].
 */
namespace Game.Tests;

public class PortalTests
{
    // Two columns: the left one ends in an entrance, the right one starts with the exit, a hole between them.
    private static BoardFixture Pair(string items, Action<LevelData>? more = null) => new BoardFixture(items, change: level =>
    {
        // Returns the board unstarted, because level changes have to be in place before Start.
        level.portals.Add(new PortalData { In = new(0, 1), Out = new(2, 0) });
        more?.Invoke(level);
    });

    /// <summary>
    /// Leaves out empty tiles and specials, so a lost or copied piece changes the number.
    /// </summary>
    private static int Pieces(BoardFixture board) => board.Board.Tiles.Count(tile => tile.item && tile.ItemType.IsNormal());

    [Fact]
    public void ARestingPieceOnTheEntranceComesOutOfTheExitAndTheNextFollowsIt()
    {
        using var board = Pair("M#_/B#_").Start();

        board.Host.StepSeconds(2);
        board.Settle();

        Assert.Equal("_#M/_#B", board.Picture);
    }

    [Fact]
    public void APieceComesOutOfTheExitAlreadyFalling()
    {
        // Start is not used here: the piece and the exit must be picked up after the board is
        // generated but before play begins, or the crossing could be missed.
        using var board = Pair("M#_/B#_");
        board.Host.StepUntil(() => board.Board.IsBoardGenerated);
        var (piece, exit) = (board[0, 0].item!, board[2, 1]);
        new PrePlay().OnClosed();

        var states = new List<ItemState>();
        // The piece may be stable before it crosses, so stability ends the loop only once a state
        // has been recorded; 300 frames is the limit if it never arrives.
        for (var frame = 0; frame < 300 && (states.Count == 0 || piece.ItemState != ItemState.STABLE); frame++)
        {
            board.Host.Step();
            if (piece.grid == exit || (states.Count > 0 && piece.grid))
            {
                states.Add(piece.ItemState);
            }
        }

        Assert.Equal(ItemState.FALLING, states[0]);
        Assert.DoesNotContain(ItemState.OCCUPIED, states);
        Assert.Equal(board[2, 0], piece.grid);
    }

    [Fact]
    public void AnExitThatIsTakenHoldsThePieceBack()
    {
        using var board = Pair("M#V/B#T").Start();

        board.Host.StepSeconds(1);

        Assert.Equal("M#V/B#T", board.Picture);
    }

    [Fact]
    public void TwoEntrancesFeedingOneExitNeitherLoseNorCopyAPiece()
    {
        // The same In and Out are registered twice, so two portal entries compete for one piece
        // and one exit.
        using var board = new BoardFixture("M_/B_/#_", change: level =>
        {
            level.portals.Add(new PortalData { In = new(0, 1), Out = new(1, 0) });
            level.portals.Add(new PortalData { In = new(0, 1), Out = new(1, 0) });
        }).Start();
        var before = Pieces(board);

        board.Host.StepSeconds(3);
        board.Settle();

        Assert.Equal(before, Pieces(board));
    }

    [Fact]
    public void APieceHeldByItsBlockerStaysOnTheEntrance()
    {
        // Cell 3 on a board three wide is the first cell of the second row, which is the entrance.
        using var board = Pair("M#_/B#_", level => level.Cells[3].Block.BlockType = BlockType.CHAIN).Start();

        board.Host.StepSeconds(1);

        Assert.Equal("M#_/B#_", board.Picture);
    }
}
