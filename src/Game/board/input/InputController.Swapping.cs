using System.Diagnostics.CodeAnalysis;

namespace Game;

public sealed partial class InputController
{
    private const float SwipeVolume = 0.7f;

    public SwipeAnimData swipeAnimData = null!;
    public AudioClip? swipeSuccessfulSfx;
    public AudioClip? swipeUnsuccessfulSfx;

    /// <summary>False while a swap animates: nothing falls and nothing spawns.</summary>
    public bool canSpawn = true;

    /// <summary>From the start of a swap until the board has settled after it.</summary>
    private bool isParticipatingInMove;

    /// <summary>A swap has ended and has not been reported yet.</summary>
    private bool itemsSwaped;

    /// <summary>The last swap did something.</summary>
    private bool canCombine;
    private SceneObject? itemParticleSwipe;
    private SceneObject? adjacentItemParticleSwipe;

    private static bool IsReplacingTile => BaseBoosters.SelectedBooster == PowerupEnum.REPLACETILE;

    /// <summary>Exchanges the tiles of two items without moving them.</summary>
    public static void Swap(IngameElement a, IngameElement b) => Swap(a, b.grid!);

    /// <summary>Binds the item to the tile, and whatever stood there to the tile it left.</summary>
    public static void Swap(IngameElement a, BackgroundTile bGrid)
    {
        var (aGrid, b) = (a.grid!, bGrid.item);
        aGrid.item = null;
        bGrid.Hold(a);
        a.UpdateTargetPos();
        if (b)
        {
            aGrid.Hold(b);
            b.UpdateTargetPos();
        }

        aGrid.UpdateGridProperties();
        bGrid.UpdateGridProperties();
    }

    /// <summary>Starts the swap of an item with its neighbour, or its move into an empty tile.</summary>
    public void Move(IngameElement item, Direction dir)
    {
        EndSelection();
        if (!CanLeave(item.grid))
        {
            Refuse(item);
            return;
        }

        var from = item.grid!;
        if (SwapTarget(from, dir) is not { } to)
        {
            Refuse(item, dir);
            return;
        }

        var other = to.item;
        isParticipatingInMove = true;
        if (IsReplacingTile)
        {
            ReplaceTileAnimationEvent?.Invoke(item, dir.ToVector3());
        }

        OnSwipeEvent?.Invoke(true, item, other);
        canSpawn = false;
        itemParticleSwipe = AttachTrail(item, dir);
        adjacentItemParticleSwipe = other ? AttachTrail(other, dir) : null;
        if (other && !item.IsBooster && !other.IsBooster)
        {
            SoundManager.Instance.PlaySound(swipeSuccessfulSfx, false, SwipeVolume, 0);
        }

        AnimateSwap(item, to, SwapLanding.Of(this, item, other, from, isUndoing: false));
        Swap(item, to);
    }

    /// <summary>Whether an item on the tile may be swapped at all.</summary>
    public static bool CanLeave([NotNullWhen(true)] BackgroundTile? from) => from is { IsActive: true, isItemSwipable: true, IsOccupied: false };

    /// <summary>The tile that an item leaving <paramref name="from"/> that way would swap with, or none when the way is closed.</summary>
    public static BackgroundTile? SwapTarget(BackgroundTile from, Direction dir) =>
        from.MoveItemInDir(dir) && from.GetNeighbourGrid(dir) is { IsActive: true, IsOccupied: false, isItemSwipable: true } to ? to : null;

    /// <summary>Whether swapping the two fires a special or a pair of them, whatever they match.</summary>
    public static bool FiresOnSwap(IngameElement item, IngameElement? other) =>
        (item.IsBooster && other.IsBooster()) || FiresAgainst(item, other) || (other && FiresAgainst(other, item));

    /// <summary>Any special fires when swapped with a non-special, except the rainbow, which needs a kind to clear.</summary>
    private static bool FiresAgainst(IngameElement item, IngameElement? partner) =>
        item.IsBooster && (!partner || (item.currentItemType == ItemType.RAINBOW ? partner.IsNormalItem : !partner.IsBooster));

    private static void PrepareRainbow(IngameElement item, IngameElement? partner)
    {
        if (item is Rainbow rainbow && (partner ? partner.IsNormalItem : !IsReplacingTile))
        {
            rainbow.SetAdjacentData(partner?.currentItemType ?? ItemType.RAINBOW, chooseMaxElement: false);
        }
    }

    private static void ComeToRest(IngameElement? item)
    {
        if (item is { grid: { } tile, ItemState: not ItemState.DESTROYING })
        {
            item.currentDirection = tile.currentGridDirection;
            item.ItemState = ItemState.STABLE;
        }
    }

    private SceneObject? AttachTrail(IngameElement item, Direction dir) => dir is Direction.UP or Direction.DOWN
        ? IngameElement.AttachTrail(swipeAnimData.swipeparticleGo, item.Transform, 90, MathF.PI / 2)
        : IngameElement.AttachTrail(swipeAnimData.swipeparticleGo, item.Transform);

    /// <summary>The item passes over its partner on the way there, and under it on the way back.</summary>
    private void AnimateSwap(IngameElement item, BackgroundTile to, SwapLanding landing)
    {
        var data = swipeAnimData;
        var isUndoing = landing.IsUndoing;
        item.visual.SortingOrder += landing.Lift;
        var swap = Tweens.Sequence(this).Append(item.Transform.MoveTo(to.Transform.Position, data.time).SetEase(data.animationCurve));
        if (to.item is { } other)
        {
            swap.Join(other.Transform.MoveTo(item.grid!.Transform.Position, data.time).SetEase(data.animationCurve))
                .Join(item.Transform.ScaleTo(isUndoing ? data.minScale : data.maxScale, data.time / 2).SetLoops(2, LoopType.Yoyo))
                .Join(other.Transform.ScaleTo(isUndoing ? data.maxScale : data.minScale, data.time / 2).SetLoops(2, LoopType.Yoyo));
        }

        swap.OnComplete(landing.Landed);
    }

    private void OnItemsSwapped(IngameElement item, IngameElement? other, BackgroundTile from)
    {
        var to = item.grid!;
        var hadBlocker = to.isBlocker || from.isBlocker;
        isTapped = false;
        PrepareRainbow(item, other);
        if (other)
        {
            PrepareRainbow(other, item);
        }

        canCombine = combineManager.StartCombiningItem(to, from);
        if (IsReplacingTile)
        {
            EndSwap(item, other);
            OnBoosterAppliedEvent?.Invoke(PowerupEnum.REPLACETILE, item);
            canCombine = false;
            GiveInputBack(item, other);
        }
        else if (canCombine |= FireSpecials(item, other, to.IsCarpetEnabled || from.IsCarpetEnabled))
        {
            EndSwap(item, other);
        }
        else
        {
            SwapBack(item, other, from);
        }

        if (!canCombine && other)
        {
            SoundManager.Instance.PlaySound(swipeUnsuccessfulSfx, false, SwipeVolume, 0);
        }

        itemsSwaped = true;

        // A blocker may have taken the only hit. The move ends only when the board has stirred and settled.
        combineManager.canCombine |= canCombine && hadBlocker;
    }

    private static bool FireSpecials(IngameElement item, IngameElement? other, bool hasCarpet)
    {
        if (item.IsBooster && other.IsBooster())
        {
            item.HandleCombo(other, swap: false);
            return true;
        }

        var special = FiresAgainst(item, other) ? item : other && FiresAgainst(other, item) ? other : null;
        special?.DestroyItem(new DestroyInfo { convertableToCarpet = hasCarpet });
        return special;
    }

    private void SwapBack(IngameElement item, IngameElement? other, BackgroundTile from) => AnimateSwap(item, from, SwapLanding.Of(this, item, other, from, isUndoing: true));

    private void SwappedBack(IngameElement item, IngameElement? other, BackgroundTile from)
    {
        Swap(item, from);
        EndSwap(item, other);
        GiveInputBack(item, other ?? item);
    }

    private void EndSwap(IngameElement item, IngameElement? other)
    {
        canSpawn = true;
        IngameElement.DropTrail(itemParticleSwipe);
        IngameElement.DropTrail(adjacentItemParticleSwipe);
        ComeToRest(item);
        ComeToRest(other);
    }

    private void GiveInputBack(IngameElement item, IngameElement? other)
    {
        isParticipatingInMove = false;
        OnSwipeEvent?.Invoke(false, item, other);
    }

    private void OnBoosterTapped(IngameElement special)
    {
        EndSelection();
        canCombine = itemsSwaped = canSpawn = true;
        OnSwipeEvent?.Invoke(true, special, null);
        special.DestroyItem(new DestroyInfo { convertableToCarpet = special.grid.IsCarpetEnabled() });
    }

    private void OnBoardStabalize(bool isStable)
    {
        isBoardStabalize = isStable;
        isParticipatingInMove &= !isStable;
        if (itemsSwaped)
        {
            OnMove?.Invoke(canCombine);
        }

        itemsSwaped = isTapped = false;
    }

    /// <summary>What a swap does when it lands, there or back: pooled, with its call made once, so that a swap allocates nothing.</summary>
    private sealed class SwapLanding
    {
        private static readonly Stack<SwapLanding> Spare = new();

        private InputController input = null!;
        private IngameElement item = null!;
        private IngameElement? other;
        private BackgroundTile from = null!;

        private SwapLanding() => Landed = Land;

        public Action Landed { get; }

        public bool IsUndoing { get; private set; }

        /// <summary>Over its partner on the way there, under it on the way back.</summary>
        public int Lift => IsUndoing ? -1 : 1;

        public static SwapLanding Of(InputController input, IngameElement item, IngameElement? other, BackgroundTile from, bool isUndoing)
        {
            var landing = Spare.TryPop(out var spare) ? spare : new SwapLanding();
            (landing.input, landing.item, landing.other, landing.from, landing.IsUndoing) = (input, item, other, from, isUndoing);
            return landing;
        }

        private void Land()
        {
            var (input, item, other, from, isUndoing) = (this.input, this.item, this.other, this.from, IsUndoing);
            item.visual.SortingOrder -= Lift;
            (this.input, this.item, this.other, this.from) = (null!, null!, null, null!);
            Spare.Push(this);
            if (isUndoing)
            {
                input.SwappedBack(item, other, from);
            }
            else
            {
                input.OnItemsSwapped(item, other, from);
            }
        }
    }
}
