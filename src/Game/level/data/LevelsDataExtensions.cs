using System.Globalization;

namespace Game;

/// <summary>The refill table written as text, and the list of endless levels already won.</summary>
public static class LevelsDataExtensions
{
    /// <summary>The endless levels won, each written as a comma, its number and a comma.</summary>
    public const string LevelPlayedKey = "LevelPlayed";

    /// <summary>
    /// Rows separated by ",", parts of a row by "#": first the piece, its probability and its limit, then any number of
    /// changes of four fields each, all separated by "_". A row that does not parse ends the reading; the rows before it are kept.
    /// </summary>
    public static List<LevelSpawningProbabilityData> DeserializeToSpawnData(string? spawnProbabilityString)
    {
        var rows = new List<LevelSpawningProbabilityData>();
        if (string.IsNullOrEmpty(spawnProbabilityString))
        {
            return rows;
        }

        foreach (var text in spawnProbabilityString.Split(','))
        {
            if (ReadRow(text, out var fault) is not { } row)
            {
                Log.Error("Unable to deserialize data :: " + Log.Escaped(fault));
                break;
            }

            rows.Add(row);
        }

        return rows;
    }

    public static bool IsLevelPlayed(LevelData levelData) => IsPlayed(Prefs.GetString(LevelPlayedKey), levelData.LevelNo);

    /// <summary>Whether the played list holds the level.</summary>
    public static bool IsPlayed(string played, int levelNo) => played.Contains(Entry(levelNo), StringComparison.Ordinal);

    /// <summary>How a level is written in the played list.</summary>
    public static string Entry(int levelNo) => FormattableString.Invariant($",{levelNo},");

    /// <summary>The value of a name as the enumeration declares it, and no number or list of names.</summary>
    public static bool TryParseName<T>(string text, out T value)
        where T : struct, Enum
    {
        value = default;
        return Array.IndexOf(Enum.GetNames<T>(), text) >= 0 && Enum.TryParse(text, out value);
    }

    public static bool TryParseNumber(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static LevelSpawningProbabilityData? ReadRow(string text, out string fault)
    {
        var parts = text.Split('#');
        var fields = parts[0].Split('_');
        if (fields.Length < 3)
        {
            fault = $"\"{parts[0]}\" needs a piece, a probability and a limit.";
            return null;
        }

        if (!TryParseName<ItemType>(fields[0].Trim(), out var type) || !TryParseNumber(fields[1], out var probability) || !TryParseNumber(fields[2], out var limit))
        {
            fault = $"\"{parts[0]}\" is not a piece, a probability and a limit.";
            return null;
        }

        var row = new LevelSpawningProbabilityData(type, probability, limit);
        foreach (var part in parts.AsSpan(1))
        {
            if (ReadChange(part) is not { } change)
            {
                fault = $"\"{part}\" is not a kind of change, a value, a reset and a probability.";
                return null;
            }

            row.dynamicSpawningDatas.Add(change);
        }

        fault = "";
        return row;
    }

    private static DynamicSpawningData? ReadChange(string text)
    {
        var fields = text.Split('_');
        return fields.Length >= 4 && TryParseNumber(fields[1], out var value) && TryParseNumber(fields[3], out var reflection)
            ? new DynamicSpawningData
            {
                dynamicSpawnEnum = fields[0] == "0" ? DynamicSpawnEnum.OnCertainMovesFinished : DynamicSpawnEnum.OnTargetFinished,
                movesOrTargetValue = value,
                shouldReset = fields[2] != "0",
                probabilityReflectionValue = reflection,
            }
            : null;
    }
}
