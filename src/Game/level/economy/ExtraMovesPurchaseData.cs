namespace Game;

/// <summary>One out-of-moves offer of the economy table: after the n-th loss of a level, row n − 1.</summary>
public sealed class ExtraMovesPurchaseData
{
    public string Id = "";
    public string SKUName = "";
    public int Coins;
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
    public int moves;

    /// <summary>Comma-separated names of the specials placed when playing on.</summary>
    public string BoosterType = "";

    /// <summary>Comma-separated counts, one for each name of <see cref="BoosterType"/>.</summary>
    public string BoosterNumber = "";

    /// <summary>The specials to place and how many of each; none when the row lists none or lists them wrongly.</summary>
    public List<(ItemType Type, int Count)> Pieces()
    {
        var pieces = new List<(ItemType, int)>();
        if (BoosterType.Length == 0 || IAPTableCheck.Counts(BoosterNumber) is not { } counts)
        {
            return pieces;
        }

        var names = BoosterType.Split(',');
        for (var i = 0; i < names.Length && i < counts.Count; i++)
        {
            if (IAPTableCheck.ItemTypeNamed(names[i]) is { } type)
            {
                pieces.Add((type, counts[i]));
            }
        }

        return pieces;
    }
}
