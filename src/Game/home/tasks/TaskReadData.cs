namespace PrimaryMeta;

/// <summary>A task's row in a season file. The lists are comma separated, one entry per furniture variant.</summary>
[Serializable]
public sealed class TaskReadData
{
    public string Tasks = "";
    public int TaskID;
    public string CombinedTaskID = "";
    public string Stars = "";
    public string Coins = "";
    public string isOccupiedAsset = "";
    public string OccupiedAsset = "";
    public int CurrentSelected;
    public int FlipValue;
    public int StarToCompleteTask = 1;

    /// <summary>[-1] when no sub-task is listed.</summary>
    public int[] CombinedTaskIDProperty => CommaList.Parse(CombinedTaskID) is { Length: > 0 } ids ? ids : [-1];

    /// <summary>Whether any variant after the first has a price; one that has none is bought with variant 0 at once.</summary>
    public bool IsUpgradable => CommaList.Parse(Coins).Skip(1).Any(price => price > 0) || CommaList.Parse(Stars).Skip(1).Any(price => price > 0);

    /// <summary>Whether the fourth variant, the premium one, has a coin price; a shorter list has none.</summary>
    public bool HasPremiumAsset => CommaList.Parse(Coins).ElementAtOrDefault(3) > 0;

    /// <summary>Why the game cannot use the row at <paramref name="position"/> of a room of <paramref name="rows"/> rows; none when it can.</summary>
    public static string? FindFault(TaskReadData? row, int position, int rows)
    {
        if (row is null)
        {
            return "it is empty";
        }

        if (row.TaskID != position)
        {
            return $"its TaskID {row.TaskID} is not its place {position}";
        }

        foreach (var (name, text) in new[] { ("Stars", row.Stars), ("Coins", row.Coins), ("isOccupiedAsset", row.isOccupiedAsset), ("CombinedTaskID", row.CombinedTaskID) })
        {
            if (!CommaList.TryParse(text, out _))
            {
                return $"its {name} \"{Log.Escaped(text)}\" is not a list of whole numbers";
            }
        }

        static bool IsOutOfRange(int amount) => amount is < 0 or > IAPTableCheck.LargestAmount;
        if (CommaList.Parse(row.Stars).Concat(CommaList.Parse(row.Coins)).Any(IsOutOfRange) || IsOutOfRange(row.StarToCompleteTask) || IsOutOfRange(row.FlipValue))
        {
            return $"it has a price or value that is not 0 to {IAPTableCheck.LargestAmount}";
        }

        return CommaList.Parse(row.CombinedTaskID).Any(id => id < 0 || id >= rows) ? "its CombinedTaskID names a task the room does not have" : null;
    }
}
