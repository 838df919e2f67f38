namespace Engine;

/// <summary>The game's shared random source. The host seeds it; decorative effects must not draw from it.</summary>
public static class Rng
{
    /// <summary>From 0 up to but not including 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle => Maths.Direction(Value * 360) * MathF.Sqrt(Value);

    private static Random Source => Host.Current.Random;

    /// <summary>The upper bound is excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    /// <summary>Both bounds are included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Source.Next((1 << 24) + 1) / (float)(1 << 24));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>A generator of its own that still follows from the host's seed.</summary>
    public static Random Fork() => new(Source.Next());
}
