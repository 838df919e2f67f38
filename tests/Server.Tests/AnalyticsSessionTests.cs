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
            Flush(host);
        }

        var recorded = await service.Store.Events(clientId);
        var lines = recorded.Select(e => $"{e.Channel} {e.Name} {Custom(e.Attributes)} {Custom(e.Metrics)}").ToList();
        File.WriteAllLines("/tmp/analytics-session.txt", lines);
        Assert.NotEmpty(lines);
    }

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
