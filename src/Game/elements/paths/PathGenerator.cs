/*
 * Computes flight paths as lists of points. Both GetCustomCirculatoryPath overloads run
 * FillCirculatoryPath, which builds the path in one shared static list, and then copy it out,
 * since the next call overwrites that list. Calls must therefore not overlap on several threads.
 * GetSpline and GetSplinePoints build a short bent path without the shared list.
 */
namespace Game;

/// <summary>The curves that things fly along: a plane's circling dive, and swoops to a counter.</summary>
public static class PathGenerator
{
    /// <summary>
    /// Ends the circle even if the target does not come into line; with the approach and the end, a
    /// path has at most 105 points.
    /// </summary>
    private const int MostCirclePoints = 100;
    private const int ApproachPoints = 4;
    private const float ShortestPath = 3;
    private const float DegreesToRadians = 0.017453292f;

    private static readonly List<Vector3> circulatoryPath = [];

    /// <summary>From <paramref name="start"/>, heading along <paramref name="initialDirection"/>, round a circle until the target lies ahead, then straight at it.</summary>
    public static Vector3[] GetCustomCirculatoryPath(
        Vector3 start, Vector3 end, Vector3 initialDirection, PlaneCircularPathData data, bool isPreviousDirectionAnitiClockwise, bool doHalfTurn)
    {
        var result = new Vector3[FillCirculatoryPath(start, end, initialDirection, data, isPreviousDirectionAnitiClockwise, doHalfTurn)];
        circulatoryPath.CopyTo(result);
        return result;
    }

    /// <summary>As <see cref="GetCustomCirculatoryPath"/>, into the caller's list, without allocating.</summary>
    public static void GetCustomCirculatoryPath(
        List<Vector3> into, Vector3 start, Vector3 end, Vector3 initialDirection, PlaneCircularPathData data)
    {
        FillCirculatoryPath(start, end, initialDirection, data, false, false);
        into.Clear();
        into.AddRange(circulatoryPath);
    }

    public static Vector3 GetPointInCircle(Vector3 center, float radius, float angle) =>
        new(center.X + (MathF.Cos(angle * DegreesToRadians) * radius), center.Y + (MathF.Sin(angle * DegreesToRadians) * radius), 0);

    /// <summary>
    /// Distance in the XY plane from c to the endless line through a and b, which must differ: for
    /// (0, 0), (1, 0) and (5, 2) it is 2.
    /// </summary>
    public static float DistanceFromPointToLine(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Abs(((a.Y - b.Y) * (c.X - a.X)) + ((b.X - a.X) * (c.Y - a.Y))) / MathF.Sqrt(((a.Y - b.Y) * (a.Y - b.Y)) + ((b.X - a.X) * (b.X - a.X)));

    public static float PathDistanceApprox(IReadOnlyList<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        return length;
    }

    /// <summary>Four points bending off the straight line by <paramref name="randomDst"/>, to the right of the flight for a positive one.</summary>
    public static Vector3[] GetSpline(Vector3 start, Vector3 end, float randomDst)
    {
        var flatEnd = end with { Z = 0 };
        var length = Vector3.Distance(flatEnd, start);
        var way = Vector3.Normalize(flatEnd - start);
        // For a flight from (0, 0) to (8, 0) with randomDst 1 the points are (0, 0), (2, -1), (4,
        // -1) and (8, 0).
        var side = Vector3.Normalize(Vector3.Cross(way, Vector3.UnitZ)) * randomDst;
        return [start, start + (way * length / 4) + side, start + (way * length / 2) + side, flatEnd];
    }

    public static Vector3[] GetSplinePoints(Vector3 start, Vector3 end) => GetSpline(start, end, Rng.Value <= 0.5f ? Rng.Range(-3f, 0f) : Rng.Range(0f, 3f));

    private static int FillCirculatoryPath(Vector3 start, Vector3 end, Vector3 heading, PlaneCircularPathData data, bool wasAnticlockwise, bool doHalfTurn)
    {
        circulatoryPath.Clear();
        var radius = Rng.Range(data.radiusRange.X, data.radiusRange.Y);
        var draw = Rng.Value;
        var anticlockwise = doHalfTurn ? wasAnticlockwise : draw < 0.5f;
        var inward = Vector3.Normalize(Vector3.Cross(heading, anticlockwise ? -Vector3.UnitZ : Vector3.UnitZ));
        var centre = start + (inward * radius);
        var sign = anticlockwise ? 1 : -1;
        var angle = Maths.Angle(Vector3.UnitY, inward * sign);
        // The angle of the start as seen from the centre. Heading (1, 0) anticlockwise puts the
        // centre above, so the start is at 0 - 90 = -90 degrees. The measured angle carries no
        // sign, so a downward heading flips it.
        angle = (heading.Y < 0 ? -angle : angle) - (anticlockwise ? 90 : -90);
        var step = sign * data.stepAngle;
        var halfTurn = (int)MathF.Round(MathF.Abs(180 / step), MidpointRounding.ToEven);

        circulatoryPath.Add(start);
        var previous = start;
        while (circulatoryPath.Count < MostCirclePoints)
        {
            angle += step;
            var point = GetPointInCircle(centre, radius, angle);
            var ahead = Maths.Angle(Vector3.Normalize(point - previous), Vector3.Normalize(end - point));
            var offLine = DistanceFromPointToLine(previous, point, end);
            // Leaves the circle once the next step points towards the target and its line passes
            // within criticalDst of it; that step is dropped. For a half turn in 10 degree steps
            // the list must first hold 19 points, the start and 18 steps.
            if (ahead < 90 && offLine < data.criticalDst && (!doHalfTurn || circulatoryPath.Count > halfTurn))
            {
                break;
            }

            circulatoryPath.Add(point);
            previous = point;
        }

        // Four points at 10, 20, 30 and 40 percent of the way left, then the end itself.
        var approach = (end - previous) / 10;
        var at = previous;
        for (var i = 0; i < ApproachPoints; i++)
        {
            at += approach;
            circulatoryPath.Add(at);
        }

        circulatoryPath.Add(end);
        // A path under 3 units is built again on the same side, this time with a half turn first.
        // The flag stops a second retry.
        return PathDistanceApprox(circulatoryPath) < ShortestPath && !doHalfTurn
            ? FillCirculatoryPath(start, end, heading, data, anticlockwise, doHalfTurn: true)
            : circulatoryPath.Count;
    }
}
