/*
 * Builds a random path from one start to each of several ends and stores it in a PathCreator of
 * its own. SetPath takes the points, adds missing creators and fills them through GenerateAll;
 * Awake calls it with scene transforms when autogeneratePath is on. Regenerate draws new offsets
 * for the same points, and Walk passes the creators to the scene's PathWalkerGenerator.
 */
namespace Game;

/// <summary>A design tool: random curved paths from one point to several others.</summary>
public sealed class GeneratepathBetweenTwoPoints : Component
{
    public PathCreator? pathCreatorPrefab;
    public Transform? startTransform;
    public Transform[] endTransform = [];
    public int numberOfSegments = 1;
    public float minPerpendicularDst;
    public float maxPerpendicularDst;
    public bool autogeneratePath;
    public List<Vector3> endPoints = [];
    public Vector3 startPoint;
    public List<PathCreator> pathCreators = [];

    /// <summary>
    /// Keeps the caller's list, not a copy, so a later Regenerate sees changes made to it.
    /// </summary>
    public void SetPath(Vector3 start, List<Vector3> ends)
    {
        startPoint = start;
        endPoints = ends;
        // Creators from earlier calls are reused; without a prefab GenerateAll fills just the ones
        // there are.
        while (pathCreators.Count < endPoints.Count && pathCreatorPrefab)
        {
            pathCreators.Add(Instantiate(pathCreatorPrefab, Transform));
        }

        GenerateAll();
    }

    protected override void Awake()
    {
        if (!autogeneratePath || !startTransform)
        {
            return;
        }

        SetPath(startTransform.Position, [.. endTransform.Select(end => end.Position)]);
    }

    /// <summary>Makes every path again; a design scene binds it to a button.</summary>
    public void Regenerate() => GenerateAll();

    /// <summary>Hands the paths to the scene's walkers.</summary>
    public void Walk()
    {
        if (Scenes.Find<PathWalkerGenerator>() is { } walkers)
        {
            walkers.StartRoutine(walkers.GenerateWalker(pathCreators));
        }
    }

    protected override void OnDestroy() => pathCreators.ForEach(creator => Destroy(creator.SceneObject));

    private void GenerateAll()
    {
        for (var k = 0; k < Math.Min(pathCreators.Count, endPoints.Count); k++)
        {
            pathCreators[k].path = Generate(startPoint.ToVector2(), endPoints[k].ToVector2());
        }
    }

    private ConstanceSpeedSpline.Path Generate(Vector2 start, Vector2 end)
    {
        var way = Vector2.Normalize(end - start);
        // Length of one segment; a count of zero or less is taken as one.
        var length = Vector2.Distance(start, end) / Math.Max(numberOfSegments, 1);
        var path = new ConstanceSpeedSpline.Path { points = [start] };
        if (numberOfSegments <= 1)
        {
            // Two separate draws: the controls may lean to the same side, giving a bow, or to
            // opposite sides, giving an S.
            path.points.Add(start + (way * length / 2) + Offset(way));
            path.points.Add(start + (way * length / 2) + Offset(way));
            path.points.Add(end);
        }
        else
        {
            // Both controls sit on the start anchor. With 3 segments this makes 4 points, and two
            // AddSegment calls bring it to 10, which is 3 * 3 + 1.
            path.points.AddRange([start, start, start + (way * length) + Offset(way)]);
            for (var j = 2; j < numberOfSegments; j++)
            {
                AddSegment(path, start + (way * length * j) + Offset(way));
            }

            AddSegment(path, end);
        }

        path.autoSetControlPoints = true;
        return path;
    }

    /// <summary>A new anchor, with control points a third of the way from each end.</summary>
    private static void AddSegment(ConstanceSpeedSpline.Path path, Vector2 anchor)
    {
        var last = path.points[^1];
        path.points.Add(Vector2.Lerp(last, anchor, 1 / 3f));
        path.points.Add(Vector2.Lerp(last, anchor, 2 / 3f));
        path.points.Add(anchor);
    }

    /// <summary>
    /// At right angles to the flight: for way (1, 0) and a distance of 2 it gives (0, 2) or (0,
    /// -2), with even chance.
    /// </summary>
    private Vector2 Offset(Vector2 way) =>
        new Vector2(-way.Y, way.X) * Rng.Range(minPerpendicularDst, maxPerpendicularDst) * (Rng.Value < 0.5f ? -1 : 1);
}
