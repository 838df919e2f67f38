/*
 * Tests the PlayFab framework's input checks, its refusal of calls while signed out, the cache and
 * collection helpers, the singleton accessors and the demo login. The modules are built over one
 * shared PlayFabDataCache, whose player id is empty until a test sets it. A refused call is
 * recognised by its false result, its logged line and a callback counter that stays at zero. The
 * host supplies the log, the scene objects and the steps in which late work would show.
 */
using kvLanternway;
using Platform.Online;
using Quen.Modules.PlayFabFramework;

namespace Game.Tests;

public sealed class FrameworkTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly PlayFabDataCache cache = new(null, null);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows mark the edges of the rule: a letter first, then letters and digits only, 3 to 20
    /// characters in all. The longest passing name has 20 characters and the next row has 21.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("ABC", true)]
    [InlineData("a2345678901234567890", true)]
    [InlineData("a23456789012345678901", false)]
    [InlineData("ab", false)]
    [InlineData("1abc", false)]
    [InlineData("ab_c", false)]
    public void UserNames(string name, bool passes) => Assert.Equal(passes, PlayFabDataCache.IsValidUserName(name));

    /// <summary>
    /// The part before the @ needs two characters and may not start with a digit. The domain needs
    /// no dot, so "ab@cdef" passes, but where there is one, a single character on either side of it
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("ab@cd.ef", true)]
    [InlineData("AB@CD.EF", true)]
    [InlineData("a@cd.ef", false)]
    [InlineData("1b@cd.ef", false)]
    [InlineData("ab@c.ef", false)]
    [InlineData("ab@cd.e", false)]
    [InlineData("ab@cdef", true)]
    [InlineData("ab@cd.ef.gh", true)]
    public void EmailAddresses(string address, bool passes) => Assert.Equal(passes, PlayFabDataCache.IsValidEmail(address));

    /// <summary>
    /// Each failing row breaks one condition: no capital, no digit or symbol, an underscore that
    /// does not count as a symbol, a leading dot, and only 7 characters where 8 pass.
    /// </summary>
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("Abcdefg!", true)]
    [InlineData("abcdefg1", false)]
    [InlineData("AbcdEfgh", false)]
    [InlineData("Abcdefg_", false)]
    [InlineData(".Abcdefg1", false)]
    [InlineData("Abcde1!", false)]
    public void Passwords(string password, bool passes) => Assert.Equal(passes, PlayFabDataCache.IsStrongPassword(password));

    /// <summary>
    /// The 100,000 characters after the @ can be split in very many ways before the final "!" rules
    /// the address out. No time is asserted; a pattern that backtracks heavily would show up as a
    /// test that hangs.
    /// </summary>
    [Fact]
    public void ALongAddressThatFailsIsDecidedAtOnce() => Assert.False(PlayFabDataCache.IsValidEmail("ab@" + string.Concat(Enumerable.Repeat("a-", 50_000)) + "!"));

    [Fact]
    public void AnEmptyRegistrationIsRefusedWithEveryLineInOneWarning()
    {
        // Counts success and failure callbacks alike, since a refused registration must answer
        // through neither.
        var answers = 0;
        Assert.False(new Authentication(cache).RegisterWithPlayFab(new PlayFabIdCreateRequest(), (_, _, _) => answers++, (_, _, _) => answers++));
        // Gives a callback put off to a later frame the chance to run before the count is checked.
        host.Step(2);

        var warning = Assert.Single(host.Logged, line => line.Level == LogLevel.Warning);
        // The expected text fills the template's {0} with the issues in a fixed order: missing
        // fields, user name, address, password. Changing that order or any of the lines changes
        // this comparison.
        Assert.Equal(PlayFabDataCache.IssuesWarning.Replace("{0}", "- Required Username as-well-as EMail address to create new playfab account.\n" + PlayFabDataCache.UserNameLine
            + "- Please enter valid EMail address.\n" + PlayFabDataCache.PasswordLines, StringComparison.Ordinal), warning.Message);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void SignedOutEveryGuardedCallIsRefusedWithoutACallback()
    {
        var answers = 0;
        // Kept as delegates so that each call runs inside the assertion below and is judged on its
        // own result. Success and failure callbacks raise the same counter.
        Func<bool>[] calls =
        [
            () => new PlayerData(cache).RetrievePlayerData(UserDataTypes.User, [], (_, _, _, _) => answers++, (_, _, _, _) => answers++),
            () => new PlayerData(cache).UpdatePlayerData(UserDataTypes.User, new Dictionary<string, object> { ["a"] = "b" }, (_, _, _, _) => answers++, (_, _, _, _) => answers++),
            () => new AccountManagement(cache).RetrievePlayerCombinedInfo("", (_, _) => answers++, (_, _, _) => answers++),
            () => new AccountManagement(cache).LinkCustomID("id", false, () => answers++, (_, _, _) => answers++),
            () => new ShopSystem(cache).PurchaseInventoryItem("lives_5", "CO", 900, null, null, null, _ => answers++, (_, _, _) => answers++),
            () => new Gifting(cache).SendGift(["friend"], ["item"], _ => answers++, (_, _, _) => answers++),
            () => new StatisticLeaderboard(cache).RetriveLeaderboard(new LeaderboardRequest { statisticName = "stars" }),
        ];

        Assert.All(calls, call => Assert.False(call()));
        host.Step(2);
        // Each call must log the line once, so seven calls give seven lines; using the array's
        // length keeps this right when a call is added.
        Assert.Equal(calls.Length, host.Logged.Count(line => line.Message == PlayFabDataCache.NotAuthenticated));
        Assert.Equal(0, answers);
    }

    [Fact]
    public void ReadOnlyDataIsNeverWrittenFromTheDevice()
    {
        // A player id is set so that the refusal comes from the data type and not from being
        // signed out.
        cache.currentPlayersPlayFabID = "me";
        Assert.False(new PlayerData(cache).UpdatePlayerData(UserDataTypes.UserReadOnly, new Dictionary<string, object>(), null, null));
        Assert.Contains(host.Logged, line => line.Message == "You can't write UserReadOnly data from your deivice. these data can updated by Admin API or Server API");
    }

    [Fact]
    public void ValuesAreWrittenAsText()
    {
        // A string stays without quotes, a bool is written the .NET way as "True", and nested maps
        // become compact JSON. The typed object below is written with a blank after the colon
        // instead.
        Assert.Equal(["5", "text", "True", """{"a":{"b":1}}"""], new object[] { 5, "text", true, new Dictionary<string, object> { ["a"] = new Dictionary<string, int> { ["b"] = 1 } } }.Select(PlayerData.TextOf));
        Assert.Contains("\"itemOrCurrencyCode\": \"CO\"", PlayerData.TextOf(new AddOrConsumeItemOrCurrency { itemOrCurrencyCode = "CO" }));
    }

    [Fact]
    public void MapsAndListsMergeAndCopyAsTheCacheNeeds()
    {
        Dictionary<string, int> main = new() { ["a"] = 1, ["b"] = 2 };
        // With nothing to merge the same map comes back unchanged, even though the flag would
        // otherwise drop its old entries.
        Assert.Same(main, KeyValuePairExtensions.Merge(main, null, true));
        Assert.Equal(2, main.Count);
        // Without the flag, old keys stay and new ones are added; b is only filtered out of the
        // comparison. With the flag, on the next line, just the incoming keys remain.
        Assert.Equal(["a", "c"], KeyValuePairExtensions.Merge(main, new() { ["a"] = 5, ["c"] = 3 }).Keys.Where(key => key != "b").Order());
        Assert.Equal(["c"], KeyValuePairExtensions.Merge(main, new() { ["c"] = 3 }, true).Keys);

        List<string?> list = ["x"];
        Assert.Same(list, ListArrayExtensions.Copy(list, null));
        // Copy replaces the contents and leaves out null entries, so ["y", null] over ["x"] gives
        // ["y"].
        Assert.Equal(["y"], ListArrayExtensions.Copy(list, ["y", null])!);
        // Statistics are matched by name, so two incoming entries called "s" end up as one even
        // though the target list was empty.
        var merged = ListArrayExtensions.Merge<StatisticValue>([], [new() { StatisticName = "s" }, new() { StatisticName = "s" }]);
        Assert.Single(merged);
    }

    [Fact]
    public void ACleanedCacheIsSignedOutButRemembersTheLastLogin()
    {
        (cache.currentPlayersPlayFabID, cache.loginStatus, cache.lastLoginTime, cache.isNewUser) = ("me", LoginStatus.Frictionless, new DateTime(2026, 1, 1), true);
        cache.playerDataPublisher["k"] = new UserDataRecord();
        cache.playerProfileInfo = new PlayerProfileModel { LinkedAccounts = [new() { Platform = LoginIdentityProvider.Facebook }] };
        Assert.True(cache.isFBAccountLinked && cache.IsPlayerLoggedIn);
        cache.CleanCachedInfo();

        // Asserting false over the joined conditions demands that all three are false.
        Assert.False(cache.IsPlayerLoggedIn || cache.isFBAccountLinked || cache.IsCustomIDLinked("me"));
        Assert.Equal((new DateTime(2026, 1, 1), true), (cache.lastLoginTime, cache.isNewUser));
        Assert.Empty(cache.playerDataPublisher);
    }

    [Fact]
    public void OnlyTheRegisteredInstanceQuittingEndsTheAccessor()
    {
        var first = new SceneObject("first").AddComponent<Registered>();
        var second = new SceneObject("second").AddComponent<Found>();
        new SceneObject("third").AddComponent<Found>();
        Assert.Same(second, SingletonAuto<Found>.Me);
        // The step lets the surplus instance go: "second" stays the answer, and of the two Found
        // objects just one is left.
        host.Step();
        Assert.Same(second, SingletonAuto<Found>.Me);
        Assert.Single(Scenes.FindAll<Found>());

        Assert.Same(first, Registered.Me);
        // Destroying the registered instance clears Me, yet it is not taken for the application
        // quitting, so the next instance can register.
        EngineObject.Destroy(first.SceneObject);
        host.Step();
        Assert.Null(Registered.Me);
        var next = new SceneObject("next").AddComponent<Registered>();
        Assert.Same(next, Registered.Me);
        Assert.False(Registered.isApplicationQuitting);
    }

    [Fact]
    public void OneLoginIsOnItsWayAtATimeAndWithoutAServiceTheCloudReadFailsAtOnce()
    {
        List<bool> answers = [];
        // Listens before the first login call so that no answer can be missed. Automatic login is
        // switched off below, which leaves the two explicit calls as the logins under test.
        Signals.Get<PlayFabLoginResponseSignal>().AddListener(answers.Add);
        var login = new SceneObject().AddComponent<PlayFabDemo>(demo => demo.autoLogin = false);
        login.LoginWithDeviceId();
        login.LoginWithDeviceId();
        host.Step(3);
        List<string> failures = [];
        // Neither cloud call is followed by a step, so both failures must be reported during the
        // call itself.
        login.GetGameData([], _ => failures.Add("read"), failures.Add);
        login.UpdateGameData(new() { ["GameData"] = "{}" }, failures.Add);

        Assert.Equal([false], answers);
        Assert.True(login.HasAnswered && !login.IsLoggedIn);
        Assert.Equal(["Not Logged In!", "Not Logged In!"], failures);
        // The device id is remembered as the custom id although the login failed.
        Assert.Equal(Application.DeviceId, Prefs.GetString(PlayFabDemo.CustomIdKey));
    }

    private sealed class Registered : kvLanternway.Singleton<Registered>
    {
        /// <summary>
        /// Hides the inherited accessor with a read-only, nullable one, so the test can compare it
        /// with null.
        /// </summary>
        public static new Registered? Me => kvLanternway.Singleton<Registered>.Me;

        /// <summary>
        /// Registers this instance itself and does not call the base Awake, so the test decides how
        /// registration happens.
        /// </summary>
        protected override void Awake() => kvLanternway.Singleton<Registered>.Me = this;
    }

    private sealed class Found : SingletonAuto<Found>;
}
