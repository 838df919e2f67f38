/*
 * Plays the social features through the game's own buttons, with two players who take turns on
 * separate storages. Anna sends a life and asks for one, the service is stopped and started again
 * on the same database file, and bert answers from his inbox before anna collects. Requests
 * therefore have to survive in the file, and the players' sign-ins and saves in their storages.
 * The other tests cover connecting and disconnecting from the settings, and a press without a
 * network. Starting a host reads the service's current address, so it must follow any restart.
 */
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using static TestSupport.Playing;

namespace Server.Tests;

/// <summary>Two friends on the social network play the game in turn, with the service restarted between them.</summary>
public sealed class FriendsPlaythroughTests : IDisposable
{
    /// <summary>
    /// Holds the database. A new folder for each test keeps accounts apart, while a restart within
    /// a test finds its data again.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("service-").FullName;
    private WebApplication service;

    public FriendsPlaythroughTests() => service = StartService();

    /// <summary>
    /// Read from the running service each time, because a restart may bring another port.
    /// </summary>
    private string Address => service.Urls.Single();

    private ISocialStore Store => (ISocialStore)service.Services.GetRequiredService<IStore>();

    public void Dispose()
    {
        // The service has to let go of the database file before its folder is deleted.
        StopService();
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task FriendsSendAskForAndTakeLivesAcrossARestart()
    {
        var (annas, berts) = (new MemoryPrefsStorage(), new MemoryPrefsStorage());
        await Befriend("anna", "bert");
        using (var host = Start(annas))
        {
            Connect(host, "anna");
            host.TapOn("lives");
            host.TapOn("lives.send");
            host.TapOn("lives.ask");
            var bert = (await Store.FindSocialUser("bert"))!.Value.User;
            // Sending and asking make one request each. Both must be stored before the host
            // closes, or the restart could lose them. The wait takes a plain condition, hence the
            // blocking Result.
            host.WaitUntil(() => Store.AppRequestsTo(bert.Id).Result.Count == 2);
        }

        StopService();
        // Same folder, so same database; the next host picks up the new address.
        service = StartService();
        using (var host = Start(berts))
        {
            Connect(host, "bert");
            // Set below what the player has, so that a gained life shows in the count: 3 becomes 4
            // below.
            SetLives(3);
            host.TapOn("lives");
            var inbox = Scenes.Find<InboxHandler>()!;
            host.WaitUntil(() => inbox.appRequestData.Count == 2);
            // Rows may come in any order. Ordinal sorting puts the text that begins with "<" ahead
            // of the one that begins with "H".
            Assert.Equal(
                ["<color=#00ff00ff>anna</color> need life", "Here take this life as gift from<color=#00ff00ff> anna</color>"],
                inbox.appRequestData.Values.Select(row => row.Transform.GetChild(1).SceneObject.GetComponent<Label>()!.Text).Order(StringComparer.Ordinal));

            // One gift is one life: a second press finds no gift left and gives nothing.
            host.TapOn("inbox.accept");
            host.WaitUntil(() => inbox.appRequestData.Count == 1);
            host.TapOn("inbox.accept");
            host.StepSeconds(1);
            Assert.Equal(4, LifeController.Instance!.currentLive);

            // Answering the ask sends a life back to anna, which is what she finds in her inbox in
            // the next part.
            host.TapOn("inbox.answer");
            host.WaitUntil(() => inbox.appRequestData.Count == 0);

            // The row goes as soon as the life is sent; the ask's delete is still on its way.
            var bert = (await Store.FindSocialUser("bert"))!.Value.User;
            host.WaitUntil(() => Store.AppRequestsTo(bert.Id).Result.Count == 0);
        }

        using (var host = Start(annas))
        {
            // No sign-in is made here: the one from anna's first run was kept in her storage.
            Assert.True(Platform.FB.IsLoggedIn);
            SetLives(2);
            host.TapOn("lives");
            var inbox = Scenes.Find<InboxHandler>()!;
            host.WaitUntil(() => inbox.appRequestData.Count == 1);
            host.TapOn("inbox.accept");
            // Either sign of progress ends the wait; the assertion below prints all three values
            // if the life did not arrive.
            host.WaitUntil(() => inbox.Life == 1 || inbox.appRequestData.Count == 0);
            Assert.True(LifeController.Instance!.currentLive == 3, $"{LifeController.Instance!.currentLive} {inbox.Life} {inbox.appRequestData.Count}");
            host.StepSeconds(1);
            // The saved progress must agree with the live counter: 2 and the gift make 3.
            Assert.Equal(3, GameProgressHandler.GameProgressData.gameData.lives);
        }

        foreach (var name in (string[])["anna", "bert"])
        {
            // Nothing may be left over on either side, whether gift, ask or answer.
            Assert.Empty(await Store.AppRequestsTo((await Store.FindSocialUser(name))!.Value.User.Id));
        }
    }

    [Fact]
    public async Task TheSocialButtonConnectsAndDisconnectsAndAClosedPanelChangesNothing()
    {
        await Befriend("anna", "bert");
        using var host = Start(new MemoryPrefsStorage());
        host.TapOn("settings");

        // Closing the panel is a cancelled login: logged, and nothing changes.
        host.TapOn("settings.social");
        host.TapOn("close");
        Assert.Contains(host.Logged, line => line.Level == LogLevel.Error && line.Message == "Cancelled:\tTrue");
        Assert.False(Platform.FB.IsLoggedIn);

        // Enabled again and again, the labels still hear each result once.
        var labels = Scenes.Find<FBUIManager>()!;
        // Enabled is set to true twice after one switch off. A listener added twice would log the
        // login result twice, and the single match below would fail.
        labels.Enabled = false;
        labels.Enabled = true;
        labels.Enabled = true;
        host.TapOn("settings.social");
        Scenes.FindByName(SocialScreens.NameFieldName)!.GetComponent<InputField>()!.Text = "anna";
        Scenes.FindByName(SocialScreens.PasswordFieldName)!.GetComponent<InputField>()!.Text = SocialTests.Password;
        host.TapOn("social.login");
        host.WaitUntil(() => Platform.FB.IsLoggedIn);
        host.StepSeconds(1);
        Assert.Single(host.Logged, line => line.Message == "isLoggedIn:True");
        Assert.Equal(Localization.Get("title.disconnect"), Scenes.FindByName("settings.social")!.GetComponentInChildren<Label>()!.Text);

        // Once connected, the same button signs out directly, with no panel to fill in.
        host.TapOn("settings.social");
        Assert.False(Platform.FB.IsLoggedIn);
        Assert.Equal(Localization.Get("title.connect"), Scenes.FindByName("settings.social")!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void OfflineTheSocialButtonOpensTheNoInternetScreenOverTheLivesPopupAndSendsNothing()
    {
        using var host = Start(new MemoryPrefsStorage());
        host.TapOn("lives");
        // Cut off only after the start, so the game has reached the home and opened the popup as
        // usual.
        host.Connectivity.Forced = NetworkReachability.None;

        // No social button shows over the lives popup, so its operation is called as a button bound to it would.
        Scenes.Find<FBManager>()!.FBLogin();
        host.StepSeconds(1);
        Assert.True(StateMachineHandler.Instance.IsCurrentState(EState.NOINTERNETPOPUP));
        Assert.False(Scenes.Find<SocialSignIn>()!.IsShowing);
        host.Connectivity.Forced = null;
    }

    /// <summary>The settings' social button from the home, and the sign-in panel filled in as a player would.</summary>
    private static void Connect(GameHost host, string name)
    {
        host.TapOn("settings");
        host.TapOn("settings.social");
        Scenes.FindByName(SocialScreens.NameFieldName)!.GetComponent<InputField>()!.Text = name;
        Scenes.FindByName(SocialScreens.PasswordFieldName)!.GetComponent<InputField>()!.Text = SocialTests.Password;
        host.TapOn("social.login");
        host.WaitUntil(() => Platform.FB.IsLoggedIn);
        host.StepSeconds(1);
        Assert.Equal(Localization.Get("title.disconnect"), Scenes.FindByName("settings.social")!.GetComponentInChildren<Label>()!.Text);
        host.TapOn("close");
    }

    /// <summary>At the home's main menu, past the title screen when the game shows it.</summary>
    private static void ToTheHome(GameHost host)
    {
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.SPLASH) || StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU), 600);
        if (StateMachineHandler.Instance.IsCurrentState(EState.SPLASH))
        {
            host.StepSeconds(1);
            host.TapOn("title.play");
        }

        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU), 600);
        // Three times the menu's delay between states, so that a change still under way is over
        // before the first tap.
        host.StepSeconds(MenuStatesHandler.NextStateDelay * 3);
    }

    /// <summary>Lives spent as a level spends them, so that their clock starts from now and does not refill them at once.</summary>
    private static void SetLives(int lives) => LifeController.Instance!.ReduceLives(LifeController.Instance.currentLive - lives);

    /// <summary>
    /// Signs up two new accounts and makes each add the other. Both names must be unused, since
    /// there is no fallback to a login; the fresh database of each test sees to that.
    /// </summary>
    private async Task Befriend(string first, string second)
    {
        using var client = new HttpClient { BaseAddress = new Uri(Address) };
        var tokens = new Dictionary<string, string>();
        foreach (var name in (string[])[first, second])
        {
            using var signUp = await client.PostAsJsonAsync("/Social/SignUp", new { name, password = SocialTests.Password });
            tokens[name] = (await signUp.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("access_token").GetString()!;
        }

        foreach (var (name, friend) in ((string, string)[])[(first, second), (second, first)])
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/Social/AddFriend") { Content = JsonContent.Create(new { name = friend }) };
            request.Headers.Add(Service.SocialTokenHeader, tokens[name]);
            (await client.SendAsync(request)).EnsureSuccessStatusCode();
        }
    }

    /// <summary>
    /// Starts the game on the given storage and by default carries on to the main menu. The caller
    /// owns the host and must dispose it before opening another on the same storage.
    /// </summary>
    private GameHost Start(MemoryPrefsStorage storage, bool toTheHome = true)
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        GameSettings.Current.backendAddress = Address;
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);

        // The cloud copy arrives after the home shows, and takes the place of the lives a test sets before it.
        host.WaitUntil(() => PlayFabDemo.Me is { HasAnswered: true });
        host.StepSeconds(1);
        if (toTheHome)
        {
            ToTheHome(host);
        }

        return host;
    }

    private WebApplication StartService()
    {
        // Port 0 lets the system choose a free one, so the address is known only after the start.
        // The file name is fixed, so a second start in the same folder reopens the same data.
        var app = Service.Build(["--urls", "http://127.0.0.1:0", "--Store:SqliteFile=" + Path.Combine(folder, "service.db"), "--Logging:LogLevel:Default=Warning"]);
        // Blocks because the constructor calls this and cannot await.
        app.StartAsync().GetAwaiter().GetResult();
        return app;
    }

    private void StopService()
    {
        service.StopAsync().GetAwaiter().GetResult();
        service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // Pooled connections can keep the database file open after the service is gone, which
        // could make deleting the folder fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    }
}
