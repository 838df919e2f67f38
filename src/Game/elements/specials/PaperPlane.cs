/*
 * Runs a paper plane from the hit or swap that sets it off to its landing. DestroyItem and
 * HandleCombo are the ways in, and both can lead to LaunchPlane, which bursts the neighbours, asks
 * PaperPlaneAIController for a tile and passes it to PlayPaperplaneEffect for the flight and the
 * landing hit. A pair of planes goes through DoublePaperPlaneEffect instead, which releases new
 * planes that each start through DestroyItem. The controller hands out the landing tile already
 * reserved, and the code here must release it. DeInit puts the plane back into its resting look.
 */
namespace Game;

/// <summary>Clears its four neighbours, takes off, circles and dives onto the tile the target choice gives it, where it may fire a carried special.</summary>
public sealed class PaperPlane : SpecialItem
{
    private const float LateSoundPoint = 0.8f;
    private const float RemovalDelay = 0.1f;
    private const float SwapBackTime = 0.2f;
    private const float TakeOffTurn = 50;
    private const float ShadowScale = 0.7f;

    /// <summary>
    /// The sides are hit one after another in this order, so a blast set off on the right can
    /// already have changed the left neighbour when its turn comes.
    /// </summary>
    private static readonly Direction[] BurstOrder = [Direction.RIGHT, Direction.LEFT, Direction.UP, Direction.DOWN];

    /// <summary>
    /// Copied into CanDuplicatePaperplane by Init, so a change reaches a plane only at its next
    /// Init.
    /// </summary>
    public static bool IsPaperplaneBoosterActivated;

    public PlaneProperty planeData = new();
    public SpriteRenderer shadow = null!;
    public SpriteRenderer movingPlaneVisual = null!;
    /// <summary>Room for the longest flight the path generator draws, so that no plane grows it in the air.</summary>
    [NotCloned]
    public List<Vector3> path = new(128);

    /// <summary>
    /// Progress of AnimatePlane: 0 to 4 only count frames, 5 waits for the middle of the flight, 6
    /// to 8 pick the closing sprites.
    /// </summary>
    private int frameCounter;

    /// <summary>
    /// While set, a launch releases one extra plane, and a pair of planes releases five instead of
    /// three.
    /// </summary>
    public bool CanDuplicatePaperplane { get; set; }

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        visual.SceneObject.SetActive(true);
        Transform.LocalRotation = 0;
        CanDuplicatePaperplane = IsPaperplaneBoosterActivated;
    }

    /// <summary>
    /// Undoes what launch and flight changed: the turn, the collider, the shadow, the sprite and
    /// which of the two visuals shows. The tweens are killed as well, since one still running would
    /// go on changing the plane after its reset.
    /// </summary>
    public override void DeInit()
    {
        base.DeInit();
        Transform.LocalRotation = 0;
        GetComponent<BoxCollider>()?.Enabled = true;
        shadow.Enabled = false;
        shadow.Transform.KillTweens();
        movingPlaneVisual.Transform.KillTweens();
        movingPlaneVisual.SceneObject.SetActive(false);
        movingPlaneVisual.Sprite = itemData.sprite;
        movingPlaneVisual.Transform.LocalRotation = 0;
        visual.Enabled = true;
    }

    /// <summary>
    /// Starts the launch and returns; the plane gives up its tile later, in PlayPaperplaneEffect. A
    /// type named in nextItemData becomes the payload, and without one the plane flies empty.
    /// </summary>
    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanFire)
        {
            return;
        }

        var info = destroyInfo ?? new DestroyInfo();
        var tile = grid!;
        if (info.playDestroyEffectSound)
        {
            PlayItemSFX();
        }

        // A block on the tile takes the hit in the plane's place, and the plane stays where it is
        // with its ItemState unchanged.
        if (tile.blockedItem)
        {
            tile.blockedItem.DestroyBlock(false, info);
            return;
        }

        ItemState = ItemState.DESTROYING;
        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }

        StartRoutine(LaunchPlane(info.nextItemData?.nextItemType ?? ItemType.NONE, null));
        // This extra gets the carpet setting but no payload, unlike the one released in Combine.
        if (CanDuplicatePaperplane)
        {
            GenerateDuplicatePaperplane(new DestroyInfo { convertableToCarpet = info.convertableToCarpet });
        }
    }

    public override void HandleCombo(IngameElement adjacentItem, bool swap)
    {
        base.HandleCombo(adjacentItem, swap);
        if (swap)
        {
            StartRoutine(SwapThenCombine(adjacentItem));
        }
        else
        {
            Combine(adjacentItem);
        }
    }

    /// <summary>Releases one more plane from this plane's tile, which sets off at once.</summary>
    public void GenerateDuplicatePaperplane(DestroyInfo info)
    {
        // A plane in flight has a null grid and so releases nothing. The same goes for a new item
        // that is not a PaperPlane.
        if (!grid || combineManager.GenerateNewItemOf(grid, ItemType.PLANE, false) is not PaperPlane extra)
        {
            return;
        }

        extra.numberOfItems = 0;
        // Has to come before DestroyItem: Init may have set the flag from the booster, and each
        // extra would then release another without end.
        extra.CanDuplicatePaperplane = false;
        extra.DestroyItem(info);
    }

    private async Steps SwapThenCombine(IngameElement partner)
    {
        await Wait.Frame;

        // Claimed while they slide back, so that the board does not count itself settled meanwhile.
        ItemState = partner.ItemState = ItemState.OCCUPIED;
        var input = InputController.Instance;
        input.canSpawn = false;
        Transform.MoveTo(partner.Transform.Position, SwapBackTime);
        // This reads the plane's position after its own MoveTo was issued, so the two change
        // places only as long as MoveTo leaves the position alone until a later frame.
        partner.Transform.MoveTo(Transform.Position, SwapBackTime);
        await Wait.Seconds(SwapBackTime);
        input.canSpawn = true;
        InputController.Swap(partner, this);
        Combine(partner);
    }

    /// <summary>
    /// The partner's type picks the effect: a rocket or bomb rides along as payload, a second plane
    /// gives the pair effect, and a rainbow takes over the combo with this plane as its partner.
    /// </summary>
    private void Combine(IngameElement partner)
    {
        switch (partner.currentItemType)
        {
            case ItemType.ROCKET or ItemType.BOMB:
                ItemState = ItemState.DESTROYING;
                if (CanDuplicatePaperplane)
                {
                    // Cleared first, so that a later hit on this plane cannot release the extra
                    // again. With the flag set, a rocket combo sends out two planes that both
                    // carry a rocket.
                    CanDuplicatePaperplane = false;
                    GenerateDuplicatePaperplane(new DestroyInfo
                    {
                        convertableToCarpet = grid.IsCarpetEnabled(), nextItemData = new NextItemData(grid!, partner.currentItemType, false, null, 1),
                    });
                }

                StartRoutine(LaunchPlane(partner.currentItemType, partner));
                break;
            case ItemType.PLANE:
                StartRoutine(DoublePaperPlaneEffect(partner));
                break;
            case ItemType.RAINBOW:
                partner.HandleCombo(this, true);
                break;
        }
    }

    /// <summary>
    /// Takes the plane from the merge to the start of its flight. The payload is fired on landing,
    /// NONE meaning nothing; partner is the piece merged into the plane, or null when it goes
    /// alone. A payload takes its direction from the partner, and without one the direction is
    /// random.
    /// </summary>
    private async Steps LaunchPlane(ItemType payload, IngameElement? partner)
    {
        var tile = grid!;
        var carpet = tile.IsCarpetEnabled;
        if (partner)
        {
            partner.ItemState = ItemState.OCCUPIED;
            DoMergeComboAnimation(partner, planeData.combineData, true);
            partner.ItemState = ItemState.DESTROYING;
            await Wait.Seconds(planeData.combineData?.comboMergeTime ?? 0);
            partner.visual.Enabled = false;
        }

        SpawnEffect(planeData.planeBlastSmoke, Transform.Position);
        visual.Enabled = false;
        movingPlaneVisual.SceneObject.SetActive(true);
        Transform.LocalRotation = TakeOffTurn;
        movingPlaneVisual.Transform.LocalRotation = -TakeOffTurn;
        animator?.Enabled = false;
        var shake = planeData.scaleShake;
        movingPlaneVisual.Transform.ShakeScale(shake.time, shake.strength, shake.vibration, shake.randomness);
        // The shake is split around the burst: at the default 0.3 s the neighbours are hit after
        // 0.15 s and the target is chosen after 0.3 s.
        await Wait.Seconds(shake.time * 0.5f);

        // Carpet under either piece counts for the burst, the target choice and the landing hit.
        // The partner's grid is read here because PlayPaperplaneEffect lets the partner go.
        carpet |= partner && partner.grid.IsCarpetEnabled();
        tile.DoGlow();
        var burst = BlastHit(tile, carpet, animation: ItemDestroyAnimation.MOVEAWAYFADE);
        foreach (var side in BurstOrder)
        {
            // An empty, invisible or held neighbour gets neither a ray nor a hit.
            if (tile.GetNeighbourGrid(side) is { IsInvisible: false, item: { } neighbour } && !IsHeld(neighbour))
            {
                EjectRocketRays(side);
                neighbour.DestroyItem(burst);
            }
        }

        DestroyStickWithInRadius(0.5f);
        await Wait.Seconds(shake.time * 0.5f);

        // Chosen after the burst, so that the choice sees the board as the hits on the neighbours
        // have left it.
        var landing = PaperPlaneAIController.Instance ? PaperPlaneAIController.Instance.GetPreferredTile(carpet) : null;
        if (!landing)
        {
            // Nowhere to go: it lands where it stands, and leaves the board to settle.
            await Vanish(tile, partner);
            return;
        }

        // Reads the take-off turn back as a unit vector. Under an unturned parent 50 degrees gives
        // about (0.64, 0.77), so the path sets off up and to the right.
        var heading = new Vector3(MathF.Cos(float.DegreesToRadians(Transform.Rotation)), MathF.Sin(float.DegreesToRadians(Transform.Rotation)), 0);
        PathGenerator.GetCustomCirculatoryPath(path, Transform.Position, landing.Transform.Position, heading, planeData.planeCircularPathData);
        // The reservation is kept only while a piece is on the tile. The flight repeats this check
        // each frame, as the piece can go while the plane is in the air.
        if (!landing.item)
        {
            landing.IsOccupied = false;
        }

        // A payload the launch does not know flies as a plain plane rather than leaving its target reserved for ever.
        var (carried, isCarriedHorizontal) = payload is ItemType.ROCKET or ItemType.BOMB
            ? (payload, partner ? partner.isRocketHorizontal : Rng.Value < 0.5f)
            : (ItemType.NONE, false);
        await PlayPaperplaneEffect(landing, carpet, partner, carried, isCarriedHorizontal);
    }

    /// <summary>
    /// Ends a launch that found no tile. Nothing was reserved in this case, so there is no tile to
    /// release.
    /// </summary>
    private async Steps Vanish(BackgroundTile tile, IngameElement? partner)
    {
        OnItemDestroyed(null);
        partner?.OnItemDestroyed(null);
        partner?.DeInit();
        SpawnEffect(planeData.planeBlastEffect, Transform.Position);
        movingPlaneVisual.SceneObject.SetActive(false);
        await Wait.Seconds(RemovalDelay);
        DeInit();
    }

    private void EjectRocketRays(Direction side)
    {
        if (SpawnEffect(planeData.planeTakeOffEffect, Transform.Position) is not { } ray)
        {
            return;
        }

        var rays = planeData.rocketRaysData;
        // The angles are relative to a ray that points up, so UP falls to the default 0 and RIGHT
        // is a quarter turn clockwise, -90.
        ray.Transform.Rotation = side switch { Direction.RIGHT => -90, Direction.LEFT => 90, Direction.DOWN => 180, _ => 0 };
        ray.Transform.LocalScale = Vector3.One;
        // Move and scale end at different times, so flight is told of both. With the default
        // tuning its last argument is 0.5 - 0.3 - 0.05 = 0.15.
        var flight = RayFlight.Of(ray, ray.GetComponentInChildren<SpriteRenderer>(), rays.scaleTime - rays.moveTime - 0.05f);
        ray.Transform.MoveTo(Transform.Position + (side.ToVector3() * rays.dist), rays.moveTime).SetEase(planeData.ejectRaysCurve).OnComplete(flight.Moved);
        ray.Transform.ScaleTo(rays.scaleValue, rays.scaleTime).SetEase(planeData.ejectRaysCurve).OnComplete(flight.Scaled);
    }

    /// <summary>
    /// Flies the plane to landing and delivers the hit there. The plane is reported destroyed and
    /// leaves its tile at take-off, not on landing, so its old tile is open to another piece during
    /// the flight.
    /// </summary>
    private async Steps PlayPaperplaneEffect(BackgroundTile landing, bool carpet, IngameElement? partner, ItemType carried, bool isCarriedHorizontal)
    {
        ItemState = ItemState.DESTROYING;
        OnItemDestroyed(null);
        partner?.OnItemDestroyed(null);
        if (grid is { } tile)
        {
            // Only the plane's own entry is cleared; if the tile holds another piece by now, that
            // one stays.
            if (tile.item == this)
            {
                tile.item = null;
                tile.UpdateGridProperties();
            }

            grid = null;
        }

        Transform.SetParent(null);
        GetComponent<BoxCollider>()?.Enabled = false;
        if (partner)
        {
            if (carpet)
            {
                partner.grid?.OnCarpetActivated(true);
            }

            partner.DeInit();
        }

        // A flight lasts at least one second: at speed 5, 10 units take 2 s, while 3 units would
        // take 0.6 s and are stretched to 1 s.
        var flight = MathF.Max(Vector3.Distance(landing.Transform.Position, Transform.Position) / planeData.planeSpeed, 1);
        if (SpawnEffect(planeData.planeMoveEffect, Transform.Position) is { } trail)
        {
            trail.Transform.SetParent(Transform);
            trail.GetComponent<ParticleSystemAutoDestruct>()?.DespawnGameobject(flight);
        }

        StartRoutine(AnimatePlane(flight));
        Transform.MoveAlong(path, flight, PathType.CatmullRom).SetEase(planeData.planeMoveCurve);
        shadow.Enabled = true;
        shadow.Transform.LocalScale = Vector3.One;
        shadow.Transform.LocalPosition = Vector3.Zero;
        shadow.Transform.ScaleTo(ShadowScale, flight).SetEase(planeData.shadowScaleCurve);
        shadow.Transform.LocalMoveTo(planeData.shadowOffset, flight).SetEase(planeData.shadowOffsetCurve);

        var (elapsed, soundPlayed, last) = (0f, false, Transform.Position);
        while (elapsed < flight)
        {
            await Wait.Frame;
            if (!landing.item)
            {
                landing.IsOccupied = false;
            }

            var moved = Transform.Position - last;
            // A frame without movement has no direction. Atan2(0, 0) is 0 and would snap the plane
            // to face right, so the last turn is kept.
            if (moved.LengthSquared() > 0)
            {
                movingPlaneVisual.Transform.Rotation = float.RadiansToDegrees(MathF.Atan2(moved.Y, moved.X));
                last = Transform.Position;
            }

            elapsed += Time.Delta;
            // In a flight of 1 s the sound starts on the first frame past 0.8 s, and the flag
            // keeps it from starting again.
            if (!soundPlayed && elapsed / flight > LateSoundPoint)
            {
                soundPlayed = true;
                PlayComboSound(planeData.rocketDestroySound);
            }
        }

        movingPlaneVisual.SceneObject.SetActive(false);
        visual.Enabled = shadow.Enabled = false;
        SpawnEffect(planeData.planeBlastEffect, Transform.Position);

        // After the bonus round has been paid out, late planes land without changing the board.
        if (!PostTargetFinishTasks.IsBonusOver)
        {
            landing.item?.DestroyItem(new DestroyInfo { convertableToCarpet = carpet, isDestroyedByBooster = true });
        }

        // Stands outside the bonus check, so that a late plane gives its tile back too. It follows
        // the hit and precedes the payload, which is made on the same tile.
        landing.IsOccupied = false;
        if (carried != ItemType.NONE && !PostTargetFinishTasks.IsBonusOver
            && combineManager.GenerateAndDestroyNewItemOf(landing, carried, isCarriedHorizontal) is { } special)
        {
            special.InitWithEmptyGrid(null);
            // At the default tuning the time passed on is 0.3 * 0.9 = 0.27.
            special.DestroyItemAtGrid(new DestroyInfo { convertableToCarpet = carpet, time = planeData.planeReachSpotDestroyTime * 0.9f }, landing);
        }

        await Wait.Seconds(RemovalDelay);
        DeInit();
    }

    /// <summary>
    /// Swaps sprites by flight progress. Sprite 5 appears past the halfway point, then 6, 7 and 8
    /// follow one per frame past 98 percent, as far as the time left allows: in a flight of 1 s
    /// that is only 0.02 s. Index 8 is the highest used, so with eight sprites or fewer the loop
    /// does not run.
    /// </summary>
    private async Steps AnimatePlane(float flight)
    {
        var sprites = planeData.planeMovingSprites;
        frameCounter = 0;
        for (var elapsed = 0f; elapsed <= flight && sprites.Length > 8; elapsed += Time.Delta)
        {
            var progress = elapsed / flight;
            if (progress > 0 && frameCounter <= 4)
            {
                frameCounter++;
            }

            if (progress > 0.5f && frameCounter == 5)
            {
                movingPlaneVisual.Sprite = sprites[5];
                frameCounter = 6;
            }

            if (progress > 0.98f && frameCounter <= 8)
            {
                movingPlaneVisual.Sprite = sprites[frameCounter++];
            }

            await Wait.Frame;
        }
    }

    /// <summary>
    /// Merges two planes into a burst around this one, followed by three or five new planes. The
    /// partner leaves its tile before the merge; this plane keeps its own until the end.
    /// </summary>
    private async Steps DoublePaperPlaneEffect(IngameElement partner)
    {
        var carpet = PairHasCarpet(partner);
        CountPairOnce(partner);
        ItemState = ItemState.DESTROYING;
        partner.ItemState = ItemState.DESTROYING;
        if (carpet)
        {
            partner.grid?.OnCarpetActivated(true);
        }

        if (partner.grid is { } left && left.item == partner)
        {
            left.item = null;
            left.UpdateGridProperties();
        }

        // The carpet state and the tile are read above, because the partner no longer knows its
        // tile after this.
        partner.grid = null;
        DoMergeComboAnimation(partner, planeData.combineData, true);
        await Wait.Seconds(planeData.combineData?.comboMergeTime ?? 0);

        PlayComboSound(planeData.doublePlaneSound);
        partner.DeInit();
        var hit = new DestroyInfo { convertableToCarpet = carpet, isDestroyedByBooster = true };
        // The ring is hit before the new planes are made, so the burst cannot catch them.
        foreach (var g in grid!.GetGridWithInDistance(1, false, ring))
        {
            if (g.item is { } item && item != this)
            {
                item.DestroyItem(hit);
            }
        }

        DestroyStickWithInRadius(1);
        var planes = CanDuplicatePaperplane ? 5 : 3;
        for (var i = 0; i < planes; i++)
        {
            GenerateDuplicatePaperplane(new DestroyInfo { convertableToCarpet = carpet, playDestroyEffectSound = false });
        }

        // Has to come last: the new planes are made on this plane's grid, and
        // GenerateDuplicatePaperplane does nothing without one.
        DeInit();
    }
}
