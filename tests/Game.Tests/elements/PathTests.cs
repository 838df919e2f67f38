/*
 * Checks the curve code that moves things along paths: Bezier evaluation, generated swoops and
 * circling paths, and the constant-speed walk over a Path. A Path stores anchors and control
 * points in one list, three new points to a segment, and PathInfo carries a walker's progress from
 * call to call. Tests with random paths open a GameHost with a fixed seed, so they repeat exactly.
 * The alias settles which Path is meant, as System.IO has one too.
 */
using Path = ConstanceSpeedSpline.Path;

namespace Game.Tests;

public class PathTests
{
    [Fact]
    public void BezierCurvesAndSwoopsAreWhereTheGeometrySaysAndClampTheirParameter()
    {
        // At the half-way point the weights are 1, 3, 3 and 1 eighths: x is (3 + 1) / 8 = 0.5 and
        // y is (3 + 3) / 8 = 0.75. The parameter 3 in the next check is clamped to 1 and gives the
        // end point.
        Assert.Equal(new Vector2(0.5f, 0.75f), BezierSpline.EvaluateCubic(new(0, 0), new(0, 1), new(1, 1), new(1, 0), 0.5f));
        Assert.Equal(new Vector2(1, 0), BezierSpline.EvaluateCubic(new(0, 0), new(0, 1), new(1, 1), new(1, 0), 3));
        // The depth of 5 in the end point is dropped: the whole swoop stays at z = 0.
        Assert.Equal(
            [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0)],
            PathGenerator.GetSpline(Vector3.Zero, new Vector3(4, 0, 5), 0));
        Assert.Equal(2, PathGenerator.DistanceFromPointToLine(Vector3.Zero, Vector3.UnitX, new Vector3(3, 2, 0)), 4);
    }

    [Theory]
    [InlineData(1, 8, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(-6, -1, 0)]
    public void ACirclingPathStartsOnItsHeadingEndsOnItsTargetAndIsNeverTooShort(float x, float y, float z)
    {
        using var host = new GameHost(options => options with { Seed = 3 });
        var end = new Vector3(x, y, z);

        var path = PathGenerator.GetCustomCirculatoryPath(Vector3.Zero, end, Vector3.UnitX, new PlaneCircularPathData(), false, false);

        Assert.Equal((Vector3.Zero, end), (path[0], path[^1]));
        Assert.InRange(path.Length, 6, 105);
        // Matters for the target at (0, 1), which is just one unit from the start.
        Assert.True(PathGenerator.PathDistanceApprox(path) >= 3);

        // Points along the circle are one step of arc apart: 2r sin 5 degrees, with r between 1 and 2.
        Assert.InRange(Vector3.Distance(path[1], path[2]), (2 * MathF.Sin(float.DegreesToRadians(5))) - 0.001f, (4 * MathF.Sin(float.DegreesToRadians(5))) + 0.001f);
    }

    /// <summary>
    /// An open path has one point more than three per segment, so 7 points make 2; a closed one
    /// needs no extra point, so 6 also make 2, and its last segment ends back on points[0].
    /// </summary>
    [Theory]
    [InlineData(7, false, 2)]
    [InlineData(6, true, 2)]
    [InlineData(4, false, 1)]
    public void APathHasAsManySegmentsAsWholeThreesOfPoints(int points, bool closed, int segments)
    {
        var path = new Path { points = [.. Enumerable.Range(0, points).Select(i => new Vector2(i, 0))], isClosed = closed };

        Assert.Equal(segments, path.NumSegments);
        Assert.Equal(closed ? path.points[0] : path.points[3 * (segments - 1) + 3], path.GetPointsInSegment(segments - 1).D);
    }

    [Fact]
    public void AConstantSpeedWalkMovesTheSameDistanceEachFrameAndEndsEvenOnAnEndAnchor()
    {
        var path = new Path(new Vector2(3, 3));
        var info = new PathWalker.PathInfo();
        var previous = path.points[0];
        var steps = 0;
        for (; steps < 1000 && info.currentSegmentIndex < path.NumSegments; steps++)
        {
            var point = path.GetConstantDistancePointOnSpline(0.04f, 0.01f, info);
            // The last step is not measured, because the path may end before a full 0.04 is
            // covered.
            if (info.currentSegmentIndex < path.NumSegments)
            {
                Assert.Equal(0.04f, Vector2.Distance(previous, point), 3);
            }

            previous = point;
        }

        Assert.True(steps < 1000);

        // The walker stands on the end anchor of the first segment while its parameter is just
        // short of 1, so hardly any distance is left there. It must still move on instead of
        // waiting for a full step; the limit of 10 turns an endless walk into a failure.
        var onAnchor = new PathWalker.PathInfo { current_T = 0.999f, previousPointOnPath = path.points[3] };
        for (steps = 0; steps < 10 && onAnchor.currentSegmentIndex < path.NumSegments; steps++)
        {
            path.GetConstantDistancePointOnSpline(0.04f, 0.01f, onAnchor);
        }

        Assert.True(steps < 10);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void RandomCurvedPathsRunFromTheStartToEachEndInTheirSegments(int segments)
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        GeneratepathBetweenTwoPoints tool = null!;
        host.OpenScene(() =>
        {
            var prefab = Template.Create("Curve").AddComponent<PathCreator>();
            tool = new SceneObject("Tool").AddComponent<GeneratepathBetweenTwoPoints>(
                generator => (generator.pathCreatorPrefab, generator.numberOfSegments, generator.minPerpendicularDst, generator.maxPerpendicularDst) = (prefab, segments, 0.2f, 0.5f));
        });

        tool.SetPath(Vector3.Zero, [new Vector3(6, 0, 0), new Vector3(0, 4, 0)]);

        Assert.Equal(2, tool.pathCreators.Count);
        // Pairs the creators with the ends in the order they were given; z is dropped, since the
        // paths are flat.
        Assert.All(tool.pathCreators.Zip([new Vector2(6, 0), new Vector2(0, 4)]), pair =>
        {
            var path = pair.First.path;
            Assert.Equal((Vector2.Zero, pair.Second, segments), (path.points[0], path.points[^1], path.NumSegments));
        });
    }
}
