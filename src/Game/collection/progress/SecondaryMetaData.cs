namespace Game;

/// <summary>The saved progress of the collection.</summary>
[Serializable]
public sealed class SecondaryMetaData
{
    public List<ZoneData> zones = [];
    public GachaData gacha = new();
    public OnboardingID onboardingProgress = OnboardingID.None;

    /// <summary>The zone the draw treats as current; needs the zones filled.</summary>
    public ZoneData CurrentZoneData => zones[gacha.currentZoneIndex];
}
