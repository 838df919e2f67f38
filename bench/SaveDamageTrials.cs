/*
 * Runs the damage trials and prints a table with a row for each kind of damage and a column for
 * each outcome. The counts come from SaveDamage, keyed by the pair of kind and outcome.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>Starts the game on randomly damaged copies of a stored save: <c>damage [trials] [seed]</c>.</summary>
public static class SaveDamageTrials
{
    /// <returns>The process's exit code: 1 when a loss went untold.</returns>
    public static int Run(string[] args)
    {
        // Without arguments this makes 4000 trials with seed 1.
        var (trials, seed) = (args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 4000, args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1);
        var stopwatch = Stopwatch.StartNew();
        var damage = new SaveDamage();
        var outcomes = damage.Run(trials, seed);

        Console.WriteLine($"{trials} damages to a file of {damage.Bytes} bytes, seed {seed}, in {stopwatch.Elapsed.TotalSeconds:F1} s:");
        Console.WriteLine($"{"",-12}{string.Concat(Enum.GetNames<SaveDamage.Outcome>().Select(name => $"{name,12}"))}");
        foreach (var kind in Enum.GetValues<SaveDamage.Kind>())
        {
            // A pair that never occurred has no entry and prints as 0.
            var row = Enum.GetValues<SaveDamage.Outcome>().Select(outcome => $"{outcomes.GetValueOrDefault((kind, outcome)),12}");
            Console.WriteLine($"{kind,-12}{string.Concat(row)}");
        }

        // Only the keys are looked at, so a single SilentLoss entry under any kind gives exit code
        // 1.
        return outcomes.Keys.Any(key => key.Outcome == SaveDamage.Outcome.SilentLoss) ? 1 : 0;
    }
}
