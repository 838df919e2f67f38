namespace Engine;

public static class Easing
{
    /// <summary>Swings a tenth beyond the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The fraction of the way at the fraction <paramref name="t"/> of the time; exact at both ends.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - (In(family, 2 - (2 * t), overshoot) / 2),
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InBack => t * t * (((overshoot + 1) * t) - overshoot),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) / 0.15f),
        _ => BounceHeight(1 - t),
    };

    /// <summary>A dropped ball that keeps half its speed at each of three bounces.</summary>
    private static float BounceHeight(float t)
    {
        var time = t * 2.75f;
        var (apex, halfFlight) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return (halfFlight * halfFlight) - ((time - apex) * (time - apex));
    }
}
