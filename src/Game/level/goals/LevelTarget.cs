namespace Game;

/// <summary>Counts the items and blockers that leave the board against the level's goals.</summary>
public sealed class LevelTarget : Component
{
    /// <summary>The goals of all sub-boards together.</summary>
    public readonly List<LevelTargetData> target = [];

    public event Action<List<LevelTargetData>>? OnTargetChange;

    public event Action<ItemType, int>? OnItemTargetDecremented;

    public event Action<BlockType, int>? OnBlockTargetDecremented;

    public static LevelTarget? Instance { get; private set; }

    public void InitTarget()
    {
        target.Clear();
        target.AddRange(Board.Instance.levelData.MergedTargets.Select(goal => new LevelTargetData(goal, null)));
    }

    /// <summary>-1 when the level has no goal of that type.</summary>
    public int GetNumberOfTargetItemToCollect(ItemType type) => LevelTargetData.FindItemGoal(target, type)?.value ?? -1;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        IngameElement.OnItemDestroyedEvent += OnItemDestroyed;
        BlockedItem.OnBlockDestroyedEvent += OnBlockDestroyed;
    }

    protected override void OnDisable()
    {
        IngameElement.OnItemDestroyedEvent -= OnItemDestroyed;
        BlockedItem.OnBlockDestroyedEvent -= OnBlockDestroyed;
    }

    private void OnItemDestroyed(DestroyItemInfo info)
    {
        if (info.numberOfItemDestroyedToConsider > 0 && info.ingameElement.currentItemType != ItemType.NONE)
        {
            OnItemTargetDecremented?.Invoke(info.ingameElement.currentItemType, info.numberOfItemDestroyedToConsider);
            OnTargetChange?.Invoke(target);
        }
    }

    private void OnBlockDestroyed(DestroyBlockInfo info)
    {
        if (info.numberOfItemDestroyedToConsider > 0)
        {
            OnBlockTargetDecremented?.Invoke(info.blockedItem.data.type, info.numberOfItemDestroyedToConsider);
            OnTargetChange?.Invoke(target);
        }
    }
}
