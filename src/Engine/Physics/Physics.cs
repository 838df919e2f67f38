namespace Engine;

/// <summary>
/// Queries on the enabled colliders as they stand at the moment of the call. A layer mask has one bit for each
/// <see cref="SceneObject.Layer"/>. Among equals, the collider that has been enabled longest is reported.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static ColliderGrid Grid => Host.Current.Colliders;

    /// <summary>
    /// The first collider along the ray. One that contains the origin is hit at distance 0,
    /// and a ray without a direction finds what <see cref="OverlapPoint"/> finds.
    /// </summary>
    public static RaycastHit Raycast(Vector2 origin, Vector2 direction, float length, int layerMask = AllLayers)
    {
        direction = direction.Normalized();
        if (direction == Vector2.Zero)
        {
            return new RaycastHit(OverlapPoint(origin, layerMask), 0);
        }

        length = float.MinNative(length, float.MaxValue);
        Collider? first = null;
        foreach (var collider in Grid.Near(Extent.Between(origin, origin + (direction * length)), layerMask))
        {
            var distance = collider.DistanceAlong(origin, direction);
            if (distance < length || (distance == length && IsOlder(collider, first)))
            {
                (first, length) = (collider, distance);
            }
        }

        return first is null ? default : new RaycastHit(first, length);
    }

    /// <summary>The nearest in depth of the colliders that contain the point.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider? nearest = null;
        var nearestDepth = float.PositiveInfinity;
        foreach (var collider in Grid.Near(new Extent(point, point), layerMask))
        {
            var depth = collider.Transform.Position.Z;
            if ((depth < nearestDepth || (depth == nearestDepth && IsOlder(collider, nearest))) && collider.Covers(point))
            {
                (nearest, nearestDepth) = (collider, depth);
            }
        }

        return nearest;
    }

    /// <summary>A collider that touches the upright box.</summary>
    public static Collider? OverlapBox(Vector2 center, Vector2 size, int layerMask = AllLayers)
    {
        var box = Extent.Around(center, size / 2);
        Collider? oldest = null;
        foreach (var collider in Grid.Near(box, layerMask))
        {
            if (IsOlder(collider, oldest) && collider.Touches(box))
            {
                oldest = collider;
            }
        }

        return oldest;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with every collider that touches the circle, oldest first.</summary>
    public static void OverlapCircle(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        results.Clear();
        foreach (var collider in Grid.Near(Extent.Around(center, new Vector2(radius)), layerMask))
        {
            if (collider.Touches(center, radius))
            {
                results.Add(collider);
            }
        }

        results.Sort(static (a, b) => a.EnableOrder.CompareTo(b.EnableOrder));
    }

    private static bool IsOlder(Collider collider, Collider? other) => other is null || collider.EnableOrder < other.EnableOrder;
}
