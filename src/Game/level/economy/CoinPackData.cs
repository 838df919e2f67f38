namespace Game;

/// <summary>A coin pack of the shop.</summary>
public sealed class CoinPackData
{
    public string Id = "";
    public string SKUName = "";
    public int Coins;

    /// <summary>A currency sign, then the amount.</summary>
    public string Price = "";
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
}
