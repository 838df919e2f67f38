/*
 * Plays two sessions by taps over one storage and one running service, then compares what the
 * service stored for that client with a fixed list of lines. The first session wins a level, does
 * a task and buys coins; the second, an hour later, jumps to level 30, loses a level, takes part
 * in the timer event, buys a treasure and finishes the room. The helper methods wait for a screen,
 * tap, and leave the game where the next helper expects it, so their order matters as much as the
 * order of the expected lines. Flush ends each session, so that its events have reached the
 * service before the host goes.
 */
using System.Text.Json;
using static TestSupport.Playing;

namespace Server.Tests;

/// <summary>A session played by taps with the service running: what analytics and the CRM channel record, in order.</summary>
public sealed class AnalyticsSessionTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly RunningService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task AScriptedSessionIsRecordedInOrder()
    {
        // Shared by both starts, so the second continues the first one's game under the same
        // client id, and a single query returns both sessions.
        var storage = new MemoryPrefsStorage();
        string clientId;
        string eventStart;
        DateTime ended;
        using (var host = Start(storage))
        {
            // Read while the host is running; the id is needed after both hosts are gone, to ask
            // the store for this install's events.
            clientId = Prefs.GetString(AWS.AWSInit.ClientIdKey);
            WinALevel(host);
            // Relies on the level just won, whose star makes the home open the check list by
            // itself.
            DoATask(host);
            Buy(host);

            // The story is left out of this session: the kitchen's introduction counts as told, so the next start opens on the title.
            GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = true;
            // The flag must be in the storage before the host is disposed, or the second start
            // would not open on the title that PassTheTitle waits for.
            GameProgressHandler.SaveData();
            Flush(host);
            ended = host.WallClock.Now;
        }

        // An hour later on the same day.
        using (var host = Start(storage, ended.AddHours(1)))
        {
            // The order is fixed by the game's state: the lost level brings the player back home,
            // where the timer event opens, and its popup has to be answered before the villa can
            // be tapped. The tasks come last because they win the event and complete the room.
            PassTheTitle(host);
            ReachLevel30(host);
            LoseALevel(host);
            eventStart = BeginTheTimerEvent(host);
            BuyATreasure(host);
            WinTheTimerEventAndFinishTheRoom(host);
            Flush(host);
        }

        var recorded = await service.Store.Events(clientId);
        // Turns an event into channel, name, attributes and metrics. Custom drops trailing blanks
        // and zeros, so a star balance of 0 gives "property m_wallet_star" with no value. TrimEnd
        // clears the end alone: an event with metrics but no attributes keeps two spaces, as in
        // "game room_complete  1,1". The event's start time varies between runs and is replaced by
        // a fixed mark.
        var lines = recorded.Select(e => $"{e.Channel} {e.Name} {Custom(e.Attributes)} {Custom(e.Metrics)}".TrimEnd().Replace(eventStart, "{start}", StringComparison.Ordinal)).ToList();

        // The timer event began on the session's day, at a second that depends on how long the start's downloads took.
        Assert.Equal(new DateTime(2030, 3, 14), StoredDate.Parse(eventStart)!.Value.Date);

        // The home reads the progress again after its downloads, each time a launch, at a moment that depends on them.
        for (var at = lines.Count - 3; at >= 0; at--)
        {
            // Matches a group of three lines: the session count followed by the two launches.
            // IndexOf finds the first equal line, so the condition holds for a repeat and fails
            // for the first group with that count. One group therefore stays for session 1 and one
            // for session 2.
            if (lines[at].StartsWith("property m_progress_sessions ", StringComparison.Ordinal) && lines.IndexOf(lines[at]) < at
                && lines.Skip(at + 1).Take(2).SequenceEqual(["crm app_launch", "game app_launch"]))
            {
                // Walking from the end makes the removal harmless to the entries still to be
                // visited, which all lie before this index.
                lines.RemoveRange(at, 3);
            }
        }

        Assert.Equal(Expected, lines);

        // Nothing but what the common set and the events' own values name leaves the device.
        var names = recorded.SelectMany(e => JsonDocument.Parse(e.Attributes).RootElement.EnumerateObject().Concat(JsonDocument.Parse(e.Metrics).RootElement.EnumerateObject()))
            .Select(p => p.Name).Distinct().Order().ToList();
        // An exact comparison in both directions: a name that is not listed fails the test, and so
        // does a listed name that no event carried.
        Assert.Equal(Allowed.Order(), names);
    }

    /// <summary>
    /// The names that may appear in the stored attributes and metrics, taken over the whole
    /// recording. A new value in an event needs an entry here as well as in the expected lines; the
    /// order does not matter, because both sides are sorted before they are compared.
    /// </summary>
    private static readonly string[] Allowed =
    [
        "value", "a_meta_current_task", "a_fb_login_status", "a_payer_status", "a_install_date", .. Enumerable.Range(1, 5).Select(i => "a_custom_attrib_" + i),
        .. Enumerable.Range(1, 5).Select(i => "a_meta_attrib_" + i), "m_meta_stars_used", "m_progress_current_level", "m_progress_day", "m_progress_sessions",
        "m_progress_calander_days", "m_ltv", "m_wallet_coins", "m_wallet_life", "m_wallet_star", "m_wallet_booster_doublepaper", "m_wallet_booster_drillbomb",
        "m_wallet_booster_lavalamp", "m_wallet_powerup_hammer", "m_wallet_powerup_sledgehammer", "m_wallet_powerup_swaptiles", .. Enumerable.Range(1, 5).Select(i => "m_meta_metric_" + i),
        .. Enumerable.Range(1, 5).Select(i => "m_custom_metric_" + i),
    ];

    /// <summary>Channel, name, and the event's own values with trailing blanks and zeros left out. The first reading of the progress is a launch, and so is every later one, left out here.</summary>
    private static readonly string[] Expected =
    [
        "game first_launch",
        "game ftue 10_first_launch 10",
        "crm first_launch",
        "property a_install_date 2030-03-14T00:00:00",
        "property m_progress_day 1",
        "property m_progress_current_level 1",
        "property m_wallet_booster_doublepaper 3",
        "property m_wallet_booster_drillbomb 3",
        "property m_wallet_booster_lavalamp 3",
        "property m_wallet_powerup_hammer 3",
        "property m_wallet_powerup_sledgehammer 3",
        "property m_wallet_powerup_doublepaper 3",
        "property m_wallet_coins 500",
        "property m_wallet_life 5",
        "property m_wallet_star",
        "property m_progress_sessions 1",
        "crm app_launch",
        "game app_launch",
        "game ui_button_click play_match",
        "crm ui_button_click.play_match",
        "game match_start normal 1",
        "crm match_start",
        "game match_complete success,normal 1",
        "property m_progress_current_level 2",
        "crm match_complete.success",
        "property m_wallet_star 1",
        "game coin_sourced game_currency,2,match3_completion 21",
        "crm coin_sourced.game_currency",
        "property m_wallet_coins 521",
        "property m_wallet_star 59",
        "game use_star Clear the clutter 1,1,1,1,1",
        "crm use_star",
        "game ui_button_click store",
        "crm ui_button_click.store",
        "game click_iap coins_2750",
        "crm click_iap",
        "game coin_sourced iap_currency,coinpack,coins_2750 2750",
        "crm coin_sourced.iap_currency",
        "property m_wallet_coins 3271",
        "game buy_iap coins_2750 4.99,1,4.99",
        "crm buy_iap",
        "property m_ltv 4.99",
        "property m_progress_sessions 2",
        "crm app_launch",
        "game app_launch",
        "game ui_button_click play_game",
        "crm ui_button_click.play_game",
        "property a_fb_login_status FALSE",
        "property a_payer_status TRUE",
        "game ui_button_click play_match",
        "crm ui_button_click.play_match",
        "game match_start normal 30",
        "crm match_start",
        "game match_complete fail,normal 30,1",
        "crm match_complete.fail",
        "crm use_consumable.life",
        "property m_wallet_life 4",
        "game timer_event begin,{start}",
        "game key_sunk store,Planter_Clay Planter 25",
        "game zone start,Sky Terrace",
        "game get_treasure store,Planter_Clay Planter,z0_r1",
        "game zone start,Sky Terrace",
        "game place_treasure inventory,Planter_Clay Planter,z0_r1",
        "game ui_button_click task",
        "crm ui_button_click.task",
        "property m_wallet_star 58",
        "game use_star Lay a new floor 1,1,1,2,2",
        "crm use_star",
        "property a_meta_current_task s(1)_e(1)_t(2)",
        "property m_meta_stars_used 2",
        "game ui_button_click task",
        "crm ui_button_click.task",
        "property m_wallet_star 57",
        "game use_star Paint the walls 1,1,1,3,2",
        "crm use_star",
        "property a_meta_current_task s(1)_e(1)_t(3)",
        "property m_meta_stars_used 3",
        "game ui_button_click task",
        "crm ui_button_click.task",
        "property m_wallet_star 55",
        "game use_star Fit the cupboards 1,1,1,4,2",
        "crm use_star",
        "property a_meta_current_task s(1)_e(1)_t(4)",
        "property m_meta_stars_used 4",
        "game timer_event complete,{start}",
        "game get_consumable powerup_hammer,timer_event 1",
        "property m_wallet_powerup_hammer 4",
        "property m_wallet_powerup_sledgehammer 3",
        "property m_wallet_powerup_doublepaper 3",
        "crm get_consumable.powerup_hammer",
        "game timer_event reward,{start},Hammer",
        "game ui_button_click task",
        "crm ui_button_click.task",
        "property m_wallet_star 53",
        "game use_star Set up the table 1,1,1,5,2",
        "crm use_star",
        "property a_meta_current_task s(1)_e(1)_t(5)",
        "property m_meta_stars_used 5",
        "game ui_button_click task",
        "crm ui_button_click.task",
        "property m_wallet_star 51",
        "game use_star Hang the lamps 1,1,1,6,2",
        "crm use_star",
        "property a_meta_current_task s(1)_e(1)_t(6)",
        "property m_meta_stars_used 6",
        "game coin_sourced game_currency,s1_e1,room_completion 250",
        "crm coin_sourced.game_currency",
        "property m_wallet_coins 3521",
        "property m_wallet_star 52",
        "game get_consumable powerup_hammer,room_completion 1",
        "property m_wallet_powerup_hammer 5",
        "property m_wallet_powerup_sledgehammer 3",
        "property m_wallet_powerup_doublepaper 3",
        "crm get_consumable.powerup_hammer",
        "game get_consumable booster_drillbomb,room_completion 1",
        "property m_wallet_booster_doublepaper 3",
        "property m_wallet_booster_drillbomb 4",
        "property m_wallet_booster_lavalamp 3",
        "crm get_consumable.booster_drillbomb",
        "game get_consumable booster_doublepaper,room_completion 1",
        "property m_wallet_booster_doublepaper 4",
        "property m_wallet_booster_drillbomb 4",
        "property m_wallet_booster_lavalamp 3",
        "crm get_consumable.booster_doublepaper",
        "game room_complete  1,1",
        "crm room_complete",
    ];

    private static void WinALevel(GameHost host)
    {
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        // The first tap opened the level's panel, and this one, on a control of the same name,
        // starts the level.
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        // The state alone is not enough: the moves can be played only once the input controller
        // listens.
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => IsShowing(EState.POSTPLAY));
        // The tap that follows is meant for the finishing effect, so it waits until that has
        // begun.
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(Middle);
        host.StepUntil(() => IsShowing(EState.LEVELRESULT));
        host.Tap(Middle);
        // Waits for the fade as well as the scene, so that the next helper's taps do not fall on a
        // covered screen.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
    }

    private static void LoseALevel(GameHost host)
    {
        // Accepts whichever state the home settles in, as long as there is one and no transition
        // is running.
        host.StepUntil(() => StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        // Cuts the level down to a single move, and the autoplay is not told to seek goals, so the
        // level ends unfinished. It is recorded as a fail at level 30 and brings the lives from 5
        // to 4.
        MatchThreeController.numberOfmovesLeft = 1;
        new Autoplay(board, start: false).Play();
        host.StepUntil(() => IsShowing(EState.PREFAILONE));
        // Two refusals are needed to lose: the first closes the offer shown when the moves run
        // out, the second the retry menu, and then the game goes home.
        host.TapOn("close");
        host.StepUntil(() => IsShowing(EState.RETRYMENU));
        host.TapOn("close");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
    }

    private static void Buy(GameHost host)
    {
        host.StepUntil(() => IsShowing(EState.MAINMENU) && !Machine.IsInTransition, 900);
        // Outlasts the menu's delay by a second, so a state that opens after that delay is up
        // before the shop is tapped and not in the middle of it.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        host.TapOn("shop");
        host.StepUntil(() => IsShowing(EState.STORE) && !Machine.IsInTransition);
        // Adds 2750 coins. With 500 at the start and 21 from the won level, the wallet goes from
        // 521 to 3271, as the expected lines say.
        host.TapOn("Buy_Coins_1");
        host.StepSeconds(1);
        host.TapOn("common.continue");
        host.StepSeconds(1);
        host.TapOn("close");
    }

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>The won level's star opens the check list.</summary>
    private static void DoATask(GameHost host)
    {
        // No tap leads here; if the level had not been won, this wait would run out.
        host.StepUntil(() => IsShowing(EState.CHECKLISTSTATE) && !Machine.IsInTransition, 900);

        // The stars of levels this session has not played, saved as the game saves every change: the home's cloud
        // answer, which comes when it comes, reloads the progress from the save.
        GameProgressHandler.GameProgressData.gameData.stars = 60;
        // The balance of 60 also feeds the second session. This task takes it to 59, and the five
        // later ones to 58, 57, 55, 53 and 51.
        GameProgressHandler.SaveData();

        DoNextTask(host);
    }

    /// <summary>From the checklist's button to the first row that can start, and its first variant where it offers a choice.</summary>
    private static void DoNextTask(GameHost host)
    {
        // Skipped for the first task, where the list is already open; later tasks start from the
        // main menu.
        if (!IsShowing(EState.CHECKLISTSTATE))
        {
            host.StepUntil(() => IsShowing(EState.MAINMENU) && !Machine.IsInTransition, 900);
            host.TapOn("home.checklist");
            host.StepUntil(() => IsShowing(EState.CHECKLISTSTATE));
        }

        // Gives the rows time to slide into place, since the tap goes to the position a button has
        // at that moment.
        host.StepSeconds(CheckListTaskUIDetails.SwipeDelay + 1.5f);
        // Several rows may hold a button of this name, so the first that can be pressed is taken.
        // First throws when there is none, which ends the test at once and keeps the loop over the
        // room's tasks from running on.
        host.Tap(UiPoint(Scenes.FindAll<Button>().First(button => button.Name == "task.start" && button.Interactable)));
        host.StepUntil(() => IsShowing(EState.ITEMSELECT) || IsShowing(EState.ITEMPURCHASE), 600);
        // A task without variants goes straight to the purchase state and needs no further tap.
        if (IsShowing(EState.ITEMSELECT))
        {
            host.Tap(UiPoint(Scenes.FindByName("variant 1")!.Transform));
            host.StepSeconds(0.6f);
            host.Tap(UiPoint(Scenes.FindByName("variants.confirm")!.Transform));
        }

        host.StepSeconds(4);
    }

    /// <summary>
    /// The widget's position is in the world of the UI camera, while Tap needs a point on the
    /// screen, so that camera does the conversion.
    /// </summary>
    private static Vector2 UiPoint(Component widget) =>
        Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>().WorldToScreen(widget.Transform.Position);

    private static void BuyATreasure(GameHost host)
    {
        host.StepUntil(() => IsShowing(EState.MAINMENU) && !Machine.IsInTransition, 900);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        host.TapOn("villa");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering, 600);
        host.StepUntil(() => IsShowing(EState.SECONDMETAMENU), 600);
        host.TapOn("collection.catalogue");
        host.StepUntil(() => IsShowing(EState.CATALOGUE));
        var card = Scenes.Find<SecondaryMeta.CatalogueTreasure>()!.catalogueTreasure!;
        // Looked up while the catalogue is open, because the card's three indexes lead to the
        // treasure's record. Its name is needed further down, to find the same treasure in the
        // inventory.
        var bought = GameProgressHandler.GameProgressData.secondaryMetaData.zones[card.zoneIndex].categories[card.categoryIndex].treasures[card.index];
        host.TapOn("catalogue.treasure 0.buy");
        host.StepUntil(() => IsShowing(EState.COLLECTTREASURE));
        // The number of taps the collecting takes is left open: one a second until the catalogue
        // is back, at most twelve. The wait after the loop fails the test if that was not enough.
        for (var taps = 0; taps < 12 && !IsShowing(EState.CATALOGUE); taps++)
        {
            host.StepSeconds(1);
            host.TapOn("collect.tap");
        }

        host.StepUntil(() => IsShowing(EState.CATALOGUE));
        host.TapOn("catalogue.close");
        host.StepUntil(() => IsShowing(EState.SECONDMETAMENU));

        // The treasure is placed from the inventory.
        host.TapOn("collection.inventory");
        host.StepUntil(() => IsShowing(EState.INVENTORY));
        host.StepSeconds(1);
        // The inventory's entry is found by the treasure's own name, so this works for whichever
        // treasure the catalogue showed first.
        host.TapOn(bought.treasureName);
        host.StepUntil(() => IsShowing(EState.ITEMSELECT));
        host.TapOn("placement.accept");
        host.StepUntil(() => IsShowing(EState.SECONDMETAMENU) && !Machine.IsInTransition, 900);
        host.StepSeconds(1);
        host.TapOn("villa.home");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
    }

    /// <summary>As if the levels between were played: level 30 opens the villa, whose tutorial the player has seen.</summary>
    private static void ReachLevel30(GameHost host)
    {
        // The changes are made once the menu is at rest, and saved at the end so that a reload of
        // the progress brings them back.
        host.StepUntil(() => IsShowing(EState.MAINMENU) && !Machine.IsInTransition, 900);
        GameProgressHandler.SetCurrentLevel(30);
        LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
        GameProgressHandler.GameProgressData.secondaryMetaData.onboardingProgress = OnboardingID.TreasureProgress;
        GameProgressHandler.SaveData();
    }

    /// <summary>Back home at level 30 on the session's Thursday, the timer event opens.</summary>
    private static string BeginTheTimerEvent(GameHost host)
    {
        // Nothing is tapped to open it: the session's day, 14 March 2030, is a Thursday, one of
        // the days on which the event's window opens.
        host.StepUntil(() => IsShowing(EState.TIMEREVENT), 900);
        host.StepSeconds(1);
        host.TapOn("event.timer.go");
        host.StepUntil(() => IsShowing(EState.MAINMENU), 300);
        // Returned as the stored text, not as a date, because the recorded events carry this very
        // string and it is replaced there by text.
        return GameProgressHandler.GetEventCacheData(ChallengeEvents.ChallengeEventType.CompleteTask)!.startTime;
    }

    /// <summary>Three tasks win the timer event, and the rest finish the kitchen.</summary>
    private static void WinTheTimerEventAndFinishTheRoom(GameHost host)
    {
        for (var task = 0; task < 3; task++)
        {
            DoNextTask(host);
            // The third task leads to the event's popup and the earlier ones to the menu, so both
            // end the wait.
            host.StepUntil(() => IsShowing(EState.MAINMENU) || IsShowing(EState.TIMEREVENT), 900);
        }

        host.StepUntil(() => IsShowing(EState.TIMEREVENT) && Scenes.FindByName("event.collect") is not null, 900);
        host.TapOn("event.collect");
        host.StepUntil(() => IsShowing(EState.MAINMENU), 600);
        // Runs until the room reports itself done. Six tasks make up this room: one from the first
        // session, three for the event, and two here.
        while (!GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted)
        {
            DoNextTask(host);
        }

        // The reward screen comes before the completion screen and needs its own tap. The room
        // adds 250 coins, from 3271 to 3521, and one star, from 51 to 52.
        host.StepUntil(() => IsShowing(EState.ROOMREWARDSTATE), 900);
        host.StepSeconds(1);
        host.Tap(UiPoint(Scenes.FindByName("reward.tap")!.Transform));
        host.StepUntil(() => IsShowing(EState.ROOMCOMPLETIONSTATE) && Scenes.FindByName("completion.finish") is not null, 900);
        host.StepSeconds(1);
        host.Tap(UiPoint(Scenes.FindByName("completion.finish")!.Transform));

        // The room's end made the service's message due: it waits for the main menu, and its button is tapped.
        host.StepUntil(() => SwrveManager.GetInstance().Showing is not null, 3000);
        host.StepSeconds(1);
        host.Tap(PositionOf(PopupManager.instance.popupMainButton.Transform));
        host.StepSeconds(0.6f);
        // The tap on the main button must have dismissed the message, not just reached it.
        Assert.Null(SwrveManager.GetInstance().Showing);
    }

    private GameHost Start(MemoryPrefsStorage storage, DateTime? at = null)
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage });
        // Without a time the host keeps its own clock. Clock and service address are both set
        // before the loading scene, as the start already stores dates and talks to the service.
        host.WallClock.Now = at ?? host.WallClock.Now;
        GameSettings.Current.backendAddress = service.Address;
        Scenes.Load(GameScenes.Loading);
        // Being on the home is not enough; the helpers change the progress directly, so it must
        // have been loaded first.
        host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);
        host.StepSeconds(1);
        return host;
    }

    /// <summary>A later start opens on the title, whose hand-over tells the CRM service the player's login and payer status.</summary>
    private static void PassTheTitle(GameHost host)
    {
        // Depends on the first session having marked the room's introduction as finished. Leaving
        // the title records the play_game click and then the login and payer status.
        host.StepUntil(() => IsShowing(EState.SPLASH) && !Machine.IsInTransition, 900);
        host.StepSeconds(1);
        host.TapOn("title.play");
        host.StepUntil(() => IsShowing(EState.MAINMENU) && !Machine.IsInTransition, 900);
    }

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    private static void Flush(GameHost host)
    {
        AWS.AWSInit.Instance!.Flush();
        // Both counts must reach zero: events still waiting in the queue and those handed to the
        // uplink but still pending. Reading the store earlier could miss the end of a session.
        host.WaitUntil(() => AnalyticsQueue.Waiting == 0 && AWS.AWSInit.Instance!.Uplink!.Pending == 0, 30);
    }

    /// <summary>The values an event carries of its own, without the common set.</summary>
    private static string Custom(string json) =>
        string.Join(",", JsonDocument.Parse(json).RootElement.EnumerateObject().Where(p => p.Name.StartsWith("a_custom", StringComparison.Ordinal) || p.Name.StartsWith("m_custom", StringComparison.Ordinal) || p.Name == "value")
            .Select(p => p.Value.ToString()).Reverse().SkipWhile(v => v is "" or "0").Reverse());
}
