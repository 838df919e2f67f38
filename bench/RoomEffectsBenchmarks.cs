using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>
/// The kitchen, its floor laid and walls painted, while its cupboards are chosen: a variant shines for a while, then the
/// confirm button buys it and it bursts into sparks along its outline as the camera zooms back. A purchase happens once,
/// so each iteration sets the room up again first. Figures are per frame, averaged over the whole cycle.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class RoomEffectsBenchmarks
{
    private const int ShiningFrames = 60;
    private const int SparklingFrames = 120;

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = new GameHost { DrawsFrames = true };

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup]
    public void ChooseTheCupboards()
    {
        host.OpenScene(HomeScene.Build, "NewSelectRoom");
        host.StepSeconds(4);
        KitchenCupboards.PrepareRoom();
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        KitchenCupboards.StartCurrentTask();
        host.StepSeconds(4);
        if (!KitchenCupboards.IsChoosing)
        {
            throw new InvalidOperationException("The cupboards' variant panel did not come up.");
        }
    }

    [Benchmark(OperationsPerInvoke = ShiningFrames + SparklingFrames)]
    [InvocationCount(1)]
    public void ShineThenSparklesFrame()
    {
        KitchenCupboards.Preview();
        host.Step(ShiningFrames);
        KitchenCupboards.Buy();
        host.Step(SparklingFrames);
    }
}
