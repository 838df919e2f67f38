/*
 * Fires a rocket along its row or column, and runs its pairs with a second rocket or a bomb; a
 * plane or rainbow partner runs the pair itself. DestroyItem fires a rocket that stands on a tile,
 * while DestroyItemAtGrid fires an effect rocket that was set up by InitWithEmptyGrid and owns
 * none. Both lead to RocketEffect, which gathers the two lines, launches the halves, lets Strike
 * schedule the hits and then removes the rocket. The flight of the halves and the hits on the
 * pieces run on separate timers, so speeds and delays have to be tuned together.
 */
namespace Game;

/// <summary>Clears a line: two halves fly apart along its row or column while the pieces go one after another, outward.</summary>
public sealed class Rocket : SpecialItem
{
    private const float HalfSpeed = 15;
    /// <summary>
    /// At HalfSpeed this takes 20 / 15, about 1.33 seconds. The rocket is removed 0.3 + 0.5 +
    /// timeForRocketEffect seconds after launch, so with less than about 0.53 in that setting the
    /// removal cuts a full flight short.
    /// </summary>
    private const float FullFlight = 20;
    private const float LaunchDelay = 0.3f;
    private const float HoldBeforeRemoval = 0.5f;

    public RocketProperty rocketData = new();
    public Transform leftRocketTransform = null!;
    public Transform rightRocketTransform = null!;
    public RocketDestroyer leftRocketDestroyer = null!;
    public RocketDestroyer rightRocketDestroyer = null!;
    public bool isHorizontal;

    /// <summary>Longer than a line across any board's window.</summary>
    private const int LongestLine = 64;

    /// <summary>The tiles each half flies over, kept by the rocket for its one effect, as long as a line can be.</summary>
    [NotCloned]
    private readonly List<BackgroundTile> firstLine = new(LongestLine);
    [NotCloned]
    private readonly List<BackgroundTile> secondLine = new(LongestLine);

    /// <summary>The trail each half carries, and what it does on landing: made with the rocket, so that a flight allocates nothing.</summary>
    [NotCloned]
    private readonly Action leftLanded;
    [NotCloned]
    private readonly Action rightLanded;
    [NotCloned]
    private SceneObject? leftTrail;
    [NotCloned]
    private SceneObject? rightTrail;

    /// <summary>
    /// The lambdas read the transforms and trails when a half lands, not here, so they can be made
    /// before those fields are set and serve flight after flight.
    /// </summary>
    public Rocket() => (leftLanded, rightLanded) = (() => Land(leftRocketTransform, leftTrail), () => Land(rightRocketTransform, rightTrail));

    /// <summary>
    /// Scratch space shared by the rockets. ResetHalves clears, fills and reads it without a pause,
    /// so nothing may be kept in it between calls.
    /// </summary>
    private static readonly List<ParticleSystemAutoDestruct> Trails = [];
    /// <summary>
    /// A line along a row crosses the left and right edges of its tiles, and one along a column the
    /// upper and lower edges.
    /// </summary>
    private static readonly Direction[] HorizontalFences = [Direction.RIGHT, Direction.LEFT];
    private static readonly Direction[] VerticalFences = [Direction.UP, Direction.DOWN];

    /// <summary>The picture is drawn lying down; an upright rocket turns it, and its halves fly up and down.</summary>
    public bool IsHorizontal
    {
        get => isHorizontal;
        set
        {
            isHorizontal = value;
            visual.Transform.LocalRotation = value ? 0 : 90;
            leftRocketTransform.LocalRotation = rightRocketTransform.LocalRotation = value ? 0 : -90;
        }
    }

    /// <summary>The way the first half flies; the second flies the other way.</summary>
    private Vector3 FirstWay => isHorizontal ? -Vector3.UnitX : Vector3.UnitY;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);

        // The flag decides which fences the line cuts and which neighbours it pushes, so a placed rocket takes it too.
        isRocketHorizontal = cellInfo?.isRocketHorizontal ?? isRocketHorizontal;
        Prepare(cellInfo);
        // Has to follow Prepare, which sets the count to 0 as an effect rocket needs.
        numberOfItems = 1;
    }

    /// <summary>
    /// Sets up a rocket that is only an effect. The base Init is not run, so whatever such a rocket
    /// needs has to be done in Prepare.
    /// </summary>
    public override void InitWithEmptyGrid(Cell? cellInfo)
    {
        Prepare(cellInfo);

        // It never stood on the board, so there is nothing to report when it goes.
        isDestroyReported = true;
    }

    private void Prepare(Cell? cellInfo)
    {
        numberOfItems = 0;
        currentItemType = itemData.type;
        FindManager();
        ItemState = ItemState.STABLE;
        IsHorizontal = cellInfo?.isRocketHorizontal ?? isRocketHorizontal;
        // RocketEffect switches the collider off near its end, so a rocket used again needs it
        // back on.
        GetComponent<BoxCollider>()?.Enabled = true;
        // The last flight left the halves away from the middle and enlarged.
        foreach (var half in (ReadOnlySpan<Transform>)[leftRocketTransform, rightRocketTransform])
        {
            half.LocalPosition = Vector3.Zero;
            half.LocalScale = Vector3.One;
        }
    }

    public override void DeInit()
    {
        base.DeInit();
        ResetHalves();
    }

    /// <summary>Ends an effect rocket that never owned a tile.</summary>
    public void DeInitRocket()
    {
        Transform.SetParent(null);
        ObjectPool.Despawn(SceneObject);
        ResetHalves();
    }

    /// <summary>
    /// A null argument stands for a default DestroyInfo. On a blocked tile the blocker takes the
    /// hit and the rocket stays unfired with its state unchanged, though the sound and the carpet
    /// have already been dealt with.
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

        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }

        if (tile.blockedItem)
        {
            tile.blockedItem.DestroyBlock(false, info);
            return;
        }

        ItemState = ItemState.DESTROYING;
        OnItemDestroyed(null);
        StartRoutine(RocketEffect(tile, info.convertableToCarpet, emptyGrid: true));
    }

    /// <summary>
    /// Fires from a tile the rocket does not own. Unlike in DestroyItem, a blocker there is hit and
    /// the rocket still goes off; a moving blocker standing on the tile is hit as well. The false
    /// for emptyGrid leaves the tile's piece in place and ends the rocket through DeInitRocket.
    /// </summary>
    public override void DestroyItemAtGrid(DestroyInfo destroyInfo, BackgroundTile g)
    {
        if (ItemState == ItemState.DESTROYING || !g.IsActive)
        {
            return;
        }

        ItemState = ItemState.DESTROYING;
        if (destroyInfo.convertableToCarpet)
        {
            g.OnCarpetActivated(true);
        }

        g.blockedItem?.DestroyBlock(false, destroyInfo);
        if (g.IsMovingBlocker())
        {
            g.item!.DestroyItem(destroyInfo);
        }

        numberOfItems = 0;
        OnItemDestroyed(null);
        StartRoutine(RocketEffect(g, destroyInfo.convertableToCarpet, emptyGrid: false));
    }

    public override void HandleCombo(IngameElement adjacentItem, bool swap)
    {
        base.HandleCombo(adjacentItem, swap);
        switch (adjacentItem.currentItemType)
        {
            case ItemType.ROCKET: StartRoutine(RocketRocketEffect((Rocket)adjacentItem)); break;
            case ItemType.BOMB: StartRoutine(RocketBombEffect(adjacentItem)); break;
            // The partner runs the whole pair, with this rocket as its adjacent piece.
            case ItemType.PLANE or ItemType.RAINBOW: adjacentItem.HandleCombo(this, true); break;
        }
    }

    /// <summary>Where a half stops: at the first moving blocker of its line, else far off the board.</summary>
    public Vector3 GetEndPointByCheckingMovingBlocker(List<BackgroundTile> grids, Vector3 way, out bool movingBlockerFound)
    {
        movingBlockerFound = false;
        foreach (var tile in grids)
        {
            if (tile.isMovingBlocker && tile.ItemType != ItemType.EXTRAMOVES)
            {
                movingBlockerFound = true;
                return way * Vector3.Distance(Transform.Position, tile.Transform.Position);
            }
        }

        return way * FullFlight;
    }

    /// <summary>
    /// Nudges the pieces on both sides of the line at the given time. The vector points from the
    /// neighbour to the line: for a row, the piece above gets -Y and the one below +Y. Missing
    /// tiles, empty tiles and pieces already going are passed over.
    /// </summary>
    public void MoveAdjacentItem(BackgroundTile g, float currentTime)
    {
        var (one, two, towardsOne) = isRocketHorizontal ? (g.upGrid, g.downGrid, -Vector3.UnitY) : (g.leftGrid, g.rightGrid, Vector3.UnitX);
        Spring(one, towardsOne);
        Spring(two, -towardsOne);

        void Spring(BackgroundTile? side, Vector3 way)
        {
            if (side && side.item is { ItemState: not ItemState.DESTROYING } item)
            {
                item.DoSpringMove(currentTime, way, rocketData.springMoveData);
            }
        }
    }

    private async Steps RocketEffect(BackgroundTile tile, bool convertableToCarpet, bool emptyGrid)
    {
        var first = tile.GetElements(isHorizontal ? Direction.LEFT : Direction.UP, true, firstLine);
        var second = tile.GetElements(isHorizontal ? Direction.RIGHT : Direction.DOWN, true, secondLine);
        SpawnEffect(rocketData.rocketScaleEffect, Transform.Position);
        visual.Transform.ScaleTo(rocketData.maxScale, rocketData.timeForMaxScale);
        // A carpet already lying under the rocket spreads along the lines just as one brought by
        // the hit does.
        var carpet = convertableToCarpet || tile.IsCarpetEnabled;
        visual.Enabled = false;

        var firstEnd = GetEndPointByCheckingMovingBlocker(first, FirstWay, out var firstStopped);
        var secondEnd = GetEndPointByCheckingMovingBlocker(second, -FirstWay, out var secondStopped);
        leftRocketDestroyer.enableUpdate = !secondStopped;
        rightRocketDestroyer.enableUpdate = !firstStopped;
        StartRocketAnimationEffect(firstEnd, secondEnd);

        await Wait.Seconds(LaunchDelay);
        MoveAdjacentItem(tile, 0);
        tile.DoGlow();
        Strike(first, tile, carpet, pushAfterStep: false);
        Strike(second, tile, carpet, pushAfterStep: true);

        if (emptyGrid)
        {
            // The lines are on their way; the tile may refill now.
            if (tile.item == this)
            {
                tile.item = null;
                tile.UpdateGridProperties();
            }

            // The rocket lives on for its flight while the tile refills, so it must no longer
            // point at that tile when DeInit runs.
            grid = null;
        }

        await Wait.Seconds(HoldBeforeRemoval);
        GetComponent<BoxCollider>()?.Enabled = false;
        await Wait.Seconds(rocketData.timeForRocketEffect);
        if (emptyGrid)
        {
            DeInit();
        }
        else
        {
            DeInitRocket();
        }
    }

    /// <summary>Schedules the line's pieces, one step apart; empty tiles and held specials take no step.</summary>
    private void Strike(List<BackgroundTile> line, BackgroundTile centre, bool carpet, bool pushAfterStep)
    {
        var step = rocketData.waitTimePerDestroyElement;
        var time = step;
        var fences = isRocketHorizontal ? HorizontalFences : VerticalFences;
        foreach (var g in line)
        {
            g.DestroyStickInTime(time, fences[0], true);
            g.DestroyStickInTime(time, fences[1], true);
            if (!g.item)
            {
                if (carpet)
                {
                    g.ActivateCarpetAfterDelay(time);
                }

                continue;
            }

            // From the first unblocked carpeted tile on, the rest of this line is carpeted. The
            // other line has its own copy of the flag. This comes before the check for held
            // specials, so a tile under one still passes its carpet on.
            carpet |= !g.isItemBlocked && g.IsCarpetEnabled;
            if (IsHeld(g.item))
            {
                continue;
            }

            // A new hit for this piece, since it carries the piece's own delay.
            var hit = BlastHit(centre, carpet, time);
            hit.playDestroyEffectSound = true;
            g.item.DestroyitemWithTime(hit);
            // Both branches move the time on by one step and differ in the push: the first line
            // nudges the neighbours with the hit, the second one step after it.
            if (pushAfterStep)
            {
                time += step;
                MoveAdjacentItem(g, time);
            }
            else
            {
                MoveAdjacentItem(g, time);
                time += step;
            }
        }
    }

    private void StartRocketAnimationEffect(Vector3 leftEndPoint, Vector3 rightEndPoint)
    {
        leftTrail = Fly(leftRocketTransform, leftEndPoint, 0, leftLanded);
        rightTrail = Fly(rightRocketTransform, rightEndPoint, 180, rightLanded);
    }

    private SceneObject? Fly(Transform half, Vector3 end, float trailTurn, Action landed)
    {
        half.SceneObject.SetActive(true);
        half.ScaleTo(1.5f, 0.05f);
        half.ShakeScale(0.4f, 1, 20, 90);
        var trail = AttachTrail(rocketData.rocketTrailEffect, half, trailTurn);
        // One of X and Y is zero, so the absolute sum is the distance: 3 units take 0.2 seconds at
        // speed 15.
        half.LocalMoveTo(end, MathF.Abs(end.X + end.Y) / HalfSpeed).SetEase(Ease.Linear).OnComplete(landed);
        return trail;
    }

    private static void Land(Transform half, SceneObject? trail)
    {
        // A trail that no longer hangs on this half has been dropped already and may be in use
        // elsewhere, so it is left alone.
        if (trail && trail.Transform.Parent == half)
        {
            DropTrail(trail);
        }

        half.SceneObject.SetActive(false);
    }

    private void ResetHalves()
    {
        // Sets the field and not the property, so the rotations stay as they are until Prepare
        // sets them for the next use.
        isHorizontal = false;
        foreach (var half in (ReadOnlySpan<Transform>)[leftRocketTransform, rightRocketTransform])
        {
            half.KillTweens();
            Trails.Clear();
            half.SceneObject.GetComponentsInChildren(Trails);
            // A half stopped in mid-flight has not run its landing call, so the trails still
            // attached are dropped here.
            foreach (var trail in Trails)
            {
                DropTrail(trail.SceneObject);
            }

            half.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Both rockets fire from this rocket's tile, one along the row and one down the column. The
    /// partner first leaves its own tile, so that it can refill, and then borrows this one's.
    /// </summary>
    private async Steps RocketRocketEffect(Rocket other)
    {
        var carpet = PairHasCarpet(other);
        CountPairOnce(other);

        // Neither may fall or be taken by the board's settling while they merge.
        ItemState = other.ItemState = ItemState.OCCUPIED;
        if (other.grid is { } left && left.item == other)
        {
            left.item = null;
            left.UpdateGridProperties();
        }

        other.grid = grid;
        var merge = rocketData.combineData;
        DoMergeComboAnimation(other, merge, true);
        await Wait.Seconds(merge?.comboMergeTime ?? 0);

        PlayComboSound(rocketData.doubleRocketComboSound);
        other.Transform.Position = Transform.Position;
        other.visual.Transform.LocalPosition = Vector3.Zero;
        other.Transform.LocalRotation = 0;
        // The pair's sound has just played, so the two rockets fire without their own.
        var fire = new DestroyInfo { convertableToCarpet = carpet, playDestroyEffectSound = false };
        DestroyItem(fire);
        // Set after the merge and before the partner fires, because RocketEffect picks its lines
        // by this value. If this rocket lies along the row, the partner takes the column.
        other.IsHorizontal = !isHorizontal;
        other.DestroyItem(fire);
    }

    private async Steps RocketBombEffect(IngameElement bomb)
    {
        var centre = grid!;
        // Tile and carpet are read before the merge, because the bomb is gone by the time the
        // waves start.
        var carpet = PairHasCarpet(bomb);
        CountPairOnce(bomb);

        // Both are spent from here: neither may fall into a wave's line, or be fired again, during the pause.
        ItemState = bomb.ItemState = ItemState.DESTROYING;
        PlayComboSound(rocketData.rocketBombComboSound);
        var merge = rocketData.combineData;
        DoMergeComboAnimation(bomb, merge, false);
        await Wait.Seconds(merge?.comboMergeTime ?? 0);

        if (carpet)
        {
            bomb.grid?.OnCarpetActivated(true);
        }

        bomb.DeInit();
        await RocketBombWaves(this, centre, carpet, ItemDestroyAnimation.NONE, rocketData.timeBetweenRoketBombEffet);
        if (carpet)
        {
            centre.OnCarpetActivated(true);
        }

        DeInit();
    }

    /// <summary>Three rockets across the row and its neighbours, then three down the column and its neighbours.</summary>
    public static async Steps RocketBombWaves(SpecialItem runner, BackgroundTile centre, bool carpet, ItemDestroyAnimation clearing, float pause)
    {
        runner.FireAcross(centre, isHorizontal: true, carpet);
        foreach (var side in (ReadOnlySpan<BackgroundTile?>)[centre.upGrid, centre.downGrid])
        {
            runner.ClearAndFireAcross(side, isHorizontal: true, carpet, clearing);
        }

        // The columns fire after the pause, so they meet the board as the rows have left it by
        // then.
        await Wait.Seconds(pause);
        foreach (var side in (ReadOnlySpan<BackgroundTile?>)[centre.rightGrid, centre.leftGrid])
        {
            runner.ClearAndFireAcross(side, isHorizontal: false, carpet, clearing);
        }

        runner.FireAcross(centre, isHorizontal: false, carpet);
    }
}
