/*
 * Plays whole sessions by tapping controls, letting Autoplay make the moves, and waiting for the
 * state machine to reach the expected screen. Each test runs one host, disposes of it, and starts
 * a second on the same MemoryPrefsStorage, so that what the second shows must have come from the
 * store. The wallet, the current level and the failure count are compared before and after. Fixed
 * seeds keep the boards repeatable.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>Whole runs of the game, from the home into a level and back, played by taps, and started again from the store.</summary>
public sealed class PlaythroughTests
{
    private static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// Looked up on each use, so that after a restart it gives the data loaded by the new host and
    /// not the old object.
    /// </summary>
    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    [Fact]
    public void AWonLevelCelebratesPaysThroughTheResultScreenAndKeepsItAllAfterARestart()
    {
        var storage = new MemoryPrefsStorage();
        int coinsWon;
        using (var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage }))
        {
            Scenes.Load(GameScenes.Home);
            host.StepSeconds(1);
            var wins = new List<int>();
            // The first tap only opens the panel before the level, as the state shows; the second
            // tap on the same name starts the level.
            host.TapOn("home.play");
            Assert.Equal(EState.MATCHTHREE, StateMachineHandler.Instance.currentState);
            // Wraps the host that is already running, so that Autoplay can work on the game's own
            // level instead of a drawn board.
            var board = new BoardFixture(host);
            host.TapOn("home.play");
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
            // Moves made before input is listened to would be lost, so both the state and the
            // input controller are awaited.
            host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
            MatchThreeController.RegisterOnTargetCompleted(wins.Add, false);
            Assert.True(Scenes.FindByName("PowerupBar")!.ActiveInHierarchy);
            new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);

            host.StepUntil(() => IsShowing(EState.POSTPLAY));
            // The back button must not leave the celebration, or the result screen that pays the
            // coins would be passed by.
            host.PressBack();
            Assert.True(IsShowing(EState.POSTPLAY));

            // The stars come with the win, and so does the life its first move took.
            Assert.Equal((1, 5), (Wallet.stars, Wallet.lives));
            Assert.Contains("Level complete!", ShownTexts());

            // The bonus round follows the banner, and a tap skips it.
            var skips = new List<bool>();
            // Subscribed before the bonus round begins; the value received tells whether it was
            // skipped.
            PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += skips.Add;
            host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
            Assert.Contains("Tap to skip", ShownTexts());

            // The prompt sits where the power-ups were; they make way for it.
            Assert.False(Scenes.FindAll<Transform>(includeInactive: true).Single(node => node.Name == "PowerupBar").SceneObject.ActiveInHierarchy);
            host.Tap(Middle);
            host.StepUntil(() => IsShowing(EState.LEVELRESULT));
            // Exactly one announcement, and it says skipped.
            Assert.Equal([true], skips);
            coinsWon = ScoreSystem.coinAmount;
            // The exact sum depends on how the run went, so only its bounds are checked: at least
            // 20, and at most 20 plus the level's moves plus 4.
            Assert.InRange(coinsWon, 20, 20 + MatchThreeController.maxMoves + 4);
            // The wallet started with 500 coins and is already paid here, while the counters on
            // the screen still show the old totals.
            Assert.Equal((500 + coinsWon, 5), (Wallet.coins, Wallet.lives));

            // The counters start from the totals before the win and reach the new ones once the coin has flown.
            Assert.Equal(("500", "0"), (Text("coin total"), Text("star total")));
            host.Tap(Middle);
            // Long enough for the coin to land and the counters to finish, yet before the scene
            // changes, since the labels are read from the result screen.
            host.StepSeconds(1.7f);
            Assert.Equal(($"{500 + coinsWon}", "1"), (Text("coin total"), Text("star total")));
            // The scene index changes while the screen is still covered, so the fader is awaited
            // too.
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
            Assert.Single(wins);
            // The scene to return to is stored as well as the next level.
            Assert.Equal((2, GameScenes.Home), (GameProgressHandler.CurrentLevel, LocalDataHandler.Api.Load<int>(AnimationManager.PreviousSceneIndexKey)));
            Assert.Equal("2", Scenes.Find<MenuState>()!.levelNoText!.RequireComponent<Label>().Text);
        }

        using var again = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        again.StepSeconds(1);
        Assert.Equal((500 + coinsWon, 1, 5, 2), (Wallet.coins, Wallet.stars, Wallet.lives, GameProgressHandler.CurrentLevel));
    }

    [Fact]
    public void AGameEndedDuringTheCelebrationKeepsTheWinItsStarsAndItsLifeAndLosesOnlyTheCoinsToCome()
    {
        var storage = new MemoryPrefsStorage();
        using (var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage }))
        {
            var board = new BoardFixture(host);
            Scenes.Load(GameScenes.Level);
            host.Step();
            host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
            // Coins credited before the win separate what is already earned from what is still to
            // come: 500 + 40 = 540 must survive.
            CurrencyHandler.CreditCoins(40, "game_currency", "test");
            new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
            // The block ends here, which disposes of the host after the win is recorded but before
            // the result screen pays its coins.
            host.StepUntil(() => IsShowing(EState.POSTPLAY));
        }

        using var again = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        again.StepSeconds(1);
        // The star, the returned life and level 2 are kept; 540 holds nothing from the win itself.
        Assert.Equal((540, 1, 5, 2), (Wallet.coins, Wallet.stars, Wallet.lives, GameProgressHandler.CurrentLevel));
    }

    [Fact]
    public void ALostLevelOffersMovesAtTheRisingPriceThenTheRetryScreenAndLeadsBackWhereItWasEnteredFrom()
    {
        var storage = new MemoryPrefsStorage();
        using (var host = new GameHost(options => options with { Seed = 2, PrefsStorage = storage }))
        {
            Scenes.Load(GameScenes.Collection);
            host.StepSeconds(1);
            // Stores the collection as the scene the level was entered from, because the level is
            // loaded directly below and not through a button there.
            LocalDataHandler.Api.Save(GameScenes.Collection, AnimationManager.PreviousSceneIndexKey);
            var board = new BoardFixture(host);
            Scenes.Load(GameScenes.Level);
            host.Step();
            host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
            var losses = new List<int>();
            MatchThreeController.RegisterOnLooseCallback(losses.Add, false);
            var autoplay = new Autoplay(board, start: false);

            // One move left makes the next move the last, so the offer comes without playing the
            // level out.
            MatchThreeController.SetMovesLeft(1);
            autoplay.Play();
            host.StepUntil(() => IsShowing(EState.PREFAILONE));
            // The wallet still holds 500 coins here, enough for the first price of 450. Lives are
            // down to 4 because a move has been made.
            Assert.Equal(("450", "+5", 4), (Text("Cost"), Text("OfferMoves"), Wallet.lives));
            host.TapOn("prefail.buy");
            host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE));
            // 500 - 450 = 50 coins are left, and the five moves offered are ready to play.
            Assert.Equal((50, 5), (Wallet.coins, MatchThreeController.numberOfmovesLeft));

            // The second offer costs more than is left: the shop opens over it, and closing the shop comes back to it.
            MatchThreeController.SetMovesLeft(1);
            autoplay.Play();
            host.StepUntil(() => IsShowing(EState.PREFAILONE));
            Assert.Equal("650", Text("Cost"));
            host.TapOn("prefail.buy");
            host.StepUntil(() => IsShowing(EState.STORE));
            host.TapOn("close");
            host.StepUntil(() => IsShowing(EState.PREFAILONE));
            Assert.Equal(50, Wallet.coins);

            host.TapOn("close");
            host.StepUntil(() => IsShowing(EState.RETRYMENU));
            Assert.Contains("Level 1 failed", ShownTexts());
            // Running out twice is reported as losses 1 and 2, yet the next check counts one
            // failed level: it is failed only when the offer is turned down.
            Assert.Equal([1, 2], losses);
            Assert.Equal(1, GameProgressHandler.GameProgressData.analyticsData.levelFailedTimes);
            host.TapOn("retry.retry");
            // Retry leads to the stored scene, the collection, and not straight back into the
            // level.
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering);
            Assert.Equal(("loss", 1), (Prefs.GetString(MatchThreeUIController.ResultKey), GameProgressHandler.CurrentLevel));
        }

        using var again = new GameHost(options => options with { Seed = 2, PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        again.StepSeconds(1);
        // The life stays spent and the level number unchanged, unlike after a win.
        Assert.Equal((50, 4, 1, 1), (Wallet.coins, Wallet.lives, GameProgressHandler.CurrentLevel, GameProgressHandler.GameProgressData.analyticsData.levelFailedTimes));
    }

    /// <summary>
    /// Gives null when the object or its label is missing, so a comparison fails with a readable
    /// difference instead of an exception.
    /// </summary>
    private static string? Text(string name) => Scenes.FindByName(name)?.GetComponent<Label>()?.Text;
}
