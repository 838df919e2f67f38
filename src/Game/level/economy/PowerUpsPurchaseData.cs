/*
 * Holds one row of plain values; its text fields start empty, not null.
 */
namespace Game;

public sealed class PowerUpsPurchaseData
{
    public string Id = "";
    public string SKUName = "";
    public int Quantity;
    public int Coins;
    public string isEnabled = "";
    public string CoinImage = "";
    public string BGImage = "";
}
