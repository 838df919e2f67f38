namespace Game;

/// <summary>
/// A goal written as the level table writes it: the kind, the type and the count joined by "_", such as "Item_MUG_25",
/// or "None" alone for an empty slot. Names are those the enumerations declare, in the same case.
/// </summary>
public static class TargetText
{
    public const char PieceSeparator = '_';

    /// <summary>Separates the goals of a level's boards in one text.</summary>
    public const char BoardSeparator = ',';

    /// <summary>An empty slot when the text does not parse.</summary>
    public static TargetItem Parse(string text) => TryParse(text, out var goal, out _) ? goal : new TargetItem();

    public static bool TryParse(string? text, out TargetItem goal, out string fault)
    {
        goal = new TargetItem();
        fault = "";
        var parts = (text ?? "").Split(PieceSeparator);
        if (!LevelsDataExtensions.TryParseName(parts[0], out goal.SelectedItem))
        {
            fault = $"\"{Log.Escaped(text)}\" is not a kind of goal";
            return false;
        }

        if (goal.SelectedItem == SelectedItem.None)
        {
            return true;
        }

        var isTypeRead = parts.Length == 3 && goal.SelectedItem switch
        {
            SelectedItem.Item => LevelsDataExtensions.TryParseName(parts[1], out goal.TargetItemType),
            SelectedItem.Block => LevelsDataExtensions.TryParseName(parts[1], out goal.BlockItemType),
            SelectedItem.PlatterType => LevelsDataExtensions.TryParseName(parts[1], out goal.PlatterItemType),
            _ => LevelsDataExtensions.TryParseName(parts[1], out goal.specialType),
        };
        if (!isTypeRead || !LevelsDataExtensions.TryParseNumber(parts[2], out goal.Count) || goal.Count is < 1 or > LevelFile.LargestGoal)
        {
            fault = $"\"{Log.Escaped(text)}\" is not a kind of goal, a type of it and a count of 1 to {LevelFile.LargestGoal}";
            goal = new TargetItem();
            return false;
        }

        return true;
    }
}
