namespace Game;

// What is destroyed lowers the logic counts at once; what flies lowers its cell's count when it lands.
public sealed partial class LevelTarget
{
    private const float FlierInterval = 0.1f;
    private const float PunchSeconds = 0.2f;
    private const int PunchVibrato = 10;
    private static readonly Vector3 Punch = new(0.2f);

    private readonly Action?[] punchEnds = new Action?[LevelFileCheck.MostGoals];

    /// <summary>Lowers the pending count as a landing does.</summary>
    public void OnCollected()
    {
        collectingTargets = Math.Max(0, collectingTargets - 1);
        if (collectingTargets == 0)
        {
            OnCollectingElementReachTargetEvent?.Invoke();
        }
    }

    /// <summary>A flier has landed in the cell of its slot.</summary>
    public void OnReach(DestroyItemInfo info, int index)
    {
        // The goal's own type: by now the destroyed piece may be another one, back from the pool.
        if (index < target.Count)
        {
            Reach(target[index].type, info.numberOfItemDestroyedToConsider, 1 << index);
        }

        OnCollected();
    }

    public void OnReach(DestroyPlatterItemInfo info, int index)
    {
        if (index < target.Count)
        {
            OnPlatterTargetUiDecremented?.Invoke(target[index].platterType, info.numberOfItemDestroyedToConsider);
            OnTargetChanged?.Invoke(target);
            PunchCell(index);
            OnSlotReached?.Invoke(index);
        }

        OnCollected();
    }

    /// <summary>A mouse has reached the end of its path: the only way a mouse counts.</summary>
    public void OnMouseDestroyed(DestroyItemInfo info)
    {
        if (info.numberOfItemDestroyedToConsider > 0 && info.ingameElement.currentItemType == ItemType.MOUSE)
        {
            CheckTarget(info);
        }
    }

    /// <summary>An item has been taken off a platter.</summary>
    public void OnPlatterItemDestroyed(DestroyPlatterItemInfo info)
    {
        if (info.type != PlatterItemTypes.NONE)
        {
            CheckTarget(info);
        }
    }

    /// <summary>A tile has been carpeted or painted.</summary>
    public void OnSpecialItemRemoveFromTarget(SpecialElementInfo info) => CheckTarget(info);

    private void OnItemDestroyed(DestroyItemInfo info)
    {
        var piece = info.ingameElement;
        if (info.numberOfItemDestroyedToConsider <= 0 || piece.currentItemType == ItemType.NONE)
        {
            return;
        }

        if (piece.currentItemType == ItemType.EXTRAMOVES)
        {
            MatchThreeController.OnExtraMovesReceived(piece.extraMoves);
        }

        if (piece.currentItemType != ItemType.MOUSE)
        {
            CheckTarget(info);
        }
    }

    private void OnBlockDestroyed(DestroyBlockInfo info)
    {
        if (info.numberOfItemDestroyedToConsider > 0)
        {
            CheckTarget(info);
        }
    }

    private void CheckTarget(DestroyItemInfo info)
    {
        var (type, collected) = (info.ingameElement.currentItemType, info.numberOfItemDestroyedToConsider);
        OnItemTargetDecremented?.Invoke(type, collected);
        OnTargetChange?.Invoke(target);

        var reachedAtOnce = 0;
        for (var i = 0; i < target.Count; i++)
        {
            var goal = target[i];
            if (goal.type == ItemType.ANYBOOSTER)
            {
                reachedAtOnce |= IsBooster(type) ? 1 << i : 0;
            }
            else if (goal.type == type && goal.valueUi >= 0)
            {
                if (IsFlying(type))
                {
                    SpawnObject(info, FlightSpace.WorldOf(goal.targetTrans), i);
                }
                else
                {
                    reachedAtOnce |= 1 << i;
                }
            }
        }

        // One count for each piece, however many cells it reaches: a special of a goal beside a goal of any special is one of each.
        if (reachedAtOnce != 0)
        {
            Reach(type, collected, reachedAtOnce);
        }
    }

    private void CheckTarget(DestroyBlockInfo info)
    {
        var (type, collected) = (info.blockedItem.data.type, info.numberOfItemDestroyedToConsider);
        OnBlockTargetDecremented?.Invoke(type, collected);
        OnTargetChange?.Invoke(target);
        OnBlockTargetUiDecremented?.Invoke(type, collected);
        OnTargetChanged?.Invoke(target);
    }

    private void CheckTarget(DestroyPlatterItemInfo info)
    {
        var collected = info.numberOfItemDestroyedToConsider;
        for (var i = 0; i < target.Count; i++)
        {
            if (target[i].platterType != info.type)
            {
                continue;
            }

            if (target[i].valueUi >= 0 && collected > 0)
            {
                if (itemToMove && target[i].targetTrans is { } cell)
                {
                    var flier = ObjectPool.Spawn(itemToMove, FlightSpace.PlaceOf(info.position, flightLayer), 0, flightLayer);
                    collectingTargets++;
                    flier.MovesTowardsTarget(OnReach, info, FlightSpace.WorldOf(cell), i);
                }
                else
                {
                    OnPlatterTargetUiDecremented?.Invoke(info.type, collected);
                    OnTargetChanged?.Invoke(target);
                }
            }

            OnPlatterTargetDecremented?.Invoke(info.type, collected);
            OnTargetChange?.Invoke(target);
        }
    }

    private void CheckTarget(SpecialElementInfo info)
    {
        OnSpecialTypeTargetDecremented?.Invoke(info.type, info.numberOfItemDestroyedToConsider);
        OnTargetChange?.Invoke(target);
        OnSpecialTypeTargetUiDecremented?.Invoke(info.type, info.numberOfItemDestroyedToConsider);
        OnTargetChanged?.Invoke(target);
    }

    /// <summary>Lowers the cells' counts of that type once, and punches the cells of the slots given as bits.</summary>
    private void Reach(ItemType type, int collected, int slots)
    {
        OnItemTargetUiDecremented?.Invoke(type, collected);
        OnTargetChanged?.Invoke(target);
        for (var i = 0; i < target.Count; i++)
        {
            if ((slots & (1 << i)) != 0)
            {
                PunchCell(i);
                OnSlotReached?.Invoke(i);
            }
        }
    }

    private void SpawnObject(DestroyItemInfo info, Vector3 targetPos, int index)
    {
        if (info.numberOfItemDestroyedToConsider <= 0 || info.noOfTargetItemSpawnerToConsider <= 0)
        {
            return;
        }

        if (!itemToMove || target[index].targetTrans is null)
        {
            // Nowhere to fly to: each flier arrives at once.
            for (var k = 0; k < info.noOfTargetItemSpawnerToConsider; k++)
            {
                Reach(target[index].type, info.numberOfItemDestroyedToConsider, 1 << index);
            }

            return;
        }

        StartRoutine(SpawnObjWithDelay(info, targetPos, index));
    }

    private IEnumerator<Wait> SpawnObjWithDelay(DestroyItemInfo info, Vector3 targetPos, int index)
    {
        var piece = info.ingameElement;
        for (var k = 0; k < info.noOfTargetItemSpawnerToConsider; k++)
        {
            var flier = ObjectPool.Spawn(itemToMove!, FlightSpace.PlaceOf(info.position, flightLayer), 0, flightLayer);
            collectingTargets++;
            flier.MovesTowardsTarget(OnReach, info, targetPos, index);

            // The flier takes the piece's place, for as long as the piece is on its way out.
            if (piece.ItemState == ItemState.DESTROYING)
            {
                piece.visual.Enabled = false;
            }

            yield return Wait.Seconds(FlierInterval);
        }
    }

    private void PunchCell(int slot)
    {
        if (target[slot].targetTrans is not { } cell || targetScalingDic.GetValueOrDefault(slot))
        {
            return;
        }

        targetScalingDic[slot] = true;
        cell.PunchScale(Punch, PunchSeconds, PunchVibrato, elasticity: 1).OnComplete(punchEnds[slot]);
    }

    private Action EndPunch(int slot) => () => targetScalingDic[slot] = false;
}
