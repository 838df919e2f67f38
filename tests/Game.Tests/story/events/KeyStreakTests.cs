/*
 * Checks how wins and losses change the key streak event, the keys paid for levels won in a row,
 * and whether the piñata milestone counts as reached. The scene-based tests go through Open, which
 * boots the game, plants the level, the win count and perhaps a streak entry in the saved
 * progress, and then builds a scene holding the two reward handlers. They call those handlers
 * directly, without playing a level, and read the result back from the shared progress through
 * Streak and Wallet.
 */
using ChallengeEvents;
using static ChallengeEvents.ChallengeEventType;

namespace Game.Tests;

/// <summary>The counts behind the level keys and the key streak, won and lost level by level.</summary>
public sealed class KeyStreakTests : ProgressTestBase
{
    /// <summary>
    /// Looks the entry up again on each read, so it stays valid after Boot. The lookup yields null
    /// when Open was given no streak, which is why the test without one checks the wallet and the
    /// state instead.
    /// </summary>
    private static EventCacheData Streak => GameProgressHandler.GetEventCacheData(KeyStreak)!;

    private static GameData Wallet => Progress.gameData;

    [Fact]
    public void EachWinPaysTheTierItReachesAndPastTheTargetTheTopOneAgainWhileALossStartsAgain()
    {
        // Tiers sit at 2, 4 and 6 wins and pay 50, 100 and 150 keys. Wins 1, 3 and 5 reach no tier
        // and pay nothing; wins 7 and 8 lie past the target of 6 and pay 150 again.
        var (rewards, _) = Open(streak: 0);
        var paid = new List<int>();
        for (var win = 1; win <= 8; win++)
        {
            var keys = Wallet.keys;
            Win(rewards);
            paid.Add(Wallet.keys - keys);
        }

        Assert.Equal([0, 50, 0, 100, 0, 150, 150, 150], paid);
        Assert.Equal((8, EventCurrentState.TargetCompleteState), (Streak.taskDone, Progress.activeEvents.eventCurrentState));

        var changes = 0;
        // Subscribed after the wins, so the count of 1 asserted below covers the two losses alone:
        // the call that is not an abandonment leaves the count at 8, and the abandoning one resets
        // it.
        RewardHandler.OnKeyStreakProgressChangedEvent += () => changes++;
        rewards.OnLevelFail(isAbandoned: false);
        Assert.Equal(8, Streak.taskDone);
        rewards.OnLevelFail(isAbandoned: true);
        Assert.Equal((0, EventCurrentState.TargetFailState, 1), (Streak.taskDone, Progress.activeEvents.eventCurrentState, changes));

        // The count restarts at 1, below the lowest tier of 2, so this win must leave the keys as
        // they were.
        var before = Wallet.keys;
        Win(rewards);
        Assert.Equal((1, before), (Streak.taskDone, Wallet.keys));
    }

    [Fact]
    public void WithoutAStreakWinsAndLossesChangeNothingOfIt()
    {
        var (rewards, _) = Open(streak: null);
        Win(rewards);
        rewards.OnLevelFail();
        Assert.Equal((300, EventCurrentState.MetaSceneState), (Wallet.keys, Progress.activeEvents.eventCurrentState));
    }

    [Theory]
    [InlineData(0, 5, new[] { 0, 0, 10, 10, 60 })]
    [InlineData(2, 2, new[] { 10, 10, 10, 10, 10, 10, 10, 60 })]
    [InlineData(0, 19, new[] { 50, 0, 10 })]
    public void LevelsPayKeysFromTheThirdWinInARowWithAChestAtEachTenth(int inARow, int level, int[] paid)
    {
        // The handler pays 10 from the third win in a row and 50 more when the level reached is a
        // multiple of ten. From level 5 the wins reach 6 to 10, giving 0, 0, 10, 10 and 10 + 50 =
        // 60; from 19 the first win reaches 20 and pays the 50 alone.
        var (_, keys) = Open(streak: null, inARow, level);
        var got = new List<int>();
        foreach (var _ in paid)
        {
            var before = Wallet.keys;
            // The level is raised before the handler is told of the win, so the chest depends on
            // the new number: a start at 19 pays its chest on the first win.
            GameProgressHandler.SetCurrentLevel(GameProgressHandler.CurrentLevel + 1);
            keys.OnLevelComplete(0);
            got.Add(Wallet.keys - before);
        }

        Assert.Equal(paid, got);
        Assert.Equal(inARow + paid.Length, Wallet.consecutiveWinCount);
        keys.OnLevelFail();
        // Booting again before the read shows that the reset count was stored and not merely
        // changed in memory.
        Boot();
        Assert.Equal(0, Wallet.consecutiveWinCount);
    }

    [Theory]
    [InlineData(EventCurrentState.GamePlayState, 0)]
    [InlineData(EventCurrentState.OutOfMoveState, 0)]
    [InlineData(EventCurrentState.TargetCompleteState, 4)]
    [InlineData(EventCurrentState.TargetFailState, 4)]
    public void ALevelLeftHalfPlayedLosesTheStreakWhenAMenuSceneOpens(EventCurrentState left, int streak)
    {
        Open(streak: 4);
        // Imitates a game closed in that state. The two states within play cost the streak of 4,
        // while the two that mark a finished level keep it; in all four cases the menu scene
        // leaves MetaSceneState behind.
        Progress.activeEvents.eventCurrentState = left;
        GameProgressHandler.SaveData();
        Boot();
        Host.OpenScene(() =>
        {
            PersistentServices.AddController();
            new SceneObject("Streak").AddComponent<KeyStreakUIHandler>();
        });
        Assert.Equal((streak, EventCurrentState.MetaSceneState), (Streak.taskDone, Progress.activeEvents.eventCurrentState));
    }

    [Fact]
    public void AMilestoneLoweredBelowTheCountIsStillReached()
    {
        Open(streak: null);
        GameProgressHandler.EventsReadDataHandler.EventsData = new EventsData { PinyataNodeData = [new() { UnlockLevel = 1, Milestonelevel = 8, Reward = [new() { Quantity = 5 }] }] };
        // A count of 6 is short of 8 but beyond 4, so the check has to accept a count above the
        // milestone and not just an equal one.
        Progress.activeEvents.targetCount = 6;
        Assert.False(GameProgressHandler.IsMilestoneReached);
        GameProgressHandler.EventsReadDataHandler.EventsData.PinyataNodeData[0].Milestonelevel = 4;
        Assert.True(GameProgressHandler.IsMilestoneReached);
    }

    private static void Win(RewardHandler rewards) => rewards.OnLevelComplete(0);

    /// <summary>
    /// Progress is filled in and saved before the scene opens, so the handlers start with it in
    /// place. A null streak adds no entry, whereas 0 adds a running one with no wins yet.
    /// </summary>
    private (RewardHandler Rewards, KeyRewardHandler Keys) Open(int? streak, int inARow = 0, int level = 5)
    {
        Boot();
        GameProgressHandler.SetCurrentLevel(level);
        Wallet.consecutiveWinCount = inARow;
        if (streak is { } done)
        {
            Progress.activeEvents.ActiveEventsCacheData.Add(new RoomEventCacheData
            {
                eventType = KeyStreak, status = EventStatus.Running, taskToComplete = 6, taskDone = done, timeSpan = 3600, startTime = StoredDate.ToText(Time.Now),
                rewards = [.. new[] { 2, 4, 6 }.Select(count => new RewardData { RewardType = RewardType.Keys, WinningCount = count, Quantity = count * 25 })],
            });
        }

        GameProgressHandler.SaveData();
        RewardHandler rewards = null!;
        KeyRewardHandler keys = null!;
        Host.OpenScene(() =>
        {
            PersistentServices.AddController();
            var level = new SceneObject("Level rewards");
            (rewards, keys) = (level.AddComponent<RewardHandler>(), level.AddComponent<KeyRewardHandler>());
        });
        // One step lets the new components start before a test calls them.
        Host.Step();
        return (rewards, keys);
    }
}
