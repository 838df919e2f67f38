/*
 * Checks the timed challenge events, the pinyata milestone and the event rewards kept in the
 * player's progress. The constructor boots a new game, and Begin then puts an event straight into
 * the active list in the status a test needs. The statically imported GameProgressHandler methods
 * look events up by type and change them, while some tests invoke the delegates that the game's
 * own event classes raise. Begin's target of 2 tasks and its end one hour ahead are the numbers
 * the expectations rest on.
 */
using ChallengeEvents;
using static ChallengeEvents.ChallengeEventType;
using static Game.GameProgressHandler;

namespace Game.Tests;

public class ChallengeEventProgressTests : ProgressTestBase
{
    public ChallengeEventProgressTests() => Boot();

    /// <summary>
    /// A null status means that no KeyStreak event exists. The four booleans are the expected
    /// answers of the queries, and the last column is the status after an unforced change to
    /// Completed: Failed and Succeeded resist it, the other statuses give way.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false, false, null)]
    [InlineData(EventStatus.None, false, false, false, false, EventStatus.Completed)]
    [InlineData(EventStatus.JustStarted, true, false, false, false, EventStatus.Completed)]
    [InlineData(EventStatus.Running, true, true, true, false, EventStatus.Completed)]
    [InlineData(EventStatus.Failed, true, true, false, false, EventStatus.Failed)]
    [InlineData(EventStatus.Succeeded, true, true, false, true, EventStatus.Succeeded)]
    public void QueriesAndChangesFollowTheStatus(EventStatus? status, bool started, bool popupShown, bool timing, bool succeeded, EventStatus? changed)
    {
        // This event takes index 0, so the KeyStreak must be found at index 1. A lookup that
        // ignored the type would answer for the wrong event.
        Begin(CompleteTask, EventStatus.Running);
        if (status is not null)
        {
            Begin(KeyStreak, status.Value);
        }

        Assert.Equal((status is not null, status is null ? -1 : 1), (HasActiveEvents(KeyStreak), GetEventCacheDataIndex(KeyStreak)));
        Assert.Equal(
            (started, popupShown, timing, succeeded),
            (IsEventStarted(KeyStreak), IsPopupShown(KeyStreak), IsTimerStarted(KeyStreak), IsEventSucceded(KeyStreak)));

        ChangeStatus(KeyStreak, EventStatus.Completed);
        Assert.Equal(changed, GetEventCacheData(KeyStreak)?.status);
        // Forcing overrides even Failed and Succeeded, but it creates no event where there is
        // none.
        ChangeStatus(KeyStreak, EventStatus.Completed, isForce: true);
        Assert.Equal(status is null ? null : EventStatus.Completed, GetEventCacheData(KeyStreak)?.status);
    }

    /// <summary>
    /// Three reports meet a target of 2. CompleteTask stops at 2 and counts as done, while the
    /// KeyStreak goes on to 3 and its task status is false.
    /// </summary>
    [Theory]
    [InlineData(CompleteTask, 2, true)]
    [InlineData(KeyStreak, 3, false)]
    public void OnlyTheKeyStreakCountsPastItsTarget(ChallengeEventType type, int count, bool taskStatus)
    {
        // Reported before the event exists, so it must neither throw nor count: the KeyStreak
        // would otherwise end at 4.
        SetTaskStatus(type);
        Begin(type, EventStatus.Running);
        for (var i = 0; i < 3; i++)
        {
            SetTaskStatus(type);
        }

        Boot();
        Assert.Equal((count, taskStatus), (GetEventCacheData(type)!.taskDone, GetTaskStatus(type)));
        ResetTaskStatus(type);
        Assert.Equal(0, GetEventCacheData(type)!.taskDone);
    }

    [Fact]
    public void AFinishedEventStaysUntilItsWindowCloses()
    {
        Begin(CompleteTask, EventStatus.JustStarted);
        EventsController.OnChallengeBeginEvent!(CompleteTask);
        // A failure reported while the hour is still running leaves the event's timer going.
        TargetCompleteEvent.OnEventFailed!(CompleteTask);
        Assert.True(IsTimerStarted(CompleteTask));

        // One hour is exactly the end time Begin set. Collecting the reward from then on removes
        // the event from the list.
        Host.WallClock.Advance(TimeSpan.FromHours(1));
        TimerEventState.OnRewardCollectEvent!("", "", CompleteTask);
        Assert.False(HasActiveEvents(CompleteTask));
    }

    [Fact]
    public void ThePinyataFollowsTheEventsFile()
    {
        // Events data without a pinyata node must give harmless answers: not unlocked, not
        // reached, and a reward of 0 keys.
        EventsReadDataHandler.EventsData = new EventsData();
        Assert.Equal((false, false, RewardType.Keys, 0), (IsPinyataUnlocked, IsMilestoneReached, GetRewardType, GetRewardCount));

        EventsReadDataHandler.EventsData.PinyataNodeData =
            [new() { UnlockLevel = 9, Milestonelevel = 4, Reward = [new() { RewardType = RewardType.Coins, Quantity = 80 }] }];
        Assert.Equal((false, false), (IsPinyataUnlocked, IsMilestoneReached));

        // The level and the count are set exactly to the node's 9 and 4, which shows that both
        // limits are inclusive.
        SetCurrentLevel(9);
        Progress.activeEvents.targetCount = 4;
        Assert.Equal((true, true, RewardType.Coins, 80), (IsPinyataUnlocked, IsMilestoneReached, GetRewardType, GetRewardCount));
    }

    /// <summary>
    /// FindFault returns null for a text that may be read. A negative quantity and the largest int
    /// are refused, while a million in a text with its other lists filled passes.
    /// </summary>
    [Theory]
    [InlineData("""{"PinyataNodeData":[{"Reward":[{"Quantity":-100}]}]}""", false)]
    [InlineData("""{"PinyataNodeData":[{"Reward":[{"Quantity":2147483647}]}]}""", false)]
    [InlineData("""{"BasicData":[{}],"Events":[{"EventType":0,"Days":[0],"Quantity":1},{"EventType":1,"Days":[6],"Quantity":1}],"PinyataNodeData":[{"Milestonelevel":1,"Reward":[{"Quantity":1000000}]}]}""", true)]
    public void AnEventsFileIsReadOnlyWithItsRewardsInRange(string text, bool isRead) =>
        Assert.Equal(isRead, ReadDataHandler.FindFault(text) is null);

    [Fact]
    public void EachRewardGoesToItsOwnBalance()
    {
        List<string> sources = [];
        CurrencyHandler.OnCoinsChangeEvent += change => sources.Add($"{change.reason} {change.sourceSubtype} {change.previousTotal} {change.latestTotal}");
        CurrencyHandler.OnKeysChangeEvent += change => sources.Add($"{change.reason} {change.sourceSubtype} {change.previousTotal} {change.latestTotal}");
        // Ten times the type's number gives the types different amounts, so a reward that lands on
        // the wrong balance shows.
        foreach (var type in Enum.GetValues<RewardType>())
        {
            GlobalData.SetValuesForEventReward(type, 10 * (int)type, "ad_currency", "streak");
        }

        Boot();
        // The coins go out as game_currency timer_event in spite of the source passed in, while
        // the keys keep the passed one. Listeners that sort by source depend on this difference.
        Assert.Equal(["game_currency timer_event 500 510", "ad_currency streak 300 320"], sources);
        Assert.Equal((510, 20), (Progress.analyticsData.gameCoins, Progress.analyticsData.adKeys));
        Assert.Equal([33, 43, 53], Progress.gameData.powerupsData.Select(slot => slot.powerupsCount));
        // Each slot starts with 3, so 73, 63 and 83 mean that types 7, 6 and 8 fill the boosters
        // in this order. The first two are swapped against the enum.
        Assert.Equal([73, 63, 83], Progress.gameData.boostersData.Select(slot => slot.boostersCount));
        Assert.NotNull(StoredDate.Parse(GlobalData.InfiniteStartTime));
    }

    /// <summary>
    /// Adds to the list in memory without saving or raising anything. A test that reboots
    /// afterwards needs a call that saves, such as SetTaskStatus.
    /// </summary>
    private static void Begin(ChallengeEventType type, EventStatus status) => Progress.activeEvents.ActiveEventsCacheData.Add(
        new RoomEventCacheData { eventType = type, status = status, taskToComplete = 2, eventEndTime = StoredDate.ToText(Time.Now.AddHours(1)) });
}
