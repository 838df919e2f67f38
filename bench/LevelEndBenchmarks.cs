/*
 * Measures what the end of a level costs, in two ways. The benchmarks time a coin credit alone and
 * one followed by a save of the preferences. The frame run plays two wins on one host for each
 * kind of preference storage, prints the second one's frame times and allocations, and turns the
 * longest frame of both storages into an exit code.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A coin credit with its save, to memory and on to the disk.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class WalletBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null, LogSink = _ => { } }) { DrawsFrames = true };
        new SceneObject().AddComponent<GameProgressHandler>();
        SampleProgress.Fill(GameProgressHandler.GameProgressData);
        // One credit and save before measuring, so that their first-time costs stay out of the
        // figures.
        CreditToDisk();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public static void Credit() => CurrencyHandler.CreditCoins(1, "game_currency", "match3_completion");

    [Benchmark]
    public static void CreditToDisk()
    {
        // The credit comes first so that the save has a change to write; the gap between the two
        // benchmarks is the cost of saving.
        Credit();
        Prefs.Save();
    }
}

/// <summary>
/// The frames from a win to the first frame of the result screen, headless: the longest frame and what each one
/// allocated. Run with "winframes"; the second of two wins is measured, the first warms everything up.
/// </summary>
public static class WinFrames
{
    /// <summary>What a frame of the level allocates before the win: the host's and the board's own.</summary>
    private static long Idle { get; set; }

    public static int Run()
    {
        var longest = 0.0;
        foreach (var onDisk in (bool[])[false, true])
        {
            longest = Math.Max(longest, Run(onDisk));
        }

        // The budget is 2 ms for the slowest frame of either storage; one frame above it makes the
        // exit code 1.
        return longest <= 2 ? 0 : 1;
    }

    private static double Run(bool onDisk)
    {
        using var host = new GameHost(options => options with { Seed = 1, PrefsStorage = onDisk ? null : new MemoryPrefsStorage(), LogSink = _ => { } }) { DrawsFrames = true };
        // The result is dropped: this win only warms up the code, and the Idle it sets is
        // overwritten by the next call.
        Measure(host);
        var (times, bytes) = Measure(host);
        Console.WriteLine(onDisk ? "With the preferences written to the disk:" : "With the preferences kept in memory:");
        // Must come before the sort below, as it pairs times and bytes by frame index.
        Console.WriteLine("  frames over 1 ms: " + string.Join(", ", times.Select((time, frame) => (time, frame)).Where(entry => entry.time > 1).Select(entry => $"{entry.frame}: {entry.time:F2} ms, {bytes[entry.frame]} B")));
        times.Sort();
        // With an Idle of 100 B and frames of 100, 100 and 400 B, one frame counts as allocating,
        // with 300 B beyond idle in all and at most.
        var allocating = bytes.Count(amount => amount > Idle);
        Console.WriteLine($"  {times.Count} frames from the win to the result screen: median {times[times.Count / 2]:F3} ms, longest {times[^1]:F3} ms");
        Console.WriteLine($"  beyond the {Idle} B of an idle frame, {allocating} allocated, {bytes.Sum() - (Idle * bytes.Count)} B in all, {bytes.Max() - Idle} B at most");
        return times[^1];
    }

    private static (List<double> Times, List<long> Bytes) Measure(GameHost host)
    {
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        // The counter covers the current thread only, so work the host does on other threads is
        // not in these figures. The idle amount is the average of 60 frames, rounded down.
        var idle = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Idle = (GC.GetAllocatedBytesForCurrentThread() - idle) / 60;
        MatchThreeController.AnnounceTargetCompleted();
        // Room for 512 frames up front, because times.Add runs before the frame's bytes are read:
        // a list growing there would be charged to that frame.
        var (times, bytes) = (new List<double>(512), new List<long>(512));
        var result = StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.LEVELRESULT)!.SceneObject;
        // Stops after 3600 frames even if the result screen never becomes active.
        while (!result.ActiveSelf && times.Count < 3600)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        return (times, bytes);
    }
}
