namespace Game;

/// <summary>
/// Turns what leaves the board into goal counts. Logic counts fall at once; the cells' counts fall as the collected
/// pieces land in them, and the pieces still on their way are counted, so that the level's end can wait for them.
/// This file holds the goals; the counting is in LevelTarget.Counting.cs.
/// </summary>
public sealed partial class LevelTarget : Component
{
    /// <summary>The flier of a collected piece; without one, pieces arrive in their cells at once.</summary>
    public TargetItemSpawner? itemToMove;

    /// <summary>Where the fliers fly: above the cells, for them to be seen landing.</summary>
    public Transform? flightLayer;

    /// <summary>The goals' cells in slot order.</summary>
    public List<Transform> targetTransform = [];

    /// <summary>The running goals in slot order, the same list for the whole level.</summary>
    public readonly List<LevelTargetData> target = [];

    /// <summary>The goals the running ones were made from.</summary>
    public List<TargetItem> targetsInAllSubBoards = [];

    /// <summary>Pieces on their way to a cell. It never falls below 0.</summary>
    public int collectingTargets;

    /// <summary>Whether the cell of a slot is being punched.</summary>
    public readonly Dictionary<int, bool> targetScalingDic = [];

    public event Action<List<LevelTargetData>>? OnTargetChange;

    public event Action<List<LevelTargetData>>? OnTargetChanged;

    public event Action<List<LevelTargetData>>? OnTargetInitEvent;

    public event Action<List<LevelTargetData>>? OnSplitTargetInitEvent;

    public event Action<ItemType, int>? OnItemTargetDecremented;

    public event Action<ItemType, int>? OnItemTargetUiDecremented;

    public event Action<BlockType, int>? OnBlockTargetDecremented;

    public event Action<BlockType, int>? OnBlockTargetUiDecremented;

    public event Action<PlatterItemTypes, int>? OnPlatterTargetDecremented;

    public event Action<PlatterItemTypes, int>? OnPlatterTargetUiDecremented;

    public event Action<SpecialType, int>? OnSpecialTypeTargetDecremented;

    public event Action<SpecialType, int>? OnSpecialTypeTargetUiDecremented;

    /// <summary>The last piece on its way has landed.</summary>
    public event Action? OnCollectingElementReachTargetEvent;

    /// <summary>Something has arrived in the cell of a slot.</summary>
    public event Action<int>? OnSlotReached;

    /// <summary>The tracker of the level being played. Test it for liveness before use.</summary>
    public static LevelTarget? Instance { get; private set; }

    public static bool IsBooster(ItemType type) => type is ItemType.ROCKET or ItemType.BOMB or ItemType.PLANE or ItemType.RAINBOW;

    /// <summary>The kinds whose pieces fly to their cell.</summary>
    public static bool IsTypeSpawnable(LevelTargetData goal) => IsFlying(goal.type);

    /// <summary>Builds the running goals, and adds to <paramref name="initialData"/> a record of each as the level begins.</summary>
    public void InitTarget(List<LevelTargetData> initialData)
    {
        InitTarget();
        for (var i = 0; i < targetsInAllSubBoards.Count; i++)
        {
            var goal = targetsInAllSubBoards[i];
            if (goal.SelectedItem != SelectedItem.None && InitialRecordOf(goal, ShowCell(i)) is { } record)
            {
                initialData.Add(record);
            }
        }
    }

    public void InitTarget()
    {
        target.Clear();
        targetsInAllSubBoards = Board.Instance.levelData.MergedTargets;
        for (var i = 0; i < targetsInAllSubBoards.Count; i++)
        {
            if (targetsInAllSubBoards[i].ToLevelTargetData(ShowCell(i)) is { } goal)
            {
                target.Add(goal);
            }
        }

        OnTargetInitEvent?.Invoke(target);
        if (GlobalData.IsSplitTargetEnabled && Board.Instance.multiTileSetHandler?.CurrentActiveIndicesHolder is { } board)
        {
            InitSplitTarget(board.SubTargets);
        }
    }

    /// <summary>Only while each board shows its own goals.</summary>
    public void InitSplitTarget(List<TargetItem> targets)
    {
        target.Clear();
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].SelectedItem != SelectedItem.None && targets[i].ToLevelTargetData(ShowCell(i)) is { } goal)
            {
                target.Add(goal);
            }
        }

        OnSplitTargetInitEvent?.Invoke(target);
    }

    public bool ContainsBlock(BlockType type)
    {
        // A loop rather than a predicate: foam asks at every growth.
        foreach (var goal in target)
        {
            if (goal.blockType == type)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The logic count of the first goal of pieces of that type; -1 when there is none.</summary>
    public int GetNumberOfTargetItemToCollect(ItemType type)
    {
        foreach (var goal in target)
        {
            if (goal.type == type)
            {
                return goal.value;
            }
        }

        return -1;
    }

    /// <summary>Gives blockers back to their goals, when more of them appear.</summary>
    public void IncrementBlock(BlockType type, int count)
    {
        OnBlockTargetDecremented?.Invoke(type, -count);
        OnTargetChange?.Invoke(target);
        OnBlockTargetUiDecremented?.Invoke(type, -count);
        OnTargetChanged?.Invoke(target);
    }

    /// <summary>For a test button: every goal is met.</summary>
    public void OnClickWin()
    {
        foreach (var goal in target)
        {
            goal.value = goal.valueUi = 0;
        }

        Board.Instance.OnBoardStabalize(true);
        if (MatchThreeController.Instance)
        {
            MatchThreeController.Instance.OnTargetValueChange(target);
            MatchThreeController.Instance.OnTargetValueChanged(target);
        }
    }

    /// <summary>For a test button: the moves are used up.</summary>
    public void OnClickLoose()
    {
        MatchThreeController.numberOfmovesLeft = 0;
        if (MatchThreeController.Instance)
        {
            MatchThreeController.Instance.CheckLevelFail();
        }
    }

    protected override void Awake()
    {
        Instance = this;
        for (var slot = 0; slot < LevelFileCheck.MostGoals; slot++)
        {
            targetScalingDic[slot] = false;
            punchEnds[slot] = EndPunch(slot);
        }

        if (GlobalData.IsSplitTargetEnabled)
        {
            Board.OnMultiTileSetInstantiatedEvent += FollowBoards;
        }
    }

    protected override void OnDestroy() => Board.OnMultiTileSetInstantiatedEvent -= FollowBoards;

    protected override void OnEnable()
    {
        IngameElement.OnItemDestroyedEvent += OnItemDestroyed;
        BlockedItem.OnBlockDestroyedEvent += OnBlockDestroyed;
        Platter.OnPlatterItemDestroyed += OnPlatterItemDestroyed;
        PathTile.OnMouseDestroyedEvent += OnMouseDestroyed;
        SpecialElement.OnSpecialElementRemoveFromTargetEvent += OnSpecialItemRemoveFromTarget;
    }

    protected override void OnDisable()
    {
        IngameElement.OnItemDestroyedEvent -= OnItemDestroyed;
        BlockedItem.OnBlockDestroyedEvent -= OnBlockDestroyed;
        Platter.OnPlatterItemDestroyed -= OnPlatterItemDestroyed;
        PathTile.OnMouseDestroyedEvent -= OnMouseDestroyed;
        SpecialElement.OnSpecialElementRemoveFromTargetEvent -= OnSpecialItemRemoveFromTarget;
    }

    /// <summary>With split goals, each board's goals replace the last board's as the view reaches it.</summary>
    private void FollowBoards()
    {
        var board = Board.Instance;
        board.multiTileSetHandler!.OnBoardTargetsUpdatedEvent += InitSplitTarget;
        board.OnDestroyedEvent += () => board.multiTileSetHandler?.OnBoardTargetsUpdatedEvent -= InitSplitTarget;
    }

    private static bool IsFlying(ItemType type) => type.IsNormal() || type is ItemType.DONUT or ItemType.CHEERY;

    /// <summary>The first set of item, blocker, platter and tile kind wins, then the later ones in that order.</summary>
    private static LevelTargetData? InitialRecordOf(TargetItem goal, Transform? cell) =>
        goal.specialType != SpecialType.NONE ? new LevelTargetData(goal.specialType, goal.Count, cell)
        : goal.PlatterItemType != PlatterItemTypes.NONE ? new LevelTargetData(goal.PlatterItemType, goal.Count, cell)
        : goal.BlockItemType != BlockType.NONE ? new LevelTargetData(goal.BlockItemType, goal.Count, cell)
        : goal.TargetItemType != ItemType.NONE ? new LevelTargetData(goal.TargetItemType, goal.Count, cell)
        : null;

    /// <returns>The slot's cell, shown; none when the scene has no cell for it.</returns>
    private Transform? ShowCell(int slot)
    {
        if (slot >= targetTransform.Count || !targetTransform[slot])
        {
            return null;
        }

        targetTransform[slot].SceneObject.SetActive(true);
        return targetTransform[slot];
    }
}
