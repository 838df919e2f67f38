namespace SecondaryMeta;

/// <summary>The collection table: layout rows after a heading row, and every treasure in layout order.</summary>
[Serializable]
public sealed class ExcelInputMetaTwo
{
    public List<InputLimits> limits = [];
    public List<TreasureData> treasurePool = [];
}
