/*
 * Holds an outline in local space and its copy in world coordinates, which Place renews and the
 * tests in Outline read.
 */
namespace Engine;

public sealed class PolygonCollider : Collider
{
    [NotCloned] private Vector2[] worldPoints = [];
    private Vector2[] points = [];

    /// <summary>One closed outline in the object's own space; it may be concave.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        // The points are copied, so later changes to the caller's list count only once it is
        // assigned again.
        set => Change(ref points, [.. value]);
    }

    internal override bool Covers(Vector2 point) => Outline.Covers(worldPoints, point);

    internal override bool Touches(in Extent box) => Outline.Touches(worldPoints, box);

    internal override bool Touches(Vector2 center, float radius) => Outline.Touches(worldPoints, center, radius);

    internal override float DistanceAlong(Vector2 origin, Vector2 direction) => Outline.DistanceAlong(worldPoints, origin, direction);

    private protected override Extent Place(in Matrix3x2 toWorld)
    {
        // Allocates only when the number of points has changed.
        Array.Resize(ref worldPoints, points.Length);
        // Kept only for an empty outline; otherwise the first point replaces it, or the bounds
        // would wrongly take in the centre.
        Vector2 min = toWorld.Translation, max = min;
        for (var i = 0; i < points.Length; i++)
        {
            var point = worldPoints[i] = Vector2.Transform(points[i], toWorld);
            (min, max) = i == 0 ? (point, point) : (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Extent(min, max);
    }
}
