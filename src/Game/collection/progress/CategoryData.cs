namespace Game;

/// <summary>A slot of a zone, which takes one of its treasures.</summary>
[Serializable]
public sealed class CategoryData
{
    public string categoryName = "";
    public int index = -1;
    public int zoneIndex = -1;
    public bool isItemAdded;
    public bool isItemUnlocked;
    public bool isCompletelyUnlocked;
    public List<TreasureData> treasures = [];
    public TreasureData? addedTreasure;

    public CategoryData()
    {
    }

    public CategoryData(string name, int zoneIndex, int index) => (categoryName, this.zoneIndex, this.index) = (name, zoneIndex, index);
}
