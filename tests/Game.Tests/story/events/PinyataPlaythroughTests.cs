/*
 * Plays one real level with the piñata a single win short of full, and follows that win from the
 * level's panel to the result screen and back home. The test first puts an edited events file in
 * the download cache and sets the win count in the saved progress, then drives the game by taps
 * and waits for states. Keys are compared right after the win and again at home, which shows that
 * the burst pays nothing more.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The piñata as a player meets it: on the level's panel with the wins it needs, paid at the win that fills it, bursting on the result screen.</summary>
public sealed class PinyataPlaythroughTests
{
    private static readonly Vector2 Middle = new(360, 640);

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    [Fact]
    public void TheWinThatFillsThePinyataPaysItOnceAndItBurstsOnTheResultScreen()
    {
        using var host = new GameHost(options => options with { Seed = 1 });

        // A downloaded copy of the events file whose piñata opens at once.
        var cached = ConfigFile.Of(EFile.EVENTS).LocalPath;
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllText(cached, Resources.LoadText("Events/Data")!.Replace("\"UnlockLevel\": 15", "\"UnlockLevel\": 1", StringComparison.Ordinal));
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // Guards the text replacement above: had it matched nothing, or had the cached file not
        // been read, the level would still be 15.
        Assert.Equal(1, GameProgressHandler.EventsReadDataHandler.PinyataData!.UnlockLevel);
        (GameProgressHandler.GameProgressData.activeEvents.isUnlocked, GameProgressHandler.GameProgressData.activeEvents.targetCount) = (true, 4);
        GameProgressHandler.SaveData();
        var board = new BoardFixture(host);

        host.TapOn("home.play");
        Assert.Contains("Beat 1 Levels", ShownTexts());
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => IsShowing(EState.POSTPLAY));
        var events = GameProgressHandler.GameProgressData.activeEvents;
        // The count goes from 4 to 5 and the keys are already paid here, before the result screen
        // appears.
        Assert.Equal((5, 400), (events.targetCount, GameProgressHandler.GameProgressData.gameData.keys));

        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(Middle);
        host.StepUntil(() => IsShowing(EState.LEVELRESULT));
        host.StepSeconds(1);
        Assert.Contains("Completed", ShownTexts());
        var bursts = 0;
        PinyataController.OnMilestoneComplete += () => bursts++;
        // Taps lead through the result screen; the loop ends once the level scene is left, or
        // after six taps.
        for (var tap = 0; tap < 6 && Scenes.Active.BuildIndex == GameScenes.Level; tap++)
        {
            host.Tap(Middle);
            host.StepSeconds(4);
        }

        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, maxFrames: 900);
        // One burst, a count back at 0, and still 400 keys.
        Assert.Equal((1, 0, 400), (bursts, GameProgressHandler.GameProgressData.activeEvents.targetCount, GameProgressHandler.GameProgressData.gameData.keys));
    }
}
