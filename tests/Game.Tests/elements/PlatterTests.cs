/*
 * Checks a tray that covers a two by two block of tiles and holds items to be knocked out one hit
 * at a time. The tests hit the tray through whichever covered tile they choose, then look at the
 * items given up, the tiles still blocked and the goal count. Level positions count rows from the
 * top while board tiles count them from the bottom, so (0, 1) in a two-row level is board[0, 0].
 */
namespace Game.Tests;

public class PlatterTests
{
    /// <summary>
    /// Cells run row by row from the top, so index 2 is the same bottom left cell that plattersPos
    /// names.
    /// </summary>
    private static BoardFixture Tray(int hits = 1) => new BoardFixture("MV/TB", blockers: "pp/pp", change: level =>
    {
        level.Cells[2].Block.BlockLayerCount = hits;
        level.plattersPos.Add(new(0, 1));
    }).Start();

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public void ATrayGivesUpOneItemPerHitOnAnyPartAndThenClearsItsTiles(int layers, int items)
    {
        using var board = Tray(layers);
        var taken = new List<Vector3>();
        Platter.OnPlatterItemDestroyed += info => taken.Add(info.position);
        // Two hits more than the tray has items show that surplus hits yield nothing. The indices
        // walk the four tiles in turn, and every third hit, starting with the first, comes as an
        // adjacent one.
        for (var hit = 0; hit < items + 2; hit++)
        {
            board[hit % 2, hit / 2 % 2].blockedItem?.DestroyBlock(isDestroyedFromAdjacent: hit % 3 == 0, null);
        }

        var isFullBeforeRemoval = board[0, 0].isBlocker;
        board.Host.StepSeconds(1);

        Assert.Equal((items, true, 0), (taken.Count, isFullBeforeRemoval, board.Board.Tiles.Count(tile => tile.isBlocker)));
    }

    /// <summary>The player could otherwise swap while the tray fades, and its tiles would open under a swap in flight.</summary>
    [Fact]
    public void AnEmptiedTrayHoldsTheBoardUntilItsTilesAreClearAndWhatStoodAboveHasFallenIn()
    {
        using var board = new BoardFixture("MV/TB/SO", blockers: "../pp/pp", change: level => level.plattersPos.Add(new(0, 2))).Start();
        for (var hit = 0; hit < 4; hit++)
        {
            board[hit % 2, hit / 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        }

        board.Settle();

        Assert.DoesNotContain(board.Board.Tiles, tile => tile.isBlocker);
        // Only M and V were outside the tray, so they alone remain, two rows lower.
        Assert.Equal("__/__/MV", board.Picture);
    }

    [Fact]
    public void ATraysGoalCountsEachItem()
    {
        using var board = new BoardFixture("MV/TB", blockers: "pp/pp", change: level =>
        {
            level.plattersPos.Add(new(0, 1));
            level.Targets = [new() { SelectedItem = SelectedItem.PlatterType, PlatterItemType = PlatterItemTypes.MANGOES, Count = 4 }];
        }).Start();

        board[1, 1].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        // This hit goes through the covered tile's own item instead of the tray, and still brings
        // the goal from 4 down to 2.
        board[0, 0].item!.DestroyItem(null);

        Assert.Equal(2, LevelTarget.Instance!.target[0].value);
    }
}
