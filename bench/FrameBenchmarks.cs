/*
 * Measures one host step over 5000 objects made once, each with a component that does a small
 * update and runs an endless routine.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bench;

[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 5000; i++)
        {
            new SceneObject().AddComponent<Ticker>();
        }

        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FiveThousandUpdatingObjects() => host.Step();

    private sealed class Ticker : Component
    {
        private float age;

        protected override void Start() => StartRoutine(Tick());

        protected override void Update() => age += Time.Delta;

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // Random waits let the routines drift apart, so that their wake-ups spread over
                // many frames instead of falling together on one.
                yield return Wait.Seconds(Rng.Range(0.5f, 1.5f));
                age = 0;
            }
        }
    }
}
