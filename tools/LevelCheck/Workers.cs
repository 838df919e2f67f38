/*
 * Splits a list of levels over child processes running this same executable, one per share, all at
 * once. Each child prints one serialized report per line, which the parent parses as it arrives. A
 * level with no report gets one holding a fault, so a crashed worker still shows in the result.
 */
using System.Diagnostics;
using System.Globalization;
using Task = System.Threading.Tasks.Task;

namespace Tools;

/// <summary>Shares the levels among worker processes of this same command and gathers their reports.</summary>
public static class Workers
{
    /// <summary>
    /// Caps the workers at the number of levels, so no share is empty: levels 1 to 5 with two jobs
    /// give 1,3,5 and 2,4.
    /// </summary>
    public static async Task<List<LevelReport>> RunAsync(IReadOnlyList<int> levels, int seeds, int jobs)
    {
        // Dealt in turn, so that the long levels late in the list spread over the workers.
        var shares = Enumerable.Range(0, Math.Min(jobs, levels.Count))
            .Select(job => levels.Where((_, index) => index % jobs == job).ToList())
            .ToList();
        var results = await Task.WhenAll(shares.Select(share => RunAsync(share, seeds)));
        return [.. results.SelectMany(reports => reports).OrderBy(report => report.LevelNo)];
    }

    private static async Task<List<LevelReport>> RunAsync(List<int> levels, int seeds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])["--worker", "--seeds", seeds.ToString(CultureInfo.InvariantCulture), "--levels", string.Join(',', levels)])
        {
            start.ArgumentList.Add(argument);
        }

        using var worker = Process.Start(start)!;
        // Started before standard output is read, since a worker blocked on a full error pipe
        // would never finish its output.
        var errors = worker.StandardError.ReadToEndAsync();
        var reports = new List<LevelReport>();
        while (await worker.StandardOutput.ReadLineAsync() is { } line)
        {
            reports.Add(LevelReport.Deserialize(line));
        }

        // ExitCode can be read only once the process has exited.
        await worker.WaitForExitAsync();
        var told = await errors;
        foreach (var missing in levels.Where(levelNo => !reports.Exists(report => report.LevelNo == levelNo)))
        {
            var report = new LevelReport { LevelNo = missing };
            report.Faults.Add($"its worker stopped with exit code {worker.ExitCode}: {told.Split('\n').FirstOrDefault(line => line.Length > 0)}");
            reports.Add(report);
        }

        return reports;
    }
}
