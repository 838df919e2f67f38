/*
 * Builds each punch or shake as a list of offsets in the tween's route when it is called, and
 * plays them around the value read when the tween begins. If another wobble of the same property
 * is already under way on the target, the new one takes over that one's rest value, so a punch and
 * a shake of the scale can overlap without drift. The handle comes back with a linear ease, which
 * the caller may still change.
 */
namespace Engine;

/// <summary>
/// Punches and shakes, which end on the local value they began with. Vibrato is swings per second, elasticity
/// (0 to 1) how far a punch swings back past its rest, randomness the degrees by which a shake strays from a straight to and fro.
/// </summary>
public static class WobbleTweens
{
    public static Tween PunchPosition(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(target, Property.LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(target, Property.Scale, punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(this Transform target, float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(target, Property.LocalAngles, new Vector3(0, 0, degrees), duration, vibrato, elasticity);

    public static Tween ShakePosition(this Transform target, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(target, Property.LocalPosition, new Vector3(strength, strength, 0), duration, vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform target, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        target.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(target, Property.Scale, strength, duration, vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(this Transform target, float duration, float degrees, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(target, Property.LocalAngles, new Vector3(0, 0, degrees), duration, vibrato, randomness, fadeOut);

    private static Tween Punch(Transform target, Property property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tween = Tweens.Start(target, property, 0, duration).SetEase(Ease.Linear);
        // Half a second at vibrato 10 gives 5 - 1 = 4 swings. There is at least one, so the route
        // is never empty and the end value 0 above goes unused.
        var swings = SwingCount(duration, vibrato);
        for (var i = 0; i < swings; i++)
        {
            // Even swings go out in full, odd ones back by the elasticity; at 0 they only return
            // to rest.
            var side = i % 2 == 0 ? 1 : -Maths.Clamp01(elasticity);
            // A punch of 10 with elasticity 0.5 and 4 swings gives 10, -4, 6, -2.
            tween.Live?.Route.AddSwing(punch * side * Decay(i, swings));
        }

        return tween;
    }

    private static Tween Shake(Transform target, Property property, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var tween = Tweens.Start(target, property, 0, duration).SetEase(Ease.Linear);
        var random = Host.Current.Tweens.Random;
        var heading = random.NextSingle() * 360;
        var swings = SwingCount(duration, vibrato);
        for (var i = 0; i < swings; i++)
        {
            // Half a turn plus a stray to either side: 0 keeps to one line, 90 turns by 90 to 270
            // degrees.
            heading += 180 + float.Lerp(-randomness, randomness, random.NextSingle());
            var direction = Maths.Direction(heading);
            // Z reuses the heading's X, so a strength with only Z, as for rotation, still swings
            // both ways.
            tween.Live?.Route.AddSwing(strength * direction.ToVector3(direction.X) * (fadeOut ? Decay(i, swings) : 1));
        }

        return tween;
    }

    // The return to rest is a swing too.
    private static int SwingCount(float duration, int vibrato) => Math.Max(1, (int)(duration * vibrato) - 1);

    /// <summary>
    /// Stays above 0, leaving the last step for the return: 4 swings give 1, 0.8, 0.6, 0.4.
    /// </summary>
    private static float Decay(int swing, int swings) => 1 - (swing / (swings + 1f));
}
