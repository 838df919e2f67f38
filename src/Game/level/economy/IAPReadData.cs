namespace Game;

/// <summary>The economy table: the shop's packs, the prices of lives and extra moves, and the fixed rewards.</summary>
public sealed class IAPReadData
{
    public List<CoinPackData> IAPCoinsData = [];
    public List<BoosterPackData> IAPBoostersData = [];
    public List<IAPKeyData> IAPKeyData = [];
    public List<PowerUpsPurchaseData> PowerUpsPurchaseData = [];
    public List<BoostersPurchaseData> BoosterPurchaseData = [];
    public List<LivesPurchaseData> LivesPurchaseData = [];
    public List<ExtraMovesPurchaseData> ExtraMovesPurchaseData = [];

    /// <summary>Row 0 is a won level's base coins, row 1 a finished room's reward, row 2 a finished zone's.</summary>
    public List<GratificationRewardData> GratificationRewardData = [];
}
