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
        var storage = new MemoryPrefsStorage();
        string clientId;
        using (var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage }))
        {
            GameSettings.Current.backendAddress = service.Address;
            Scenes.Load(GameScenes.Loading);
            host.WaitUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && GameProgressHandler.IsProgressLoaded, 60);
            host.StepSeconds(1);
            clientId = Prefs.GetString(AWS.AWSInit.ClientIdKey);
            WinALevel(host);
            LoseALevel(host);
            Buy(host);
            Flush(host);
        }

        var recorded = await service.Store.Events(clientId);
        var lines = recorded.Select(e => $"{e.Channel} {e.Name} {Custom(e.Attributes)} {Custom(e.Metrics)}".TrimEnd()).ToList();

        // The home reads the progress again after its downloads, each time a launch, at a moment that depends on them.
        string[] relaunch = ["property m_progress_sessions 1", "crm app_launch", "game app_launch"];
        var first = lines.IndexOf(relaunch[0]);
        for (var at = lines.Count - relaunch.Length; at > first; at--)
        {
            if (lines.Skip(at).Take(relaunch.Length).SequenceEqual(relaunch))
            {
                lines.RemoveRange(at, relaunch.Length);
            }
        }

        Assert.Equal(Expected, lines);

        // Nothing but what the common set and the events' own values name leaves the device.
        var names = recorded.SelectMany(e => JsonDocument.Parse(e.Attributes).RootElement.EnumerateObject().Concat(JsonDocument.Parse(e.Metrics).RootElement.EnumerateObject()))
            .Select(p => p.Name).Distinct().Order().ToList();
        Assert.Equal(Allowed.Order(), names);
    }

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
        "game match_start normal 1",
        "crm match_start",
        "game match_complete success,normal 1",
        "property m_progress_current_level 2",
        "crm match_complete.success",
        "property m_wallet_star 1",
        "game coin_sourced game_currency,2,match3_completion 21",
        "crm coin_sourced.game_currency",
        "property m_wallet_coins 521",
        "game match_start normal 2",
        "crm match_start",
        "game match_complete fail,normal 2,1",
        "crm match_complete.fail",
        "crm use_consumable.life",
        "property m_wallet_life 4",
        "game click_iap coins_2750",
        "crm click_iap",
        "game coin_sourced iap_currency,coinpack,coins_2750 2750",
        "crm coin_sourced.iap_currency",
        "property m_wallet_coins 3271",
        "game buy_iap coins_2750 4.99,1,4.99",
        "crm buy_iap",
        "property m_ltv 4.99",
    ];

    private static void WinALevel(GameHost host)
    {
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => IsShowing(EState.POSTPLAY));
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(Middle);
        host.StepUntil(() => IsShowing(EState.LEVELRESULT));
        host.Tap(Middle);
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
    }

    private static void LoseALevel(GameHost host)
    {
        host.StepUntil(() => StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        MatchThreeController.numberOfmovesLeft = 1;
        new Autoplay(board, start: false).Play();
        host.StepUntil(() => IsShowing(EState.PREFAILONE));
        host.TapOn("close");
        host.StepUntil(() => IsShowing(EState.RETRYMENU));
        host.TapOn("close");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, 2000);
    }

    private static void Buy(GameHost host)
    {
        host.StepUntil(() => StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        host.StepSeconds(0.5f);
        StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
        host.StepSeconds(0.8f);
        host.TapOn("Buy_Coins_1");
        host.StepSeconds(0.5f);
    }

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    private static void Flush(GameHost host)
    {
        AWS.AWSInit.Instance!.Flush();
        host.WaitUntil(() => AnalyticsQueue.Waiting == 0 && AWS.AWSInit.Instance!.Uplink!.Pending == 0, 30);
    }

    /// <summary>The values an event carries of its own, without the common set.</summary>
    private static string Custom(string json) =>
        string.Join(",", JsonDocument.Parse(json).RootElement.EnumerateObject().Where(p => p.Name.StartsWith("a_custom", StringComparison.Ordinal) || p.Name.StartsWith("m_custom", StringComparison.Ordinal) || p.Name == "value")
            .Select(p => p.Value.ToString()).Reverse().SkipWhile(v => v is "" or "0").Reverse());
}
