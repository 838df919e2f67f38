/*
 * Holds what one pack grants; IAPTableCheck refuses the table if an amount is outside 0 to
 * 1,000,000.
 */
namespace Game;

/// <summary>A booster pack of the shop.</summary>
public sealed class BoosterPackData
{
    public string Id = "";
    public string SKUName = "";
    public string Title = "";
    public int Coins;
    public int Rainbow;
    public int Rocket;
    public int DrillNBomb;
    public int Hammer;
    /// <summary>
    /// A currency sign, then the amount, as in "$4.99": InAppPurchaser parses what follows the
    /// first character.
    /// </summary>
    public string Price = "";
    public string isEnabled = "";
}
