namespace Game;

/// <summary>A running goal. One made while a level runs counts itself down until <see cref="DeInit"/>.</summary>
public sealed class LevelTargetData
{
    public readonly SelectedItem selectedItem;
    public readonly ItemType type;
    public readonly BlockType blockType;
    public readonly Transform? targetTrans;

    /// <summary>What is left to collect; it may fall below 0.</summary>
    public int value;

    public LevelTargetData(TargetItem goal, Transform? targetTransform)
    {
        (selectedItem, value, targetTrans) = (goal.SelectedItem, goal.Count, targetTransform);
        type = selectedItem == SelectedItem.Item ? goal.TargetItemType : ItemType.NONE;
        blockType = selectedItem == SelectedItem.Block ? goal.BlockItemType : BlockType.NONE;
        LevelTarget.Instance?.OnItemTargetDecremented += OnTargetDecrement;
        LevelTarget.Instance?.OnBlockTargetDecremented += OnTargetDecrement;
    }

    public static LevelTargetData? FindItemGoal(List<LevelTargetData> goals, ItemType type)
    {
        foreach (var goal in goals)
        {
            if (goal.selectedItem == SelectedItem.Item && goal.type == type)
            {
                return goal;
            }
        }

        return null;
    }

    public void DeInit()
    {
        LevelTarget.Instance?.OnItemTargetDecremented -= OnTargetDecrement;
        LevelTarget.Instance?.OnBlockTargetDecremented -= OnTargetDecrement;
    }

    private void OnTargetDecrement(ItemType destroyed, int collected) =>
        value -= destroyed == type || (type == ItemType.ANYBOOSTER && destroyed.IsBooster()) ? collected : 0;

    private void OnTargetDecrement(BlockType destroyed, int collected) => value -= destroyed == blockType ? collected : 0;
}
