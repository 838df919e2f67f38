/*
 * Hands a property, an end value and a duration to Tweens.Start, and gives back the handle for
 * chaining. The start value is not read here but when the tween begins, after its delay or at its
 * turn in a sequence. MoveAlong adds a route that takes the place of the end value, and FadeAllTo
 * gathers many fades into one sequence.
 */
namespace Engine;

/// <summary>Moves, scales and turns. Angles are never wrapped: 720 is two full turns.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform target, Vector3 position, float duration) => Tweens.Start(target, Property.Position, position, duration);

    public static Tween MoveXTo(this Transform target, float x, float duration) => Tweens.Start(target, Property.PositionX, x, duration);

    public static Tween MoveYTo(this Transform target, float y, float duration) => Tweens.Start(target, Property.PositionY, y, duration);

    public static Tween LocalMoveTo(this Transform target, Vector3 position, float duration) =>
        Tweens.Start(target, Property.LocalPosition, position, duration);

    public static Tween LocalMoveXTo(this Transform target, float x, float duration) => Tweens.Start(target, Property.LocalX, x, duration);

    public static Tween LocalMoveYTo(this Transform target, float y, float duration) => Tweens.Start(target, Property.LocalY, y, duration);

    public static Tween ScaleTo(this Transform target, Vector3 scale, float duration) => Tweens.Start(target, Property.Scale, scale, duration);

    public static Tween ScaleTo(this Transform target, float scale, float duration) => target.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleXTo(this Transform target, float x, float duration) => Tweens.Start(target, Property.ScaleX, x, duration);

    public static Tween ScaleYTo(this Transform target, float y, float duration) => Tweens.Start(target, Property.ScaleY, y, duration);

    public static Tween RotateTo(this Transform target, float degrees, float duration) => Tweens.Start(target, Property.Rotation, degrees, duration);

    /// <summary>
    /// The offset is added to the angle found when the tween begins: 90 from a start of 30 ends at
    /// 120.
    /// </summary>
    public static Tween RotateBy(this Transform target, float degrees, float duration) => target.LocalRotateTo(degrees, duration).SetRelative();

    public static Tween LocalRotateTo(this Transform target, float degrees, float duration) =>
        Tweens.Start(target, Property.LocalRotation, degrees, duration);

    public static Tween LocalRotateTo(this Transform target, Vector3 angles, float duration) =>
        Tweens.Start(target, Property.LocalAngles, angles, duration);

    /// <summary>From where the object stands through world points, at an even speed before easing.</summary>
    public static Tween MoveAlong(this Transform target, IReadOnlyList<Vector3> points, float duration, PathType type = PathType.Linear, int resolution = 10)
    {
        // Once the route has points they decide the position; this end value counts only while the
        // route is empty.
        var tween = target.MoveTo(target.Position, duration);
        // Must come before the tween begins, since the route gets its starting point only then.
        tween.Live?.PathRoute.SetPath(points, type, resolution);
        return tween;
    }

    /// <summary>Fades everything coloured on the object and its active descendants.</summary>
    public static Tween FadeAllTo(this Transform target, float alpha, float duration)
    {
        // The interval starts at 0 and sets the join time there, so each fade below joins at 0. It
        // also keeps the sequence at full duration when nothing coloured is found.
        var all = Tweens.Sequence(target).AppendInterval(duration);
        foreach (var colored in target.SceneObject.GetComponentsInChildren<IColored>())
        {
            // Join changes the state behind the handle, so its result can be dropped.
            all.Join(colored.FadeTo(alpha, duration));
        }

        // An ease set on this handle bends the sequence's time, on top of each fade's own ease.
        return all;
    }
}
