/*
 * Starts the game at the loading scene with files served from a test bucket, and follows it to the
 * home and beyond. The constructor gets its host from the bucket and loads the scene without
 * running a frame, so a test can still change the address, the record or the device before
 * anything is fetched. Tests then step or wait until a scene, event or button appears. Disposing
 * the bucket is the only cleanup.
 */
using Platform;

namespace Game.Tests;

public sealed class LoadingSceneTests : IDisposable
{
    private readonly ServedBucket bucket = new();
    /// <summary>
    /// Handed out by the bucket, so it is not disposed here directly.
    /// </summary>
    private readonly GameHost host;

    public LoadingSceneTests()
    {
        host = bucket.Restart();
        Scenes.Load(GameScenes.Loading);
    }

    public void Dispose() => bucket.Dispose();

    [Theory]
    [InlineData("shipped", true)]
    [InlineData("served", true)]
    [InlineData("server down", false)]
    [InlineData("no such folder", false)]
    public void TheHomeOpensOnceWithAnyBucketOrNone(string source, bool isReachable)
    {
        // No frame has run yet, so a server ended here is already gone when the first download
        // starts.
        if (source == "server down")
        {
            bucket.Server.Dispose();
        }
        else if (source != "served")
        {
            // The served row keeps the address it was given; the last row uses its own text as an
            // address that leads nowhere.
            GameSettings.Current.bucketAddress = source == "shipped" ? "Bucket" : source;
        }

        var loaded = new List<int>();
        var hasChainFinished = false;
        // The loading scene appears in this list although its load was asked for earlier, because
        // the load completes only when frames run.
        Scenes.Loaded += scene => loaded.Add(scene.BuildIndex);
        DownloadHandler.OnDownloadFinishedEvent += () => hasChainFinished = true;
        host.WaitUntil(() => GameProgressHandler.IsProgressLoaded);
        host.StepSeconds(2);

        Assert.Equal([GameScenes.Loading, GameScenes.Home], loaded);
        // Without a bucket the chain never finishes and the network counts as unreachable, yet the
        // home has opened all the same.
        Assert.Equal((isReachable, isReachable), (hasChainFinished, NetworkUtility.HasNetworkReachability));
        Assert.False(GlobalData.isCustomPermissionPopupShown);
    }

    [Fact]
    public void EverySceneHearsTheProgressReadAndAWalletChangeOutlivesTwoMoreScenes()
    {
        var reads = new List<int>();
        GameProgressHandler.OnLocalPlayerProgressRead += () => reads.Add(Scenes.Active.BuildIndex);
        // The list is empty until the first read; -1 stands in because it matches no scene.
        host.WaitUntil(() => reads.LastOrDefault(-1) == GameScenes.Home);
        CurrencyHandler.CreditCoins(123, "test", "test");

        foreach (var scene in new[] { GameScenes.Level, GameScenes.Home })
        {
            Scenes.Load(scene);
            host.Step();
            host.WaitUntil(() => reads[^1] == scene);
            host.StepSeconds(1);
        }

        // A scene may report several reads in a row, so repeats are dropped first: Loading,
        // Loading, Home counts as Loading, Home.
        Assert.Equal([GameScenes.Loading, GameScenes.Home, GameScenes.Level, GameScenes.Home], reads.Where((scene, i) => i == 0 || reads[i - 1] != scene));
        // 500 coins at the start plus the 123 credited at the first home.
        Assert.Equal(623, GameProgressHandler.GameProgressData.gameData.coins);
    }

    [Fact]
    public void FilesFoundUnchangedAtTheNextSceneAreNotReadIntoNewTables()
    {
        var finished = 0;
        DownloadHandler.OnDownloadFinishedEvent += () => finished++;
        host.WaitUntil(() => finished == 1);
        // Kept by reference, because the check below is about the object itself and not about
        // equal contents.
        var table = ServerLevelDataHandler.Instance!.serverLevelDataHolder;

        Scenes.Load(GameScenes.Level);
        host.WaitUntil(() => finished == 2);

        // Needed because Same would also accept two nulls.
        Assert.NotNull(table);
        Assert.Same(table, ServerLevelDataHandler.Instance!.serverLevelDataHolder);
    }

    [Fact]
    public void TwoStartsLogAtErrorLevelOnlyFaultsAndTheTracesTheGameKeepsThere()
    {
        // Messages allowed at error level by their exact text; those with a varying end are
        // matched by their beginnings below.
        string[] traces = [Application.PersistentDataPath, "SDK not configured - exiting Calverin SDK init", "PlayFab autoLogin not enabled", "home", "CanStart: True", "CanStart: False", "AWS Initialized"];
        string[] traceBeginnings = ["NESTORA: PERMISSION CALLBACK ", "downloaded data "];
        var run = host;
        List<LogLine> logged = [];
        for (var start = 0; start < 2; start++)
        {
            run.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home);
            run.StepSeconds(30);
            // Collected before Restart, since each host keeps its own log. The last pass restarts
            // too, but that run is not examined.
            logged.AddRange(run.Logged);
            run = bucket.Restart();
            Scenes.Load(GameScenes.Loading);
        }

        Assert.All(logged.Where(line => line.Level == LogLevel.Error), line =>
            Assert.True(traces.Contains(line.Message) || traceBeginnings.Any(line.Message.StartsWith), line.Message));
    }

    [Fact]
    public void TwoBackPressesEndTheGameEvenIfTheHomeOpensMeanwhile()
    {
        GameSettings.Current.bucketAddress = "Bucket";
        host.StepSeconds(0.1f);
        // The presses are 0.2 seconds apart, so the second comes while the first still counts.
        foreach (var _ in new[] { 1, 2 })
        {
            host.Input.PressKey(Key.Back);
            host.StepSeconds(0.2f);
        }

        // The frame limits are part of the test: the home has to open first, and the quit has to
        // follow soon after in spite of it.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home, maxFrames: 40);
        host.StepUntil(() => host.IsQuitRequested, maxFrames: 60);
    }

    [Fact]
    public void AForcedUpdateHoldsTheBarAndOffersOnlyTheStoreOrTheExit()
    {
        (bucket.Record.isForceUpdateNeeded, bucket.Record.appVersion) = (true, "2.0.0");
        host.WaitUntil(() => Scenes.FindByName("update.button"));
        host.StepSeconds(3);
        host.TapOn("update.button");

        // The bar stops just short of full, so loading does not finish while the update is
        // demanded.
        Assert.Equal(0.99f, Scenes.Find<Slider>()!.Value, 3);
        Assert.Equal(["https://store.example/details?id=example.cosycorners.game"], ((DryRunShell)Device.Shell).Opened);

        // After three seconds the first warning has lapsed, so the next press only warns again.
        // With no pause, the press after the loop falls within the second warning and counts as
        // the exit.
        foreach (var pause in new[] { 3, 0 })
        {
            host.PressBack();
            Assert.Contains("Press again to exit.", Playing.ShownTexts());
            host.StepSeconds(pause);
        }

        host.PressBack();
        // The toast goes at once, but the quit request comes only within the following half
        // second.
        Assert.Equal((null, false), (Device.Toasts.Visible, host.IsQuitRequested));
        host.StepSeconds(0.5f);
        Assert.True(host.IsQuitRequested);
    }

    [Fact]
    public void ARefusedPermissionIsExplainedAndTheGameGoesOnFromLocalCopies()
    {
        GameSettings.Current.device.refusesStoragePermission = true;
        host.StepSeconds(2);
        var refusals = 0;
        // Attached before the button is tapped, because the refusal is announced in answer to that
        // tap.
        PermissionsHandler.OnPermissionRejectedEvent += () => refusals++;

        host.TapOn("permission.button");

        Assert.Equal((GameScenes.Home, 1, "denied"), (Scenes.Active.BuildIndex, refusals, GlobalData.writePermissionStatus));
        Assert.Null(Scenes.FindByName("permission.button"));
    }

    /// <summary>
    /// Given 1, the game ends on the home where it began; given the collection's index, it moves
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, GameScenes.Home)]
    [InlineData(GameScenes.Collection, GameScenes.Collection)]
    public void TheLoadersSceneButtonsGoOnlyToScenesThatExist(int index, int reached)
    {
        GameSettings.Current.bucketAddress = "Bucket";
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home, maxFrames: 120);
        var loader = new SceneObject("Loader").AddComponent<HomeController>();
        loader.showToast("Hello");
        Assert.Equal("Hello", Device.Toasts.Visible);

        loader.OnClick(0);
        loader.play(index);
        host.StepSeconds(3);

        Assert.Equal(reached, Scenes.Active.BuildIndex);
    }
}
