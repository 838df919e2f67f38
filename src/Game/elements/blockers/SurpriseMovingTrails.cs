namespace Game;

/// <summary>
/// The flight of something released by a surprise box: it grows in, circles out of the box and swoops onto its tile,
/// facing the way it flies, and keeps the tile reserved on the way.
/// </summary>
public sealed class SurpriseMovingTrails : Component
{
    private const float HeadingTilt = 50;
    private const float GrowingShare = 0.2f;
    private const float RemovalDelay = 0.2f;
    private const int PathResolution = 10;

    public float speed = 10;
    public Curve? curve;
    public SceneObject? butterflyLandParticle;
    public SpriteRenderer? visual;

    /// <summary>Holds the artwork, turned against the trail's tilt so that it starts upright.</summary>
    public Transform? childVisual;

    public Vector3 previousPos;
    public Vector3 targetDirection;

    private readonly List<Vector3> path = [];

    public void MoveTowardsGrid<T>(Action<BackgroundTile, T> callback, BackgroundTile grid, T payload)
    {
        Transform.LocalRotation = HeadingTilt;
        childVisual?.LocalRotation = -HeadingTilt;
        var target = grid.Transform.Position;

        // Timed by the straight distance, however far the path curves.
        var duration = Vector3.Distance(Transform.Position, target) / speed;
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(1, duration * GrowingShare);
        PathGenerator.GetCustomCirculatoryPath(path, Transform.Position, target, Transform.Right, new PlaneCircularPathData());
        Transform.MoveAlong(path, duration, PathType.Linear, PathResolution).SetEase(curve).OnUpdate(() => grid.IsOccupied = true).OnComplete(() =>
        {
            callback(grid, payload);
            visual?.Enabled = false;
            if (butterflyLandParticle)
            {
                ObjectPool.Spawn(butterflyLandParticle!, Transform.Position);
            }

            StartRoutine(RemoveSoon());
        });
    }

    protected override void OnEnable() => previousPos = Transform.Position;

    protected override void Update()
    {
        var moved = Transform.Position - previousPos;
        if (moved.LengthSquared() > 0)
        {
            targetDirection = Vector3.Normalize(moved);
            Transform.Right = targetDirection;
        }

        previousPos = Transform.Position;
    }

    private IEnumerator<Wait> RemoveSoon()
    {
        yield return Wait.Seconds(RemovalDelay);
        Destroy(SceneObject);
    }
}
