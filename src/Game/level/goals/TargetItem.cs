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

    /// <summary>What is counted. The fields of the other kinds of goal play no part.</summary>
    public (SelectedItem Kind, int Type) Subject => (SelectedItem, SelectedItem switch
    {
        SelectedItem.Item => (int)TargetItemType,
        SelectedItem.Block => (int)BlockItemType,
        SelectedItem.PlatterType => (int)PlatterItemType,
        _ => (int)specialType,
    });

    /// <summary>The running goal, counting in <paramref name="targetTransform"/> if given; none for an empty slot.</summary>
    public LevelTargetData? ToLevelTargetData(Transform? targetTransform) => SelectedItem switch
    {
        SelectedItem.Item => new LevelTargetData(TargetItemType, Count, targetTransform),
        SelectedItem.Block => new LevelTargetData(BlockItemType, Count, targetTransform),
        SelectedItem.PlatterType => new LevelTargetData(PlatterItemType, Count, targetTransform),
        SelectedItem.SpecialType => new LevelTargetData(specialType, Count, targetTransform),
        _ => null,
    };
}
