namespace Game;

/// <summary>What changed in the wallet, and why.</summary>
public class AnalyticsUpdateParameters
{
    public bool isCredited;
    public int amount;
    public int previousTotal;
    public int latestTotal;
    public string reason = "";
}

public sealed class CoinsUpdateParameters : AnalyticsUpdateParameters
{
    public string sourceSubtype = "";
}

public sealed class KeyUpdateParameters : AnalyticsUpdateParameters
{
    public string sourceSubtype = "";
}

public sealed class PowerupUpdateParameters : AnalyticsUpdateParameters
{
    public int index;
}

public sealed class SelectableBoosterUpdateParameters : AnalyticsUpdateParameters
{
    public int index;
}
