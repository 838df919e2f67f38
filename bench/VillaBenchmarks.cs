using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>The villa's menu once its camera has flown in, and the changes between the home and the villa.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class VillaBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost { DrawsFrames = true };
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.SetCurrentLevel(30);
        Scenes.Load(GameScenes.Collection);
        host.StepSeconds(6);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void IdleVillaFrame() => host.Step();

    /// <summary>The frame a change is made in, with the unloading and building, and the first frame of the other scene, without the fade around them.</summary>
    [Benchmark]
    public void HomeToVillaAndBack()
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        Scenes.Load(GameScenes.Collection);
        host.Step();
    }
}
