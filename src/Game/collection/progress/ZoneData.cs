namespace Game;

[Serializable]
public sealed class ZoneData
{
    public string zoneName = "";
    public int index = -1;
    public bool isZoneRewardStateShown;
    public bool isCompletelyUnlocked;
    public bool isDecorated;
    public bool isUnlocked;
    public float progress;
    public float fillAmount;
    public bool isItemRecentlyAdded;
    public List<CategoryData> categories = [];
    public List<CategoryTreasureIndices> categoryTreasureIndicesList = [];
}
