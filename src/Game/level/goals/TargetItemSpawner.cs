namespace Game;

/// <summary>
/// The flier of a collected piece: it takes the piece's picture and swings on a curve into the goal's cell, swelling
/// and casting a shadow on the way. Pieces collected in the same frame leave one after another.
/// </summary>
public sealed class TargetItemSpawner : Component
{
    private const float Stagger = 0.1f;
    private const int PathResolution = 10;
    private const float FlyingScale = 1.3f;
    private const float ShadowScale = 0.7f;

    /// <summary>The start delay of the next flier of this frame, less <see cref="Stagger"/>.</summary>
    public static float waitTime = -Stagger;

    public TargetItemSpritesData itemToSpriteData = null!;

    /// <summary>World units a second; it sets the length of the flight.</summary>
    public float speed = 100;
    public Image spriteRenderer = null!;
    public Image shadow = null!;
    public Curve? scaleCurve;
    public Curve? shadowScaleCurve;
    public Curve? pathCurve;
    public Curve? shadowOffsetCurve;
    public Vector3 shadowOffset;

    private readonly Vector3[] path = new Vector3[4];

    /// <summary>The four points of the curve: a swing aside and back over the start, then on to the cell.</summary>
    public static (Vector3, Vector3, Vector3, Vector3) GetSplinePoints(Vector3 start, Vector3 end)
    {
        var rise = start.Y > end.Y ? -2 : 2;
        return (start, start + new Vector3(2, rise / 2f, 0), start + new Vector3(0, rise, 0), new Vector3(end.X, end.Y, 0));
    }

    public void MovesTowardsTarget(Action<DestroyItemInfo, int>? OnTargetReached, DestroyItemInfo itemInfo, Vector3 targetPos, int index)
    {
        StartRoutine(MoveTowardsTarget(OnTargetReached, itemInfo, targetPos, index));
        StartRoutine(ResetWaitTime());
    }

    /// <summary>A platter item flies at once, whatever else leaves in the frame.</summary>
    public void MovesTowardsTarget(Action<DestroyPlatterItemInfo, int>? OnTargetReached, DestroyPlatterItemInfo itemInfo, Vector3 targetPos, int index) =>
        StartRoutine(MoveTowardsTarget(OnTargetReached, itemInfo, targetPos, index));

    private static IEnumerator<Wait> ResetWaitTime()
    {
        yield return Wait.EndOfFrame;
        waitTime = -Stagger;
    }

    private IEnumerator<Wait> MoveTowardsTarget(Action<DestroyItemInfo, int>? OnTargetReached, DestroyItemInfo itemInfo, Vector3 targetPos, int index)
    {
        spriteRenderer.Sprite = shadow.Sprite = itemToSpriteData.GetSprite(itemInfo.ingameElement.currentItemType);
        var delay = waitTime += Stagger;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        yield return Wait.For(Fly(itemInfo.position, targetPos));
        OnTargetReached?.Invoke(itemInfo, index);
        ObjectPool.Despawn(SceneObject);
    }

    private IEnumerator<Wait> MoveTowardsTarget(Action<DestroyPlatterItemInfo, int>? OnTargetReached, DestroyPlatterItemInfo itemInfo, Vector3 targetPos, int index)
    {
        spriteRenderer.Sprite = shadow.Sprite = itemToSpriteData.GetSprite(itemInfo.type);
        yield return Wait.For(Fly(itemInfo.position, targetPos));
        OnTargetReached?.Invoke(itemInfo, index);
        ObjectPool.Despawn(SceneObject);
    }

    /// <summary>The flight takes as long as the straight way from <paramref name="start"/> takes at <see cref="speed"/>.</summary>
    private IEnumerator<Wait> Fly(Vector3 start, Vector3 targetPos)
    {
        var flightTime = Vector3.Distance(start, targetPos) / speed;
        var layer = Transform.Parent;
        (path[0], path[1], path[2], path[3]) = GetSplinePoints(start, targetPos);
        for (var i = 0; i < path.Length; i++)
        {
            path[i] = FlightSpace.PlaceOf(path[i], layer);
        }

        Transform.MoveAlong(path, flightTime, PathType.CatmullRom, PathResolution).SetEase(pathCurve);
        Transform.ScaleTo(FlyingScale, flightTime).SetEase(scaleCurve);
        shadow.Transform.ScaleTo(ShadowScale, flightTime).SetEase(shadowScaleCurve);
        shadow.Transform.LocalMoveTo(shadowOffset, flightTime).SetEase(shadowOffsetCurve);
        yield return Wait.Seconds(flightTime);
    }
}
