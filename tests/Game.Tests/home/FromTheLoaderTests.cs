/*
 * Plays whole sessions from the loading scene to a level and back, then starts again to see what
 * was kept. StartFromTheLoader brings the game to the main menu, EnterTheLevel taps through to a
 * board that accepts input, and an autoplayer makes the moves. The bucket spans both starts of a
 * test, so progress from the first is found by the second. The wallet and the state are read
 * through static handlers, which after a restart give the new session's values.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The game as a player meets it: from the loading screen with nothing stored, by taps, into levels and home again, and after a restart.</summary>
public sealed class FromTheLoaderTests : IDisposable
{
    private readonly ServedBucket bucket = new();

    public void Dispose() => bucket.Dispose();

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    [Fact]
    public void AWonLevelLeadsBackToTheMenuWithItsRewardsAndTheNextLevelKeptForTheNextStart()
    {
        var host = StartFromTheLoader(seed: 1);
        Assert.Equal((500, 0, 5, 1), (Wallet.coins, Wallet.stars, Wallet.lives, GameProgressHandler.CurrentLevel));

        var board = EnterTheLevel(host);
        // Plays towards the goals with at most the level's own number of moves, so the level is
        // won within them.
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => IsShowing(EState.LEVELRESULT));
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && IsShowing(EState.MAINMENU), maxFrames: 1200);

        // The gain depends on how the level went, so the test asks for more than 500 and later for
        // exactly this amount after the restart.
        var coins = Wallet.coins;
        Assert.True(coins > 500);
        Assert.Equal((1, 5, 2), (Wallet.stars, Wallet.lives, GameProgressHandler.CurrentLevel));
        Assert.Equal("2", Scenes.Find<MenuState>()!.levelNoText!.RequireComponent<Label>().Text);

        // Back from a won level the follow-up screens are worked off, and the check list ends them.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 2);
        Assert.True(IsShowing(EState.CHECKLISTSTATE));

        StartFromTheLoader(seed: 1);
        Assert.Equal((coins, 1, 5, 2), (Wallet.coins, Wallet.stars, Wallet.lives, GameProgressHandler.CurrentLevel));
        Assert.Equal("2", Scenes.Find<MenuState>()!.levelNoText!.RequireComponent<Label>().Text);
    }

    [Fact]
    public void ALostLevelWalksTheOfferAndTheRetryAndCostsALifeThatIsStillGoneAfterARestart()
    {
        var host = StartFromTheLoader(seed: 2);
        var board = EnterTheLevel(host);
        // With one move left, the autoplayer runs out at once and the level is lost.
        MatchThreeController.SetMovesLeft(1);
        new Autoplay(board, start: false).Play();

        host.StepUntil(() => IsShowing(EState.PREFAILONE));
        // Declining the offer leads to the retry menu, and closing that one leads home at the cost
        // of one of the five lives.
        host.TapOn("close");
        host.StepUntil(() => IsShowing(EState.RETRYMENU));
        Assert.Contains("Level 1 failed", ShownTexts());
        host.TapOn("close");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && IsShowing(EState.MAINMENU), maxFrames: 1200);
        Assert.Equal((4, 1), (Wallet.lives, GameProgressHandler.CurrentLevel));

        StartFromTheLoader(seed: 2);
        // The count of failures is stored along with the life, while the level stays at 1.
        Assert.Equal((4, 1, 1), (Wallet.lives, GameProgressHandler.CurrentLevel, GameProgressHandler.GameProgressData.analyticsData.levelFailedTimes));
    }

    private GameHost StartFromTheLoader(int seed)
    {
        // The seed goes into the host's options, so each start of a test uses the same one.
        var host = bucket.Restart(options => options with { Seed = seed });
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && IsShowing(EState.MAINMENU));
        host.StepSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// The play button is tapped twice: the first tap opens the match screen, the second loads the
    /// level. The board fixture is created between them, while the home is still active. Returning
    /// waits for the input controller to listen, because moves made before that would not reach the
    /// board.
    /// </summary>
    private static BoardFixture EnterTheLevel(GameHost host)
    {
        host.TapOn("home.play");
        Assert.True(IsShowing(EState.MATCHTHREE) || StateMachineHandler.Instance.currentState == EState.MATCHTHREE);
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        return board;
    }
}
