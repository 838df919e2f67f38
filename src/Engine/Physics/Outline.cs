/*
 * Walks the edges of an outline, starting with the one from the last point to the first, so the
 * points need not repeat the first and may run either way round. The Touches methods and
 * DistanceAlong look at the edges, and use Covers for a query that starts or lies inside without
 * meeting one. An outline without points covers and touches nothing.
 */
namespace Engine;

/// <summary>Shape tests on a closed outline, which may be concave.</summary>
internal static class Outline
{
    public static bool Covers(ReadOnlySpan<Vector2> points, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            Vector2 a = points[previous] - point, b = points[i] - point;
            var side = Cross(a, b);
            // The point is in line with the edge and between its ends, so the border counts as
            // covered.
            if (side == 0 && Vector2.Dot(a, b) <= 0)
            {
                return true;
            }

            // Flips for each edge crossed to the right of the point; an odd number means inside. A
            // corner at the point's own height counts as below, so an outline passing through
            // there is crossed once.
            inside ^= (a.Y > 0) != (b.Y > 0) && (side > 0) == (b.Y > 0);
        }

        return inside;
    }

    public static bool Touches(ReadOnlySpan<Vector2> points, in Extent box)
    {
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            // The whole edge serves as the direction, so the result is a fraction of it, and up to
            // 1 lies on the edge.
            if (box.DistanceAlong(points[previous], points[i] - points[previous]) <= 1)
            {
                return true;
            }
        }

        // No edge meets the box, so it is wholly inside or outside and one corner decides.
        return Covers(points, box.Min);
    }

    public static bool Touches(ReadOnlySpan<Vector2> points, Vector2 center, float radius)
    {
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            Vector2 start = points[previous], edge = points[i] - start;
            // Two equal points in a row make an edge of zero length, which would divide 0 by 0.
            var along = edge == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(center - start, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(start + (edge * along), center) <= radius * radius)
            {
                return true;
            }
        }

        return Covers(points, center);
    }

    public static float DistanceAlong(ReadOnlySpan<Vector2> points, Vector2 origin, Vector2 direction)
    {
        if (Covers(points, origin))
        {
            return 0;
        }

        var nearest = float.PositiveInfinity;
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            Vector2 toStart = points[previous] - origin, edge = points[i] - points[previous];
            var slant = Cross(direction, edge);
            var distance = Cross(toStart, edge) / slant;
            // The first quotient is the place along the edge. For a parallel edge slant is 0 and
            // the quotient is infinite or NaN, which fails the test.
            if (Cross(toStart, direction) / slant is >= 0 and <= 1 && distance >= 0 && distance < nearest)
            {
                nearest = distance;
            }
        }

        return nearest;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
