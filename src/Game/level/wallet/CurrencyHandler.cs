namespace Game;

/// <summary>The wallet. Every change is saved, then announced.</summary>
public static class CurrencyHandler
{
    public static event Action<CoinsUpdateParameters>? OnCoinsChangeEvent;

    public static event Action<KeyUpdateParameters>? OnKeysChangeEvent;

    public static event Action<int>? OnPlayerFlipValueChangeEvent;

    public static event Action<PowerupUpdateParameters>? OnPowerupChangeEvent;

    public static event Action<SelectableBoosterUpdateParameters>? OnSelectableBoosterChangeEvent;

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static AnalyticsData Origins => GameProgressHandler.GameProgressData.analyticsData;

    public static void CreditCoins(int amount, string source, string sourceSubtype)
    {
        TotalOf(source, ref Origins.iapCoins, ref Origins.adCoins, ref Origins.gameCoins) += amount;
        var change = new CoinsUpdateParameters { sourceSubtype = sourceSubtype, previousTotal = Wallet.coins };
        Credit(ref Wallet.coins, amount, source, change, OnCoinsChangeEvent);
    }

    public static void CreditKeys(int amount, string source, string subSource)
    {
        TotalOf(source, ref Origins.iapKeys, ref Origins.adKeys, ref Origins.gameKeys) += amount;
        var change = new KeyUpdateParameters { sourceSubtype = subSource, previousTotal = Wallet.keys };
        Credit(ref Wallet.keys, amount, source, change, OnKeysChangeEvent);
    }

    public static void CreditPlayerFlipValue(int amount)
    {
        Wallet.playerFlipValue += amount;
        GameProgressHandler.SaveData();
        OnPlayerFlipValueChangeEvent?.Invoke(Wallet.playerFlipValue);
    }

    public static void CreditPowerups(int index, int amount, string creditedAt)
    {
        if (amount > 0)
        {
            Credit(ref Wallet.powerupsData[index].powerupsCount, amount, creditedAt, new() { index = index }, OnPowerupChangeEvent);
        }
    }

    public static void CreditSelectableBoosters(int index, int amount, string creditedAt)
    {
        if (amount > 0)
        {
            Credit(ref Wallet.boostersData[index].boostersCount, amount, creditedAt, new() { index = index }, OnSelectableBoosterChangeEvent);
        }
    }

    private static void Credit<T>(ref int balance, int amount, string reason, T change, Action<T>? listeners)
        where T : AnalyticsUpdateParameters
    {
        balance += amount;
        (change.isCredited, change.amount, change.reason, change.latestTotal) = (true, amount, reason, balance);
        GameProgressHandler.SaveData();
        listeners?.Invoke(change);
    }

    private static ref int TotalOf(string source, ref int purchased, ref int fromAdverts, ref int earned) =>
        ref source == "iap_currency" ? ref purchased : ref source == "ad_currency" ? ref fromAdverts : ref earned;
}
