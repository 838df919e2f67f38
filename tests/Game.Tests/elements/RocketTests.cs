/*
 * Checks which tiles a rocket clears, when it reaches them and what stops it. A test fires the
 * rocket directly, lets the board settle and reads the picture or the recorded strike times. Times
 * follow 0.3 + 0.08 * k seconds, where k counts the tiles struck on that side of the rocket.
 */
namespace Game.Tests;

public class RocketTests
{
    /// <summary>
    /// One frame at 60 a second plus a millisecond for rounding, used as the tolerance on either
    /// side of an expected time.
    /// </summary>
    private const float Frame = 1 / 60f + 0.001f;

    [Theory]
    [InlineData("BMS-TOV", 3, 0, "_______")]
    [InlineData("B/M/|/S/T", 0, 2, "_/_/_/_/_")]
    [InlineData("BMX-TOV", 3, 0, "BM?____")]
    [InlineData("B#S-TOV", 3, 0, "_#_____")]
    [InlineData("B-/MS", 1, 1, "__/MS")]
    public void ARocketClearsItsLineBothWaysAndStopsAtAMovingBlocker(string items, int x, int y, string expected)
    {
        using var board = new BoardFixture(items).Start();

        board[x, y].item!.DestroyItem(null);

        var picture = board.Settle().Picture;
        // A '?' marks a tile whose content is not checked, so that position is cut from both
        // strings: "BM?____" is compared as "BM____".
        Assert.Equal(expected.Replace("?", ""), expected.Contains('?') ? picture.Remove(expected.IndexOf('?'), 1) : picture);
    }

    [Fact]
    public void TheKthTileOfEachHalfGoesAtTheStepTheLineGives()
    {
        using var board = new BoardFixture("BMS-TOV").Start();
        using var strikes = new Strikes();

        board[3, 0].item!.DestroyItem(null);
        board.Settle();

        foreach (var (x, k) in new[] { (2, 1), (1, 2), (0, 3), (4, 1), (5, 2), (6, 3) })
        {
            // The first tile on either side goes at 0.38 seconds, the second at 0.46 and the third
            // at 0.54.
            Assert.InRange(strikes.At(x, 0)!.Value, 0.3f + (0.08f * k) - Frame, 0.3f + (0.08f * k) + Frame);
        }
    }

    [Fact]
    public void AnEmptyTileTakesNoStep()
    {
        using var board = new BoardFixture("B_M-T").Start();
        using var strikes = new Strikes();

        board[3, 0].item!.DestroyItem(null);
        board.Settle();

        // The book is three tiles away but second to be struck, as the gap is not counted: 0.3 +
        // 0.08 * 2 = 0.46.
        Assert.InRange(strikes.At(0, 0)!.Value, 0.46f - Frame, 0.46f + Frame);
    }

    [Fact]
    public void ARocketUnderABlockerCostsTheBlockerALayerAndStaysForLater()
    {
        using var board = new BoardFixture("B-M", blockers: ".c.").Start();

        board[1, 0].item!.DestroyItem(null);
        Assert.Equal("B-M", board.Settle().Picture);

        board[1, 0].item!.DestroyItem(null);
        Assert.Equal("___", board.Settle().Picture);
    }

    [Fact]
    public void ABombInTheLineFiresInItsTurnAndTheBoardSettles()
    {
        using var board = new BoardFixture("BMSTO/MB*T-/SOTMV/BMVST").Start();
        using var strikes = new Strikes();

        board[4, 2].item!.DestroyItem(null);
        board.Settle();

        // The bomb on the rocket's row goes at the third step, and clears its neighbourhood after that.
        Assert.InRange(strikes.At(2, 2)!.Value, 0.3f + (0.08f * 2) - Frame, 0.3f + (0.08f * 2) + Frame);
        Assert.True(strikes.At(2, 0) > strikes.At(2, 2));
        // The bomb reaches two tiles out but not to the corners of that square, so the bottom
        // corner pieces survive.
        Assert.Equal("_____/_____/_____/B___T", board.Picture);
    }
}
