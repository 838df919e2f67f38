namespace Game;

// A destroyed item keeps its tile until its animation ends, so nothing falls into the gap before then.
public partial class IngameElement
{
    private static readonly Direction[] StrikeOrder = [Direction.RIGHT, Direction.LEFT, Direction.UP, Direction.DOWN];

    /// <summary>Reused by every blast: taking a stick down looks for no more of them.</summary>
    private static readonly List<Collider> SticksFound = [];

    public int stickLayerMask = BoardLayers.SticksMask;

    /// <summary>Set for the life of an item once it has been reported destroyed, and for an effect special, which never stood on the board.</summary>
    protected bool isDestroyReported;

    /// <summary>Raised once for each item, while it still stands on its tile.</summary>
    public static event Action<DestroyItemInfo>? OnItemDestroyedEvent;

    /// <summary>On a playable tile of the current window, and not already on its way out.</summary>
    protected bool CanBeHit => grid is { IsActive: true, IsInvisible: false } && state != ItemState.DESTROYING;

    /// <summary>A hit. A blocker on the tile takes it in place of the item.</summary>
    public virtual void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanBeHit)
        {
            return;
        }

        var tile = grid!;
        var info = destroyInfo ?? new DestroyInfo();
        if (info.isDestroyedByBooster)
        {
            tile.DoGlow();
        }

        if (TryHitBlocker(info))
        {
            return;
        }

        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }

        if (numberOfItems > 0 && info.itemDestroyAnimation is not (ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE or ItemDestroyAnimation.MOVEAWAYFADE or ItemDestroyAnimation.NONE))
        {
            DestroyAdjacentBlock(info);
            DestroyAdjacentMovingBlocker(info);
        }

        DestroyItemWithAnimation(info);
    }

    /// <summary>A hit that lands after a delay, during which the item does not fall.</summary>
    public virtual void DestroyitemWithTime(DestroyInfo destroyInfo)
    {
        if (!CanBeHit)
        {
            return;
        }

        if (state != ItemState.SPAWN)
        {
            ItemState = ItemState.OCCUPIED;
        }

        StartRoutine(HitAfterDelay(destroyInfo));
    }

    private async Steps HitAfterDelay(DestroyInfo destroyInfo)
    {
        await Wait.Seconds(destroyInfo.time);
        if (state != ItemState.DESTROYING && !TryHitBlocker(destroyInfo))
        {
            DestroyItem(destroyInfo);
        }
    }

    /// <summary>Fires a special from a tile that it does not stand on.</summary>
    public virtual void DestroyItemAtGrid(DestroyInfo destroyInfo, BackgroundTile g)
    {
    }

    /// <summary>Removes the item at once to make room, whatever its kind and its blocker. It counts for nothing.</summary>
    public void Discard()
    {
        numberOfItems = 0;
        if (state != ItemState.DESTROYING)
        {
            DestroyItemWithAnimation(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.NONE, time = 0 });
        }
        else
        {
            // A rainbow holds the items it will clear without reporting them yet: one taken from it must still be
            // reported, or the registry keeps it alive while the pool hands it out again.
            OnItemDestroyed(null);
            DeInit();
        }
    }

    /// <summary>The destruction itself, without regard to blockers and neighbours.</summary>
    public void DestroyItemWithAnimation(DestroyInfo destroyInfo)
    {
        OnItemDestroyed(destroyInfo);
        itemFallDown.StopAllCouroutine();
        StopVisualTweens();
        ItemState = ItemState.DESTROYING;
        switch (destroyInfo.itemDestroyAnimation, destroyInfo.nextItemData)
        {
            case (ItemDestroyAnimation.NONE, _): DeInit(); break;
            case (ItemDestroyAnimation.CENTERSCALEINFADE, { } merge): DestroyWithCenterScaleInFade(merge); break;
            case (ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE, { } blast): DestroyMoveAwayScaleOutFade(blast); break;
            case (ItemDestroyAnimation.MOVEAWAYFADE, { } blast): DestroyWithMoveAwayFade(blast); break;
            default: DestroyWithScaleInFade(); break;
        }
    }

    /// <summary>Tells the goals and the registry, once in the item's life: a special in a pair is counted when the pair starts, not again when it goes.</summary>
    public void OnItemDestroyed(DestroyInfo? info)
    {
        if (isDestroyReported)
        {
            return;
        }

        isDestroyReported = true;
        ReportDestroyed(info);
    }

    private void ReportDestroyed(DestroyInfo? info) => OnItemDestroyedEvent?.Invoke(
        info is { itemDestroyAnimation: ItemDestroyAnimation.CENTERSCALEINFADE, nextItemData: { } merge }
            ? new(merge.centeredGrid.Transform.Position, this, numberOfItems, grid == merge.centeredGrid ? merge.combineItemCount : 0)
            : new(Transform.Position, this, numberOfItems, 1));

    public void DestroyAdjacentBlock(DestroyInfo destroyInfo)
    {
        if (currentItemType is ItemType.DONUT or ItemType.CHEERY or ItemType.NONE)
        {
            return;
        }

        foreach (var side in StrikeOrder)
        {
            if (NeighbourInReach(side).BlockedItem() is { } blocker && IsBlockDestroyable(blocker))
            {
                blocker.DestroyBlock(isDestroyedFromAdjacent: true, destroyInfo);
            }
        }
    }

    public void DestroyAdjacentMovingBlocker(DestroyInfo destroyInfo)
    {
        foreach (var side in StrikeOrder)
        {
            var neighbour = NeighbourInReach(side);
            if (neighbour.IsMovingBlocker())
            {
                neighbour.item!.DestroyItem(destroyInfo);
            }
        }
    }

    /// <summary>A coloured box yields only to items of its colour.</summary>
    public bool IsBlockDestroyable(BlockedItem? blocker) =>
        blocker is not ColoredBox box || box.MatchingItem == ItemType.NONE || box.MatchingItem == currentItemType;

    public virtual void DestroyStickWithInRadius(float radius)
    {
        var found = SticksFound;
        Physics.OverlapCircle(Transform.Position.ToVector2(), radius, found, stickLayerMask);
        foreach (var collider in found)
        {
            collider.GetComponentInParent<Stick>()?.DestroyStickManually();
        }
    }

    public virtual void PlayItemSFX()
    {
        if (itemData.itemSFX is { } clip)
        {
            SoundManager.Instance.PlaySound(clip, false, EffectVolume, 0);
        }
    }

    private BackgroundTile? NeighbourInReach(Direction side) => grid && grid.MoveItemInDir(side) ? grid.GetNeighbourGrid(side) : null;

    protected bool TryHitBlocker(DestroyInfo destroyInfo)
    {
        if (grid.BlockedItem() is not { } blocker)
        {
            return false;
        }

        blocker.DestroyBlock(isDestroyedFromAdjacent: false, destroyInfo);

        // The last layer of a blocker that fills its tile takes the placeholder under it along.
        if (state != ItemState.DESTROYING)
        {
            ItemState = ItemState.STABLE;
        }

        return true;
    }
}
