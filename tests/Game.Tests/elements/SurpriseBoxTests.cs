namespace Game.Tests;

public class SurpriseBoxTests
{
    private static BoardFixture Box(SurpriseBoxData? contents) => new BoardFixture("MVB/TBM/VMT", blockers: "u../.../...", change: level =>
    {
        if (contents is not null)
        {
            level.surPriseBoxData.Add(contents);
        }
    }).Start();

    [Fact]
    public void ABoxReleasesBlockersThenPiecesAtItsPaceAndOnlyThenLeaves()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), blockTypes = [new() { BlockType = BlockType.ICE }, new() { BlockType = BlockType.ICE }], itemTypes = [ItemType.BOMB] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        board.Host.StepSeconds(0.65f);
        var isStillThere = board[0, 2].blockedItem is SurpriseBox;
        board.Host.StepSeconds(0.2f);
        board.Settle();

        var ices = board.Board.Tiles.Count(tile => tile.blockedItem is Ice);
        var bombs = board.Board.Tiles.Count(tile => tile.ItemType == ItemType.BOMB);
        Assert.Equal((true, false, 2, 1), (isStillThere, board[0, 2].blockedItem is SurpriseBox, ices, bombs));
    }

    [Fact]
    public void TheBoardTakesNoMoveUntilEveryReleasedPieceHasLanded()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB], movingBlockers = [new() { itemType = ItemType.EXTRAMOVES, extraMoves = 2 }] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        // A tile reserved for a flight refuses a swap, so the player must not be given the board while one is in the air.
        var listenedWhileReserved = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            board.Host.Step();
            if (board.Input.IsListening && board.Board.Tiles.Exists(tile => tile.IsOccupied))
            {
                listenedWhileReserved.Add(frame);
            }
        }

        board.Settle();
        Assert.Empty(listenedWhileReserved);
        Assert.Equal((1, 1, false), (Count(ItemType.BOMB), Count(ItemType.EXTRAMOVES), board.Board.Tiles.Exists(tile => tile.IsOccupied)));
        Assert.True(board.Input.IsListening);

        int Count(ItemType type) => board.Board.Tiles.Count(tile => tile.ItemType == type);
    }

    [Fact]
    public void AFlightStoppedShortDoesNotHoldTheBoardForEver()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepUntil(() => Scenes.FindAll<SurpriseMovingTrails>().Count > 0);

        Scenes.FindAll<SurpriseMovingTrails>().ForEach(flight => flight.Transform.KillTweens());
        board.Settle(maxFrames: 120);

        Assert.True(board.Input.IsListening);
    }

    [Fact]
    public void ClearingAwayABoxWithLayersLeftStillReleasesIt()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.ROCKET] });
        board[0, 2].blockedItem!.numberOfLayers = 2;

        board[0, 2].blockedItem!.DestroyBlockManually();
        board.Host.StepSeconds(1);
        board.Settle();

        Assert.Equal((false, 1), (board[0, 2].isBlocker, board.Board.Tiles.Count(tile => tile.ItemType == ItemType.ROCKET)));
    }

    [Fact]
    public void ABoxWithoutContentsOpensAndGoesAfterATenthOfASecond()
    {
        using var board = Box(null);

        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.05f);
        var early = board[0, 2].isBlocker;
        board.Host.StepSeconds(0.1f);

        Assert.Equal((true, false), (early, board[0, 2].isBlocker));
    }

    [Fact]
    public void ABoxReleasesNoMoreThanTheBoardHasRoomFor()
    {
        using var board = new BoardFixture("MV/TB", blockers: "u./ss", change: level =>
            level.surPriseBoxData.Add(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB, ItemType.BOMB, ItemType.BOMB] })).Start();

        board[0, 1].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(2);

        Assert.Equal(1, board.Board.Tiles.Count(tile => tile.ItemType == ItemType.BOMB));
    }
}
