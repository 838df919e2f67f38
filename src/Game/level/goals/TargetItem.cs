namespace Game;

/// <summary>One goal, as a level stores it.</summary>
public sealed class TargetItem
{
    public int Count;
    public SelectedItem SelectedItem;
    public ItemType TargetItemType = ItemType.NONE;
    public BlockType BlockItemType = BlockType.NONE;
    public PlatterItemTypes PlatterItemType;
    public SpecialType specialType = SpecialType.NONE;
    public bool isRocketHorizontal;
}
