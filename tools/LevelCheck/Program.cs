/*
 * Runs the level checks from the command line in one of two roles. The parent hands the levels,
 * seed count and job count to Workers, then prints a row for each report, totals by difficulty and
 * a summary. A worker, marked by --worker, checks its levels one after another and writes each
 * report as a serialized line. Both roles read the level table, but only the parent prints a fault
 * in it and turns failures into the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Tools;

// Each worker is a process of its own: the game keeps its state in statics, one board at a time.
var (levels, seeds, jobs, isWorker) = (new List<int>(), 20, Environment.ProcessorCount, false);
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--levels" when i + 1 < args.Length:
            levels.AddRange(Numbers(args[++i]));
            break;
        case "--seeds" when i + 1 < args.Length:
            seeds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--jobs" when i + 1 < args.Length:
            jobs = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            break;
        case "--worker":
            isWorker = true;
            break;
        default:
            Console.Error.WriteLine("Usage: LevelCheck [--levels 1-189|1,5,9-12] [--seeds 20] [--jobs N]");
            return 2;
    }
}

var content = Path.Combine(AppContext.BaseDirectory, "content");
if (levels.Count == 0)
{
    // With no level files found, level 1 is still checked, so that it is reported as missing
    // instead of an empty run passing.
    levels.AddRange(Enumerable.Range(1, Math.Max(1, LevelFiles.Count(content))));
}

var seedList = Enumerable.Range(1, seeds).ToList();
var (rows, tableFault) = TableRow.Read(content);
if (isWorker)
{
    foreach (var levelNo in levels)
    {
        Console.WriteLine(LevelCheck.Check(levelNo, seedList, rows.GetValueOrDefault(levelNo)).Serialize());
    }

    return 0;
}

var stopwatch = Stopwatch.StartNew();
var reports = await Workers.RunAsync(levels, seeds, jobs);
Console.WriteLine(LevelReport.Heading);
reports.ForEach(report => Console.WriteLine(report.Row()));
Console.WriteLine();
Console.WriteLine("Difficulty  Levels  Win %  Moves left  Specials");
// A level that could not be loaded has no games; leaving it out keeps the divisor below above
// zero.
foreach (var group in reports.Where(report => report.Games > 0).GroupBy(report => report.Difficulty).OrderBy(group => group.Key))
{
    var (games, wins) = (group.Sum(report => report.Games), group.Sum(report => report.Wins));
    Console.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"{group.Key,-10}  {group.Count(),6}  {100.0 * wins / games,5:F0}  {(double)group.Sum(report => report.MovesLeft) / Math.Max(1, wins),10:F1}  {(double)group.Sum(report => report.SpecialsFired) / games,8:F1}"));
}

var failed = reports.Where(report => !report.Passes).ToList();
var boardFaults = reports.Sum(report => report.Faults.Count(LevelReport.IsBoardFault));
if (tableFault is not null)
{
    Console.WriteLine(tableFault);
}

var played = reports.Sum(report => report.Frames) / 60.0;
var elapsed = stopwatch.Elapsed.TotalSeconds;
Console.WriteLine(string.Create(
    CultureInfo.InvariantCulture,
    $"{reports.Count} levels, {reports.Sum(report => report.Games)} games in {elapsed:F1} s with {jobs} workers: {played / elapsed:F0} times real time. {failed.Count} levels failed; {boardFaults} games met a fault of the board."));
// A board fault alone does not fail the run, since Passes ignores faults that start with the seed
// prefix.
return failed.Count == 0 && tableFault is null ? 0 : 1;

// Both ends of a range count: 9-12 starts at 9 and takes 12 - 9 + 1 = 4 numbers, so "1,5,9-12"
// gives 1, 5, 9, 10, 11, 12.
static IEnumerable<int> Numbers(string text) => text.Split(',').SelectMany(part => part.Split('-') is [var first, var last]
    ? Enumerable.Range(int.Parse(first, CultureInfo.InvariantCulture), int.Parse(last, CultureInfo.InvariantCulture) - int.Parse(first, CultureInfo.InvariantCulture) + 1)
    : [int.Parse(part, CultureInfo.InvariantCulture)]);
