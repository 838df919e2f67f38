/*
 * Runs the game from its loading scene to the home and plays a level, to see that progress travels
 * through the service to another install. Each install is a separate preferences storage, and
 * hosts are opened one after another on them. The link between two installs is the custom id
 * copied from the first storage to the second. The other test starts the game against an address
 * that does not answer and expects it to reach the home all the same.
 */
using static TestSupport.Playing;

namespace Server.Tests;

/// <summary>Whole starts of the game with the service running: the login, the cloud copy, and a second install of the account.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly RunningService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task TwoInstallsOfOneAccountShareItsProgress()
    {
        var (first, second) = (new MemoryPrefsStorage(), new MemoryPrefsStorage());
        string customId;
        int coins;
        using (var host = Start(first))
        {
            customId = Prefs.GetString(PlayFabDemo.CustomIdKey);
            PlayALevel(host);
            // Read after the level and before the host is disposed, so it includes whatever the
            // level paid out.
            coins = GameProgressHandler.GameProgressData.gameData.coins;
            // The upload must have arrived before the host closes. The comma in the searched text
            // keeps a level such as 20 from matching as 2.
            host.WaitUntil(() => service.CloudOf(customId).Result.GetValueOrDefault(nameof(GameData))?.Value.Contains("\"currentLevel\":2,", StringComparison.Ordinal) == true);
        }

        // The second install knows the account by the id that the first one logged in with.
        using (new GameHost(options => options with { PrefsStorage = second }))
        {
            // This short-lived host exists only to write the id into the second storage, before
            // the real start reads it.
            Prefs.SetString(PlayFabDemo.CustomIdKey, customId);
        }

        using (Start(second))
        {
            // The second storage held nothing but the id, so level 2 and the coins can only have
            // come from the cloud copy.
            Assert.Equal((2, coins), (GameProgressHandler.CurrentLevel, GameProgressHandler.GameProgressData.gameData.coins));
            Assert.True(PlayFabDemo.Me!.IsLoggedIn);
        }

        var cloud = await service.CloudOf(customId);
        Assert.Equal(13, cloud.Count);
    }

    [Fact]
    public void WithTheServiceDownTheGameStartsOnItsOwnSave()
    {
        var storage = new MemoryPrefsStorage();
        using var host = Start(storage, "http://127.0.0.1:9");

        Assert.False(PlayFabDemo.Me!.IsLoggedIn);
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Error && line.Message == "Not Logged In!");
        Assert.Equal(1, GameProgressHandler.CurrentLevel);
    }

    /// <summary>
    /// The address is set once the host exists and before the loading scene runs. Reaching the home
    /// is not enough to go on: the progress must be loaded as well. The caller disposes the host.
    /// </summary>
    private GameHost Start(MemoryPrefsStorage storage, string? address = null)
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        GameSettings.Current.backendAddress = address ?? service.Address;
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);
        host.StepSeconds(1);
        return host;
    }

    /// <summary>
    /// Plays one level from the home and back. It expects a save still at level 1, since it ends by
    /// checking for level 2.
    /// </summary>
    internal static void PlayALevel(GameHost host)
    {
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        // The move limit is read only once the level accepts input, and goals are sought so that
        // the level is won within it.
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => IsShowing(EState.POSTPLAY));
        // The tap is held back until the finishing effect has started.
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(Middle);
        host.StepUntil(() => IsShowing(EState.LEVELRESULT));
        host.Tap(Middle);
        // The fader must have cleared too, so that the caller gets a home it can tap on.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
        Assert.Equal(2, GameProgressHandler.CurrentLevel);
    }

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);
}
