/*
 * Checks the time arithmetic of LivesClock without running a game: CatchUp works on plain numbers
 * of seconds, and Countdown turns a wait into text.
 */
namespace Game.Tests;

public sealed class LivesClockTests
{
    private const int T = 1800;
    private const long Now = 1_000_000;

    /// <summary>
    /// 4000 seconds after the stored time hold two whole intervals of 1800 and 400 over: 2 lives
    /// become 4, the wait is 1400 and the stored time moves to Now - 400. A stored time in the
    /// future counts as Now, with a full wait if lives are missing.
    /// </summary>
    [Theory]
    [InlineData(2, -4000, 4, 1400, -400, true)]
    [InlineData(3, -100, 3, 1700, -100, true)]
    [InlineData(4, -1799, 4, 1, -1799, true)]
    [InlineData(4, -1800, 5, 0, 0, false)]
    [InlineData(0, -7200, 4, 1800, 0, true)]
    [InlineData(1, -9000, 5, 0, 0, false)]
    [InlineData(0, -3 * 86400, 5, 0, 0, false)]
    [InlineData(5, -100, 5, 0, -100, false)]
    [InlineData(3, 600, 3, 1800, 0, true)]
    [InlineData(3, 3 * T / 2 * 5, 3, 1800, 0, true)]
    [InlineData(5, 5000, 5, 0, 0, false)]
    public void TheLivesAfterATimeAwayFollowTheStoredSeconds(int lives, long storedFromNow, int after, int wait, long storesFromNow, bool isTimerOn)
    {
        var caught = LivesClock.CatchUp(lives, Now + storedFromNow, Now, T, 5);

        Assert.Equal(new LivesClock(after, wait, Now + storesFromNow, isTimerOn), caught);
    }

    /// <summary>
    /// 3661 seconds are one hour, one minute and one second; the hour is not shown.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(1799, "29:59")]
    [InlineData(3661, "01:01")]
    public void TheCountdownShowsMinutesAndSeconds(int seconds, string shown) => Assert.Equal(shown, LivesClock.Countdown(seconds));
}
