/*
 * Drops marker sprites along the path of the PathCreator it finds, by moving its own PathInfo over
 * it as a constant-speed PathWalker would, until the last segment is done.
 */
namespace Game;

/// <summary>A design tool: marks evenly spaced points along the scene's first curve.</summary>
public sealed class PathPlacer : Component
{
    public float spacing = 0.1f;
    public float resolution = 1;
    public Sprite? marker;

    protected override void Start()
    {
        if (Scenes.Find<PathCreator>()?.path is not { NumSegments: > 0 } path)
        {
            return;
        }

        var info = new PathWalker.PathInfo();
        // The cap ends the loop even when a spacing of zero makes no progress.
        for (var i = 0; i < 10_000 && info.currentSegmentIndex < path.NumSegments; i++)
        {
            var point = path.GetConstantDistancePointOnSpline(spacing, 0.01f / resolution, info);
            var dot = Transform.AddSprite("Point", marker, BoardOrder.Edge);
            dot.Transform.Position = new Vector3(point, 0);
            dot.Transform.LocalScale = new Vector3(spacing * 0.5f);
        }
    }
}
