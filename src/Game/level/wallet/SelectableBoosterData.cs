namespace Game;

/// <summary>A saved slot of a pre-level booster.</summary>
[Serializable]
public sealed class SelectableBoosterData
{
    public bool isUnlocked;
    public int boostersCount = 3;
}
