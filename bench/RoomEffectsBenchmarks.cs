using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>
/// The home's main menu with the living room's furniture as cut-outs under one task: all of it shines for a while,
/// then is bought and bursts into sparks along its outlines. Figures are per frame, averaged over the whole cycle.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class RoomEffectsBenchmarks
{
    private const int ShiningFrames = 60;
    private const int SparklingFrames = 60;

    private GameHost host = null!;
    private FakeDecorationTask task = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        host.OpenScene(() => { HomeScene.Build(); task = RoomFurniture.Build(); }, "NewSelectRoom");
        host.StepSeconds(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = ShiningFrames + SparklingFrames)]
    public void ShineThenSparklesFrame()
    {
        task.Preview(1);
        host.Step(ShiningFrames);
        RoomCameraEvents.ItemPurchased();
        task.FinishAnimation();
        host.Step(SparklingFrames);
    }
}
