using System.Net.Http.Json;
using static TestSupport.Playing;

namespace Server.Tests;

/// <summary>One friends account signed in on two installs, each with a game of its own: the player is shown both and picks one.</summary>
public sealed class AccountConflictPlaythroughTests : IDisposable
{
    private readonly RunningService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task ThePlayerSeesBothGamesAndTheChosenOneStaysAfterARestart()
    {
        await SignUp("anna");
        var (phone, tablet) = (new MemoryPrefsStorage(), new MemoryPrefsStorage());
        string phoneId;
        using (var host = Start(phone))
        {
            phoneId = Prefs.GetString(PlayFabDemo.CustomIdKey);
            CloudSaveTests.PlayALevel(host);
            ToTheHome(host);
            Connect(host, "anna");
        }

        string tabletId;
        using (var host = Start(tablet))
        {
            tabletId = Prefs.GetString(PlayFabDemo.CustomIdKey);
            Assert.Equal(1, GameProgressHandler.CurrentLevel);
            Connect(host, "anna");

            // The tablet's game beside the account's, read before anything is chosen.
            host.WaitUntil(() => GameText("conflict.account") == Localization.Format("conflict.level", 2, Stars(phoneId), Coins(phoneId)));
            Assert.Equal(Localization.Format("conflict.level", 1, GameProgressHandler.GameProgressData.gameData.stars, GameProgressHandler.GameProgressData.gameData.coins), GameText("conflict.device"));
            Assert.Equal(1, GameProgressHandler.CurrentLevel);
            host.TapOnSeen("conflict.yes");
            host.WaitUntil(() => GameProgressHandler.CurrentLevel == 2 && Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);

            // The tablet now logs in to the account it chose, the phone's: both ids reach the one game, the phone's, not overwritten.
            host.WaitUntil(() => service.CloudOf(tabletId).Result.GetValueOrDefault(nameof(GameData))?.Value.Contains("\"currentLevel\":2,", StringComparison.Ordinal) == true);
            // The tablet saves what it loaded on its way to the service, so the two reads agree once that has landed.
            host.WaitUntil(() => CloudGame(phoneId) == CloudGame(tabletId));
        }

        using (var host = Start(tablet))
        {
            Assert.Equal(2, GameProgressHandler.CurrentLevel);
            Assert.True(PlayFabDemo.Me!.IsLoggedIn);
            host.WaitUntil(() => CloudGame(phoneId) == CloudGame(tabletId));
            Assert.Contains("\"currentLevel\":2,", CloudGame(tabletId), StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task KeepingThisInstallsGameMovesTheFriendsAccountToIt()
    {
        await SignUp("anna");
        string phoneId;
        using (var host = Start(new MemoryPrefsStorage()))
        {
            phoneId = Prefs.GetString(PlayFabDemo.CustomIdKey);
            CloudSaveTests.PlayALevel(host);
            ToTheHome(host);
            Connect(host, "anna");
        }

        string tabletId;
        using (var host = Start(new MemoryPrefsStorage()))
        {
            tabletId = Prefs.GetString(PlayFabDemo.CustomIdKey);
            Connect(host, "anna");
            host.WaitUntil(() => GameText("conflict.account") is { } text && text != Localization.Get("conflict.reading"));

            // No to the other game, then a second thought on the force link: nothing changes.
            host.TapOnSeen("conflict.no");
            host.TapOnSeen("forcelink.no");
            Assert.Null(Scenes.FindByName("forcelink.yes"));
            host.TapOn("settings.social");
            host.TapOn("settings.social");
            Connect(host, "anna", fromSettings: false);
            host.WaitUntil(() => Scenes.FindByName("conflict.no") is not null);
            host.TapOnSeen("conflict.no");
            host.TapOnSeen("forcelink.yes");
            host.WaitUntil(() => Scenes.FindByName("forcelink.yes") is null);
            Assert.Equal(1, GameProgressHandler.CurrentLevel);
        }

        // The account now leads to the tablet's game: a third install that signs in finds it there, with its level 1.
        using (var host = Start(new MemoryPrefsStorage()))
        {
            CloudSaveTests.PlayALevel(host);
            ToTheHome(host);
            Connect(host, "anna");
            host.WaitUntil(() => GameText("conflict.account") == Localization.Format("conflict.level", 1, Stars(tabletId), Coins(tabletId)));
        }

        Assert.Contains("\"currentLevel\":2,", CloudGame(phoneId), StringComparison.Ordinal);
    }

    /// <summary>
    /// Signing in from the title of a landscape window hands over to the main menu, with the popups over it: the side
    /// controls beside the popups' cards stay beneath them until the player answers.
    /// </summary>
    [Fact]
    public async Task TheMainMenusSideControlsStayBehindTheAccountPopupsInALandscapeWindow()
    {
        await SignUp("anna");
        using (var host = Start(new MemoryPrefsStorage()))
        {
            CloudSaveTests.PlayALevel(host);
            ToTheHome(host);
            Connect(host, "anna");
        }

        using (var host = Start(new MemoryPrefsStorage(), (1280, 720)))
        {
            // The room introduced, the home opens on its title.
            GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = true;
            StateMachineHandler.persistancePreviousState = EState.NONE;
            Scenes.Load(GameScenes.Home);
            host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.SPLASH), 600);
            var machine = StateMachineHandler.Instance;
            host.StepSeconds(1);
            host.TapOnSeen("title.connect");
            SignIn(host, "anna");
            host.WaitUntil(() => Scenes.FindByName("conflict.no") is not null && machine.IsCurrentState(EState.MAINMENU) && !machine.IsInTransition);
            host.StepSeconds(1);

            foreach (var popup in (string[])["conflict.no", "forcelink.no"])
            {
                foreach (var control in (string[])["home", "home.checklist", "settings", "shop"])
                {
                    host.Tap(PositionOf(control));
                    host.StepSeconds(1);
                    Assert.True(machine.IsCurrentState(EState.MAINMENU) && Scenes.FindByName(popup) is not null, $"{control} tapped beside {popup}: {machine.currentState}");
                }

                host.TapOnSeen(popup);
            }

            Assert.Null(Scenes.FindByName("forcelink.no"));
            host.TapOnSeen("home");
            Assert.Equal(EState.ROOMSELECTION, machine.currentState);
        }
    }

    private static string? GameText(string side) => Scenes.FindByName(side + ".game")?.GetComponent<Label>()?.Text;

    private string CloudGame(string customId) => service.CloudOf(customId).Result[nameof(GameData)].Value;

    private int Stars(string customId) => System.Text.Json.JsonDocument.Parse(CloudGame(customId)).RootElement.GetProperty("stars").GetInt32();

    private int Coins(string customId) => System.Text.Json.JsonDocument.Parse(CloudGame(customId)).RootElement.GetProperty("coins").GetInt32();

    /// <summary>The settings' social button from the home, and the sign-in panel filled in as a player would.</summary>
    private static void Connect(GameHost host, string name, bool fromSettings = true)
    {
        if (fromSettings)
        {
            host.TapOn("settings");
            host.TapOn("settings.social");
        }

        SignIn(host, name);

        // The connect links the account to this install's game, or finds it has one and asks: that popup comes over the settings.
        host.WaitUntil(() => Scenes.FindByName("conflict.yes") is not null || host.Logged.Any(line => line.Message == "Facebook Linking is successful."));
        if (Scenes.FindByName("conflict.yes") is null)
        {
            host.TapOn("close");
        }
    }

    private static void SignIn(GameHost host, string name)
    {
        Scenes.FindByName(SocialScreens.NameFieldName)!.GetComponent<InputField>()!.Text = name;
        Scenes.FindByName(SocialScreens.PasswordFieldName)!.GetComponent<InputField>()!.Text = SocialTests.Password;
        host.TapOn("social.login");
        host.WaitUntil(() => Platform.FB.IsLoggedIn);
    }

    private static void ToTheHome(GameHost host)
    {
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.SPLASH) || StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU), 600);
        if (StateMachineHandler.Instance.IsCurrentState(EState.SPLASH))
        {
            host.StepSeconds(1);
            host.TapOn("title.play");
        }

        // After a won level the home offers the check list of tasks first.
        var machine = StateMachineHandler.Instance;
        for (var frames = 0; frames < 1200 && !(machine.IsCurrentState(EState.MAINMENU) && MenuStatesHandler.QueuedStates.Count == 0); frames += 10)
        {
            if (machine.IsCurrentState(EState.CHECKLISTSTATE) && machine.GetStateObjectAcoordingToEnum(EState.CHECKLISTSTATE)!.closeButton is { } close)
            {
                host.Tap(PositionOf(close.Transform));
            }

            host.Step(10);
        }

        host.StepSeconds(MenuStatesHandler.NextStateDelay * 3);
        Assert.True(machine.IsCurrentState(EState.MAINMENU), $"{machine.currentState}");
    }

    private async Task SignUp(string name)
    {
        using var client = new HttpClient { BaseAddress = new Uri(service.Address) };
        (await client.PostAsJsonAsync("/Social/SignUp", new { name, password = SocialTests.Password })).EnsureSuccessStatusCode();
    }

    private GameHost Start(MemoryPrefsStorage storage, (int Width, int Height)? screen = null)
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage, ScreenSize = screen ?? options.ScreenSize });
        GameSettings.Current.backendAddress = service.Address;
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);
        host.WaitUntil(() => PlayFabDemo.Me is { HasAnswered: true });
        host.StepSeconds(1);
        ToTheHome(host);
        return host;
    }
}
