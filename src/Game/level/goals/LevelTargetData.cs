namespace Game;

/// <summary>
/// A running goal. <see cref="value"/> falls as soon as something that counts is destroyed, <see cref="valueUi"/> when it
/// has flown into the goal's cell. One made while a level runs follows the counting until <see cref="DeInit"/>.
/// </summary>
public sealed class LevelTargetData
{
    public ItemType type = ItemType.NONE;
    public BlockType blockType = BlockType.NONE;
    public PlatterItemTypes platterType = PlatterItemTypes.NONE;
    public SpecialType specialType = SpecialType.NONE;

    /// <summary>What is left to clear; it may fall below 0.</summary>
    public int value;

    /// <summary>What the goal's cell shows; it may fall below 0.</summary>
    public int valueUi;

    /// <summary>The goal's cell; none for a goal that is only counted.</summary>
    public Transform? targetTrans;
    public SelectedItem selectedItem;

    private readonly LevelTarget? tracker;

    public LevelTargetData(ItemType type, int targetVal, Transform? t)
        : this(SelectedItem.Item, targetVal, t)
    {
        this.type = type;
        tracker?.OnItemTargetDecremented += OnTargetDecrement;
        tracker?.OnItemTargetUiDecremented += OnTargetUiDecrement;
    }

    public LevelTargetData(BlockType blockType, int targetVal, Transform? t)
        : this(SelectedItem.Block, targetVal, t)
    {
        this.blockType = blockType;
        tracker?.OnBlockTargetDecremented += OnTargetDecrement;
        tracker?.OnBlockTargetUiDecremented += OnTargetUiDecrement;
    }

    public LevelTargetData(PlatterItemTypes platterType, int targetVal, Transform? t)
        : this(SelectedItem.PlatterType, targetVal, t)
    {
        this.platterType = platterType;
        tracker?.OnPlatterTargetDecremented += OnTargetDecrement;
        tracker?.OnPlatterTargetUiDecremented += OnTargetUiDecrement;
    }

    public LevelTargetData(SpecialType specialType, int targetVal, Transform? t)
        : this(SelectedItem.SpecialType, targetVal, t)
    {
        this.specialType = specialType;
        tracker?.OnSpecialTypeTargetDecremented += OnTargetDecrement;
        tracker?.OnSpecialTypeTargetUiDecremented += OnTargetUiDecrement;
    }

    private LevelTargetData(SelectedItem kind, int targetVal, Transform? t)
    {
        (selectedItem, value, valueUi, targetTrans) = (kind, targetVal, targetVal, t);

        // Outside the level scene there is nothing to follow, and the goal only carries its numbers.
        tracker = LevelTarget.Instance ? LevelTarget.Instance : null;
    }

    /// <summary>The first goal of pieces of that type; none when there is none.</summary>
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
        tracker?.OnItemTargetDecremented -= OnTargetDecrement;
        tracker?.OnItemTargetUiDecremented -= OnTargetUiDecrement;
        tracker?.OnBlockTargetDecremented -= OnTargetDecrement;
        tracker?.OnBlockTargetUiDecremented -= OnTargetUiDecrement;
        tracker?.OnPlatterTargetDecremented -= OnTargetDecrement;
        tracker?.OnPlatterTargetUiDecremented -= OnTargetUiDecrement;
        tracker?.OnSpecialTypeTargetDecremented -= OnTargetDecrement;
        tracker?.OnSpecialTypeTargetUiDecremented -= OnTargetUiDecrement;
    }

    /// <summary>A goal of any special counts every kind of special.</summary>
    public bool Counts(ItemType destroyed) => destroyed == type || (type == ItemType.ANYBOOSTER && LevelTarget.IsBooster(destroyed));

    public void OnTargetDecrement(ItemType destroyed, int collected) => value -= Counts(destroyed) ? collected : 0;

    public void OnTargetUiDecrement(ItemType destroyed, int collected) => valueUi -= Counts(destroyed) ? collected : 0;

    public void OnTargetDecrement(BlockType destroyed, int collected) => value -= destroyed == blockType ? collected : 0;

    public void OnTargetUiDecrement(BlockType destroyed, int collected) => valueUi -= destroyed == blockType ? collected : 0;

    public void OnTargetDecrement(PlatterItemTypes destroyed, int collected) => value -= destroyed == platterType ? collected : 0;

    public void OnTargetUiDecrement(PlatterItemTypes destroyed, int collected) => valueUi -= destroyed == platterType ? collected : 0;

    public void OnTargetDecrement(SpecialType destroyed, int collected) => value -= destroyed == specialType ? collected : 0;

    public void OnTargetUiDecrement(SpecialType destroyed, int collected) => valueUi -= destroyed == specialType ? collected : 0;
}
