/*
 * Fires a bomb alone or as half of a combo. DestroyItem sets off one that owns a tile,
 * DestroyItemAtGrid one on a tile passed in, and both run BombEffect. HandleCombo starts the
 * routine for a rocket or a second bomb, or hands over to a plane or rainbow. BombEffect and the
 * two-bomb routine send ring after ring through Blast, which decides by distance. The state
 * becomes DESTROYING before the first wait, and the object is released at the end of the routine.
 */
namespace Game;

/// <summary>Clears an area ring by ring: close pieces go, those a little farther off bounce away.</summary>
public sealed class Bomb : SpecialItem
{
    private const float FinalHold = 0.1f;
    private const int PairRings = 5;
    private const float PairPushDistance = 4.8f;
    private const float PairDestroyDistance = 3.0f;
    private const float PairRingTime = 0.1f;
    private const float PairWaveGap = 0.6f;

    public ItemSpringData? springMoveData;
    public BlastProperty blastData = new();

    /// <summary>
    /// Sets up an effect bomb: it counts as zero items, is marked as already reported, and takes
    /// nothing from cellInfo. STABLE matters, since DestroyItemAtGrid returns on DESTROYING.
    /// </summary>
    public override void InitWithEmptyGrid(Cell? cellInfo)
    {
        numberOfItems = 0;
        isDestroyReported = true;
        currentItemType = itemData.type;
        ItemState = ItemState.STABLE;
        FindManager();
    }

    /// <summary>Ends an effect bomb that never owned a tile.</summary>
    public void DeInitBomb()
    {
        Transform.SetParent(null);
        ObjectPool.Despawn(SceneObject);
    }

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanFire)
        {
            return;
        }

        var info = destroyInfo ?? new DestroyInfo();
        var tile = grid!;
        // A blocker takes the hit in the bomb's place, and the bomb's state is left as it was.
        if (tile.blockedItem)
        {
            tile.blockedItem.DestroyBlock(false, info);
            return;
        }

        if (info.playDestroyEffectSound)
        {
            PlayItemSFX();
        }

        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }

        // Set before the routine starts, so that another Blast reaching this tile meanwhile does
        // not destroy the bomb again.
        ItemState = ItemState.DESTROYING;
        OnItemDestroyed(null);
        StartRoutine(BombEffect(tile, info.convertableToCarpet, emptyGrid: true));
    }

    public override void DestroyItemAtGrid(DestroyInfo destroyInfo, BackgroundTile g)
    {
        if (!g.IsActive || ItemState == ItemState.DESTROYING)
        {
            return;
        }

        ItemState = ItemState.DESTROYING;
        // Unlike in DestroyItem, a blocker does not stop the blast.
        g.blockedItem?.DestroyBlock(false, destroyInfo);
        if (destroyInfo.convertableToCarpet)
        {
            g.OnCarpetActivated(true);
        }

        OnItemDestroyed(null);
        // With emptyGrid false the effect ends in DeInitBomb, for a bomb that does not own the
        // tile.
        StartRoutine(BombEffect(g, destroyInfo.convertableToCarpet, emptyGrid: false));
    }

    public override void HandleCombo(IngameElement adjacentItem, bool swap)
    {
        base.HandleCombo(adjacentItem, swap);
        switch (adjacentItem.currentItemType)
        {
            case ItemType.ROCKET: StartRoutine(RocketBombEffect(adjacentItem)); break;
            case ItemType.BOMB: StartRoutine(StartBombBombEffect(adjacentItem)); break;
            // Planes and rainbows run the combo themselves, with this bomb as their partner.
            case ItemType.PLANE or ItemType.RAINBOW: adjacentItem.HandleCombo(this, true); break;
        }
    }

    /// <summary>
    /// With the default data it swells for 0.05 s, sends four rings 0.05 s apart and holds for 0.1
    /// s, about 0.35 s in all.
    /// </summary>
    private async Steps BombEffect(BackgroundTile tile, bool carpet, bool emptyGrid)
    {
        var data = blastData;
        var centre = Transform.Position;
        var order = visual.SortingOrder;
        visual.SortingOrder = order + 5;
        var swell = SpawnEffect(data.bombDestroyEffect, centre);
        SpawnEffect(data.bombParticleEffect, centre);
        ItemState = ItemState.DESTROYING;
        animator?.Enabled = false;
        visual.Transform.ScaleTo(data.maxScale, data.timeForMaxScale);
        await Wait.Seconds(data.timeForMaxScale);

        visual.FadeTo(0, data.timeForMaxScale).SetEase(data.fadeCurve);
        visual.Transform.ShakeScale(data.timeForMaxScale, 1, 20, 90);
        await Wait.Seconds(data.delayBetweenEffectAndDestroy);

        // An effect that is no longer active is left alone, so it is not despawned twice.
        if (swell && swell.ActiveSelf)
        {
            ObjectPool.Despawn(swell);
        }

        tile.DoGlow();
        var hit = BlastHit(tile, carpet, 0.05f);
        for (var i = 1; i <= data.numberOfGridToConsider; i++)
        {
            Blast(FillRing(tile, i, ring), centre, data.destroyDst, data.criticalDst, carpet, hit, 0, springMoveData);
            await Wait.Seconds(data.timeBetweenGridDestroy);
        }

        DestroyStickWithInRadius(data.destroyDst - 0.5f);
        // Undone here because a pooled bomb can be used again.
        visual.SortingOrder = order;
        animator?.Enabled = true;
        await Wait.Seconds(FinalHold);
        if (emptyGrid)
        {
            DeInit();
        }
        else
        {
            DeInitBomb();
        }
    }

    /// <summary>One ring of a blast: pieces within reach go, those a little farther off bounce away, empty tiles within reach get carpet.</summary>
    public static void Blast(
        List<BackgroundTile> ringTiles, Vector3 centre, float destroyDst, float criticalDst, bool carpet, DestroyInfo hit, float pushDelay, ItemSpringData? spring, float carpetDst = -1)
    {
        // A negative carpetDst, the default, makes carpet reach as far as destruction.
        carpetDst = carpetDst < 0 ? destroyDst : carpetDst;
        foreach (var g in ringTiles)
        {
            var distance = Vector3.Distance(centre, g.Transform.Position);
            if (distance > criticalDst)
            {
                continue;
            }

            if (!g.item)
            {
                if (carpet && distance <= carpetDst)
                {
                    g.OnCarpetActivated(true);
                }

                continue;
            }

            // With reaches 2.5 and 4.2, a free piece at 2 is destroyed, a held one at 2 is left
            // alone, both are pushed at 3, and nothing happens at 5. A piece within reach that is
            // already being destroyed is pushed unless held.
            if (g.item.ItemState != ItemState.DESTROYING && distance <= destroyDst)
            {
                if (!IsHeld(g.item))
                {
                    g.item.DestroyItem(hit);
                }
            }
            else if (!IsHeld(g.item) || distance > destroyDst)
            {
                g.item.DoSpringMove(pushDelay, (g.Transform.Position - centre).Normalized(), spring);
            }
        }
    }

    private async Steps RocketBombEffect(IngameElement rocket)
    {
        var centre = grid!;
        var carpet = PairHasCarpet(rocket);
        CountPairOnce(rocket);
        // Marks both pieces, so that a Blast from elsewhere does not destroy them during the
        // merge.
        ItemState = rocket.ItemState = ItemState.DESTROYING;
        PlayComboSound(blastData.bombRocketComboSound);
        var merge = blastData.combineData;
        DoMergeComboAnimation(rocket, merge, false);
        await Wait.Seconds(merge?.comboMergeTime ?? 0);

        if (carpet)
        {
            // Needs the rocket's tile, so it comes before the rocket's DeInit.
            rocket.grid?.OnCarpetActivated(true);
        }

        rocket.DeInit();
        // Hidden but not released: this object runs the routine until the waves are over.
        visual.Enabled = false;
        await Rocket.RocketBombWaves(this, centre, carpet, ItemDestroyAnimation.SCALEINFADE, PairWaveGap);
        if (carpet)
        {
            centre.OnCarpetActivated(true);
        }

        DeInit();
    }

    /// <summary>
    /// After the merge come 0.2 s of pause, five rings 0.1 s apart and 0.3 s more, 1 second in all.
    /// </summary>
    private async Steps StartBombBombEffect(IngameElement other)
    {
        var tile = grid!;
        var carpet = PairHasCarpet(other);
        CountPairOnce(other);
        ItemState = other.ItemState = ItemState.DESTROYING;
        var merge = blastData.combineData;
        DoMergeComboAnimation(other, merge, true);
        await Wait.Seconds(merge?.comboMergeTime ?? 0);

        PlayComboSound(blastData.doubleBombComboSound);
        if (carpet)
        {
            other.grid?.OnCarpetActivated(true);
        }

        other.DeInit();
        await Wait.Seconds(0.2f);

        var centre = Transform.Position;
        SpawnEffect(blastData.bombParticleEffect, centre);
        visual.Enabled = false;
        tile.DoGlow();
        var hit = BlastHit(tile, carpet);
        hit.time = 0.3f;
        for (var i = 1; i <= PairRings; i++)
        {
            await Wait.Seconds(PairRingTime);
            // Empty tiles get carpet out to the push distance of 4.8, while pieces are destroyed
            // up to 3.
            Blast(FillRing(tile, i, ring), centre, PairDestroyDistance, PairPushDistance, carpet, hit, PairRingTime, springMoveData, carpetDst: PairPushDistance);
        }

        DestroyStickWithInRadius(PairDestroyDistance - 0.5f);
        await Wait.Seconds(0.3f);
        if (carpet)
        {
            // The rings start at 1, so the centre tile gets its carpet here.
            tile.OnCarpetActivated(true);
        }

        DeInit();
    }
}
