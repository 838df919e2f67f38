/*
 * Times DownloadHandler's download from a served bucket, once with each config file published anew
 * and once with nothing published in between. Setup gets the first download done by loading the
 * Loading scene, so both benchmarks start after it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Bench;

[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class DownloadChainBenchmarks
{
    private ServedBucket bucket = null!;
    private GameHost host = null!;
    private int edition;
    private bool isFinished;

    [GlobalSetup]
    public void Setup()
    {
        bucket = new ServedBucket();
        host = bucket.Restart(BareScenes.WithBareScenes);
        Log.Enabled = false;
        DownloadHandler.OnDownloadFinishedEvent += () => isFinished = true;
        Scenes.Load(GameScenes.Loading);
        host.WaitUntil(() => isFinished);
    }

    [GlobalCleanup]
    public void Cleanup() => bucket.Dispose();

    [Benchmark]
    public void EveryFileChanged()
    {
        edition++;
        foreach (var file in ConfigFile.All)
        {
            bucket.PublishEdition(file.Id, edition);
        }

        RunChain();
    }

    [Benchmark]
    public void NothingChanged() => RunChain();

    private void RunChain()
    {
        // Cleared before the download starts, so that the wait ends on this run's event and not
        // the last one's.
        isFinished = false;
        DownloadHandler.Instance.DownloadData();
        host.WaitUntil(() => isFinished);
    }
}
