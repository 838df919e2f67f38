/*
 * Advances a PathInfo along its PathCreator's path in Update and places the object at the point
 * returned. Start makes the state unless ResetPathInfo has already run; another ResetPathInfo
 * sends the walker back to the first anchor. Past the last segment it stops the particles and
 * raises OnReachFinialPoint.
 */
namespace Game;

/// <summary>Moves its object along a designer's curve, frame by frame.</summary>
public sealed class PathWalker : Component
{
    public PathCreator? pathCreator;
    public float speed = 1;
    public float tFactor = 0.01f;
    public bool isConstantSpeed;
    public PathInfo? pathInfo;

    public event Action<SceneObject>? OnReachFinialPoint;

    public void ResetPathInfo()
    {
        pathInfo ??= new PathInfo();
        (pathInfo.current_T, pathInfo.distanceSincelastPoint, pathInfo.currentSegmentIndex) = (0, 0, 0);
        // Zero means not started: the path then puts its first point here.
        pathInfo.previousPointOnPath = pathInfo.previousDirectionOnPath = Vector2.Zero;
    }

    protected override void Start()
    {
        if (pathInfo is null)
        {
            ResetPathInfo();
        }
    }

    protected override void Update()
    {
        var step = speed * Time.Delta;
        // Past the last segment, a constant-speed walker still covers the distance it has left
        // over.
        if (pathCreator?.path is not { } path || pathInfo is null
            || (pathInfo.currentSegmentIndex >= path.NumSegments && pathInfo.distanceSincelastPoint <= step))
        {
            return;
        }

        // At speed 1, constant speed covers one unit a second; otherwise it is one segment a
        // second, however long.
        var point = isConstantSpeed ? path.GetConstantDistancePointOnSpline(step, tFactor, pathInfo) : path.GetPointOnSpline(step, pathInfo);
        Transform.Position = new Vector3(point, 0);
        if (pathInfo.currentSegmentIndex >= path.NumSegments)
        {
            GetComponentInChildren<ParticleSystem>()?.Stop();
            OnReachFinialPoint?.Invoke(SceneObject);
        }
    }

    /// <summary>Where a walker stands on its curve.</summary>
    public sealed class PathInfo
    {
        public float current_T;
        public float distanceSincelastPoint;
        public int currentSegmentIndex;
        public Vector2 previousPointOnPath;
        public Vector2 previousDirectionOnPath;
    }
}
