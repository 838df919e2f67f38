namespace ConstanceSpeedSpline;

/// <summary>A chain of cubic Bézier segments: anchor, control, control, anchor, and so on.</summary>
public sealed class Path
{
    public List<Vector2> points = [];
    public bool isClosed;
    public bool autoSetControlPoints;

    public Path()
    {
    }

    public Path(Vector2 centre) => points = [centre + new Vector2(-1, 0), centre + new Vector2(-0.5f, 0.5f), centre + new Vector2(0.5f, -0.5f), centre + new Vector2(1, 0)];

    public int NumSegments => points.Count / 3;

    /// <summary>The four points of segment <paramref name="i"/>; the last one of a closed path ends at the first anchor.</summary>
    public (Vector2 A, Vector2 B, Vector2 C, Vector2 D) GetPointsInSegment(int i) =>
        (points[3 * i], points[(3 * i) + 1], points[(3 * i) + 2], points[((3 * i) + 3) % points.Count]);

    /// <summary>The next point a parameter step further on.</summary>
    public Vector2 GetPointOnSpline(float t_Factor, Game.PathWalker.PathInfo pathInfo)
    {
        if (!EnterSegment(pathInfo))
        {
            return pathInfo.previousPointOnPath;
        }

        pathInfo.current_T += t_Factor;
        return pathInfo.previousPointOnPath = Evaluate(pathInfo.currentSegmentIndex, pathInfo.current_T);
    }

    /// <summary>The point <paramref name="distanceToMove"/> further on, along short straight pieces aimed at points of the curve.</summary>
    public Vector2 GetConstantDistancePointOnSpline(float distanceToMove, float t_Factor, Game.PathWalker.PathInfo pathInfo)
    {
        var d = distanceToMove;
        var pastEnd = !EnterSegment(pathInfo);
        if (pathInfo.distanceSincelastPoint > d)
        {
            pathInfo.previousPointOnPath += pathInfo.previousDirectionOnPath * d;
            pathInfo.distanceSincelastPoint -= d;
            return pathInfo.previousPointOnPath;
        }

        if (pastEnd || t_Factor <= 0)
        {
            return pathInfo.previousPointOnPath;
        }

        var q = pathInfo.previousPointOnPath;
        while (pathInfo.distanceSincelastPoint - d < d)
        {
            // A walker on its segment's end anchor gains no distance from the search: it goes on to the next segment.
            if (pathInfo.current_T >= 1)
            {
                if (!EnterSegment(pathInfo))
                {
                    break;
                }
            }

            pathInfo.current_T += t_Factor;
            var next = Evaluate(pathInfo.currentSegmentIndex, pathInfo.current_T);
            pathInfo.distanceSincelastPoint += Vector2.Distance(q, next);
            q = next;
        }

        if (q == pathInfo.previousPointOnPath)
        {
            return q;
        }

        pathInfo.previousDirectionOnPath = Vector2.Normalize(q - pathInfo.previousPointOnPath);
        pathInfo.previousPointOnPath += pathInfo.previousDirectionOnPath * d;
        pathInfo.distanceSincelastPoint -= d;
        return pathInfo.previousPointOnPath;
    }

    private Vector2 Evaluate(int segment, float t)
    {
        var (a, b, c, d) = GetPointsInSegment(segment);
        return Game.BezierSpline.EvaluateCubic(a, b, c, d, t);
    }

    /// <summary>Moves on to the next segment when the current one is done. False past the last segment.</summary>
    private bool EnterSegment(Game.PathWalker.PathInfo pathInfo)
    {
        if (pathInfo.current_T >= 1)
        {
            pathInfo.current_T = 0;
            pathInfo.currentSegmentIndex++;
        }

        if (pathInfo.previousPointOnPath == Vector2.Zero && points.Count > 0)
        {
            pathInfo.previousPointOnPath = points[0];
        }

        return pathInfo.currentSegmentIndex < NumSegments;
    }
}
