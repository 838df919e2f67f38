/*
 * Drives the pause menu with taps on a level scene, once before a move and once after one. Enter
 * brings each test to a level that takes input, and the tests then read the wallet, the state
 * machine and the active scene.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>Giving a level up from its pause menu: free before the first move, asked about after it.</summary>
public sealed class PauseTests
{
    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    [Fact]
    public void QuittingBeforeTheFirstMoveGoesHomeAtOnceAndCostsNoLife()
    {
        using var host = new GameHost(options => options with { Seed = 4 });
        Enter(host);
        var abandons = new List<bool>();
        PauseMenuUIHandler.RegisterLevelAbandonedEvent(abandons.Add, false);

        host.TapOn("pause");
        host.TapOn("home");

        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
        // One event with the value false is expected, and the abandoned level is still counted
        // although the five lives stay.
        Assert.Equal([false], abandons);
        Assert.Equal((5, 1), (Wallet.lives, GameProgressHandler.GameProgressData.analyticsData.levelAbandonedTimes));
    }

    [Fact]
    public void RestartingAfterAMoveAsksFirstThenStartsTheLevelAfreshWithTheLifeSpent()
    {
        using var host = new GameHost(options => options with { Seed = 4 });
        var board = new BoardFixture(host);
        Enter(host);
        new Autoplay(board, start: false).Play();
        // The life is gone once the move is played, before the pause menu opens, so the restart
        // below must not take a second one.
        Assert.Equal(4, Wallet.lives);

        host.TapOn("pause");
        host.TapOn("retry");
        Assert.True(StateMachineHandler.Instance.IsCurrentState(EState.RESTARTSTATE));
        // Staying returns to play, so the pause menu has to be opened again for the real restart.
        host.TapOn("quit.stay");
        Assert.True(StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));

        host.TapOn("pause");
        host.TapOn("retry");
        host.TapOn("restart.restart");
        // The scene index is the same before and after a restart, so it is the gameplay state that
        // tells when the new level is ready.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level && StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));
        Assert.Equal((4, MatchThreeController.maxMoves), (Wallet.lives, MatchThreeController.numberOfmovesLeft));
    }

    private static void Enter(GameHost host)
    {
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
    }
}
