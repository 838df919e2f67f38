namespace Game;

/// <summary>A saved slot of an in-level power-up.</summary>
[Serializable]
public sealed class PowerupData
{
    public bool isUnlocked;
    public int powerupsCount = 3;
}
