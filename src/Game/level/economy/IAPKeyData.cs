namespace Game;

/// <summary>A key pack of the shop.</summary>
public sealed class IAPKeyData
{
    public string Id = "";
    public string SKUName = "";

    /// <summary>The keys the pack grants, as digits.</summary>
    public string Coins = "";
    public string Price = "";
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
}
