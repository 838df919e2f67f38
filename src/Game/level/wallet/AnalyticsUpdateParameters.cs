namespace Game;

/// <summary>What changed in the wallet, and why.</summary>
public class AnalyticsUpdateParameters
{
    public bool isCredited;

    /// <summary>The change, positive both ways.</summary>
    public int amount;
    public int previousTotal;
    public int latestTotal;
    public string reason = "";
}

public sealed class CoinsUpdateParameters : AnalyticsUpdateParameters
{
    public string sourceSubtype = "";
    public CoinDebitSecondaryWalletParameters coinDebitSecondaryWalletParameters;
}

public sealed class KeyUpdateParameters : AnalyticsUpdateParameters
{
    public string sourceSubtype = "";
    public string purchaseDetails = "";
    public KeysDebitSecondaryWalletParameters keysDebitSecondaryWalletParameters;
}

public sealed class StarsUpdateParameters : AnalyticsUpdateParameters;

public sealed class GoldUpdateParameters : AnalyticsUpdateParameters;

public sealed class LivesUpdateParameters : AnalyticsUpdateParameters;

public sealed class PowerupUpdateParameters : AnalyticsUpdateParameters
{
    public int index;
}

public sealed class SelectableBoosterUpdateParameters : AnalyticsUpdateParameters
{
    public int index;
}

/// <summary>How much of a coin debit came out of the bought, advert and earned coins.</summary>
public record struct CoinDebitSecondaryWalletParameters(int iapCurrency_debited, int adCurrency_debited, int gameCurrency_debited);

/// <summary>How much of a key debit came out of the bought, advert and earned keys.</summary>
public record struct KeysDebitSecondaryWalletParameters(int iapCurrency_debited, int adCurrency_debited, int gameCurrency_debited);
