/*
 * Checks how lives are spent, regained with time, sold, given back after a win and made unlimited
 * for a while. A test takes lives with ReduceLives, lets time pass with StepSeconds or moves the
 * wall clock, then compares the running LifeController with the saved game data. A new game has 5
 * lives, which is full, and 500 coins. Restart starts another game on the same storage at a chosen
 * date, which stands for time spent away.
 */
using ChallengeEvents;

namespace Game.Tests;

/// <summary>The lives controller on a running game, its wall clock moved by hand, quit and started again from the store.</summary>
public sealed class LivesTests : IDisposable
{
    private const int T = 1800;
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public LivesTests() => host = Start(new DateTime(2030, 3, 14, 12, 0, 0));

    private static GameData Saved => GameProgressHandler.GameProgressData.gameData;

    /// <summary>
    /// Fetched anew each time, because a restart brings another controller.
    /// </summary>
    private static LifeController Lives => LifeController.Instance!;

    /// <summary>
    /// Whole seconds since year 1, the unit in which timeSinceLastLiveRecieved is stored.
    /// </summary>
    private static long Seconds(DateTime time) => time.Ticks / TimeSpan.TicksPerSecond;

    public void Dispose() => host.Dispose();

    /// <summary>Plays down to a number of lives, quits, comes back after a while (or with the clock set back) and waits.</summary>
    [Theory]
    [InlineData(4, 0, 4, T - 2)]
    [InlineData(4, 90, 4, T - 92)]
    [InlineData(3, 45 * 60, 4, (15 * 60) - 2)]
    [InlineData(0, 2 * 3600, 4, T - 2)]
    [InlineData(2, 3 * 86400, 5, 0)]
    [InlineData(3, -600, 3, T - 2)]
    [InlineData(2, -3 * 86400, 2, T - 2)]
    public void LivesComeBackByTheClockAcrossARestart(int livesAtQuit, int secondsAway, int livesAfter, int waitAfter)
    {
        Lives.ReduceLives(5 - livesAtQuit);
        var quitAt = host.WallClock.Now;

        Restart(quitAt.AddSeconds(secondsAway));
        // Two one-second ticks fit in 2.5 seconds, hence the 2 taken from each running wait. After
        // 45 minutes away one life has come and 900 seconds remain, so 898 is expected.
        host.StepSeconds(2.5f);

        Assert.Equal((livesAfter, waitAfter), (Lives.currentLive, Lives.CurrentLiveWaitTime));
        Assert.Equal(livesAfter, Saved.lives);
        // With the clock set back, a stored time left in the future would hold up the next life,
        // so it must not lie past the present.
        Assert.True(Saved.timeSinceLastLiveRecieved <= Seconds(host.WallClock.Now));
    }

    [Fact]
    public void ALifeArrivesTheTickAfterTheWaitReachesZeroAndEveryLoadCountsDownWithTheSameTimer()
    {
        Lives.ReduceLives(1);
        // Loading twice more must not add timers: with several at work, the shown waits would not
        // fall by one each time.
        GameProgressHandler.OnReadLocalDataFinished();
        GameProgressHandler.OnReadLocalDataFinished();
        var shown = new List<int>();
        Lives.OnTimerUpdateEvent += (_, wait) => shown.Add(wait);

        // T ticks bring the wait to zero and one more brings the life; the extra 1.5 seconds make
        // room for that last tick.
        host.StepSeconds(T + 1.5f);

        Assert.Equal([T - 1, T - 2, T - 3], shown.Take(3));
        Assert.Equal((5, 0, false), (Lives.currentLive, Lives.CurrentLiveWaitTime, Lives.startLiveTimer));
    }

    /// <summary>
    /// The start of the unlimited time is kept as text, and both of these formats must be
    /// understood.
    /// </summary>
    [Theory]
    [InlineData("s")]
    [InlineData("dd.MM.yyyy HH:mm:ss")]
    public void UnlimitedLivesCountDownAndEnd(string startedAs)
    {
        Lives.ReduceLives(1);
        TimerEventState.IsRewardActive = 1;
        // The timespan counts minutes: after 30.5 seconds about 30 of the 60 are left, and the
        // range allows for where the tick falls.
        TimerEventState.InfinteLifeTimespan = 1;
        GlobalData.InfiniteStartTime = host.WallClock.Now.ToString(startedAs, System.Globalization.CultureInfo.InvariantCulture);

        host.StepSeconds(30.5f);
        Assert.InRange(Lives.CurrentLiveWaitTime, 29, 31);
        host.StepSeconds(31);

        // The regeneration stood still meanwhile, and its wait had run out: the life comes at once.
        Assert.Equal((0, ""), (TimerEventState.IsRewardActive, GlobalData.InfiniteStartTime));
        Assert.Equal(5, Lives.currentLive);
    }

    [Fact]
    public void UnlimitedLivesNeverOutlastWhatWasGrantedWhenTheClockIsSetBack()
    {
        Lives.ReduceLives(1);
        TimerEventState.IsRewardActive = 1;
        TimerEventState.InfinteLifeTimespan = 30;
        GlobalData.InfiniteStartTime = StoredDate.ToText(host.WallClock.Now);
        var shown = new List<int>();
        Lives.OnTimerUpdateEvent += (_, wait) => shown.Add(wait);

        host.StepSeconds(600.5f);
        // The start now lies 30 days ahead of the clock. A plain subtraction would leave weeks to
        // run, but the wait is held to the 30 minutes granted.
        host.WallClock.Advance(TimeSpan.FromDays(-30));
        host.StepSeconds(2);
        Assert.InRange(Lives.CurrentLiveWaitTime, (30 * 60) - 3, 30 * 60);

        host.StepSeconds(30 * 60);
        Assert.Equal((0, 5), (TimerEventState.IsRewardActive, Lives.currentLive));
        Assert.All(shown, wait => Assert.InRange(wait, 0, 30 * 60));
    }

    [Fact]
    public void ARefillIsSoldOnlyBelowFullAndOnlyForTheCoins()
    {
        // At full lives nothing is sold, so the 500 coins stay.
        Lives.RefillLife();
        Assert.Equal((5, 500), (Saved.lives, Saved.coins));

        Lives.ReduceLives(3);
        // The refill costs 450 and fills all three missing lives at once. The 50 coins left do not
        // pay for the next one, so the later call changes nothing.
        Lives.RefillLife();
        Assert.Equal((5, 50, false), (Saved.lives, Saved.coins, Lives.startLiveTimer));

        Lives.ReduceLives(1);
        Lives.RefillLife();
        Assert.Equal((4, 50), (Saved.lives, Saved.coins));
    }

    [Fact]
    public void AWinGivesBackTheLifeOfItsFirstMoveAndStartsTheIntervalAgain()
    {
        Lives.ReduceLives(2);
        host.StepSeconds(100);

        // The win lifts 3 lives to 4 and stores the present second, so the 100 seconds already
        // waited no longer count.
        MatchThreeController.AnnounceTargetCompleted();

        Assert.Equal((4, Seconds(host.WallClock.Now)), (Saved.lives, Saved.timeSinceLastLiveRecieved));
        // A negative reduction adds a life and makes 5, so the next win has to stop at full.
        Lives.ReduceLives(-1);
        MatchThreeController.AnnounceTargetCompleted();
        Assert.Equal(5, Saved.lives);
    }

    private GameHost Start(DateTime now)
    {
        var started = new GameHost(options => options with { PrefsStorage = storage });
        // The clock is set before the scene opens, so the catch-up for the time away works with
        // this date.
        started.WallClock.Now = now;
        started.OpenScene(PersistentServices.AddController);
        return started;
    }

    private void Restart(DateTime now)
    {
        host.Dispose();
        host = Start(now);
    }
}
