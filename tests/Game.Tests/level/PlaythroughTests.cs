using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>Whole runs of the game, from the home into a level and back, played by taps.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public void ALevelIsEnteredFromThePanelWonAndTheNextOneWaitsAtHome()
    {
        using var host = new GameHost(options => options with { Seed = 1 });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        var wins = new List<int>();

        host.TapOn("home.play");
        Assert.Equal(EState.MATCHTHREE, StateMachineHandler.Instance.currentState);
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        MatchThreeController.RegisterOnTargetCompleted(wins.Add, false);
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);

        // The bonus round begins after the win, and a tap skips it.
        var skips = new List<bool>();
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += skips.Add;
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        Assert.Contains("Tap to skip", ShownTexts());
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
        Assert.Equal([true], skips);
        Assert.Single(wins);
        Assert.Equal((2, GameScenes.Home), (GameProgressHandler.CurrentLevel, LocalDataHandler.Api.Load<int>(AnimationManager.PreviousSceneIndexKey)));
        Assert.Contains("Level 2", ShownTexts());
    }

    [Fact]
    public void ALostLevelIsCountedOnceAndLeadsBackToWhereItWasEnteredFrom()
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        Scenes.Load(GameScenes.Collection);
        host.StepSeconds(1);
        LocalDataHandler.Api.Save(GameScenes.Collection, AnimationManager.PreviousSceneIndexKey);
        var board = new BoardFixture(host);
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        var losses = new List<int>();
        MatchThreeController.RegisterOnLooseCallback(losses.Add, false);
        MatchThreeController.SetMovesLeft(1);

        new Autoplay(board, start: false).Play();

        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering);
        Assert.Equal([1], losses);
        Assert.Equal(("loss", 1), (Prefs.GetString(MatchThreeUIController.ResultKey), GameProgressHandler.CurrentLevel));
        Assert.Contains(host.Logged, line => line.Message == "Level Lost");
    }
}
