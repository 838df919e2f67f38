namespace Engine;

/// <summary>An upright box that, unlike a <see cref="Rect"/>, includes all its edges and may be a line or a point.</summary>
internal readonly struct Extent(Vector2 min, Vector2 max)
{
    public readonly Vector2 Min = min;
    public readonly Vector2 Max = max;

    public static Extent Between(Vector2 a, Vector2 b) => new(Vector2.MinNative(a, b), Vector2.MaxNative(a, b));

    public static Extent Around(Vector2 center, Vector2 halfSize) => Between(center - halfSize, center + halfSize);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Touches(in Extent other) => other.Max.X >= Min.X && other.Min.X <= Max.X && other.Max.Y >= Min.Y && other.Min.Y <= Max.Y;

    public bool Touches(Vector2 center, float radius) => Vector2.DistanceSquared(Vector2.Clamp(center, Min, Max), center) <= radius * radius;

    /// <summary>The multiple of <paramref name="direction"/> at which the ray enters: 0 from inside, infinity for a miss.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        float enter = 0, leave = float.PositiveInfinity;
        return Clip(Min.X - origin.X, Max.X - origin.X, direction.X, ref enter, ref leave)
            && Clip(Min.Y - origin.Y, Max.Y - origin.Y, direction.Y, ref enter, ref leave)
            ? enter
            : float.PositiveInfinity;
    }

    private static bool Clip(float low, float high, float speed, ref float enter, ref float leave)
    {
        if (speed == 0)
        {
            return low <= 0 && high >= 0;
        }

        enter = float.MaxNative(enter, (speed > 0 ? low : high) / speed);
        leave = float.MinNative(leave, (speed > 0 ? high : low) / speed);
        return enter <= leave;
    }
}
