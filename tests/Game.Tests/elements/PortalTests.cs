namespace Game.Tests;

public class PortalTests
{
    // Two columns: the left one ends in an entrance, the right one starts with the exit, a hole between them.
    private static BoardFixture Pair(string items, Action<LevelData>? more = null) => new BoardFixture(items, change: level =>
    {
        level.portals.Add(new PortalData { In = new(0, 1), Out = new(2, 0) });
        more?.Invoke(level);
    });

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
    public void AnExitThatIsTakenHoldsThePieceBack()
    {
        using var board = Pair("M#V/B#T").Start();

        board.Host.StepSeconds(1);

        Assert.Equal("M#V/B#T", board.Picture);
    }

    [Fact]
    public void TwoEntrancesFeedingOneExitNeitherLoseNorCopyAPiece()
    {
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
        using var board = Pair("M#_/B#_", level => level.Cells[3].Block.BlockType = BlockType.CHAIN).Start();

        board.Host.StepSeconds(1);

        Assert.Equal("M#_/B#_", board.Picture);
    }
}
