/*
 * Checks the board's own services: settling, counting moves, paint, tile queries and placing
 * things during play. Each test writes a small board as text, rows from top to bottom parted by a
 * slash, and reads the result as a picture or as tiles addressed by column and row, with row 0 at
 * the bottom. Tests that call Start let the board come to rest first, while the query tests skip
 * it and see the layout exactly as written.
 */
namespace Game.Tests;

public class BoardServicesTests
{
    [Fact]
    public void TheBoardSettlesOnTheSixthQuietFrameAndAnnouncesEachChangeOnce()
    {
        using var board = new BoardFixture("MB").Start();
        var announced = new List<bool>();
        Board.OnBoardStabilizedEvent += announced.Add;

        // One OCCUPIED item is enough to unsettle the board. The quiet frames are counted from the
        // moment it is STABLE again.
        board[0, 0].item!.ItemState = ItemState.OCCUPIED;
        board.Host.Step(3);
        board[0, 0].item!.ItemState = ItemState.STABLE;

        Assert.Equal(6, board.Host.StepUntil(() => board.Board.isBoardStabalize));
        // Twenty further frames would expose a repeated announcement.
        board.Host.Step(20);
        Assert.Equal([false, true], announced);
    }

    [Fact]
    public void OnlyTheFirstCountedMoveOutsideAnUnlimitedLivesRewardCostsALife()
    {
        using var board = new BoardFixture("MBT").Start();
        new SceneObject().AddComponent<LifeController>();
        var save = GameProgressHandler.GameProgressData.gameData;
        var lives = save.lives;

        // Swapping the lone mug with the book matches nothing, so the move is not counted.
        board.Drag(0, 0, Direction.RIGHT).Settle();
        Assert.False(board.Board.IsFirstMoveDone);

        // Under the reward a counted move sets IsFirstMoveDone but takes no life. The first move
        // after the reward still costs one, so the charge cannot depend on that flag alone.
        TimerEventState.IsRewardActive = 1;
        board.Input.DoMove();
        Assert.Equal((true, lives), (board.Board.IsFirstMoveDone, save.lives));

        TimerEventState.IsRewardActive = 0;
        board.Input.DoMove();
        board.Input.DoMove();
        Assert.Equal(lives - 1, save.lives);
    }

    /// <summary>
    /// The drag turns VVSV into VVVS and clears three TVs. Paint on columns 0 to 2 then makes mugs
    /// of the plain items and spares the bomb; in the second row the three mugs it leaves match and
    /// vanish. In the third row the drag matches nothing, so no paint spreads.
    /// </summary>
    [Theory]
    [InlineData("BT*S#VVSV", "MM*S#___S")]
    [InlineData("BTMS#VVSV", "___S#___S")]
    [InlineData("BTMS#VBSV", "BTMS#VBSV")]
    public void PaintRecoloursItsItemsAfterACountedMove(string items, string expected)
    {
        using var board = new BoardFixture(items, change: level =>
            level.initialPaintGrids = [.. Enumerable.Range(0, 3).Select(x => new PaintData { pos = new(x, 0), type = PaintType.Red })]).Start();

        Assert.Equal(expected, board.Drag(8, 0, Direction.LEFT).Settle().Picture);
        Assert.True(board.Board.HasPaintDone);
    }

    /// <summary>
    /// Three plain items for five asked leave no choice, so all are given and none is reserved.
    /// Eight for five do, and the five picked are marked occupied.
    /// </summary>
    [Theory]
    [InlineData("MB*T", 5, 3, 0)]
    [InlineData("MBTSVOMB", 5, 5, 5)]
    [InlineData("*_P", 2, 1, 0)]
    public void RandomTilesAreReservedOnlyWhenThereWasAChoice(string items, int asked, int given, int reserved)
    {
        using var board = new BoardFixture(items);

        Assert.Equal(given, board.Board.GetRandomGridWithNormalTiles(asked).Distinct().Count());
        Assert.Equal(reserved, board.Board.Tiles.Count(tile => tile.IsOccupied));
    }

    [Fact]
    public void WholeBoardQueriesRespectBlockers()
    {
        using var board = new BoardFixture("MBMB**", blockers: "...j.c");

        // The book under jelly is left out of the result, so only the free one comes back.
        Assert.Equal([board[1, 0]], board.Board.GetItemWithMaximumElement());
        // A chained bomb is still found by type, but GetAllPowerups leaves it out.
        Assert.Equal([board[4, 0], board[5, 0]], board.Board.GetItemsOfType(ItemType.BOMB));
        Assert.Equal([board[4, 0]], board.Board.GetAllPowerups());
        Assert.Equal([board[3, 0]], board.Board.GetBlocksOfType(BlockType.JELLY));
    }

    [Fact]
    public void WalksAndRingsStopAtTheWindowAndAtMovingBlockers()
    {
        using var board = new BoardFixture("BTBT/MSXS");
        var corner = board[0, 0];

        // The walk includes the moving blocker in column 2 and ends there.
        Assert.Equal([board[1, 0], board[2, 0]], corner.GetRightElements(checkForMovingBlocker: true));
        Assert.Equal(4, corner.GetRightElements(checkForMovingBlocker: false).Count);
        Assert.Empty(corner.GetDownElements(checkForMovingBlocker: false));
        Assert.Equal([board[1, 0], board[0, 1], board[1, 1]], corner.GetGridWithInDistance(1, includeCorner: false));
        Assert.Equal(8, corner.GetGridWithInDistance(1, includeCorner: true).Count);
        Assert.Equal([corner], corner.GetGridWithInDistance(0, includeCorner: false));
        Assert.Equal([(2, 0), (2, 1), (0, 2), (1, 2), (2, 2)], corner.item.GetItemWithInDistance(2).Select(item => (item.grid!.x, item.grid.y)));
    }

    /// <summary>
    /// The tile above feeds (1,0) only if its gravity points down into it. Otherwise a side tile
    /// pointing inwards does, the right one winning when both do, and the right one is also the
    /// answer when neither does.
    /// </summary>
    [Theory]
    [InlineData("vvv/>vv", 1, 1)]
    [InlineData("v>v/>vv", 0, 0)]
    [InlineData("v>v/>v<", 2, 0)]
    [InlineData("v>v/vvv", 2, 0)]
    public void ATileIsFedFromAboveOrElseFromTheSide(string gravity, int x, int y)
    {
        using var board = new BoardFixture("___/___", gravity);

        Assert.Equal(board[x, y], board[1, 0].GetItemCommingGrid());
    }

    [Fact]
    public void ThingsPlacedDuringPlayNeverLeaveTwoItemsOnATile()
    {
        using var board = new BoardFixture("BTSV", blockers: "c...").Start();
        board[1, 0].item!.DestroyItem(null);

        board.Board.GenerateItemOfType(board[0, 0], ItemType.BOMB, default, spawnWithAnimation: false);
        // The tile already carries a chain, so the stone is not added, and the last assertion
        // still finds the chain there.
        board.Board.GenerateBlockOfType(board[0, 0], new Block { BlockType = BlockType.STONE }, default, spawnWithAnimation: false);
        // The tile was just emptied, and the chain arrives with an item of its own, the M in the
        // picture.
        board.Board.SpawnBlockAt(board[1, 0], new Block { BlockType = BlockType.CHAIN });
        board.Board.GenerateItemOfType(board[2, 0], new MovingBlockItem { itemType = ItemType.MOVINGBLOCKER }, new Vector3(5), spawnWithAnimation: true);
        // An animated arrival keeps its tile occupied until it lands.
        board.Host.StepUntil(() => !board[2, 0].IsOccupied);

        Assert.Equal("*MXV", board.Settle().Picture);
        Assert.Equal([board[0, 0], board[1, 0]], board.Board.GetBlocksOfType(BlockType.CHAIN));
    }
}
