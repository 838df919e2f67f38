namespace Game;

/// <summary>
/// The exit of a portal pair, which does the work: a resting item on the entrance sinks in and comes out here, as if
/// the two tiles were stacked. One item at a time goes through, and the exit is reserved for it on the way.
/// </summary>
public sealed class PortalOut : Component
{
    private const float SinkTime = 0.1f;
    private const float RiseTime = 0.2f;
    private const float ShrunkScale = 0.6f;

    public BackgroundTile grid = null!;
    public PortalIn portalIn = null!;
    public SceneObject? ejectEffect;
    public bool isInvisible;
    public bool isTeleporting;

    // One piece travels at a time; keeping it here spares the frame a closure per trip.
    private IngameElement? traveller;
    private BlockedItem? carried;
    private Action? reserveExit;
    private Action? arrive;

    /// <summary>Down the way the tile's gravity pulls.</summary>
    public static Vector3 GetDownDirection(Direction d) => d switch
    {
        Direction.LEFT => -Vector3.UnitX,
        Direction.RIGHT => Vector3.UnitX,
        Direction.UP => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    public static Vector3 GetUpDirection(Direction d) => -GetDownDirection(d);

    /// <summary>Whether an item may leave the entrance now: only a resting item that its tile lets go of, into a free exit.</summary>
    public static bool CanDepart(BackgroundTile entrance, BackgroundTile exit) =>
        !exit.item && !exit.IsOccupied && !exit.IsInvisible && exit.MoveItemInDir(exit.currentGridDirection.Opposite())
        && entrance.item is { ItemState: ItemState.STABLE } piece && !entrance.isItemBlocked && IsCarried(piece.currentItemType);

    public void Init(BackgroundTile grid)
    {
        this.grid = grid;
        Transform.Rotation = grid.currentGridDirection.ToAngle();
        GetComponentInChildren<SpriteRenderer>()?.Enabled = !isInvisible;
        portalIn.GetComponentInChildren<SpriteRenderer>()?.Enabled = !isInvisible;
    }

    public void TeleportItem(IngameElement piece, BlockedItem? blocker)
    {
        if (!isInvisible)
        {
            SpawnEffect(Transform.Position);
            Transform.PunchScale(new Vector3(0.15f), 0.25f);
        }

        // It falls on from the exit at once, while its picture slides out of the portal.
        piece.ItemState = ItemState.FALLING;
        piece.RequireComponent<Collider>().Enabled = true;
        grid.Hold(piece);
        piece.Transform.Position = grid.Transform.Position;
        piece.UpdateTargetPos();
        piece.ResetVelocity();
        grid.IsOccupied = false;
        if (blocker)
        {
            grid.Hold(blocker);
            blocker.Transform.LocalPosition = Vector3.Zero;
            grid.UpdateBlockProperty();
        }

        grid.UpdateGridProperties();
        isTeleporting = false;
        var look = piece.visual.Transform;
        look.LocalPosition = GetUpDirection(grid.currentGridDirection);
        look.LocalMoveTo(Vector3.Zero, RiseTime);
        (traveller, carried) = (null, null);
        if (isInvisible)
        {
            piece.visual.FadeTo(1, 0.05f);
        }
        else
        {
            look.ScaleTo(1, 0.05f);
        }
    }

    protected override void Update()
    {
        if (isTeleporting || !InputController.Instance.canSpawn || portalIn.grid is not { } entrance || !CanDepart(entrance, grid))
        {
            return;
        }

        var piece = entrance.item!;
        isTeleporting = true;
        grid.IsOccupied = true;
        if (!isInvisible)
        {
            portalIn.PlaySuck();
        }

        // A blocker that rides on its item goes through with it.
        var blocker = entrance.blockedItem;
        if (blocker)
        {
            entrance.blockedItem = null;
            blocker.Transform.SetParent(piece.Transform);
        }

        piece.itemFallDown.StopAllCouroutine();
        piece.ResetItem();
        entrance.UpdateGridProperties();
        piece.ItemState = ItemState.OCCUPIED;
        var look = piece.visual.Transform;
        var sink = GetDownDirection(entrance.currentGridDirection) * (isInvisible ? 0.5f : 1);
        (traveller, carried) = (piece, blocker);
        look.LocalMoveTo(sink, SinkTime).OnUpdate(reserveExit ??= ReserveExit).OnComplete(arrive ??= Arrive);
        if (isInvisible)
        {
            piece.visual.FadeTo(0, SinkTime);
        }
        else
        {
            look.ScaleTo(ShrunkScale, SinkTime);
        }
    }

    private void ReserveExit() => grid.IsOccupied = true;

    private void Arrive() => TeleportItem(traveller!, carried);

    private static bool IsCarried(ItemType type) => type is not (ItemType.NONE or ItemType.WALL or ItemType.CORNER or ItemType.ITEMSPAWNER or ItemType.EMPTY);

    private void SpawnEffect(Vector3 at)
    {
        if (ejectEffect)
        {
            ObjectPool.Spawn(ejectEffect, at);
        }
    }
}
