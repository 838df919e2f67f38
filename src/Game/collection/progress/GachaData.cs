namespace Game;

/// <summary>The state of the catalogue draw.</summary>
[Serializable]
public sealed class GachaData
{
    public List<TreasureData> repeatTreasures = [];
    public List<TreasureData> catalogueTreasures = [];
    public string? targetDate;
    public int currentZoneIndex;
}
