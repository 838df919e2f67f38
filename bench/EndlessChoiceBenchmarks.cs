/*
 * Times a single choice of a level on a fresh host. The folder of level files is filled once and
 * shared by the iterations, while each iteration gets its own host, which is disposed after the
 * measured call.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>The choice of an endless level among 189 built-in levels, the first of a run, which reads every one of them.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanup, which BenchmarkDotNet calls, disposes it.")]
public class EndlessChoiceBenchmarks
{
    private const int BuiltInLevels = 189;

    private LevelFolder folder = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = new LevelFolder();
        folder.CopyShippedLevels(BuiltInLevels);
    }

    [GlobalCleanup]
    public void Cleanup() => folder.Dispose();

    [IterationSetup]
    public void StartRun()
    {
        host = new GameHost(options => options.WithBareScenes() with { ContentDirectory = folder.Directory, LogSink = _ => { } });
        Scenes.Load(GameScenes.Home);
        host.Step(2);
        // Clears the garbage of starting the host now, so that the measured call is less likely to
        // pay for it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [IterationCleanup]
    public void EndRun() => host.Dispose();

    [Benchmark]
    [InvocationCount(1)]
    public static int FirstChoiceOfARun() => LevelDataReader.FetchLevelNumberFromDifficutly();
}
