using System.Diagnostics.CodeAnalysis;
using Platform.Online;

namespace Bench;

/// <summary>
/// An analytics event raised on the frame, with the player's common set copied from a mid-game save, and a batch of
/// 100 of them sent by the uplink to the service on loopback.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class AnalyticsBenchmarks
{
    private const int Raised = 512;

    private readonly List<string> drained = new(Raised);
    private GameHost host = null!;
    private ServiceLoad.ServiceProcess service = null!;
    private EventUplink uplink = null!;
    private string[] batch = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null });
        new SceneObject().AddComponent<GameProgressHandler>();
        SampleProgress.Fill(GameProgressHandler.GameProgressData);
        host.Step();
        AnalyticsQueue.Reset();
        for (var i = 0; i < EventUplink.BatchSize; i++)
        {
            Raise();
        }

        AnalyticsQueue.Drain(drained);
        batch = [.. drained];
        service = new ServiceLoad.ServiceProcess(null);
        uplink = new EventUplink(Path.Combine(Path.GetTempPath(), $"bench-uplink-{Guid.NewGuid():N}.jsonl"), "bench0123456789ab");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        service.Dispose();
        host.Dispose();
    }

    /// <summary>What a handler does on the frame: a slot, its values, the common set, and the hand-over.</summary>
    [Benchmark(OperationsPerInvoke = Raised)]
    public void RaiseAnEventOnTheFrame()
    {
        for (var i = 0; i < Raised; i++)
        {
            Raise();
        }

        AnalyticsQueue.Reset();
        drained.Clear();
    }

    /// <summary>Off the frame: 100 events into the file, then sent as one batch and recorded.</summary>
    [Benchmark]
    public int SendABatchOf100()
    {
        uplink.Keep(batch);
        return uplink.Send(service.Address);
    }

    private static void Raise()
    {
        AnalyticsQueue.Begin(EventChannel.Game, "match_complete").Attribute("success").Attribute("normal").Metric(12).Metric(0).Metric(1).Metric(7);
        AnalyticsQueue.Commit();
    }
}
