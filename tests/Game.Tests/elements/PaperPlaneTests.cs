/*
 * Fires planes on quiet boards and checks what they clear and where they land. A plane first
 * strikes the tiles next to it and its own, then flies to a target tile, which is marked
 * IsOccupied until the flight is over; a mark left behind would show up in the checks after
 * Settle. Strikes records the tiles hit, in order and with their times.
 */
namespace Game.Tests;

public class PaperPlaneTests
{
    /// <summary>
    /// One frame at 60 a second plus a millisecond for rounding.
    /// </summary>
    private const float Frame = 1 / 60f + 0.001f;

    [Fact]
    public void APlaneClearsItsNeighboursAndLandsOnItsTargetAfterItsFlight()
    {
        // No goal can be served, so it goes for the lowest kind: the book, five tiles off.
        using var board = new BoardFixture("SPMTOVB").Quiet();
        using var strikes = new Strikes();

        board[1, 0].item!.DestroyItem(null);
        board.Settle();

        Assert.Equal("___TOV_", board.Picture);
        Assert.Equal(["2,0", "0,0", "1,0", "6,0"], strikes.Tiles);
        // The landing is due at 1.3 seconds; one frame early and two late are accepted, so about
        // 1.282 to 1.335.
        Assert.InRange(strikes.At(6, 0)!.Value, 0.3f + 1 - Frame, 0.3f + 1 + (2 * Frame));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void TwoPlanesClearTheRingAndSendThreeOrWithTheBoosterFivePlanesToDifferentTiles(bool booster, int planes)
    {
        using var board = new BoardFixture(SpecialBoards.Full(9, 9, (4, 4, 'P'), (5, 4, 'P'))).Quiet();
        ((PaperPlane)board[5, 4].item!).CanDuplicatePaperplane = booster;
        using var strikes = new Strikes();

        board.Input.Move(board[5, 4].item!, Direction.LEFT);
        board.Host.StepUntil(() => strikes.All.Count > 10);
        board.Settle();

        // The swap to the left joins the planes at (4, 4). A strike more than one tile away from
        // there, in x or y, lies outside the 3 by 3 ring and so belongs to a landing plane.
        var outsideRing = strikes.All.Where(strike => Math.Max(Math.Abs(strike.X - 4), Math.Abs(strike.Y - 4)) > 1).ToList();
        Assert.Equal(planes, outsideRing.Count);
        Assert.Equal(planes, outsideRing.Select(strike => (strike.X, strike.Y)).Distinct().Count());
        Assert.DoesNotContain(board.Board.Tiles, tile => tile.IsOccupied);
    }

    [Fact]
    public void APlaneWithARocketFiresTheRocketWhereItLands()
    {
        using var board = new BoardFixture("SPMTOVB/MS-BSVT/BVOMTOS").Quiet();

        board.Input.Move(board[2, 1].item!, Direction.UP);
        board.Settle();

        // It lands on a book and a rocket there clears that book's row or column.
        Assert.True(board.Picture.Count(symbol => symbol == '_') >= 7);
        Assert.DoesNotContain(Board.currentActiveItem.Values, item => item.IsBooster);
    }

    [Fact]
    public void ASpecialNextToAPlaneSurvivesItsTakeOffWhileHeld()
    {
        using var board = new BoardFixture("SP-TOVB").Quiet();
        CombinesManager.isRainbowRocketActive = true;

        board[1, 0].item!.DestroyItem(null);
        // Longer than the 1.3 seconds of take-off and flight, so the rocket at x = 2 has outlasted
        // the whole trip.
        board.Host.StepSeconds(1.5f);

        Assert.Equal('-', board.Picture[2]);
    }

    [Fact]
    public void APlaneWithNowhereToLandLeavesTheBoardFreeToSettle()
    {
        using var board = new BoardFixture("P").Quiet();

        board[0, 0].item!.DestroyItem(null);

        Assert.Equal("_", board.Settle(600).Picture);
    }

    [Fact]
    public void APlaneWithAPayloadItDoesNotKnowFliesAsAPlainPlaneAndLeavesNoTileReserved()
    {
        using var board = new BoardFixture("SPMTOVB").Quiet();

        // A rainbow is no payload a plane can carry; the result must match the plain flight over
        // the same row.
        board[1, 0].item!.DestroyItem(new DestroyInfo { nextItemData = new NextItemData(board[1, 0], ItemType.RAINBOW, false, null, 1) });

        Assert.Equal("___TOV_", board.Settle().Picture);
        Assert.DoesNotContain(board.Board.Tiles, tile => tile.IsOccupied);
    }
}
