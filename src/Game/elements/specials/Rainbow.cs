namespace Game;

public sealed class Rainbow : SpecialItem
{
    /// <summary>The kind it was swapped with.</summary>
    public ItemType adjacentItemType = ItemType.NONE;
    public bool chooseMaxElement = true;

    public void SetAdjacentData(ItemType type, bool chooseMaxElement) => (adjacentItemType, this.chooseMaxElement) = (type, chooseMaxElement);
}
