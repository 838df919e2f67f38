using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A frame of the home's main menu once its follow-up screens are done: nothing moves but its animations.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class HomeBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void IdleHomeFrame() => host.Step();
}
