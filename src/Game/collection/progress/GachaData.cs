namespace Game;

/// <summary>The state of the catalogue draw.</summary>
[Serializable]
public sealed class GachaData
{
    public List<TreasureData> repeatTreasures = [];
    public List<TreasureData> catalogueTreasures = [];

    /// <summary>The next free refresh of the catalogue, as <see cref="StoredDate"/> text; older saves hold the device's own form.</summary>
    public string? targetDate;
    public int currentZoneIndex;
}
