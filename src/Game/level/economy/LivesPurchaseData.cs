namespace Game;

/// <summary>The price of filling the lives; only the first row counts.</summary>
public sealed class LivesPurchaseData
{
    public string Id = "";
    public string SKUName = "";
    public int Coins;
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
}
