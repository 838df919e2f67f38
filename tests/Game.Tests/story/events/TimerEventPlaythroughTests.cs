/*
 * Follows the timer event across several starts of the game, at wall-clock times chosen by the
 * tests. The constructor opens the game on a Monday at level 14, and Restart replaces the host
 * with a new one over the same storage, so what a later start sees is what the earlier one saved.
 * The tests tap through the popup and the tasks, or set the saved entry by hand, and then compare
 * the event's status and the player's balances. Since the hosts replace one another, state has to
 * be read through the static helpers again after a restart.
 */
using ChallengeEvents;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The timer event as a player meets it: its popup on a Monday, its button on the menu, three tasks, the reward drawn and paid once.</summary>
public sealed class TimerEventPlaythroughTests : IDisposable
{
    // 2030-03-11 is a Monday: the shipped file opens the timer event's window on Mondays and Thursdays, for two days.
    private static readonly DateTime Monday = new(2030, 3, 11, 10, 0, 0);

    /// <summary>
    /// Outlives the hosts: every host opened here gets this storage, which makes Restart a restart
    /// and not a new install. The test framework builds a new instance of the class for each test,
    /// so tests do not share it.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public TimerEventPlaythroughTests() => host = Open(Monday, level: 14);

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>
    /// Null once the event has been removed, which the first test relies on after the window has
    /// passed.
    /// </summary>
    private static EventCacheData? Entry => GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheEventRunsFromItsPopupToItsRewardWhichIsPaidOnceAndNeverInTheSameWindowAgain()
    {
        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 600);
        host.StepSeconds(1);
        Assert.Equal(EventStatus.JustStarted, Entry!.status);
        // Copied into an array of types, so that it can be compared later even if the game
        // replaces its list.
        var offered = GameProgressHandler.GameProgressData.gameData.rewards.Select(reward => reward.Type).ToArray();
        Assert.Equal(3, offered.Length);
        Assert.Contains(ShownTexts(), text => text.StartsWith("Finish 3 tasks within 1 day to get a chance to win ", StringComparison.Ordinal));
        Assert.Contains(" 0 / 3 ", ShownTexts());

        host.TapOnSeen("event.timer.go");
        host.StepUntil(() => Machine.IsCurrentState(EState.MAINMENU), maxFrames: 300);
        Assert.Equal((EventStatus.Running, Monday.Date), (Entry!.status, StoredDate.Parse(Entry.startTime)!.Value.Date));
        host.StepSeconds(2);
        // The countdown of one day started at the tap on go and a few seconds have passed, so it
        // shows just under 24 hours.
        Assert.Contains("23h:59m", ShownTexts());

        // The button opens the popup again, with the same three.
        host.TapOnSeen("home.timer");
        Assert.True(Machine.IsCurrentState(EState.TIMEREVENT));
        Assert.Equal(offered, GameProgressHandler.GameProgressData.gameData.rewards.Select(reward => reward.Type));
        host.TapOnSeen("event.timer.close");
        host.StepUntil(() => Machine.IsCurrentState(EState.MAINMENU), maxFrames: 300);

        var before = Balances();
        for (var task = 0; task < 3; task++)
        {
            host.DoNextTask();
            // Either state may follow a task: the menu while tasks remain, or the popup once the
            // third is done.
            host.StepUntil(() => Machine.IsCurrentState(EState.MAINMENU) || Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 900);
        }

        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT) && Scenes.FindByName("event.collect") is not null, maxFrames: 900);
        Assert.Equal((EventStatus.Completed, 0), (Entry!.status, GameProgressHandler.GameProgressData.gameData.rewards.Length));
        // Read before the collect button is tapped: the reward is already in the balances and the
        // candidate list already empty, so the tap merely closes the popup's last step.
        var paid = Balances();
        Assert.NotEqual(before, paid);
        host.TapOnSeen("event.collect");
        host.StepUntil(() => Machine.IsCurrentState(EState.MAINMENU), maxFrames: 600);

        // A restart pays nothing more and shows no popup.
        Restart(Monday.AddHours(3));
        host.StepSeconds(5);
        Assert.False(Machine.IsCurrentState(EState.TIMEREVENT));
        Assert.Equal(paid, Balances());

        // Past its window the event goes; a clock set back into that window starts none again.
        Restart(Monday.AddDays(2).AddHours(1));
        // Wednesday at 11:00 lies beyond the two days that began on Monday.
        host.StepSeconds(5);
        Assert.Null(Entry);
        Restart(Monday.AddHours(5));
        host.StepSeconds(5);
        Assert.Null(Entry);

        // Thursday's window brings the next one.
        Restart(Monday.AddDays(3).AddHours(1));
        // Thursday at 11:00 falls in the next window, so a new entry starts from JustStarted
        // although the last one was won.
        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 600);
        Assert.Equal(EventStatus.JustStarted, Entry!.status);
    }

    [Fact]
    public void ACountdownThatRanOutWhileAwayFailsTheEventOnceAndItsCandidatesWait()
    {
        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 600);
        host.StepSeconds(1);
        host.TapOnSeen("event.timer.go");
        var offered = GameProgressHandler.GameProgressData.gameData.rewards.Select(reward => reward.Type).ToArray();

        Restart(Monday.AddHours(25));
        // 25 hours is past the one-day countdown but still inside the two-day window, so the entry
        // remains, marked Failed, and is not removed.
        Assert.Equal(EventStatus.Failed, Entry!.status);
        var failures = new List<ChallengeEventType>();
        // The entry had already failed during the restart, before this subscription, so an empty
        // list means that the failure is not announced a second time on the menu.
        EventsController.OnChallengeFailedEvent += failures.Add;
        host.StepSeconds(5);
        Assert.Empty(failures);
        Assert.Null(Scenes.FindByName("home.timer"));
        Assert.Equal(offered, GameProgressHandler.GameProgressData.gameData.rewards.Select(reward => reward.Type));
    }

    [Fact]
    public void ARestartBetweenTheDrawAndThePaymentPaysTheDrawnRewardOnceAndNamesOnlyIt()
    {
        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 600);
        host.StepSeconds(1);
        host.TapOnSeen("event.timer.go");
        // Builds the moment between draw and payment by hand: three tasks done, the status at
        // Succeeded, and the list narrowed from three candidates to the one drawn.
        Entry!.status = EventStatus.Succeeded;
        Entry.taskDone = 3;
        GameProgressHandler.UpdateRewardList([new Reward { Type = RewardType.Coins, Quantity = 200 }]);

        Restart(Monday.AddHours(2));
        // Read after the restart and before the popup, so the 200 coins must arrive with the popup
        // for the sum below to hold.
        var coins = GameProgressHandler.GameProgressData.gameData.coins;
        host.StepUntil(() => Machine.IsCurrentState(EState.TIMEREVENT), maxFrames: 600);
        host.StepUntil(() => Scenes.FindByName("event.collect") is not null, maxFrames: 900);
        Assert.Equal("Finish 3 tasks within 1 day to get a chance to win Coins !!", Scenes.Find<TimerEventState>()!.hintTextString);
        Assert.Equal((coins + 200, EventStatus.Completed), (GameProgressHandler.GameProgressData.gameData.coins, Entry!.status));

        // The status is now Completed, so another start must leave the coins alone.
        Restart(Monday.AddHours(3));
        host.StepSeconds(5);
        Assert.Equal(coins + 200, GameProgressHandler.GameProgressData.gameData.coins);
    }

    /// <summary>
    /// Joins the counts into strings because tuples compare member by member and arrays would
    /// compare by reference. Equal balances therefore mean equal contents, whichever kind of reward
    /// was drawn.
    /// </summary>
    private static (int Coins, int Lives, string Powerups, string Boosters, string Infinite) Balances()
    {
        var wallet = GameProgressHandler.GameProgressData.gameData;
        return (wallet.coins, wallet.lives, string.Join(',', wallet.powerupsData.Select(slot => slot.powerupsCount)),
            string.Join(',', wallet.boostersData.Select(slot => slot.boostersCount)), GlobalData.InfiniteStartTime);
    }

    /// <summary>A start of the game at that time; with a level, a first start that got the player there.</summary>
    private GameHost Open(DateTime now, int? level = null)
    {
        if (level is { } chosen)
        {
            // This host is disposed at the end of the block, before the next one is created, since
            // a process runs one host at a time. The level reaches the second host through the
            // shared storage.
            using var first = new GameHost(options => options with { PrefsStorage = storage });
            Scenes.Load(GameScenes.Home);
            first.Step();
            GameProgressHandler.SetCurrentLevel(chosen);
            GameProgressHandler.SaveData();
        }

        var opened = new GameHost(options => options with { Seed = 2, PrefsStorage = storage });
        // The clock is set before the loading scene, so the game already sees the chosen time when
        // it decides whether an event starts, goes on or has ended.
        opened.WallClock.Now = now;
        GameHost.SwitchEvents(true);
        Scenes.Load(GameScenes.Loading);
        opened.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home, maxFrames: 600);
        return opened;
    }

    private void Restart(DateTime now)
    {
        // The old host has to go first, as two cannot run side by side.
        host.Dispose();
        host = Open(now);
    }
}
