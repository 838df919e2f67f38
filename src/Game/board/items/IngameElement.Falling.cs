namespace Game;

// There is no central gravity pass. Each item moves itself towards the tile it is bound to, and claims the next
// tile as soon as its leading edge enters it.
public partial class IngameElement
{
    /// <summary>A longer frame would carry an item past a whole tile.</summary>
    private const float LongestFrame = 0.06f;
    private const float ShortestRay = 0.3f;
    private const float ArrivalDistanceSquared = 0.001f;
    private const float ClaimMargin = 0.01f;
    private const float EntryFadeDistance = 0.7f;

    public Vector3 targetPos;

    /// <summary>The item's own way down. It follows a tile's gravity only on arriving at its centre.</summary>
    public Direction currentDirection = Direction.DOWN;
    public bool isMovingDiagonal;

    /// <summary>The place on the speed curve. It winds back during a rest, so a short stop keeps some speed.</summary>
    public float localTime;

    /// <summary>Where the item came out of a spawner, while it is still fading in.</summary>
    private Vector3? entryPoint;
    private Tween pullBack;

    /// <summary>Changes of direction since the item was created or last swapped.</summary>
    private int turnsTaken;

    /// <summary>The level's gravity leads in a circle. The item has to stop somewhere, or the board would never settle.</summary>
    private bool IsGoingInCircles => turnsTaken > Board.Instance.Tiles.Count;

    private bool IsHeldInPlace =>
        state is ItemState.DESTROYING or ItemState.SPAWN
        || (grid && (grid.isItemBlocked || (state == ItemState.STABLE && (grid.hasSpawner || IsGoingInCircles))))
        || CombinesManager.IsHeldByRainbowCombo(currentItemType);

    public static Vector3 GetDownDirection(Direction d) => (d.IsSide() ? d : Direction.DOWN).ToVector3();

    public static Vector3 GetUpDirection(Direction d) => -GetDownDirection(d);

    public void UpdateTargetPos() => (targetPos, turnsTaken) = (grid!.Transform.Position, 0);

    public void ResetVelocity() => localTime = 0;

    /// <summary>Takes the item off its tile and puts it where it will enter the board again.</summary>
    public void ResetTargetPos(Vector3 pos)
    {
        Unbind();
        Transform.Position = targetPos = pos;
    }

    /// <summary>Takes the item off the board, out of the way of everything that falls.</summary>
    public void ResetItem()
    {
        Unbind();
        RequireComponent<Collider>().Enabled = false;
    }

    /// <summary>Binds the item to another tile and heads for it. A tile that is reserved or taken is refused.</summary>
    public bool MoveTowardsGrid(BackgroundTile g, bool isDiagnonal)
    {
        if (g.IsOccupied || g.item || (isDiagnonal ? !CanSlideInto(g) : grid is { HasFenceBelow: true }))
        {
            return false;
        }

        var from = grid;
        LeaveTile();
        targetPos = g.Transform.Position;
        ItemState = ItemState.FALLING;
        isMovingDiagonal = isDiagnonal;
        g.Hold(this);
        if (from && from.blockedItem)
        {
            CarryBlocker(from, g);
        }

        from?.UpdateGridProperties();
        g.UpdateGridProperties();
        return true;
    }

    /// <summary>Claims the tile that the leading edge of a falling item has entered.</summary>
    public void UpdateGrid(Vector3 position, bool applyOffset, bool isPortalOut)
    {
        if (isMovingDiagonal || state is ItemState.STABLE or ItemState.DESTROYING)
        {
            return;
        }

        var board = Board.Instance;
        var under = grid ?? board.GetTileUnder(Transform.Position);
        if (isPortalOut && under)
        {
            // The portal reserved its exit for this very item.
            under.IsOccupied = false;
            currentDirection = under.currentGridDirection;
        }

        if (!grid && under)
        {
            Enter(under);
        }

        var reach = (applyOffset ? ClaimMargin : 0) + (Transform.LocalScale.X / 2);
        if (board.GetTileUnder(position + (GetDownDirection(currentDirection) * reach)) is { isItemBlocked: false } ahead)
        {
            MoveTowardsGrid(ahead, isDiagnonal: false);
        }
    }

    protected virtual void StepFrame()
    {
        var dt = Time.Delta;
        if (dt > LongestFrame || !IsFreeToMove())
        {
            return;
        }

        if (state == ItemState.FALLING)
        {
            ItemFallDown.PullTowardsRest(visual.Transform, dt);
        }

        var wasResting = state == ItemState.STABLE;
        localTime = Maths.Clamp01(localTime + (wasResting ? -dt : dt));
        if (wasResting && !MoveTowardsEmptyGrid() && grid is { HasFenceBelow: true })
        {
            return;
        }

        // Most items, most of the time: the ray below could only find the resting neighbour.
        if (state == ItemState.STABLE && CanSnap())
        {
            SnapToTile();
            return;
        }

        Fall(dt * itemData.speed * itemData.curve.Evaluate(localTime));
    }

    /// <summary>A tile has room for one blocker, so a second one stays behind.</summary>
    private static void CarryBlocker(BackgroundTile from, BackgroundTile to)
    {
        var blocker = from.blockedItem!;
        if (to.blockedItem)
        {
            from.Hold(blocker);
            blocker.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            to.Hold(blocker);
            from.blockedItem = null;
        }
    }

    /// <summary>The border is only crossed; a playable tile has to be claimed, or two items would stand on it.</summary>
    private void Enter(BackgroundTile tile)
    {
        if (tile is { IsInvisible: false, isItemBlocked: false })
        {
            MoveTowardsGrid(tile, isDiagnonal: false);
        }
        else if (tile.IsInvisible && tile.currentGridDirection == currentDirection)
        {
            // A hole may point another way than the spawner in it, and the wall on that side is not in the item's way.
            grid = tile;
        }
    }

    private bool IsFreeToMove()
    {
        if (grid is { IsOccupied: true })
        {
            PullBack(0.2f, tolerance: 0.05f);
            return false;
        }

        if (!InputController.Instance.canSpawn || currentItemType is ItemType.CORNER or ItemType.WALL or ItemType.ITEMSPAWNER
            || state == ItemState.OCCUPIED || IsHeldInPlace)
        {
            return false;
        }

        if (grid?.Below is { IsOccupied: true } && !MoveTowardsEmptyGrid())
        {
            PullBack(0.1f, tolerance: 0);
            return false;
        }

        return true;
    }

    private void PullBack(float duration, float tolerance)
    {
        var centre = grid!.Transform.Position;
        if (!pullBack.IsActive && Vector3.Distance(Transform.Position, centre) > tolerance)
        {
            pullBack = Transform.MoveTo(centre, duration);
        }
    }

    private void Fall(float step)
    {
        var down = GetDownDirection(currentDirection);
        var leadingEdge = Transform.Position + (down * Transform.LocalScale.Y / 2);
        var hit = Physics.Raycast(leadingEdge.ToVector2(), down.ToVector2(), MathF.Max(step, ShortestRay), itemData.itemLayerMask);
        if (hit.IsHit && state == ItemState.STABLE)
        {
            SnapToTile();
            return;
        }

        if (hit.IsHit && !isMovingDiagonal && hit.Collider.GetComponentInParent<IngameElement>() is { state: not ItemState.FALLING, grid: not null } obstacle
            && Board.Instance.GetTileUnder(obstacle.Transform.Position - down) is { } beforeObstacle)
        {
            MoveTowardsGrid(beforeObstacle, isDiagnonal: false);
        }

        pullBack.Kill();
        if (hit.IsHit || isMovingDiagonal)
        {
            Transform.Position = Maths.MoveTowards(Transform.Position, targetPos, step);
        }
        else
        {
            FallFreely(down, step);
        }

        ItemState = ItemState.FALLING;
        FadeInOnEntry();
        if (Vector3.DistanceSquared(Transform.Position, targetPos) <= ArrivalDistanceSquared)
        {
            OnReachedGrid();
        }

        UpdateGrid(Transform.Position, applyOffset: true, isPortalOut: false);
    }

    private void FallFreely(Vector3 down, float step)
    {
        if (grid is { HasFenceBelow: true })
        {
            targetPos = grid.Transform.Position;
            Transform.Position = Maths.MoveTowards(Transform.Position, targetPos, step);
        }
        else
        {
            Transform.Position += down * step;
        }

        UpdateGrid(Transform.Position, applyOffset: true, isPortalOut: false);
    }

    private bool CanSnap() => grid?.GetNeighbourGrid(currentDirection)?.item is { state: ItemState.STABLE };

    private void OnReachedGrid()
    {
        if (CanSnap())
        {
            Transform.Position = targetPos;
        }

        if (grid is { IsInvisible: false } && grid.currentGridDirection != currentDirection)
        {
            currentDirection = grid.currentGridDirection;
            turnsTaken++;
        }

        isMovingDiagonal = false;
        ItemState = ItemState.STABLE;

        // Something took the first tile from the side, so the item waits in its spawner for the next gap.
        if (grid is not { IsInvisible: false } tile)
        {
            grid = null;
            return;
        }

        // A collectable leaves the board the moment it lands on an exit.
        if (tile.hasSpawner || state != ItemState.STABLE || IsGoingInCircles)
        {
            return;
        }

        if (!tile.item)
        {
            tile.Hold(this);
        }

        if (CanFallStraightFrom(tile) || MoveTowardsEmptyGrid())
        {
            ItemState = ItemState.FALLING;
        }
    }

    private void SnapToTile()
    {
        if (grid && Transform.Position != grid.Transform.Position)
        {
            Transform.Position = grid.Transform.Position;
        }
    }

    /// <summary>Spawners stand outside the frame, where an item must not be seen appearing: it is cut off at the tile it enters.</summary>
    private void FadeInOnEntry()
    {
        if (entryPoint is { } entry)
        {
            var hasTile = grid && grid.item == this;
            var hasArrived = hasTile && Vector3.Distance(Transform.Position, targetPos) < 1 - EntryFadeDistance;
            var alpha = hasArrived ? 1 : Maths.Clamp01(Vector3.Distance(Transform.Position, entry) / EntryFadeDistance);
            visual.Color = visual.Color.WithAlpha(alpha);
            entryPoint = hasTile && alpha == 1 ? null : entry;
        }

        visual.ClipRect = entryPoint is { } from ? BeyondEdge(from + (GetDownDirection(currentDirection) / 2), currentDirection) : null;
    }

    /// <summary>The half of the world on the far side of an edge, as far as the fall goes.</summary>
    private static Rect BeyondEdge(Vector3 edge, Direction gravity)
    {
        const float Far = 1e4f;
        return gravity switch
        {
            Direction.UP => new Rect(-Far, edge.Y, 2 * Far, Far),
            Direction.LEFT => new Rect(-Far, -Far, edge.X + Far, 2 * Far),
            Direction.RIGHT => new Rect(edge.X, -Far, Far, 2 * Far),
            _ => new Rect(-Far, -Far, 2 * Far, edge.Y + Far),
        };
    }

    /// <summary>An item on its way in is bound to the border tile it crosses, but is not that tile's item.</summary>
    private void LeaveTile()
    {
        if (grid && grid.item == this)
        {
            grid.item = null;
        }
    }

    private void Unbind()
    {
        LeaveTile();
        grid = null;
        localTime = 0;
        Transform.SetParent(null);
    }
}
