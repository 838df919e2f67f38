namespace Game;

/// <summary>The settings of the lives.</summary>
public sealed class LifeData : Asset
{
    public int maxNoOfLife = 5;

    /// <summary>In seconds.</summary>
    public int timeToUnlockOneLife = 1800;

    /// <summary>Coins for a full refill, until the economy table names its price.</summary>
    public int refillCost = 450;
    public bool debug;
}
