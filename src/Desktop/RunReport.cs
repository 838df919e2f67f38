using System.Diagnostics;

namespace Desktop;

/// <summary>The figures a scripted run prints when it ends.</summary>
internal sealed class RunReport
{
    /// <summary>The first second loads the scene; the slowest frame is counted after it.</summary>
    private const int SettlingFrames = 60;
    private const int SlowestListed = 4;

    /// <summary>A frame slower than this misses the home's frame budget under software GL.</summary>
    private const double BudgetMs = 8;

    private readonly List<double> frameTimes = [];
    private readonly List<double> stepTimes = [];
    private DateTime firstFrameShown;
    private (DateTime Shown, int Frame)? mainMenu;

    /// <param name="step">The part of the frame before the window draws it: the game's own work.</param>
    public void AddFrame(TimeSpan time, TimeSpan step)
    {
        stepTimes.Add(step.TotalMilliseconds);
        firstFrameShown = frameTimes.Count == 0 ? DateTime.UtcNow : firstFrameShown;
        frameTimes.Add(time.TotalMilliseconds);
    }

    /// <summary>The frame just shown is the first in which the main menu takes a tap.</summary>
    public void AddMainMenuShown() => mainMenu ??= (DateTime.UtcNow, frameTimes.Count);

    public bool HasMainMenuShown => mainMenu is not null;

    public override string ToString()
    {
        using var process = Process.GetCurrentProcess();
        var started = process.StartTime.ToUniversalTime();
        var menu = mainMenu is var (shown, frame) ? $"main menu after {(shown - started).TotalSeconds:F2} s (frame {frame}); " : "";
        return $"{frameTimes.Count} frames; first after {(firstFrameShown - started).TotalSeconds:F2} s; {menu}"
            + $"median {frameTimes.Order().ElementAt(frameTimes.Count / 2):F2} ms; {Slowest()}resident {process.WorkingSet64 >> 20} MB ({ResidentShares.Describe()}); {Memory()}";
    }

    public Func<string>? DisplayFigures { get; init; }

    private string Memory()
    {
        var gc = GC.GetGCMemoryInfo();
        return $"GC heap {gc.HeapSizeBytes >> 20} MB ({gc.FragmentedBytes >> 20} MB free in it), {gc.TotalCommittedBytes >> 20} MB committed; {NativeHeap.Figures()}; {DisplayFigures?.Invoke()}";
    }

    private string Slowest()
    {
        if (frameTimes.Count <= SettlingFrames)
        {
            return "";
        }

        var settled = frameTimes.Skip(SettlingFrames).ToList();
        var slowest = settled.Max();
        var steps = stepTimes.Skip(SettlingFrames).ToList();
        var slowestStep = steps.Max();

        // A scene's own set-up can make one slow frame; the next ones tell whether it is alone.
        var next = settled.Select((time, index) => (Time: time, Frame: SettlingFrames + index + 1)).OrderByDescending(frame => frame.Time).Skip(1).Take(SlowestListed - 1);
        var over = settled.Select((time, index) => (Time: time, Frame: SettlingFrames + index + 1)).Where(frame => frame.Time > BudgetMs).ToList();
        var overList = over.Count == 0 ? "" : $" ({string.Join(", ", over.Take(12).Select(frame => $"{frame.Frame}: {frame.Time:F1}, step {stepTimes[frame.Frame - 1]:F1}"))}{(over.Count > 12 ? ", …" : "")})";
        return $"{over.Count} frames over {BudgetMs} ms after the first second{overList}; slowest {slowest:F2} ms (frame {SettlingFrames + settled.IndexOf(slowest) + 1}; then {string.Join(", ", next.Select(frame => $"{frame.Time:F2} ({frame.Frame})"))}), "
            + $"its game step at most {slowestStep:F2} ms (frame {SettlingFrames + steps.IndexOf(slowestStep) + 1}), median {steps.Order().ElementAt(steps.Count / 2):F2} ms; ";
    }
}
