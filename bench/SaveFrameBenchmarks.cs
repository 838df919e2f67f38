using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>
/// A frame that saves the mid-game progress of ten rooms, with the write to the preferences file at its end made in
/// the frame or left to the thread pool, as in a window. A frame off it waits for the write of the frame before.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class SaveFrameBenchmarks
{
    private GameHost host = null!;

    [Params(false, true)]
    public bool OffTheFrame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null, WritesPrefsOffTheFrame = OffTheFrame });
        new SceneObject().AddComponent<GameProgressHandler>();
        SampleProgress.Fill(GameProgressHandler.GameProgressData);
        GameProgressHandler.SaveData();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWithAFullSave()
    {
        GameProgressHandler.GameProgressData.gameData.coins++;
        GameProgressHandler.SaveData();
        host.Step();
    }

    /// <summary>As in a window, where the frame before left time for its write before this one began.</summary>
    [IterationSetup(Target = nameof(FrameWithAFullSaveAfterAQuietFrame))]
    public void LeaveTimeForTheWriteBefore()
    {
        host.Step();
        Thread.Sleep(20);
    }

    [Benchmark]
    [InvocationCount(1)]
    public void FrameWithAFullSaveAfterAQuietFrame() => FrameWithAFullSave();
}
