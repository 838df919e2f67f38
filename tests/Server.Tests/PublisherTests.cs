/*
 * Runs the publisher SDK inside a simulated game host against a real service on loopback, then
 * checks both ends: the SDK's static state and what the service stored. A test calls Start, which
 * writes the SDK's configuration, notes the device's adid and opens a scene; it then steps the
 * host until the awaited state appears. Events and Store read the records back directly, without
 * HTTP, and Events depends on the adid that Start has set. xUnit builds a new instance for each
 * test case, so service, folder and database are not shared between cases.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Calverin;
using Microsoft.Extensions.DependencyInjection;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Server.Tests;

/// <summary>The publisher SDK against the service on loopback: registration, server time, attribution events and deferred links.</summary>
public sealed class PublisherTests : IDisposable
{
    /// <summary>
    /// RunningService passes no setting for this key or for the app token, so both have to agree
    /// with what the service is configured with elsewhere.
    /// </summary>
    private const string Key = "test-publisher-key";
    private const string AppToken = "testapptoken";

    private readonly RunningService service = new();
    /// <summary>
    /// Start fills this from the running host; until then Events would ask for the events of an
    /// empty id.
    /// </summary>
    private string adid = "";

    /// <summary>
    /// The registered store has to implement both interfaces, or this cast throws.
    /// </summary>
    private IPublisherStore Store => (IPublisherStore)service.Store;

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task EveryStartRegistersTheSameDeviceAndSendsItsLaunch()
    {
        // Both starts share this storage, which is what makes the second one a relaunch of the
        // same device instead of a new one.
        var prefs = new MemoryPrefsStorage();
        string cvdid;
        using (var host = Start(prefs))
        {
            host.WaitUntil(() => CalverinSDK.Instance.AttributionTracker is not null && CVTimeKeeper.ServerTimeReady);
            cvdid = CalverinSDK.Instance.Cvdid;
            Assert.Equal(16, cvdid.Length);
            Assert.Equal(cvdid, CVLocalData.Cvdid);
            Assert.Equal(cvdid, CalverinSDK.PlayerProperties!.customProperties["cvdid"]);
            Assert.Equal("False", CalverinSDK.PlayerProperties.customProperties["test_device"]);
            // The first launch must reach the store before the host is disposed, or the count of 2
            // awaited in the second start might not be met.
            host.WaitUntil(() => Events().Count == 1);
        }

        // The operator marks the device as a test device; the next start learns it, and its launch says it is not the first.
        await Store.MarkTestDevice(cvdid, true);
        using (var host = Start(prefs))
        {
            host.WaitUntil(() => Events().Count == 2 && CalverinSDK.Instance.IsTestDevice);
            Assert.Equal((cvdid, true), (CalverinSDK.Instance.Cvdid, CVLocalData.HasPersistedTestDeviceFlag));
        }

        var launches = Events();
        Assert.All(launches, launch => Assert.Equal("tlaunch", launch.EventToken));
        var (first, second) = (Parameters(launches[0]), Parameters(launches[1]));
        Assert.Equal(("True", "False"), (first["is_first_launch"], second["is_first_launch"]));
        // With an id from before, the launch goes out before the answer that marks the device.
        Assert.Equal(("app_launch", cvdid, "False", "False"), (first["evtname"], second["cvdid"], first["test_device"], second["test_device"]));
        // Only the presence of the keys is checked, since the values depend on the clock.
        Assert.True(first.ContainsKey("local_time") && second.ContainsKey("server_time"));
        Assert.Equal(first["install_key"], second["install_key"]);
        // One row with a registration count of 2: the second start was added to the known device's
        // row and made no second device.
        Assert.Equal(1, await Count("SELECT COUNT(*) FROM publisher_devices"));
        Assert.Equal(2, await Count("SELECT registrations FROM publisher_devices"));
    }

    [Fact]
    public async Task AWrongKeyIsTurnedAwayAndTheStartGoesOn()
    {
        using var host = Start(new MemoryPrefsStorage(), key: "not-the-key");
        // Waiting for the end of the pending state matters here: an empty Cvdid before that would
        // only show that no answer had come yet.
        host.WaitUntil(() => CalverinSDK.Instance.AttributionTracker is not null && !CalverinSDK.Instance.IsRegistrationPending);

        Assert.Equal("", CalverinSDK.Instance.Cvdid);
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Warning && line.Message.StartsWith("Error decoding device registration response: ", StringComparison.Ordinal));
        Assert.Equal(0, await Count("SELECT COUNT(*) FROM publisher_devices"));
    }

    [Fact]
    public async Task ADeviceThatComesOnlineAtTheFifthPassRegistersThenOnce()
    {
        var answers = new List<RegistrationResponse?>();
        using var host = Start(new MemoryPrefsStorage(), offline: true);
        // Start has already run one step, but the host was offline from the outset, so no answer
        // can have been missed before this handler is attached.
        CalverinSDK.OnDeviceRegistrationComplete += answers.Add;
        // Twenty-one stepped seconds take in exactly five failed passes, and by then the tracker
        // exists even though nothing has been registered.
        host.StepSeconds(21);
        Assert.Equal(5, host.Logged.Count(line => line.Message.StartsWith("Device Registration internet connectivity failure", StringComparison.Ordinal)));
        Assert.NotNull(CalverinSDK.Instance.AttributionTracker);

        // Null lifts the forced state, so a later pass can reach the service.
        host.Connectivity.Forced = null;
        host.WaitUntil(() => answers.Count == 1);
        // The further 70 seconds give a second registration or a late timeout the chance to show;
        // without them the checks below could pass too early.
        host.StepSeconds(70);

        Assert.Equal(CalverinSDK.Instance.Cvdid, Assert.Single(answers)!.cvdid);
        Assert.Equal(1, await Count("SELECT registrations FROM publisher_devices"));
        Assert.DoesNotContain(host.Logged, line => line.Message.Contains("timeout level 2", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServersTimeHoldsWhenTheDevicesClockJumps()
    {
        using var host = Start(new MemoryPrefsStorage());
        host.WaitUntil(() => CVTimeKeeper.ServerTimeReady);
        var (server, difference) = (CVTimeKeeper.ServerEpochTime, CVTimeKeeper.LocalToServerEpochTimeDiff);
        Assert.InRange(server - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -30, 30);

        // Only the device's wall clock moves. The server's time must not follow it, so the
        // difference between the two has to take up the whole hour.
        host.WallClock.Advance(TimeSpan.FromHours(1));
        host.Step();

        Assert.InRange(CVTimeKeeper.ServerEpochTime - server, 0, 1);
        // The difference is server time minus local time: if it was 0 before, a device clock 3600
        // seconds ahead makes it -3600, with one second of slack either way.
        Assert.InRange(CVTimeKeeper.LocalToServerEpochTimeDiff - difference, -3601, -3599);
        // The player property still holds the difference from before the jump, compared to three
        // decimals.
        Assert.Equal(difference, double.Parse(CalverinSDK.PlayerProperties!.customProperties["epoch_diff"], System.Globalization.CultureInfo.InvariantCulture), 3);
    }

    /// <summary>
    /// The first link is kept without its scheme and query. The second fails on its scheme; the
    /// third has the game's scheme but does not begin with "open".
    /// </summary>
    [Theory]
    [InlineData("cosycorners://open/shop?item=5&src=ad", "open/shop")]
    [InlineData("otherapp://open/shop?item=5", null)]
    [InlineData("cosycorners://run/anything", null)]
    public async Task ADeferredLinkIsHandedOutOnceAndKeptOnlyWhenItIsTheGames(string link, string? kept)
    {
        var prefs = new MemoryPrefsStorage();
        // This host opens no scene and serves only to learn the adid that belongs to these prefs,
        // because the link must be in the store before the SDK first starts.
        using (new GameHost(options => options with { PrefsStorage = prefs }))
        {
            adid = Platform.Attribution.Adjust.adid;
        }

        await Store.AddDeferredLink(adid, link, DateTime.UtcNow);
        using (var host = Start(prefs))
        {
            // This line is logged for refused links too, so a null below means that the link was
            // handled and dropped, not that it is still on its way.
            host.WaitUntil(() => host.Logged.Exists(line => line.Message.StartsWith("[AdjustTracker] OnDeferredDeeplinkDataInternal", StringComparison.Ordinal)));
            Assert.Equal(kept, CalverinSDK.PlayerProperties!.customProperties.GetValueOrDefault("last_link_deferred"));
        }

        // The start above used the link up, so another session for the same adid gets none.
        Assert.Null(await Store.OpenAttributionSession(adid, "sandbox", DateTime.UtcNow));
    }

    [Fact]
    public void APurchaseIsSentWithItsRevenueAndCountedOnTheDevice()
    {
        using var host = Start(new MemoryPrefsStorage());
        // The launch event is awaited first, so that the two purchases bring the count to exactly
        // 3.
        host.WaitUntil(() => CalverinSDK.Instance.AttributionTracker is not null && Events().Count == 1);

        CalverinSDK.Instance.TrackIAP(CalverinSDK.IapTrackingTypes.Success, 4.99, "EUR", "coins_1", "receipt", "T-1", "shop", null);
        CalverinSDK.Instance.TrackIAP(CalverinSDK.IapTrackingTypes.PurchaseFailed, 0.99, "EUR", "coins_2", "receipt", "T-2", "shop", null);
        host.WaitUntil(() => Events().Count == 3);

        // Single also proves that each purchase gave one event: it throws on none and on two.
        var (bought, failed) = (Events().Single(e => e.EventToken == "tiapbuy"), Events().Single(e => e.EventToken == "tcustom"));
        Assert.Equal((4.99, "EUR", "T-1"), (bought.Revenue, bought.Currency, bought.TransactionId));
        Assert.Equal(("buy_iap", "coins_1"), (Parameters(bought)["evtname"], Parameters(bought)["sku"]));
        Assert.Equal(("custom_event", "PurchaseFailed"), (Parameters(failed)["evtname"], Parameters(failed)["evtname_sub"]));
        // The spend is 4.99 + 0.99 = 5.98, so the total takes in both calls.
        Assert.Equal(("5.98", "EUR"), (CalverinSDK.PlayerProperties!.customProperties["local_spend"], CVLocalData.LocalCurrencyIsoCode));
    }

    /// <summary>
    /// The first two rows carry the accepted key, so their 400 comes from the envelope; the last
    /// two differ in the key and get 401.
    /// </summary>
    [Theory]
    [InlineData(Key, "not base64", 400)]
    [InlineData(Key, null, 400)]
    [InlineData("", "e30=", 401)]
    [InlineData("wrong", "e30=", 401)]
    public async Task TheRegistrationEndpointChecksItsKeyAndItsEnvelope(string key, string? data, int status)
    {
        using var client = new HttpClient { BaseAddress = new Uri(service.Address) };
        // Null data stands for a body of the wrong shape: a JSON array where an object with a data
        // member is expected.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/publisher/register") { Content = new StringContent(data is null ? "[]" : JsonSerializer.Serialize(new { data })) };
        request.Headers.Add("x-api-key", key);
        using var response = await client.SendAsync(request);
        Assert.Equal(status, (int)response.StatusCode);
    }

    [Fact]
    public async Task AttributionEventsNeedTheAppsTokenAndStayWithinTheirLimits()
    {
        using var client = new HttpClient { BaseAddress = new Uri(service.Address) };
        var tooMany = Enumerable.Range(0, 65).ToDictionary(i => "k" + i, i => "v");
        (object Body, int Status)[] cases =
        [
            (new { app_token = "other", adid = "a", event_token = "t" }, 401),
            (new { app_token = AppToken, adid = "", event_token = "t" }, 400),
            (new { app_token = AppToken, adid = "a", event_token = "t", parameters = tooMany }, 400),
            (new { app_token = AppToken, adid = "a", event_token = "t", parameters = new Dictionary<string, string> { ["k"] = new('x', 1025) } }, 400),
            (new { app_token = AppToken, adid = "a", event_token = "t", parameters = new Dictionary<string, string> { ["k"] = "v" } }, 200),
        ];
        foreach (var (body, status) in cases)
        {
            using var response = await client.PostAsJsonAsync("/attribution/event", body);
            Assert.Equal(status, (int)response.StatusCode);
        }

        // The refused bodies with this adid left nothing behind, or Single would find more than
        // one event.
        Assert.Equal("{\"k\":\"v\"}", Assert.Single(await Store.AttributionEventsOf("a")).Parameters);
        var time = await client.GetStringAsync("/publisher/time");
        Assert.InRange(double.Parse(time, System.Globalization.CultureInfo.InvariantCulture) - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -5, 5);
    }

    private static Dictionary<string, string> Parameters(AttributionEvent record) => JsonSerializer.Deserialize<Dictionary<string, string>>(record.Parameters)!;

    /// <summary>
    /// Blocks on the result because WaitUntil takes a synchronous condition. Each call reads the
    /// store afresh, which is what lets a waiting test see new events.
    /// </summary>
    private List<AttributionEvent> Events() => Store.AttributionEventsOf(adid).Result;

    /// <summary>
    /// Opens a connection of its own to the service's SQLite file, for figures that are read
    /// straight from the tables, and so sees only committed rows.
    /// </summary>
    private async Task<long> Count(string sql)
    {
        await using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(service.Folder, "service.db"));
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The SDK started as the older server-data component starts it, with the service's addresses in the data folder's configuration.</summary>
    private GameHost Start(MemoryPrefsStorage prefs, string key = Key, bool offline = false)
    {
        // The device's folder lies inside the service's, so disposing the service deletes it as
        // well.
        var host = new GameHost(options => options with { PrefsStorage = prefs, DataDirectory = Path.Combine(service.Folder, "device") });
        Directory.CreateDirectory(Application.PersistentDataPath);
        // The configuration must be on disk before the scene opens below, as the SDK is started
        // from there.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "CalverinSDKConfig.json"), JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["_cvApiKey"] = key, ["_registrationEndpoint"] = service.Address + "/publisher/register", ["_utcTimeEndpoint"] = service.Address + "/publisher/time",
            ["_attributionEndpoint"] = service.Address,
        }));
        adid = Platform.Attribution.Adjust.adid;
        if (offline)
        {
            // Forced before the scene opens, so that the very first pass already finds no network.
            host.Connectivity.Forced = NetworkReachability.None;
        }

        host.OpenScene(() => new SceneObject("ServerData").AddComponent<ServerDataHandler>());
        host.Step();
        return host;
    }
}
