/*
 * Points at a treasure by its slot's position in the zone and its own position in that slot,
 * recorded at first purchase.
 */
namespace Game;

/// <summary>A newly bought treasure of a zone.</summary>
[Serializable]
public sealed class CategoryTreasureIndices
{
    public int categoryIndex;
    public int treasureIndex;

    public CategoryTreasureIndices()
    {
    }

    public CategoryTreasureIndices(int categoryIndex, int treasureIndex) => (this.categoryIndex, this.treasureIndex) = (categoryIndex, treasureIndex);
}
