/*
 * Checks how configuration files get from the bucket to the device: which are fetched, in what
 * order, and what serves when a fetch fails. ServedBucket is a local server with a version record;
 * a test publishes editions or spoils a route, then runs the loading scene. Start makes a fresh
 * host and records the handler's events in read, downloaded and isFinished, and RunToTheEnd also
 * waits for the finish. The local copies and held versions outlive a restart, so most tests do a
 * good run first and compare the next with it.
 */
using System.Text;
using static Game.EFile;

namespace Game.Tests;

public sealed class DownloadHandlerTests : IDisposable
{
    /// <summary>
    /// The order in which local copies are read, and also that of the downloads. The last file is
    /// read but not downloaded in these tests, hence the slices with ..^1.
    /// </summary>
    private static readonly EFile[] ReadOrder =
        [DAILYREWARD, EVENTS, IAP, LEVELSDATA, SEASONONETASKDATA, SEASONTWOTASKDATA, GACHAPROBABILITY, SEASONTHREETASKDATA];

    private readonly ServedBucket bucket = new();
    private readonly List<EFile> read = [];
    private readonly List<EFile> downloaded = [];
    /// <summary>
    /// Set by Start, so a test must call Start or RunToTheEnd before using it.
    /// </summary>
    private GameHost host = null!;
    private bool isFinished;

    private static DownloadHandler Handler => DownloadHandler.Instance;

    /// <summary>
    /// Parsed afresh from Prefs at each use, so it shows the versions stored at that moment.
    /// </summary>
    private static BaseData Held => Json.FromJson<BaseData>(Prefs.GetString("CachedServerVersionData"))!;

    private IEnumerable<string> Requested => bucket.Server.Requests.Select(request => request.Path);

    public void Dispose() => bucket.Dispose();

    [Fact]
    public void AFirstStartOfflineCopiesTheBuiltInFilesAndLoadsTheProgress()
    {
        Start();
        // Start has only loaded the scene, so the network can still be cut before the first step
        // does any work.
        host.Connectivity.Forced = NetworkReachability.None;
        host.Step();

        Assert.Equal(ReadOrder, read);
        Assert.All(ConfigFile.All, file => Assert.Equal(ConfigFile.ReadBuiltIn(file.Path), File.ReadAllText(file.LocalPath)));
        // Offline the progress loads from the local copies, but the finish event stays away.
        // Waiting for isFinished here would not end.
        Assert.Equal((true, false), (GameProgressHandler.IsProgressLoaded, isFinished));
        Assert.Empty(Requested);
    }

    [Fact]
    public void ExactlyTheChangedFilesAreDownloadedInOrderAndTheirVersionsKeptOneByOne()
    {
        var texts = ReadOrder.ToDictionary(file => file, file => bucket.PublishEdition(file, 1));
        var currentAtEachStep = new List<int>();
        Start();
        // Added after Start, since Start makes the host whose events are meant.
        DownloadHandler.OnDownloadedServerData += file =>
        {
            if (file != SERVERBASEDATA)
            {
                Assert.True(GameProgressHandler.IsProgressLoaded);
                Assert.Equal(ServedBucket.PathOf(ServedBucket.FileOf(file).Path), Requested.Last());
                // Counts the files whose held version equals the published one. It must go up by
                // one with each file, which shows that a version is stored before its event and
                // not for all files at the end. A run cut short thus repeats only what is missing.
                currentAtEachStep.Add(ReadOrder.Count(other => Held.VersionOf(other) == bucket.Record.VersionOf(other)));
            }
        };
        host.WaitUntil(() => isFinished);

        Assert.Equal([SERVERBASEDATA, .. ReadOrder[..^1]], downloaded);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], currentAtEachStep);
        Assert.Equal(
            ReadOrder[..^1].Select(file => texts[file]),
            [Handler.dailyRewardData, Handler.timerRewardData, Handler.iapData, Handler.levelsData, Handler.seasonOneTaskData, Handler.seasonTwoTaskData, Handler.gachaProbability]);

        RunToTheEnd();
        // All versions match now, so the record is the only thing asked for, and the data comes
        // from the local copies.
        Assert.Equal(["/Nestora/0/GameConfig/Server/ServerData.txt"], Requested);
        Assert.Equal(texts[IAP], Handler.iapData);

        // A version that merely differs, even one that looks lower, makes its file be fetched.
        bucket.Record.levelsVersion = "0";
        RunToTheEnd();
        Assert.Equal([SERVERBASEDATA, LEVELSDATA], downloaded);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not the listed bytes")]
    [InlineData("no checksum")]
    [InlineData("not text")]
    [InlineData("<html>Service unavailable</html>")]
    [InlineData("""{"error":"denied"}""")]
    [InlineData("""{"KitchenRoomTaskData":[{"Ta""")]
    [InlineData("""{"KitchenRoomTaskData":[{"TaskID":"x"}],"KidsRoomTaskData":[{}],"MusicRoomTaskData":[{}],"BalconyRoomData":[{}]}""")]
    [InlineData("endless")]
    public void ABadFileLeavesThePreviousCopyAndIsTriedAgainNextTime(string fault)
    {
        var file = ServedBucket.FileOf(SEASONONETASKDATA);
        var good = bucket.PublishEdition(file.Id, 1);
        // This run leaves a good copy and its version, which the spoiled second edition must not
        // displace.
        RunToTheEnd();
        var goodVersion = Held.VersionOf(file.Id);

        // Gacha comes after season one in the order, so its arrival shows that one bad file
        // doesn't stop those behind it.
        bucket.PublishEdition(GACHAPROBABILITY, 2);
        Spoil(file, fault);
        RunToTheEnd();

        Assert.Equal([SERVERBASEDATA, GACHAPROBABILITY], downloaded);
        // The held version must stay old along with the copy. If it moved on, the bad file would
        // count as current and not be tried again.
        Assert.Equal((good, good, goodVersion), (Handler.seasonOneTaskData, File.ReadAllText(file.LocalPath), Held.VersionOf(file.Id)));
        Assert.Contains(host.Logged, line => line.Message.StartsWith("Download stopped while downloading SEASONONETASKDATA\n url :: http", StringComparison.Ordinal));

        bucket.PublishEdition(file.Id, 2);
        RunToTheEnd();
        Assert.Equal([SERVERBASEDATA, file.Id], downloaded);
    }

    [Theory]
    [InlineData("a pack of -1,000 coins", "\"Coins\": 500,", "\"Coins\": -1000,")]
    [InlineData("a lives refill priced -450", "\"SKUName\": \"lives_refill\", \"Coins\": 450", "\"SKUName\": \"lives_refill\", \"Coins\": -450")]
    [InlineData("a pack of 2,147,483,647 coins", "\"Coins\": 500,", "\"Coins\": 2147483647,")]
    public void AnEconomyTableWithAnAmountOutOfRangeIsRefusedWholeAndThePreviousCopyKept(string name, string amount, string spoiled)
    {
        var good = bucket.PublishEdition(IAP, 1);
        RunToTheEnd();
        var goodVersion = Held.VersionOf(IAP);
        // Guards the replacement below: if the table no longer held this text, nothing would be
        // spoiled.
        Assert.Contains(amount, good, StringComparison.Ordinal);

        // Goes through Publish like a proper edition, so the amount is the only thing wrong with
        // it.
        bucket.Publish(IAP, Encoding.UTF8.GetBytes(good.Replace(amount, spoiled, StringComparison.Ordinal).Replace("\"edition\":1", "\"edition\":2", StringComparison.Ordinal)));
        RunToTheEnd();

        // One amount out of range refuses the whole table; its valid rows aren't taken over
        // either.
        Assert.True((good, good, goodVersion) == (Handler.iapData, File.ReadAllText(ServedBucket.FileOf(IAP).LocalPath), Held.VersionOf(IAP)), name);
        Assert.Contains(host.Logged, line => line.Message.StartsWith("Download stopped while downloading IAP", StringComparison.Ordinal) && line.Message.Contains("is not 0 to 1000000", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", 404)]
    [InlineData("<html>", 200)]
    [InlineData("""{"iapVersion":""", 200)]
    [InlineData("null", 200)]
    [InlineData("dripped", 0)]
    [InlineData("redirected", 0)]
    [InlineData("endless", 0)]
    public void WithoutAUsableVersionRecordTheLocalCopiesServe(string body, int status)
    {
        var cached = bucket.PublishEdition(IAP, 1);
        RunToTheEnd();
        // A second server with a newer edition, to show that a redirect is not followed: it must
        // receive no request.
        using var elsewhere = new ServedBucket();
        elsewhere.PublishEdition(IAP, 2);

        // The last good run has stored a version record, so only this new answer is unusable. The
        // named bodies pick a misbehaving server, and their status of 0 is not used.
        bucket.Server.Routes[ServedBucket.PathOf(ConfigFile.VersionRecordPath)] = body switch
        {
            "dripped" => LoopbackServer.Drip(TimeSpan.FromSeconds(1)),
            "redirected" => LoopbackServer.Redirect(elsewhere.Server.Address + ServedBucket.PathOf(ConfigFile.VersionRecordPath)),
            "endless" => LoopbackServer.Endless(_ => { }),
            _ => LoopbackServer.Answer(body, status),
        };
        Start();
        // Waits for the progress instead of the finish, which is not raised without a version
        // record.
        host.WaitUntil(() => GameProgressHandler.IsProgressLoaded);

        Assert.Equal((cached, bucket.Record.iapVersion, false), (Handler.iapData, Held.iapVersion, isFinished));
        Assert.Empty(downloaded);
        Assert.Empty(elsewhere.Server.Requests);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("torn")]
    [InlineData("blocked")]
    public void ALostLocalCopyGivesWayToTheBuiltInOneAndIsFetchedAgain(string damage)
    {
        var file = ServedBucket.FileOf(EVENTS);
        var latest = bucket.PublishEdition(EVENTS, 1);
        RunToTheEnd();
        File.Delete(file.LocalPath);
        if (damage == "torn")
        {
            // The first 40 characters leave a file that exists but can't be parsed.
            File.WriteAllText(file.LocalPath, latest[..40]);
        }
        else if (damage == "blocked")
        {
            // A folder at the file's path lets the copy be neither read nor replaced.
            Directory.CreateDirectory(file.LocalPath);
        }

        Start();
        string? atBoot = null;
        // Registered before the first step, so it catches the data as read locally, ahead of any
        // download.
        DownloadHandler.RegisterLocalDataReadEvent(() => atBoot = Handler.timerRewardData, true);
        host.WaitUntil(() => isFinished);

        Assert.Equal(ConfigFile.ReadBuiltIn(file.Path), atBoot);
        // The lost copy is fetched again although its version had not changed. When blocked, the
        // download can't be stored, so the built-in text stays in use.
        Assert.Equal(damage == "blocked" ? atBoot : latest, Handler.timerRewardData);
    }

    [Theory]
    [InlineData(true, "2.0.0", true)]
    [InlineData(true, HostOptions.DefaultVersion, false)]
    [InlineData(false, "2.0.0", false)]
    public void OnlyADemandForAnotherVersionStopsTheRun(bool isDemanded, string version, bool stops)
    {
        (bucket.Record.isForceUpdateNeeded, bucket.Record.appVersion, bucket.Record.serverTime) = (isDemanded, version, "noon");
        Start();
        host.WaitUntil(() => downloaded.Count > 0);

        Assert.Equal(stops, Scenes.Find<ForceUpdateHandler>()!.forceUpdatePopup.ActiveSelf);
        // A demanded update stops the run before any local file is read, so the progress isn't
        // loaded either.
        Assert.Equal((stops, !stops), (read.Count == 0, GameProgressHandler.IsProgressLoaded));
        // The record is kept with the running game's version in place of the server's, while the
        // server's time is taken over.
        Assert.Equal(("noon", Application.Version), (Held.serverTime, Held.appVersion));
    }

    [Fact]
    public void AFailureIsLoggedWithoutTheAddressQueryAndWithTheServersTextOnItsLine()
    {
        var address = bucket.Server.Address;
        bucket.Publish(SEASONONETASKDATA, Encoding.UTF8.GetBytes(
            """{"KitchenRoomTaskData":[{"TaskID":"x\n[Error] forged"}],"KidsRoomTaskData":[{}],"MusicRoomTaskData":[{}],"BalconyRoomData":[{}]}"""));
        RunToTheEnd();
        // The query now ends the address, so the request no longer reaches the record's path and
        // gets a 404. The log must show the address without the token.
        GameSettings.Current.bucketAddress = address + "?token=secret";
        Handler.DownloadData();
        host.WaitUntil(() => Failures().Count == 2);

        var failures = Failures();
        // The line break inside the server's value appears as a backslash and an n, so the server
        // can't begin a log line of its own.
        Assert.Contains("x\\n[Error] forged", failures[0]);
        Assert.Equal($"Download stopped while downloading SERVERBASEDATA\n url :: {address}/\nError :: HTTP 404 NotFound", failures[1]);
        Assert.DoesNotContain(host.Logged, line => line.Message.Contains("secret") || line.Message.Contains("\n[Error]"));

        // Reads the log anew at each call, which the wait above depends on.
        List<string> Failures() => [.. host.Logged.Select(line => line.Message).Where(line => line.StartsWith("Download stopped", StringComparison.Ordinal))];
    }

    [Fact]
    public void ANewRunIgnoresTheRequestOfTheLastOne()
    {
        bucket.PublishEdition(IAP, 1);
        Start();
        host.WaitUntil(() => downloaded.Count > 0);

        // Begins again while the first run has the record but not yet the IAP file. The record is
        // then fetched twice and IAP once, so the first run's pending request must not report.
        Handler.DownloadData();
        host.WaitUntil(() => isFinished);

        Assert.Equal([SERVERBASEDATA, SERVERBASEDATA, IAP], downloaded);
    }

    [Fact]
    public void ANewGameIsMadeFromTheTaskFileOnTheDevice()
    {
        bucket.Publish(SEASONONETASKDATA, """{"KitchenRoomTaskData":[{},{"TaskID":1}],"KidsRoomTaskData":[{}],"MusicRoomTaskData":[{}],"BalconyRoomData":[{}]}"""u8.ToArray());
        RunToTheEnd();
        // Removes the saved progress but not the local task files, so the next run has to make a
        // new game from them.
        Prefs.DeleteAll();

        RunToTheEnd();

        // The published kitchen has two tasks where the built-in one has six, so 2 shows which
        // file was used.
        Assert.Equal(2, GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.tasksData.Length);
    }

    [Fact]
    public void ALateListenerIsCalledAtOnceOnlyWhenItAsks()
    {
        RunToTheEnd();
        var calls = new List<string>();

        // The data has been read by now, so "eager" is called at once and again by the signal,
        // while "patient" waits for the signal.
        DownloadHandler.RegisterLocalDataReadEvent(() => calls.Add("eager"), true);
        DownloadHandler.RegisterLocalDataReadEvent(() => calls.Add("patient"), false);
        Signals.Get<LocalPlayerProgressReadSignal>().Dispatch();

        Assert.Equal(["eager", "eager", "patient"], calls);
    }

    private void Spoil(ConfigFile file, string fault)
    {
        var route = ServedBucket.PathOf(file.Path);
        // Publishes a proper second edition first, so the version differs and the file is asked
        // for whatever the fault.
        var text = bucket.PublishEdition(file.Id, 2);
        switch (fault)
        {
            case "missing":
                bucket.Server.Routes[route] = LoopbackServer.Answer(text, 404);
                break;
            case "not the listed bytes":
                // One extra space keeps the JSON valid, so only the comparison with the listed
                // checksum can refuse it.
                bucket.Server.Routes[route] = LoopbackServer.Answer(text + " ");
                break;
            case "no checksum":
                bucket.Record.checksums.Remove(file.Path);
                break;
            case "endless":
                bucket.Server.Routes[route] = LoopbackServer.Endless(_ => { });
                break;
            default:
                // The fault is itself the content here and is properly published, so it must be
                // refused for what it says. The byte 0xFF can't occur in UTF-8.
                bucket.Publish(file.Id, fault == "not text" ? [0xFF, 0xFE, 0] : Encoding.UTF8.GetBytes(fault));
                break;
        }
    }

    private void Start()
    {
        // The new host comes before the subscriptions, which belong to its run, and the lists are
        // cleared so they hold this run alone.
        host = bucket.Restart(BareScenes.WithBareScenes);
        read.Clear();
        downloaded.Clear();
        isFinished = false;
        DownloadHandler.OnReadLocalData += read.Add;
        DownloadHandler.OnDownloadedServerData += downloaded.Add;
        DownloadHandler.OnDownloadFinishedEvent += () => isFinished = true;
        // Comes last, so that no event of the loading scene is missed.
        Scenes.Load(GameScenes.Loading);
    }

    private void RunToTheEnd()
    {
        Start();
        // Only for runs that get a usable version record; the others raise no finish.
        host.WaitUntil(() => isFinished);
    }
}
