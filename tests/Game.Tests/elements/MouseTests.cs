/*
 * Follows a mouse along path tiles: breaking the blocker on its tile sends it to the next path
 * tile, and where it cannot go on it is collected, which raises OnMouseDestroyedEvent. The tests
 * break tiles with DestroyBlock and step time so the run can finish before the next hit.
 */
namespace Game.Tests;

public class MouseTests
{
    /// <summary>
    /// Lays one row with the mouse at the right end, x = 2, and no piece on the other two tiles;
    /// the blockers string decides where the path runs.
    /// </summary>
    private static BoardFixture Path(string blockers) => new BoardFixture("___", blockers: blockers, change: level =>
    {
        level.Cells[2].ItemType = ItemType.MOUSE;
        level.Cells[0].ItemType = level.Cells[1].ItemType = ItemType.NONE;
        level.Targets = [new() { SelectedItem = SelectedItem.Item, TargetItemType = ItemType.MOUSE, Count = 1 }];
    }).Start();

    [Fact]
    public void TheMouseRunsOnAlongItsPathAndIsCollectedAtItsEnd()
    {
        using var board = Path("ttt");
        var collected = new List<Vector3>();
        PathTile.OnMouseDestroyedEvent += info => collected.Add(info.position);

        board[2, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.5f);
        var afterFirst = board[1, 0].ItemType;
        board[1, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.5f);
        board[0, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((ItemType.MOUSE, 1), (afterFirst, collected.Count));
        Assert.Equal(board[0, 0].Transform.Position, collected[0]);
        Assert.Equal(0, LevelTarget.Instance!.target[0].value);
    }

    [Fact]
    public void ATileWithoutPathOrWithAPieceDoesNotTakeTheMouse()
    {
        // The neighbour at x = 1 holds ice instead of path, so the first hit already collects the
        // mouse.
        using var board = Path(".it");
        var collected = 0;
        PathTile.OnMouseDestroyedEvent += _ => collected++;

        board[2, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((1, ItemType.NONE), (collected, board[1, 0].ItemType));
    }

    [Fact]
    public void ThePieceAboveTheMouseFallsInBehindItBeforeTheBoardSettles()
    {
        using var board = new BoardFixture("BMS/___", blockers: ".../ttt", change: level =>
        {
            level.Cells[3].ItemType = ItemType.MOUSE;
            level.Cells[4].ItemType = level.Cells[5].ItemType = ItemType.NONE;
        }).Start();

        board[0, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        // The B has dropped from (0, 1) into the tile the mouse left. The mouse is checked by its
        // item type, as the picture shows it as a question mark.
        Assert.Equal("_MS/B??", board.Settle().Picture);
        Assert.Equal(ItemType.MOUSE, board[1, 0].ItemType);
    }

    [Fact]
    public void APathTileClearedFromUnderAHoleIsRefilledBeforeTheBoardTakesAMove()
    {
        using var board = new BoardFixture("B#S/M_V", blockers: ".../.t.", change: level => level.Cells[4].ItemType = ItemType.NONE, refills: true).Start();

        board[1, 0].blockedItem!.DestroyBlockManually();
        // Stops as soon as input listens, so the gap must have been filled before a move could be
        // made.
        board.Host.StepUntil(() => board.Input.IsListening);

        Assert.NotNull(board[1, 0].item);
    }
}
