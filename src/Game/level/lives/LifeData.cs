namespace Game;

/// <summary>The settings of the lives.</summary>
public sealed class LifeData : Asset
{
    public int maxNoOfLife = 5;

    /// <summary>In seconds.</summary>
    public int timeToUnlockOneLife = 1800;
}
