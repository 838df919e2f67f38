using System.Diagnostics;

namespace Desktop;

/// <summary>The figures a scripted run prints when it ends.</summary>
internal sealed class RunReport
{
    private readonly List<double> frameTimes = [];
    private DateTime firstFrameShown;

    public void AddFrame(TimeSpan time)
    {
        firstFrameShown = frameTimes.Count == 0 ? DateTime.UtcNow : firstFrameShown;
        frameTimes.Add(time.TotalMilliseconds);
    }

    public override string ToString()
    {
        using var process = Process.GetCurrentProcess();
        var startUp = firstFrameShown - process.StartTime.ToUniversalTime();
        return $"{frameTimes.Count} frames; first after {startUp.TotalSeconds:F2} s; "
            + $"median {frameTimes.Order().ElementAt(frameTimes.Count / 2):F2} ms; resident {process.WorkingSet64 >> 20} MB";
    }
}
