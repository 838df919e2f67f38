namespace Engine;

public enum PathType
{
    Linear,
    CatmullRom,

    /// <summary>The points come in threes: two control points, then the point to reach.</summary>
    CubicBezier,
}

/// <summary>The line that a path, a punch or a shake follows. Its lists are reused with the pooled tween.</summary>
/// <param name="isForPaths">Kept apart from the wobbles' routes, so that a path's long lists, once grown, serve the next path.</param>
internal sealed class Route(bool isForPaths)
{
    private readonly List<Vector3> waypoints = [];
    private readonly List<(float Distance, Vector3 Point)> line = [];
    private PathType type;
    private int resolution;

    public bool IsEmpty => waypoints.Count == 0;

    public bool IsForPaths => isForPaths;

    /// <summary>How many points of a traced line it holds without growing.</summary>
    public int Capacity => line.Capacity;

    /// <summary>The waypoints are offsets from a resting value, visited at even times.</summary>
    public bool IsWobble { get; private set; }

    public void Clear()
    {
        waypoints.Clear();
        line.Clear();
        IsWobble = false;
    }

    public void SetPath(IReadOnlyList<Vector3> points, PathType pathType, int stepsPerSegment)
    {
        (type, resolution) = (pathType, pathType == PathType.Linear ? 1 : Math.Max(1, stepsPerSegment));

        // Grown a size at a time, the start counted in, so that paths of about the same length never grow it again.
        waypoints.EnsureCapacity((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)points.Count + 1));
        line.EnsureCapacity((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)((points.Count * resolution) + 1)));
        waypoints.AddRange(points);
    }

    public void AddSwing(Vector3 offset)
    {
        IsWobble = true;
        waypoints.Add(offset);
    }

    public void Begin(Vector3 start)
    {
        line.Add((0, start));
        if (!IsWobble)
        {
            TracePath(start);
            return;
        }

        foreach (var offset in waypoints)
        {
            line.Add((line.Count, start + offset));
        }

        line.Add((line.Count, start));
    }

    public Vector3 PointAt(float fraction)
    {
        var distance = Maths.Clamp01(fraction) * line[^1].Distance;
        for (var i = 1; i < line.Count; i++)
        {
            if (distance < line[i].Distance)
            {
                var t = Maths.InverseLerp(line[i - 1].Distance, line[i].Distance, distance);
                return Vector3.Lerp(line[i - 1].Point, line[i].Point, IsWobble ? Ease.OutQuad.Evaluate(t) : t);
            }
        }

        return line[^1].Point;
    }

    private void TracePath(Vector3 start)
    {
        var stride = type == PathType.CubicBezier ? 3 : 1;
        if (stride > 1 || !Maths.Approximately(waypoints[0], start))
        {
            waypoints.Insert(0, start);
        }

        for (var from = 0; from + stride < waypoints.Count; from += stride)
        {
            for (var step = 1; step <= resolution; step++)
            {
                var point = step == resolution ? waypoints[from + stride] : PointOnSegment(from, step / (float)resolution);
                line.Add((line[^1].Distance + Vector3.Distance(line[^1].Point, point), point));
            }
        }
    }

    private Vector3 PointOnSegment(int from, float t)
    {
        var (a, b) = (waypoints[from], waypoints[from + 1]);
        if (type == PathType.CubicBezier)
        {
            return Bezier(a, b, waypoints[from + 2], waypoints[from + 3], t);
        }

        var (before, after) = (waypoints[Math.Max(from - 1, 0)], waypoints[Math.Min(from + 2, waypoints.Count - 1)]);
        return Bezier(a, a + ((b - before) / 6), b - ((after - a) / 6), b, t);
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var rest = 1 - t;
        return (rest * rest * rest * a) + (3 * rest * rest * t * b) + (3 * rest * t * t * c) + (t * t * t * d);
    }
}
