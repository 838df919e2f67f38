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
}
