/*
 * Prices a booster; Coins outside 0 to 1,000,000 gets the whole economy table refused.
 */
namespace Game;

public sealed class BoostersPurchaseData
{
    public string Id = "";
    public string SKUName = "";
    public int Coins;
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
}
