/*
 * Decides for each refill whether a ruled type is due. CheckSpawnableItem announces the arrival to
 * the windows, then asks CanSpawn for each permitted type in turn, which applies the maximum and
 * leaves the decision to ProbabilityHandler. Item events keep the counts behind the maximum, while
 * changes in moves and targets alter or remove rules through ChangeProbability. The constructor
 * subscribes to all these sources and DeInit must undo it, which the board's destruction triggers
 * if a board existed at construction.
 */
using Global.ProbabilityManager;

namespace Game;

/// <summary>The level's spawn rules: which types come out of the spawners besides the ordinary ones, how often, and up to how many.</summary>
public sealed class SpawnHandler : SpawnHandlerBase
{
    /// <summary>In the order of the level's rows; the first type that may spawn wins.</summary>
    public readonly Dictionary<ItemType, SpawnData> spawningItemsData = [];
    /// <summary>
    /// The last answer of CheckSpawnableItem, NONE when it was an ordinary item.
    /// </summary>
    public ItemType currentItemType = ItemType.NONE;

    public SpawnHandler(List<LevelSpawningProbabilityData> rows)
    {
        Init();
        AssignSpawnProbabilities(rows);
        Board.Instance?.OnDestroyedEvent += DeInit;
        MatchThreeController.RegisterOnMoveChangedCallback(OnMovesChanged, triggerCallback: false);
        if (LevelTarget.Instance)
        {
            LevelTarget.Instance.OnTargetChange += OnTargetChanged;
        }
    }

    /// <summary>One arrival, for every window of this handler.</summary>
    public event Action? OnItemSpawnedEvent;

    public override void DeInit()
    {
        base.DeInit();
        // Drops the windows' subscriptions in one step; a later arrival is then counted by none of
        // them.
        OnItemSpawnedEvent = null;
        MatchThreeController.UnRegisterOnMoveChangedCallback(OnMovesChanged);
        if (LevelTarget.Instance)
        {
            LevelTarget.Instance.OnTargetChange -= OnTargetChanged;
        }
    }

    /// <summary>
    /// Replaces the base method without calling it: this handler only counts ruled types, so its
    /// item lists stay empty. RemoveItem likewise leaves the tile's reservation alone.
    /// </summary>
    public override void AddItem(IngameElement item) => spawningItemsData.GetValueOrDefault(item.currentItemType)?.spawnedCount += 1;

    public override void RemoveItem(DestroyItemInfo info) =>
        spawningItemsData.GetValueOrDefault(info.ingameElement.currentItemType)?.spawnedCount -= 1;

    public void AssignSpawnProbabilities(List<LevelSpawningProbabilityData> rows)
    {
        foreach (var row in rows)
        {
            if (!spawningItemsData.TryAdd(row.itemType, new SpawnData(row.probability, row.maxOnBoard, row.dynamicSpawningDatas, this)))
            {
                Log.Error($"The level has a second spawn rule for {row.itemType}; it is ignored.");
            }
        }
    }

    /// <summary>Counts one refill and answers the ruled type it should be, or <see cref="ItemType.NONE"/> for an ordinary item.</summary>
    public ItemType CheckSpawnableItem() => CheckSpawnableItem((ItemType)~0);

    /// <inheritdoc cref="CheckSpawnableItem()"/>
    public ItemType CheckSpawnableItem(ItemType typesToConsider)
    {
        OnItemSpawnedEvent?.Invoke();
        foreach (var type in spawningItemsData.Keys)
        {
            // True when the set contains every bit of the type. With the set 0110, type 0010
            // leaves 0 and is considered, while 1010 leaves 1000 and is skipped.
            if ((type & ~typesToConsider) == 0 && CanSpawn(type))
            {
                return currentItemType = type;
            }
        }

        return currentItemType = ItemType.NONE;
    }

    /// <summary>
    /// More than a query: a positive answer is entered in the window as an occurrence, so ask once
    /// per counted arrival.
    /// </summary>
    public bool CanSpawn(ItemType type) => spawningItemsData.TryGetValue(type, out var rule) && CanSpawn(type, rule.probabilityData, rule.probability);

    /// <summary>Decides by a spawner's own window, under the level's maximum for the type. A type without a rule has no maximum.</summary>
    public bool CanSpawn(ItemType type, ProbabilityData window, int probability)
    {
        // Set anew at each decision. At the maximum the window is emptied and stops counting, so
        // no arrears build up to be forced out once the number on the board falls.
        window.IsRestricted = spawningItemsData.GetValueOrDefault(type) is { IsAtMaximum: true };
        return ProbabilityHandler.HasPossibleArrival(window, probability);
    }

    public void ModifySpawnProbability(ItemType type, int changeInProbability) => ChangeProbability(type, changeInProbability, reset: false);

    public void ResetSpawnProbability(ItemType type, int probability) => ChangeProbability(type, probability, reset: true);

    /// <summary>
    /// The count and the maximum go with the rule. Afterwards the level no longer yields this type,
    /// and a spawner's own quota for it has no limit.
    /// </summary>
    public void AbsignProbability(ItemType type) => spawningItemsData.Remove(type);

    public void ModifySpawnProbability(LevelSpawningProbabilityData row, int changeInProbability) => ModifySpawnProbability(row.itemType, changeInProbability);

    public void ResetSpawnProbability(LevelSpawningProbabilityData row, int probability) => ResetSpawnProbability(row.itemType, probability);

    public void AbsignSpawnProbability(LevelSpawningProbabilityData row) => AbsignProbability(row.itemType);

    public void OnMovesChanged(int numberOfMovesLeft)
    {
        foreach (var (type, rule) in spawningItemsData)
        {
            ApplyDynamicRule(type, rule, DynamicSpawnEnum.OnCertainMovesFinished, numberOfMovesLeft);
        }
    }

    public void OnTargetChanged(List<LevelTargetData> targets)
    {
        foreach (var (type, rule) in spawningItemsData)
        {
            if (LevelTargetData.FindItemGoal(targets, type) is { } goal)
            {
                // The goal's remaining value is compared for equality with the rule's trigger; a
                // type without a goal is passed over.
                ApplyDynamicRule(type, rule, DynamicSpawnEnum.OnTargetFinished, goal.value);
            }
        }
    }

    /// <summary>May remove the type, which a dictionary allows while it is being walked.</summary>
    private void ApplyDynamicRule(ItemType type, SpawnData rule, DynamicSpawnEnum trigger, int value)
    {
        for (var i = 0; i < rule.dynamicSpawningDatas?.Count; i++)
        {
            var change = rule.dynamicSpawningDatas[i];
            if (change.dynamicSpawnEnum == trigger && change.movesOrTargetValue == value)
            {
                ChangeProbability(type, change.probabilityReflectionValue, change.shouldReset);
                // Only the first match applies. The change may have removed the type, and a second
                // one would add it again, which makes the caller's walk over the dictionary throw.
                return;
            }
        }
    }

    private void ChangeProbability(ItemType type, int value, bool reset)
    {
        if (!spawningItemsData.TryGetValue(type, out var rule))
        {
            // Without a rule there is nothing to scale, so the value itself becomes the
            // percentage: a modification by 20 starts a rule at 20 percent, with no maximum and a
            // count of zero.
            spawningItemsData[type] = rule = new SpawnData(value, maxOnBoard: -1, dynamicSpawningDatas: null, this);
        }
        else if (reset)
        {
            rule.ResetProbabilityData(value);
        }
        else
        {
            rule.ModifyProbability(value);
        }

        // Covers new rules too, so a value of zero or less leaves no rule behind.
        if (rule.probability <= 0)
        {
            AbsignProbability(type);
        }
    }
}
