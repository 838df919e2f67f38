/*
 * Hits pieces that fall like ordinary ones but carry layers of their own, and follows
 * currentLayerIndex. That index counts down from the starting layer and drops below 0 when the
 * piece breaks. Whether a hit counts depends on the piece, on its cause in DestroyInfo, and on a
 * blocker lying over the tile, which takes the hit first.
 */
namespace Game.Tests;

public class MovingBlockerTests
{
    private static readonly DestroyInfo Blast = new() { isDestroyedByBooster = true };

    /// <summary>
    /// The X is overwritten with the wanted type. The 4 extra moves are set for all types, but
    /// matter just to the extra-moves piece.
    /// </summary>
    private static BoardFixture Piece(ItemType type, int layer, string blockers = ".") => new BoardFixture("X", blockers: blockers, change: level =>
    {
        level.Cells[0].ItemType = type;
        level.Cells[0].movingBlocker = new MovingBlockItem { itemType = type, itemLayerCount = layer, extraMoves = 4 };
    }).Start();

    /// <summary>
    /// From layer 2 the cookie needs three hits and the walnut from layer 1 needs two. The
    /// extra-moves piece breaks at its first hit whatever its layer, and its index then reads -2.
    /// </summary>
    [Theory]
    [InlineData(ItemType.MOVINGBLOCKER, 2, "1 0 -1")]
    [InlineData(ItemType.HARDMOVINGBLOCKER, 1, "0 -1")]
    [InlineData(ItemType.EXTRAMOVES, 2, "-2")]
    public void EachHitTakesALayerUntilItBreaks(ItemType type, int layer, string layers)
    {
        using var board = Piece(type, layer);
        var piece = (MovingBlocker)board[0, 0].item!;
        var seen = new List<int>();
        while (piece.ItemState != ItemState.DESTROYING)
        {
            piece.DestroyItem(Blast);
            seen.Add(piece.currentLayerIndex);
        }

        Assert.Equal(layers, string.Join(' ', seen));
    }

    [Fact]
    public void AWalnutIgnoresMatchesAndHammersButNotBlasts()
    {
        using var board = new BoardFixture("MMX", change: level => level.Cells[2].ItemType = ItemType.HARDMOVINGBLOCKER).Start();
        var walnut = (MovingBlocker)board[2, 0].item!;
        var start = walnut.currentLayerIndex;

        // Neither a match beside it nor a plain hit on the walnut itself may take a layer; the
        // blast afterwards takes exactly one.
        board[1, 0].item!.DestroyItem(null);
        walnut.DestroyItem(new DestroyInfo());
        var afterMatch = walnut.currentLayerIndex;
        walnut.DestroyItem(Blast);

        Assert.Equal((start, start - 1), (afterMatch, walnut.currentLayerIndex));
    }

    [Fact]
    public void ACookieUnderIceLosesNothingWhileTheIceTakesTheHits()
    {
        using var board = Piece(ItemType.MOVINGBLOCKER, 1, "i");
        var cookie = (MovingBlocker)board[0, 0].item!;

        cookie.DestroyItem(Blast);

        // The cookie keeps layer 1, and the second value is false once the ice is gone or its
        // index has fallen below 0.
        Assert.Equal((1, false), (cookie.currentLayerIndex, board[0, 0].isBlocker && board[0, 0].blockedItem!.currentLayeredIndex >= 0));
    }

    [Theory]
    [InlineData(ItemType.MOVINGBLOCKER)]
    [InlineData(ItemType.HARDMOVINGBLOCKER)]
    public void ALayerBeyondItsPicturesStartsAtTheLastAndIsLogged(ItemType type)
    {
        using var board = Piece(type, 60);
        var piece = (MovingBlocker)board[0, 0].item!;

        Assert.Equal(piece.movingBlockerData.layeredSprites.Count - 1, piece.currentLayerIndex);
        Assert.Contains(board.Host.Logged, line => line.Message.Contains("cannot start with layer 60", StringComparison.Ordinal));
    }

    [Fact]
    public void AnExtraMovesPieceGivesItsMovesAtItsFirstHit()
    {
        using var board = Piece(ItemType.EXTRAMOVES, 3);
        var before = MatchThreeController.numberOfmovesLeft;

        board[0, 0].item!.DestroyItem(null);

        Assert.Equal(before + 4, MatchThreeController.numberOfmovesLeft);
    }

    [Fact]
    public void ACookieThatReachesACollectableExitStaysThere()
    {
        // Grid rows count from the top, so (0, 1) is the lower tile, the one the piece falls onto.
        using var board = new BoardFixture("X/_", change: level => level.collectibleGrids.Add(new(0, 1))).Start();

        board.Host.StepSeconds(1);

        Assert.Equal("_/X", board.Settle().Picture);
    }
}
