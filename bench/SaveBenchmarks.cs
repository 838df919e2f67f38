/*
 * Times saving and loading the progress held by GameProgressHandler, whole or for the wallet's
 * record alone, with and without Prefs.Save. The benchmarks are static and share that one progress
 * object, which Setup creates and fills before the first of them runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A mid-game save of ten rooms, on a real preferences file.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class SaveBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null });
        new SceneObject().AddComponent<GameProgressHandler>();
        SampleProgress.Fill(GameProgressHandler.GameProgressData);
        // Leaves a complete save in the store, so that FullLoad has something to read even when it
        // runs first.
        FullSaveToDisk();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public static void FullSave()
    {
        // A changed coin count makes this save differ from the one before.
        GameProgressHandler.GameProgressData.gameData.coins++;
        GameProgressHandler.SaveData();
    }

    /// <summary>With the write that follows at the end of the frame.</summary>
    [Benchmark]
    public static void FullSaveToDisk()
    {
        FullSave();
        Prefs.Save();
    }

    [Benchmark]
    public static void FullLoad() => GameProgressHandler.LoadData();

    [Benchmark]
    public static void WalletSave()
    {
        GameProgressHandler.GameProgressData.gameData.coins++;
        GameProgressHandler.SaveData<GameData>();
    }

    /// <inheritdoc cref="FullSaveToDisk"/>
    [Benchmark]
    public static void WalletSaveToDisk()
    {
        WalletSave();
        Prefs.Save();
    }
}
