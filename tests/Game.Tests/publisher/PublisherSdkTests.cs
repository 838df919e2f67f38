/*
 * Exercises the SDK through its static members and its single instance, on a game host whose
 * preferences live in a memory store owned by the test class. The constructor builds a host over
 * that store; a test then acts through the SDK and reads back stored keys, configuration values or
 * the host's log. Restart swaps in a second host over the same store, which separates what
 * survives a relaunch from what lives only in memory. Tests of links, registration and the install
 * key call Started first, because they need an initialised instance.
 */
using System.Text;
using Calverin;

namespace Game.Tests;

/// <summary>The publisher SDK on its own: its stored values, its configuration, its links and times, and a start with no network.</summary>
public sealed class PublisherSdkTests : IDisposable
{
    /// <summary>
    /// Created once per test and outside the host, so that a host built by Restart finds what the
    /// one before it wrote.
    /// </summary>
    private readonly MemoryPrefsStorage prefs = new();
    /// <summary>
    /// Not readonly, because Restart replaces it; Dispose ends whichever host is current by then.
    /// </summary>
    private GameHost host;

    public PublisherSdkTests() => host = new GameHost(options => options with { PrefsStorage = prefs });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstLaunchIsTheFirstReadingOnTheDeviceEver()
    {
        // The tuple is evaluated left to right, so the same property must answer true and then
        // false: reading it uses up the first launch.
        Assert.Equal((true, false), (CVLocalData.IsFirstLaunch, CVLocalData.IsFirstLaunch));
        // A second host over the same store must still say false, so the mark is stored and not
        // just remembered.
        Restart();
        Assert.False(CVLocalData.IsFirstLaunch);
    }

    [Fact]
    public void ACustomPropertyIsWrittenOnlyWhenItChangesAndNeverEmpty()
    {
        CalverinSDK.SetPlayerCustomProperty("test_device", "False");
        // Removing the stored text directly makes a repeated write visible. The same value set
        // again must leave the key absent, while the changed value below brings it back.
        Prefs.DeleteKey("cv.player.profile.custom");
        CalverinSDK.SetPlayerCustomProperty("test_device", "False");
        Assert.False(Prefs.HasKey("cv.player.profile.custom"));

        CalverinSDK.SetPlayerCustomProperty("test_device", "True");
        Assert.Equal("{\"test_device\":\"True\"}", Prefs.GetString("cv.player.profile.custom"));
        // The refusal must also leave nothing behind, so the next check looks for the key in the
        // properties held in memory.
        Assert.Throws<ArgumentException>(() => CalverinSDK.SetPlayerCustomProperty("cvdid", ""));
        Assert.False(CalverinSDK.PlayerProperties!.customProperties.ContainsKey("cvdid"));
    }

    [Fact]
    public void StoredPropertiesFillOnlyWhatTheProfileLacksAndBadTextIsSkipped()
    {
        Prefs.SetString("cv.player.profile.custom", "{\"a\":\"stored\",\"b\":\"stored\"}");
        // One valid name and three entries to drop: the same name in other casing, a bare number
        // and a name that is not known. Only f1 may come through.
        Prefs.SetString("cv.player.profile.known", "{\"FacebookId\":\"f1\",\"facebookid\":\"x\",\"3\":\"y\",\"Nobody\":\"z\"}");
        var profile = new PlayerProperties { customProperties = { ["a"] = "memory" } };
        profile.LoadPersistedPlayerProperties();
        // The value already in memory wins for a, and b is filled from storage.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "memory", ["b"] = "stored" }, profile.customProperties);
        Assert.Equal("f1", Assert.Single(profile.knownProperties).Value);

        // An unclosed array is not valid JSON. The test has no assertion for it, as an exception
        // from the load would fail it.
        Prefs.SetString("cv.player.profile.custom", "[1, 2");
        new PlayerProperties().LoadPersistedPlayerProperties();
    }

    [Fact]
    public void TheTestFlagAndTheSpendAreKeptOnTheDevice()
    {
        CVLocalData.HasPersistedTestDeviceFlag = true;
        // Switching the flag off removes its key instead of storing a false.
        CVLocalData.HasPersistedTestDeviceFlag = false;
        Assert.False(Prefs.HasKey("calverin.sdk.is_test_device"));
        // Each call returns the running total. The expected sum is written as an addition so that
        // it carries the same floating-point rounding as the code's own.
        Assert.Equal((4.99, 4.99 + 0.99), (CVLocalData.UpdateLocalSpendAmount(4.99), CVLocalData.UpdateLocalSpendAmount(0.99)));
        // The earliest dictionary that holds a key wins, so a stays 1 although a later one says 2,
        // and a null argument is passed over.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 3 }, CVUtils.Merge(new Dictionary<string, int> { ["a"] = 1 }, null, new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }));
    }

    [Theory]
    [InlineData("key-secret", "token-secret", true)]
    [InlineData("key-secret", "", false)]
    [InlineData("", "token-secret", false)]
    public void AConfigurationNeedsTheKeyAndTheAppToken(string key, string token, bool isValid)
    {
        // The last two secrets are the same in each row, so they cannot decide validity; they are
        // here for the printing check below.
        var config = new CalverinSDKConfig { _cvApiKey = key, _adjustAppTokenAndroid = token, _hsApiKey = "hs-secret", _swrveAndroidApiKeyProd = "crm-secret" };
        Assert.Equal(isValid, config.IsValid);
        // The one read of IsValid above has to log this heading once for an invalid configuration
        // and not at all for a valid one.
        Assert.Equal(isValid ? 0 : 1, host.Logged.Count(line => line.Level == LogLevel.Error && line.Message == "Config is invalid:"));

        var printed = config.ToString();
        // Pins the layout at 22 lines, so a setting added to the printout on its own line changes
        // this number.
        Assert.Equal(22, printed.Split('\n').Length);
        // Empty secrets are filtered out because every string contains the empty string, which
        // would fail the rows that leave a value blank.
        Assert.All(new[] { "hs-secret", "crm-secret", token, key }.Where(secret => secret.Length > 0), secret => Assert.DoesNotContain(secret, printed, StringComparison.Ordinal));
    }

    [Fact]
    public void AConfigurationKeySwitchesSandboxOnAndWarnsOfEachMissingCrmSetting()
    {
        var document = """{"cv_api_key":"k","registration_endpoint":"https://register.example/","analytics":{"awsma":{"prod":{"app_id":"P"},"sandbox":{"app_id":"S"}}}}""";
        var config = new CalverinSDKConfig { _swrveAndroidAppIdProd = 7, _swrveAndroidAppIdSandbox = 8 };
        config.InitFromConfigKeyString(new GameConfigInfo { configKey = Convert.ToBase64String(Encoding.UTF8.GetBytes(document)), gameId = "g" });

        Assert.Equal((true, "k", "g", "2.5.4"), (config.SandboxMode, config.CvApiKey, config.CvGameId, config._sdkVersionAtConfigTime));
        // The document has no CRM section, so each of the eight settings is warned about. The two
        // ids set beforehand stay in place, as the 8 and the 7 below show.
        Assert.Equal(8, host.Logged.Count(line => line.Message == CalverinSDKConfig.CrmMissing));
        Assert.Equal((8, "S"), (config.SwrveAppId, config.AwsAppId));
        // The same parsed configuration now answers 7 and P instead of 8 and S, so changing the
        // mode needs no second parse.
        config.SetSandboxMode(false);
        Assert.Equal((7, "P"), (config.SwrveAppId, config.AwsAppId));

        // The space and the exclamation mark make this fail as base64. The failure is logged, and
        // the key read earlier stays in use.
        config.InitFromConfigKeyString(new GameConfigInfo { configKey = "not base64!" });
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Error && line.Message == CalverinSDKConfig.ParsingFailed);
        Assert.Equal("k", config.CvApiKey);
    }

    /// <summary>
    /// A kept link has the game's own scheme, two slashes and an open/ route. The second row's link
    /// is carried, percent-encoded, in another app's adj_deeplink parameter and is unwrapped first;
    /// the last row's inner link is refused by the same rule. In the third row the query's own
    /// route and scheme lose to the real ones, and a bare flag gets an empty value.
    /// </summary>
    [Theory]
    [InlineData("cosycorners://open/shop?item=5&src=ad", false, "open/shop", "item=5,route=open/shop,scheme=cosycorners,src=ad")]
    [InlineData("otherapp://go?adj_deeplink=cosycorners%3A%2F%2Fopen%2Fhome", true, "open/home", "route=open/home,scheme=cosycorners")]
    [InlineData("cosycorners://open/shop?route=run/anything&scheme=evil&flag", false, "open/shop", "flag=,route=open/shop,scheme=cosycorners")]
    [InlineData("otherapp://open/shop", false, null, null)]
    [InlineData("cosycorners://run/anything", false, null, null)]
    [InlineData("cosycorners:open/shop", false, null, null)]
    [InlineData("otherapp://go?adj_deeplink=javascript%3Aalert(1)", true, null, null)]
    public void OnlyTheGamesOwnLinksAreKept(string url, bool isDirect, string? route, string? data)
    {
        var sdk = Started();
        var queued = sdk.TrackDeeplinkTriggered(url, !isDirect);
        var property = isDirect ? "last_link_deep" : "last_link_deferred";

        // Pairs are sorted by ordinal key so that the comparison does not depend on the
        // dictionary's order; a refused link gives null, not an empty set.
        Assert.Equal(data, queued is null ? null : string.Join(',', queued.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + "=" + pair.Value)));
        // For a refused link the expected route is null, so the property must not have been
        // written either.
        Assert.Equal(route, CalverinSDK.PlayerProperties?.customProperties.GetValueOrDefault(property));
    }

    /// <summary>
    /// A space becomes a plus, hex digits are lower case, and a letter outside ASCII is escaped per
    /// UTF-8 byte, so é gives two escapes. The tilde stays as it is. Each row must also decode back
    /// to its text.
    /// </summary>
    [Theory]
    [InlineData("a b", "a+b")]
    [InlineData("x=1&y/z", "x%3d1%26y%2fz")]
    [InlineData("é", "%c3%a9")]
    [InlineData("plain-text_1.~", "plain-text_1.~")]
    public void EscapingForTheAttributionService(string text, string escaped)
    {
        Assert.Equal(escaped, AdjustTracker.UrlEncodeString(text));
        Assert.Equal(text, AdjustTracker.UrlDecodeString(escaped));
    }

    [Fact]
    public void UntilMeasuredTheServersTimeIsTheStoredDifferenceOrNone()
    {
        Assert.Equal((false, true, 100L), (CVTimeKeeper.ServerTimeReady, double.IsNaN(CVTimeKeeper.ServerEpochTime), CVTimeKeeper.LocalTimeToServerTimeInt64(100)));
        // The unmeasured time is NaN, which has no whole-number form, so the integer property
        // throws where the double one answers.
        Assert.Throws<OverflowException>(() => CVTimeKeeper.ServerEpochTimeInt64);

        // The stored difference is added to local time: 100 + 12.5 gives 112.5, and 112 in whole
        // seconds.
        CalverinSDK.SetPlayerCustomProperty("epoch_diff", "12.5");
        Assert.Equal((112.5, 112L), (CVTimeKeeper.LocalTimeToServerTime(100.0), CVTimeKeeper.LocalTimeToServerTimeInt64(100)));
    }

    [Fact]
    public void OfflineRegistrationGivesUpAfterTwelvePassesAndTheTrackerStartsAfterTheSecond()
    {
        var answers = new List<RegistrationResponse?>();
        CalverinSDK.OnDeviceRegistrationComplete += answers.Add;
        host.Connectivity.Forced = NetworkReachability.None;
        var sdk = Started();

        // Passes are five seconds apart, so the second ends at about ten. Stepping 9.9 and then
        // 0.2 seconds checks both sides of that moment.
        host.StepSeconds(9.9f);
        Assert.Null(sdk.AttributionTracker);
        Assert.True(sdk._pendingRegistration);
        host.StepSeconds(0.2f);
        Assert.False(sdk._pendingRegistration);
        // The tracker appears a frame after the pending flag clears, so checking without this step
        // would be too early.
        host.Step();
        Assert.NotNull(sdk.AttributionTracker);

        // Twelve passes of five seconds take about a minute and ten seconds have gone by, so this
        // runs past the last one and would show a thirteenth.
        host.StepSeconds(60);
        var passes = host.Logged.Where(line => line.Message.StartsWith("Device Registration internet connectivity failure, attempt ", StringComparison.Ordinal)).ToList();
        Assert.Equal(12, passes.Count);
        Assert.EndsWith("attempt 12. Retrying device registration in 5 seconds...", passes[^1].Message, StringComparison.Ordinal);
        // Giving up still raises the completion event, once and with null.
        Assert.Null(Assert.Single(answers));
        Assert.Contains(host.Logged, line => line.Message == "Device Registration connectivity timeout level 2 - stopping registration attempts completely");
    }

    [Fact]
    public void WithoutAnAdvertisingIdTheDeviceGoesByItsInstallKey()
    {
        Started();
        var key = CVDeviceInfo.InstallKey;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", key);
        Assert.Equal(("", ""), (CVDeviceInfo.Gaid, CVDeviceInfo.AndroidId));
        // The heading and the properties are separate log lines, so the text sent is the one after
        // the heading.
        var sent = host.Logged[host.Logged.FindIndex(line => line.Message == "Registering device with properties:") + 1].Message;
        // The install key moves into primary_id, and its own field is then left empty.
        Assert.Contains("\"primary_id\":\"" + key + "\",\"secondary_id\":\"\",\"install_key\":\"\",\"platform\":\"android\"", sent, StringComparison.Ordinal);

        Restart();
        Started();
        Assert.Equal(key, CVDeviceInfo.InstallKey);
    }

    [Fact]
    public void TheGameStartsTheSdkThroughItsOlderServerDataComponentAndRegistersNowhere()
    {
        Scenes.Load(GameScenes.Loading);
        host.StepUntil(() => CalverinSDK.ExistingInstance?.AttributionTracker is not null, 600);

        Assert.NotNull(Scenes.Find<ServerDataHandler>(includeInactive: true));
        Assert.Contains(host.Logged, line => line.Message == "Registration skipped: no registration endpoint is set");
        Assert.Contains(host.Logged, line => line.Message == "Could not retrieve GAID: this platform has no advertising id");
        // Limited to lines that contain the SDK's name, so warnings from other code do not fail
        // this test.
        Assert.DoesNotContain(host.Logged, line => line.Level >= LogLevel.Warning && line.Message.Contains("Calverin", StringComparison.Ordinal));
    }

    private static CalverinSDK Started()
    {
        CalverinSDK.Instance.Initialize();
        return CalverinSDK.Instance;
    }

    /// <summary>
    /// Stands for closing and reopening the game: the old host ends before the new one is built,
    /// and only the preferences carry over.
    /// </summary>
    private void Restart()
    {
        host.Dispose();
        host = new GameHost(options => options with { PrefsStorage = prefs });
    }
}
