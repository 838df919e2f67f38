/*
 * Reads the level table and compares its rows with the level files. Read gives the rows by level
 * number, and Mismatches takes one of them and yields a sentence for each difference. Goals and
 * refills are stored in different shapes on the two sides, so the private helpers turn both into
 * the same text form and the strings are compared.
 */
namespace Tools;

/// <summary>The built-in level table tunes every level it has a row for; the row has to say what the file says.</summary>
public static class TableRow
{
    public const string File = "Levels/Data.txt";

    /// <summary>The rows of the built-in table by level number, or the reason it cannot be read.</summary>
    public static (Dictionary<int, ServerLevelData> Rows, string? Fault) Read(string content)
    {
        var text = System.IO.File.ReadAllText(Path.Combine(content, File));
        if (!Json.TryFromJson<ServerLevelDataHolder>(text, out var table, out var error))
        {
            return ([], $"{File} cannot be read: {error}");
        }

        var rows = new Dictionary<int, ServerLevelData>();
        foreach (var (row, index) in table.ServerLevelsData.Select((row, index) => (row, index)))
        {
            // Rows must run 1, 2, 3 without gaps or repeats. If the third row is for level 4,
            // reading stops with rows 1 and 2 kept, and later levels are then reported as having
            // no row.
            if (row.LevelNo != index + 1)
            {
                return (rows, $"row {index + 1} of {File} is for level {row.LevelNo}");
            }

            rows[row.LevelNo] = row;
        }

        return (rows, null);
    }

    public static IEnumerable<string> Mismatches(LevelData level, ServerLevelData? row)
    {
        if (row is null)
        {
            yield return $"{File} has no row for it";
            yield break;
        }

        if (row.Moves != level.MaxMoves)
        {
            yield return $"the table gives {row.Moves} moves, the file {level.MaxMoves}";
        }

        if (row.Difficuilty != level.Difficuilty)
        {
            yield return $"the table makes it {row.Difficuilty}, the file {level.Difficuilty}";
        }

        // Stars must be equal, while coins are only held to a minimum of 1.
        if (row.Stars != level.rewardStars || row.RewardCoins < 1)
        {
            yield return $"the table pays {row.Stars} stars and {row.RewardCoins} coins, the file {level.rewardStars} stars";
        }

        if (Goals(row) != Goals(level))
        {
            yield return $"the table's goals {Goals(row)} are not the file's {Goals(level)}";
        }

        // The row's text is parsed and written out again, so its values and their order count, not
        // how it was typed.
        if (Spawns(LevelsDataExtensions.DeserializeToSpawnData(row.SpawningProbability)) != Spawns(level.levelSpawingProbabilities))
        {
            yield return $"the table's refills \"{row.SpawningProbability}\" are not the file's {Spawns(level.levelSpawingProbabilities)}";
        }
    }

    /// <summary>
    /// A part's position within its target column is its board's number. Two columns of two parts
    /// each come out as boards 0, 1, 0, 1; the stable sort makes that 0, 0, 1, 1 with the columns
    /// still in order, which matches the board-by-board listing of the level's side.
    /// </summary>
    private static string Goals(ServerLevelData row) => string.Join(" | ", new[] { row.TargetOne, row.TargetTwo, row.TargetThree }
        .Select(text => (text ?? "").Split(TargetText.BoardSeparator))
        .SelectMany(parts => parts.Select((part, board) => (board, goal: TargetText.Parse(part))))
        .Where(entry => entry.goal.HasValidTarget)
        .OrderBy(entry => entry.board)
        .Select(entry => $"{entry.board}:{Goal(entry.goal)}"));

    /// <summary>
    /// A single-board level is given board 0, as a column without a separator is.
    /// </summary>
    private static string Goals(LevelData level) => string.Join(" | ", level.isLevelMultiboard
        ? level.activeIndicesHolders.SelectMany((holder, board) => holder.SubTargets.Where(goal => goal.HasValidTarget).Select(goal => $"{board}:{Goal(goal)}"))
        : level.Targets.Where(goal => goal.HasValidTarget).Select(goal => $"0:{Goal(goal)}"));

    private static string Goal(TargetItem goal) => $"{goal.Subject.Kind}/{goal.Subject.Type}/{goal.Count}";

    private static string Spawns(List<LevelSpawningProbabilityData> rows) => string.Join(", ", rows.Select(row =>
        $"{row.itemType} {row.probability} {row.maxOnBoard}" + string.Concat(row.dynamicSpawningDatas.Select(change =>
            $" #{(int)change.dynamicSpawnEnum} {change.movesOrTargetValue} {change.shouldReset} {change.probabilityReflectionValue}"))));
}
