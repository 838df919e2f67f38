/*
 * Times one host step on the scene that BusyScene.Build makes, with frame drawing on; the setup
 * steps three seconds first, so that measuring starts on a scene already under way.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bench;

[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class BusySceneBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost { DrawsFrames = true };
        host.OpenScene(BusyScene.Build);
        host.StepSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Includes composing the draw list.</summary>
    [Benchmark]
    public void WidgetsTweensAndParticles() => host.Step();
}
