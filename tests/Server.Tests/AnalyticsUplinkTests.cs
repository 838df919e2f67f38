/*
 * Follows analytics events from the client's file to the service's store, with a real service
 * listening for each test. One test drives the uplink by hand, first against an address that does
 * not answer and then against the service. Another posts raw bodies and checks both the status and
 * that the store stayed empty. The last two use the game's own classes: one applies the content
 * the service hands out, the other runs a whole host and takes its focus away and back. Results
 * are read straight from the store, so a count reported by the client is checked against what
 * arrived.
 */
using System.Net.Http.Json;
using Platform.Online;

namespace Server.Tests;

/// <summary>The uplink's file while the service cannot be reached, its batches once it can, and what the service turns down.</summary>
public sealed class AnalyticsUplinkTests : IDisposable
{
    private const string ClientId = "0123456789abcdef";

    private readonly RunningService service = new();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// Only the sequence number varies. With two dollar signs, single braces are literal JSON and
    /// the doubled ones mark the inserted value.
    /// </summary>
    private static string Event(int seq) => $$"""{"Seq":{{seq}},"Channel":"crm","Name":"match_start","At":1900000000000}""";

    [Fact]
    public async Task OfflineEventsWaitInABoundedFileAndAreRecordedOnceWhenTheServiceAnswers()
    {
        var file = Path.Combine(service.Folder, "queue.jsonl");
        var offline = new EventUplink(file, ClientId, mostKept: 250);
        offline.Keep([.. Enumerable.Range(1, 200).Select(Event)]);
        // 200 and 100 events make 300 against a limit of 250, so 50 are dropped. The range checked
        // at the end, 51 to 300, shows that the oldest go first.
        offline.Keep([.. Enumerable.Range(201, 100).Select(Event)]);
        Assert.Equal(0, offline.Send("http://127.0.0.1:9"));
        Assert.Equal((250, 50), (offline.Pending, offline.Dropped));

        // A later start reads the file; a batch the service already has is recorded once.
        var online = new EventUplink(file, ClientId, mostKept: 250);
        Assert.Equal(250, online.Pending);
        Assert.Equal(250, online.Send(service.Address));
        // 300 and 51 are the two ends of the batch already recorded. Send still counts both as
        // delivered, which empties the file, while the store keeps its 250. New uplink objects
        // leave the file as the only thing carried over.
        new EventUplink(file, ClientId).Keep([Event(300), Event(51)]);
        Assert.Equal(2, new EventUplink(file, ClientId).Send(service.Address));

        // The arguments are a start and a count, so this is 51 to 300, compared in order.
        Assert.Equal(Enumerable.Range(51, 250), (await service.Store.Events(ClientId)).Select(e => (int)e.Seq));
        Assert.Equal(0, new EventUplink(file, ClientId).Pending);
    }

    /// <summary>
    /// The rows vary the client id, an empty list, the channel, the event name, a batch one event
    /// over the limit and a 300-character attribute value.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        """{"ClientId":"short","Events":[{"Seq":1,"Channel":"crm","Name":"a"}]}""",
        """{"ClientId":"0123456789abcdef","Events":[]}""",
        """{"ClientId":"0123456789abcdef","Events":[{"Seq":1,"Channel":"mail","Name":"a"}]}""",
        """{"ClientId":"0123456789abcdef","Events":[{"Seq":1,"Channel":"crm","Name":""}]}""",
        "{\"ClientId\":\"0123456789abcdef\",\"Events\":[" + string.Join(",", Enumerable.Range(1, Service.MostEventsPerBatch + 1).Select(Event)) + "]}",
        "{\"ClientId\":\"0123456789abcdef\",\"Events\":[{\"Seq\":1,\"Channel\":\"game\",\"Name\":\"a\",\"Attributes\":{\"a\":\"" + new string('x', 300) + "\"}}]}",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AMalformedBatchIsTurnedDownWhole(string body)
    {
        using var http = new HttpClient();
        using var answer = await http.PostAsync(service.Address + "/Analytics/Events", new StringContent(body, System.Text.Encoding.UTF8, "application/json"));
        Assert.Equal(400, (int)answer.StatusCode);
        // The status alone would not show whether some events were stored before the batch was
        // refused.
        Assert.Empty(await service.Store.Events(ClientId));
    }

    [Fact]
    public async Task TheAuthoredResourcesReachTheGameAndAnUnknownOneReadsItsDefault()
    {
        using var http = new HttpClient();
        var crm = new SwrveManager();
        crm.Apply(await http.GetStringAsync(service.Address + "/Analytics/Content"));

        Assert.Equal(("TRUE", "exp_keystreak_event", "FALSE"), (crm.GetResource(Swrve.GlobalConstants.keyStreak, "keystreak_event_on", "no"),
            crm.GetResource(Swrve.GlobalConstants.keyStreak, "experiment_name", ""), crm.GetResource(Swrve.GlobalConstants.isRunning, "exp_keystreak_event", "")));
        // The default comes back in both cases: for a resource that does not exist, and for an
        // unknown attribute of one that does.
        Assert.Equal(("", "7"), (crm.GetResource("unknown", "a", ""), crm.GetResource(Swrve.GlobalConstants.keyStreak, "unknown", "7")));
        Assert.Equal("cosycorners://open?screen=home", Assert.Single(crm.Messages).Buttons.Single().Action);
    }

    [Fact]
    public async Task WhileTheAppIsAwayItsEventsWaitInTheFileAndGoWhenItIsBack()
    {
        using var host = new GameHost(options => options with { Seed = 1 });
        GameSettings.Current.backendAddress = service.Address;
        Scenes.Load(GameScenes.Home);
        host.WaitUntil(() => AWS.AWSInit.isAmazonInitialized, 30);
        var uplink = AWS.AWSInit.Instance!.Uplink!;
        // Events from the start are flushed and waited out first, so that the two counted below
        // can come only from the click.
        AWS.AWSInit.Instance.Flush();
        host.WaitUntil(() => AnalyticsQueue.Waiting == 0 && uplink.Pending == 0, 30);
        var clientId = Prefs.GetString(AWS.AWSInit.ClientIdKey);

        AWS.AnalyticsManager.OnUIButtonClick("settings");
        host.NotifyFocus(false);
        // One click makes two events, the general name and the one ending in the button's id.
        // Waiting at 0 with 2 pending means they have left the memory queue for the file.
        host.WaitUntil(() => AnalyticsQueue.Waiting == 0 && uplink.Pending == 2, 30);

        // Long enough, in frames and in real time, for a pump to have sent them.
        var (away, from) = (System.Diagnostics.Stopwatch.StartNew(), Time.Unscaled);
        // The loop ends only when both clocks have run: one real second and three pump periods of
        // game time.
        while (away.Elapsed < TimeSpan.FromSeconds(1) || Time.Unscaled - from < 3 * AWS.AWSInit.PumpSeconds)
        {
            host.Step();
        }

        Assert.Equal(2, uplink.Pending);
        // Events from the start may be stored already, so only the click's names are looked for.
        Assert.DoesNotContain(await service.Store.Events(clientId), e => e.Name.StartsWith("ui_button_click", StringComparison.Ordinal));

        host.NotifyFocus(true);
        host.WaitUntil(() => uplink.Pending == 0, 30);
        Assert.Equal(["ui_button_click", "ui_button_click.settings"], (await service.Store.Events(clientId)).Select(e => e.Name).Where(name => name.StartsWith("ui_button_click", StringComparison.Ordinal)));
    }
}
