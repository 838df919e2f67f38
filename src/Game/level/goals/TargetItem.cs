namespace Game;

/// <summary>One goal, as a level stores it.</summary>
public sealed record TargetItem
{
    public int Count;
    public SelectedItem SelectedItem;
    public ItemType TargetItemType = ItemType.NONE;
    public BlockType BlockItemType = BlockType.NONE;
    public PlatterItemTypes PlatterItemType;
    public SpecialType specialType = SpecialType.NONE;
    public bool isRocketHorizontal;

    public bool HasValidTarget => SelectedItem != SelectedItem.None && Count > 0;

    /// <summary>None for an empty slot.</summary>
    public LevelTargetData? ToLevelTargetData(Transform? targetTransform) => SelectedItem == SelectedItem.None ? null : new(this, targetTransform);
}
