/*
 * Checks which hits lay carpet on a tile and when that lowers the carpet goal, by destroying
 * pieces with convertableToCarpet set or by calling OnCarpetActivated directly.
 */
namespace Game.Tests;

public class CarpetTests
{
    private static BoardFixture Carpeted() => new BoardFixture("MVB/TBM", change: level =>
    {
        level.initialCarpetGrids.Add(new(0, 0));
        level.Targets = [new() { SelectedItem = SelectedItem.SpecialType, specialType = SpecialType.CARPET, Count = 5 }];
    }).Start();

    [Fact]
    public void CarpetLaidByTheLevelCountsNothingAndSpreadCarpetCountsOncePerTile()
    {
        using var board = Carpeted();
        var atStart = LevelTarget.Instance!.target[0].value;

        board[1, 1].item!.DestroyItem(new DestroyInfo { convertableToCarpet = true });
        // The level's grid rows count from the top, so its grid (0, 0) is this tile, which is
        // already covered. The next call repeats (1, 1). Neither may count, so the goal goes from
        // 5 to 4 and not lower.
        board[0, 1].OnCarpetActivated(true);
        board[1, 1].OnCarpetActivated(true);

        Assert.Equal((5, 4), (atStart, LevelTarget.Instance.target[0].value));
    }

    [Fact]
    public void AHitTakenByABlockerSpreadsNoCarpetButAnExtraMovesPieceDoes()
    {
        using var board = new BoardFixture("MX", blockers: "i.", change: level => level.Cells[1].ItemType = ItemType.EXTRAMOVES).Start();

        board[0, 0].item!.DestroyItem(new DestroyInfo { convertableToCarpet = true });
        board[1, 0].item!.DestroyItem(new DestroyInfo { convertableToCarpet = true });

        Assert.Equal((false, true), (board[0, 0].IsCarpetEnabled, board[1, 0].IsCarpetEnabled));
    }
}
