/*
 * Holds one zone's saved slots, flags and progress, plus its newly bought treasures.
 * MetaTwoDataController sets the unlock and decoration flags and adds 1 to progress when an empty
 * slot is first filled, while OrderOfCategories works out a display order from the slots' own
 * flags at each read.
 */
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

    public ZoneData()
    {
    }

    public ZoneData(string name, int index) => (zoneName, this.index) = (name, index);

    /// <summary>The inventory's order: slots waiting for a bought treasure, then filled ones, then locked ones.</summary>
    public List<int> OrderOfCategories
    {
        get
        {
            List<int> order = [];
            for (var pass = 0; pass < 3 && order.Count < categories.Count; pass++)
            {
                for (var position = 0; position < categories.Count; position++)
                {
                    var category = categories[position];
                    // With slot 0 locked, slot 1 filled and slot 2 unlocked but empty, the passes
                    // take 2, then 1, then 0, giving [2, 1, 0].
                    var taken = pass switch
                    {
                        0 => category.isItemUnlocked && !category.isItemAdded,
                        1 => category.isItemAdded,
                        _ => !category.isItemUnlocked,
                    };
                    if (taken && order.Count < categories.Count)
                    {
                        order.Add(position);
                    }
                }
            }

            return order;
        }
    }
}
