/*
 * Follows the key streak through the game by taps, across the home, the level, the quit dialog and
 * the result screen. Open prepares the save with a first host, then starts a second on the same
 * storage with the clock at a Saturday, and hands it over once the home is active. From there the
 * tests step until the state machine reaches a screen, tap, and compare the texts shown with the
 * saved streak and wallet.
 */
using ChallengeEvents;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The key streak as a player meets it: its popup on a Saturday, its plant on the level's panels, its warning before a quit, and its step on the result screen.</summary>
public sealed class KeyStreakPlaythroughTests : IDisposable
{
    // 2030-03-16 is a Saturday, when the shipped file opens the key streak's window.
    private static readonly DateTime Saturday = new(2030, 3, 16, 10, 0, 0);

    private readonly MemoryPrefsStorage storage = new();
    /// <summary>
    /// Set through Open at the start of each test, and needed by Dispose at its end.
    /// </summary>
    private GameHost host = null!;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>
    /// Looked up anew on each use, and null while the save has no entry for the streak.
    /// </summary>
    private static EventCacheData? Streak => GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak);

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheStreaksPopupLeadsToTheLevelsPanelWhoseStreakOpensItAgainAsDoesTheMenusIcon()
    {
        host = Open(level: 31, Saturday);
        host.StepUntil(() => Machine.IsCurrentState(EState.KEYSTREAK), maxFrames: 600);
        host.StepSeconds(1);
        Assert.Equal(EventStatus.JustStarted, Streak!.status);
        // A second after the popup opened the full day is still shown, as the streak has only just
        // started; once it is running the level's panel reads 23h:59m.
        Assert.Contains("1d:00h:00m", ShownTexts());

        host.TapOnSeen("event.streak.go");
        host.StepUntil(() => Machine.IsCurrentState(EState.MATCHTHREE), maxFrames: 300);
        host.StepSeconds(1);
        Assert.Equal(EventStatus.Running, Streak!.status);
        // The shown texts must include these four, the three tier payments and the countdown;
        // others may be there too.
        Assert.Superset(new HashSet<string> { "50", "100", "200", "23h:59m" }, ShownTexts());

        host.TapOnSeen("key streak");
        host.StepUntil(() => Machine.IsCurrentState(EState.KEYSTREAK), maxFrames: 300);
        host.TapOn("close");
        host.StepUntil(() => Machine.IsCurrentState(EState.MAINMENU), maxFrames: 300);
        host.TapOnSeen("home.streak");
        Assert.True(Machine.IsCurrentState(EState.KEYSTREAK));

        // Its countdown ends in the home: the streak fails and its icon goes.
        host.WallClock.Advance(TimeSpan.FromHours(24));
        host.StepSeconds(2);
        Assert.Equal(EventStatus.Failed, Streak!.status);
        Assert.Null(Scenes.FindByName("home.streak"));
    }

    [Fact]
    public void AQuitWithWinsInTheStreakIsWarnedOnceThenTheStreakIsLost()
    {
        host = Open(level: 1, Saturday, streakWins: 3);
        var board = new BoardFixture(host);
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => Machine.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        new Autoplay(board, start: false).Play();
        Assert.Equal(EventCurrentState.GamePlayState, GameProgressHandler.GameProgressData.activeEvents.eventCurrentState);

        host.TapOn("pause");
        host.TapOn("home");
        Assert.True(Machine.IsCurrentState(EState.QUIT));
        host.StepSeconds(1);
        Assert.Contains("Key streak", ShownTexts());
        // The first press only swaps in the warning: the state stays QUIT and the three wins are
        // kept. The second press leaves the level and sets the wins to 0.
        host.TapOnSeen("quit.quit");
        host.StepSeconds(1);
        Assert.True(Machine.IsCurrentState(EState.QUIT));
        Assert.Equal(3, Streak!.taskDone);
        Assert.Contains("Leave now and your streak is lost!", ShownTexts());

        host.TapOnSeen("quit.quit");
        // The home can be active while the fader still covers it, so both are awaited.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, maxFrames: 900);
        Assert.Equal((0, EventCurrentState.MetaSceneState), (Streak!.taskDone, GameProgressHandler.GameProgressData.activeEvents.eventCurrentState));
    }

    [Fact]
    public void AWinThatReachesATierShowsItsStepOnTheResultScreenAndPaysItsKeysOnce()
    {
        // One win already in the streak makes this level the second, which reaches the first tier.
        host = Open(level: 1, Saturday, streakWins: 1);
        host.StepSeconds(3);
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepSeconds(1);
        Assert.Contains("Key streak", ShownTexts());
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => Machine.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        // Has to win the level, so it plays towards the goals and may use up to the full number of
        // moves.
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);

        host.StepUntil(() => Machine.IsCurrentState(EState.POSTPLAY));
        // Win and keys are booked before the result screen appears, and the 350 include the tier's
        // 2 * 25 = 50. The same pair is checked again back at home, so a second payment by the
        // animation would be caught.
        Assert.Equal((2, 350), (Streak!.taskDone, Wallet.keys));
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Machine.IsCurrentState(EState.LEVELRESULT));
        host.StepSeconds(2);
        var result = Scenes.Find<LevelResultState>()!;
        // Index 0 is the tier at two wins.
        Assert.Equal(0, result.keyStreakUIResultComponent!.rewardIndex);
        Assert.Contains("Key streak", ShownTexts());

        host.Tap(new Vector2(360, 640));
        host.StepSeconds(4);
        Assert.Equal(LevelResultAction.KeyRewardAnimate, result.levelResultAction);
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, maxFrames: 900);
        Assert.Equal((2, 350), (Streak!.taskDone, Wallet.keys));
    }

    /// <summary>A start through the loading scene at that time, after a first one that took the player to the level and, when asked, gave them a running streak.</summary>
    private GameHost Open(int level, DateTime now, int? streakWins = null)
    {
        // Disposed at the end of the block, before the second host opens the same storage.
        using (var first = new GameHost(options => options with { PrefsStorage = storage }))
        {
            Scenes.Load(GameScenes.Home);
            first.Step();
            GameProgressHandler.SetCurrentLevel(level);

            // Past the collection's tutorial, whose steps would otherwise hold the home's follow-ups from level 30 on.
            GameProgressHandler.GameProgressData.secondaryMetaData!.onboardingProgress = OnboardingID.TreasureProgress;
            // Without a number no entry is written, and the event has to start by itself from the
            // file.
            if (streakWins is { } wins)
            {
                // Runs for 24 hours from now inside a window that ends two days on, with tiers at
                // 2, 4 and 6 wins paying 50, 100 and 150 keys.
                GameProgressHandler.GameProgressData.activeEvents.ActiveEventsCacheData.Add(new RoomEventCacheData
                {
                    eventType = ChallengeEventType.KeyStreak, status = EventStatus.Running, taskToComplete = 6, taskDone = wins, timeSpan = 24 * 3600,
                    startTime = StoredDate.ToText(now), currentDayTime = StoredDate.ToText(now), eventEndTime = StoredDate.ToText(now.AddDays(2)),
                    rewards = [.. new[] { 2, 4, 6 }.Select(count => new RewardData { RewardType = RewardType.Keys, WinningCount = count, Quantity = count * 25 })],
                });
            }

            GameProgressHandler.SaveData();
        }

        // The seed is fixed so that boards and play come out the same on each run.
        var opened = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        // Clock and events are set before the loading scene, so that the start already runs at the
        // given time with events on.
        opened.WallClock.Now = now;
        GameHost.SwitchEvents(true);
        Scenes.Load(GameScenes.Loading);
        opened.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home, maxFrames: 600);
        return opened;
    }
}
