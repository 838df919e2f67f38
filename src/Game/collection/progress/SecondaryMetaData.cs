namespace Game;

/// <summary>The saved progress of the collection.</summary>
[Serializable]
public sealed class SecondaryMetaData
{
    public List<ZoneData> zones = [];
    public GachaData gacha = new();
    public OnboardingID onboardingProgress = OnboardingID.None;
}
