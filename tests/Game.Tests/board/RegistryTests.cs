/*
 * Checks which tiles OnBoardSpawnHandler offers when asked for an item, a carpet state or a
 * blocker. A query returns one tile of those that qualify, so Answers repeats it 100 times and
 * lists the distinct results in sorted order, which makes the expected text the whole set of
 * candidates.
 */
namespace Game.Tests;

public sealed class RegistryTests
{
    private static OnBoardSpawnHandler Registry => Scenes.Find<PaperPlaneAIController>()!.onBoardSpawnHandler;

    /// <summary>
    /// A donut is answered with the tile below it: the one at 0,1 gives 0,0, while the one at 2,0
    /// on the bottom row has none.
    /// </summary>
    [Theory]
    [InlineData("MBM/SVD", ItemType.MUG, "0,1 2,1")]
    [InlineData("MBM/SVD", ItemType.TEAPOT, "none")]
    [InlineData("MBM/SVD", ItemType.DONUT, "none")]
    [InlineData("DBM/SVD", ItemType.DONUT, "0,0")]
    public void AnItemIsFoundWhereItStandsAndADonutUnderneath(string items, ItemType type, string expected)
    {
        using var board = new BoardFixture(items);

        Assert.Equal(expected, Answers(() => Registry.FindTile(type)));
    }

    [Fact]
    public void AnswersFollowReservationsCarpetAndChangesOfType()
    {
        using var board = new BoardFixture("MMMB", change: level => level.initialCarpetGrids = [new(1, 0), new(3, 0)]);
        // The reserved mug at 0,0 must be missing from all the answers below, typed or not.
        board[0, 0].IsOccupied = true;
        Assert.Equal(("1,0", "2,0"), (Answers(() => Registry.FindCarpetTile(ItemType.MUG)), Answers(() => Registry.FindNonCarpetTile(ItemType.MUG))));
        Assert.Equal(("1,0 3,0", "2,0"), (Answers(Registry.FindCarpetTile), Answers(Registry.FindNonCarpetTile)));

        board[1, 0].item!.ChangeItemTo(ItemType.BOOK);
        board[3, 0].item!.DestroyItem(null);

        Assert.Equal(("2,0", "1,0"), (Answers(() => Registry.FindTile(ItemType.MUG)), Answers(() => Registry.FindTile(ItemType.BOOK))));
    }

    [Fact]
    public void TheWeakestBlockerIsChosenAndAHitFreesItsTile()
    {
        // Leaving 0,0 out of the answers shows that the other two, without a count set here, rank
        // as weaker.
        using var board = new BoardFixture("MBS", blockers: "iii", change: level => level.Cells[0].Block.BlockLayerCount = 1);
        Assert.Equal("1,0 2,0", Answers(() => Registry.FindTile(BlockType.ICE)));

        // The hit lifts the reservation and brings 0,0 level with 2,0, while the ice at 1,0 is
        // gone.
        board[0, 0].IsOccupied = true;
        board[0, 0].item!.DestroyItem(null);
        board[1, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal("0,0 2,0", Answers(() => Registry.FindTile(BlockType.ICE)));
    }

    /// <summary>
    /// The gap at 2,1 cuts 3,1 off from the mouse's group, so it is offered only when there is no
    /// mouse.
    /// </summary>
    [Theory]
    [InlineData(ItemType.MOUSE, "0,0 0,1 1,0 1,1")]
    [InlineData(ItemType.MUG, "0,0 0,1 1,0 1,1 3,1")]
    public void PathTilesThatLeadToTheMouseComeFirst(ItemType onThePath, string expected)
    {
        using var board = new BoardFixture("MBSV/BSVM", blockers: "tt.t/tt..", change: level => level.Cells[0].ItemType = onThePath);

        Assert.Equal(expected, Answers(() => Registry.FindTile(BlockType.PATHTILE)));
    }

    /// <summary>Every answer the query gives in many tries.</summary>
    private static string Answers(Func<BackgroundTile?> query) =>
        string.Join(' ', Enumerable.Range(0, 100).Select(_ => query() is { } tile ? $"{tile.x},{tile.y}" : "none").Distinct().Order());
}
