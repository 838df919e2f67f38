using System.Diagnostics.CodeAnalysis;

namespace Bench;

[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class SceneChangeBenchmarks
{
    private GameHost host = null!;
    private Animator overlay = null!;

    [Params(false, true)]
    public bool Clouds { get; set; }

    /// <summary>In the game every scene load also starts a run of the download chain.</summary>
    [Params(false, true)]
    public bool WithDownloadChain { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options.WithBareScenes() with { LogSink = _ => { } }) { DrawsFrames = true };
        Scenes.Load(GameScenes.Level);
        host.Step(2);
        if (!WithDownloadChain)
        {
            EngineObject.Destroy(Scenes.Find<PermissionsHandler>());
        }

        WholeChange();
        overlay = ScreenFader.instance!.Transform.GetChild(Clouds ? 4 : 3).RequireComponent<Animator>();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The overlay's clip is restarted each time, so that every frame measured is one in mid-fade.</summary>
    [Benchmark(OperationsPerInvoke = 15)]
    public void FadeFrame()
    {
        overlay.SetTrigger(Clouds ? ScreenFader.CloudIn : ScreenFader.Show);
        host.Step(15);
    }

    /// <summary>All frames of a change to an empty scene.</summary>
    [Benchmark]
    public void WholeChange()
    {
        CUtils.LoadScene(GameScenes.Level, true, false, Clouds);
        host.StepSeconds(3.5f);
    }
}
