/*
 * Evaluates a piecewise cubic whose keyframes carry a value and a slope on either side. The
 * factories differ in the slopes they give. The constructor sorts the keys by time, and Evaluate
 * finds the segment around a time and blends its two ends.
 */
namespace Engine;

/// <summary>An authored cubic curve through keyframes. Outside them it holds its end values; with none it is 0.</summary>
public sealed class Curve : Asset
{
    private readonly Keyframe[] keys;

    public Curve(params ReadOnlySpan<Keyframe> keys)
    {
        this.keys = [.. keys];
        // The scan in Evaluate needs ascending times; sorting the copy leaves the caller's keys in
        // their order.
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static Curve Linear { get; } = Straight((0, 0), (1, 1));

    public static Curve EaseIn { get; } = new(new(0, 0), new(1, 1, 2, 2));

    public static Curve EaseOut { get; } = new(new(0, 0, 2, 2), new(1, 1));

    public static Curve EaseInOut { get; } = new(new(0, 0), new(1, 1));

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Straight lines between the points.</summary>
    public static Curve Straight(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new Keyframe(point.Time, point.Value, Slope(points, i - 1), Slope(points, i)))]);

    /// <summary>A flowing line through the points that is level at its ends and peaks and never swings beyond them.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        var (before, after) = (Slope(points, i - 1), Slope(points, i));
        // The harmonic mean leans to the flatter side: slopes 1 and 3 give 1.5. Slopes of opposite
        // sign, or a flat one, give 0, which levels peaks and ends.
        var tangent = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new Keyframe(point.Time, point.Value, tangent, tangent);
    })]);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys.Length == 0 ? 0 : keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        // Above zero, since the scan stopped with from.Time <= time < to.Time.
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // The slopes' share of the Hermite form, zero at both keys. On Linear at t = 0.25 it adds
        // 0.09375 to the eased 0.15625, which makes 0.25.
        var bulge = span * t * (1 - t) * ((from.OutTangent * (1 - t)) - (to.InTangent * t));
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + bulge;
    }

    private static float Slope((float Time, float Value)[] points, int from) =>
        from < 0 || from + 1 >= points.Length ? 0 : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
}
