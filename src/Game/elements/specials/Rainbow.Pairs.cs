/*
 * Runs a rainbow's combinations with a rocket, bomb, plane or second rainbow as chains of timed
 * steps. A swapped pair first slides back, then both ways in meet in HandleCombo(adjacentItem),
 * which picks the routine by the partner's kind. With a rocket, bomb or plane, trails fly to the
 * tiles, their arrivals call Convert, which fills created, and the routine then fires that list in
 * order. That kind is held meanwhile through holders, a list the rainbows share, until DeInit
 * releases it. With a second rainbow, rings of hits spread from the centre tile while time runs
 * slow.
 */
namespace Game;

// A rainbow with another special: it turns the most numerous kind into that special, or, with another rainbow, clears the board ring by ring.
public sealed partial class Rainbow
{
    private const float SwapBackTime = 0.2f;
    private const float SlowestTimeScale = 0.3f;

    /// <summary>From the slowest, whatever it stands at when the slow-down begins.</summary>
    private static readonly TweenedValue TimeScale = new(static () => SlowestTimeScale, static scale => Time.Scale = scale);

    /// <summary>The rainbows whose created specials are being held, each with the kind it holds.</summary>
    private static readonly List<(Rainbow Holder, ItemType Type)> holders = [];

    /// <summary>
    /// The index is the one the special had when it was made. By its turn the special may be gone
    /// and its object in use as another piece, so the index is compared again before firing.
    /// </summary>
    [NotCloned]
    private readonly List<(IngameElement Special, int Id)> created = new(MostTargets);
    /// <summary>
    /// Raised before a trail leaves and lowered on its arrival, in the same call that runs Convert.
    /// A routine that wakes to find 0 can therefore rely on created being complete.
    /// </summary>
    private int trailsInFlight;

    public override void HandleCombo(IngameElement adjacentItem, bool swap)
    {
        base.HandleCombo(adjacentItem, swap);
        if (swap)
        {
            StartRoutine(SwapAndStartHandleCombo(adjacentItem));
        }
        else
        {
            HandleCombo(adjacentItem);
        }
    }

    public void HandleCombo(IngameElement adjacentItem)
    {
        CountPairOnce(adjacentItem);
        ItemState = ItemState.DESTROYING;
        switch (adjacentItem.currentItemType)
        {
            case ItemType.ROCKET or ItemType.BOMB or ItemType.PLANE: StartRoutine(RainbowPoweUpEffect(adjacentItem)); break;
            case ItemType.RAINBOW: StartRoutine(RainbowRainboweffect((Rainbow)adjacentItem)); break;
        }
    }

    /// <summary>Holds specials of the kind still until this rainbow is gone; other rainbows' holds are their own.</summary>
    private static void Hold(Rainbow holder, ItemType type)
    {
        holders.Add((holder, type));
        SetHoldFlag(type, true);
    }

    private static void SetHoldFlag(ItemType type, bool isHeld)
    {
        switch (type)
        {
            case ItemType.ROCKET: CombinesManager.isRainbowRocketActive = isHeld; break;
            case ItemType.BOMB: CombinesManager.isRainbowBombActive = isHeld; break;
            case ItemType.PLANE: CombinesManager.isRainbowPlaneActive = isHeld; break;
        }
    }

    /// <summary>
    /// The flag is one per kind while several rainbows may hold that kind, so it is worked out
    /// again from the entries left. With two rainbows holding ROCKET, the first to go leaves the
    /// flag true and the second clears it.
    /// </summary>
    private void ReleaseHold()
    {
        // Goes backwards, because RemoveAt shifts the entries behind the removed one.
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            var (holder, type) = holders[i];
            // Entries of rainbows that are destroyed or inactive are dropped too, so that they
            // cannot keep a kind held.
            if (holder == this || !holder || !holder.SceneObject.ActiveInHierarchy)
            {
                holders.RemoveAt(i);
                SetHoldFlag(type, IsAnyHolding(type));
            }
        }
    }

    private static bool IsAnyHolding(ItemType type)
    {
        foreach (var (_, held) in holders)
        {
            if (held == type)
            {
                return true;
            }
        }

        return false;
    }

    private async Steps SwapAndStartHandleCombo(IngameElement other)
    {
        await Wait.Frame;

        // Both stay claimed while they slide back, so that the board does not count itself settled meanwhile.
        ItemState = other.ItemState = ItemState.OCCUPIED;
        var input = InputController.Instance;
        input.canSpawn = false;
        Transform.MoveTo(other.Transform.Position, SwapBackTime);
        other.Transform.MoveTo(Transform.Position, SwapBackTime);
        await Wait.Seconds(SwapBackTime);
        input.canSpawn = true;
        // The board's own record is swapped once the slide has ended, and before the combination
        // starts, since that reads the tiles of both pieces.
        InputController.Swap(other, this);
        HandleCombo(other);
    }

    private async Steps RainbowPoweUpEffect(IngameElement other)
    {
        var data = rainbowData;
        DoMergeComboAnimation(other, data.combineData, true);
        await Wait.Seconds(data.combineData?.comboMergeTime ?? 0);

        // Carpet and kind are read while the partner is still on its tile, as its DeInit comes
        // before they are used.
        var carpet = PairHasCarpet(other);
        var type = other.currentItemType;
        if (carpet)
        {
            other.grid?.OnCarpetActivated(true);
        }

        other.DeInit();
        Hold(this, type);
        rainbowDestroyEffect = SpawnEffect(data.rainbowDestroyEffect, Transform.Position);
        await Spin(Ease.OutQuad);

        // The most numerous kind is counted after the spin and with the partner gone, so it
        // reflects the board as the trails find it.
        foreach (var g in Board.Instance.GetItemWithMaximumElement(targets))
        {
            if (!g.item || g.isBlocker)
            {
                continue;
            }

            var flight = Vector3.Distance(g.Transform.Position, Transform.Position) / data.trailMoveSpeed;
            trailsInFlight++;
            SendTrail(g, flight, Trail.ToConvert(this, g, type, carpet));
            await Wait.Seconds(flight / data.divideFactorBetweenPoweupGenerated);
        }

        await Wait.Seconds(SettleBeforeClearing);

        // Trails to far tiles may still be on their way: their specials fire in their turn too.
        for (var i = 0; i < created.Count || trailsInFlight > 0; i++)
        {
            if (i >= created.Count)
            {
                i--;
                await Wait.Frame;
                continue;
            }

            var (special, id) = created[i];
            if (special.indexInDictionary == id)
            {
                special.DestroyItem(new DestroyInfo { convertableToCarpet = carpet });
            }

            await Wait.Seconds(data.powerUpDestroyTime);
        }

        created.Clear();
        await FadeAway(carpet);
    }

    /// <summary>Turns the piece on the tile into the special. A tile whose piece went elsewhere, or is held by a blocker, is passed over.</summary>
    private void Convert(BackgroundTile g, ItemType type, bool carpet)
    {
        if (!g.IsActive || (g.item && g.item.ItemState == ItemState.DESTROYING))
        {
            return;
        }

        AddHitEffect(g);
        g.item?.DestroyItem(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.NONE, time = rainbowData.itemDestroyTime, convertableToCarpet = carpet });
        // The hit may have left the piece standing, and a tile that is still taken gets no
        // special.
        if (g.item)
        {
            return;
        }

        if (combineManager.GenerateNewItemOf(g, type, Rng.Value < 0.5f) is { } special)
        {
            created.Add((special, special.indexInDictionary));
        }
    }

    private async Steps RainbowRainboweffect(Rainbow other)
    {
        var data = rainbowData;
        // Kept from the start, as the rings and the last carpet call both work from this tile.
        var centre = grid!;
        var carpet = PairHasCarpet(other);
        SpawnEffect(data.rainbowComboExplosion, Transform.Position);
        DoMergeComboAnimation(other, data.combineData, true);
        await Wait.Seconds(data.combineData?.comboMergeTime ?? 0);

        PlayComboSound(data.doubleRainbowComboSound);
        // The rings share the combo time evenly: 0.2 seconds over 10 rings gives 0.02 seconds a
        // ring.
        var step = data.rainbowComboTime / data.numberOfGridsToConsider;
        if (carpet)
        {
            other.grid?.OnCarpetActivated(true);
        }

        other.ItemState = ItemState.DESTROYING;
        visual.SceneObject.SetActive(false);
        other.visual.SceneObject.SetActive(false);
        SlowDownAndShake(data);

        var hit = BlastHit(centre, carpet);
        for (var i = 1; i <= data.numberOfGridsToConsider; i++)
        {
            foreach (var g in FillRing(centre, i, ring))
            {
                // This rainbow and pieces already going are passed over by their state. The
                // partner is hidden by now and leaves through its own DeInit after the last ring.
                if (g.item is { } item && item.ItemState != ItemState.DESTROYING && item != other)
                {
                    item.DestroyItem(hit);
                }
            }

            await Wait.Seconds(step);
        }

        other.DeInit();
        if (carpet)
        {
            centre.OnCarpetActivated(true);
        }

        DestroyItemWithAnimation(new DestroyInfo { convertableToCarpet = carpet, itemDestroyAnimation = ItemDestroyAnimation.NONE, playDestroyEffectSound = false });
    }

    /// <summary>
    /// Time drops to 0.3 and climbs back to 1 along the curve. The tween runs on unscaled time, or
    /// the slow-down would stretch its own length, and its end sets exactly 1 whatever value the
    /// curve finishes on.
    /// </summary>
    private void SlowDownAndShake(RainbowProperty data)
    {
        var duration = data.rainbowComboTime;
        Tweens.Value(this, TimeScale, 1, duration).SetEase(data.timeScaleCurve).SetUnscaled()
            .OnComplete(static () => Time.Scale = 1);
        if (Camera.Main is { } camera)
        {
            camera.Transform.ShakePosition(duration, 0.2f, 50, 90);
            camera.Transform.ShakeRotation(duration, 2, 50, 90);
        }
    }
}
