namespace Legacy;

/// <summary>A star that flies from one place to another along a curve, once a template for it is given.</summary>
public sealed class TaskStarAnimationHandler : Component
{
    public const int PathResolution = 10;

    public static SceneObject? starPrefab;
    public static SceneObject? star;

    public static SceneObject? InstantiateStar(Transform startTransform)
    {
        star = starPrefab is null ? null : Instantiate(starPrefab, startTransform.Position);
        return star;
    }

    public static void PlayAnimation(Transform start, Transform end, List<Vector3>? pointsInPath, float time, Action? OnPathComplete)
    {
        if (InstantiateStar(start) is not { } flier)
        {
            return;
        }

        IReadOnlyList<Vector3> path = pointsInPath ?? [start.Position, end.Position];
        flier.Transform.MoveAlong(path, time, PathType.CatmullRom, PathResolution).OnComplete(() => OnPathComplete?.Invoke());
    }
}
