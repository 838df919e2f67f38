namespace Engine;

/// <summary>Where particles are born and which way they set off, in the emitter's own space.</summary>
/// <param name="Angle">Degrees counter-clockwise from the x axis.</param>
/// <param name="Distance">From the centre, along the particle's heading.</param>
/// <param name="Area">The size of a box, around the centre, that scatters the birthplace.</param>
public readonly record struct EmissionShape(FloatRange Angle, FloatRange Distance = default, Vector2 Area = default)
{
    /// <summary>Outwards from within a circle.</summary>
    public static EmissionShape Circle(float radius) => new((0, 360), (0, radius));

    /// <summary>Outwards from a circle's edge.</summary>
    public static EmissionShape Ring(float radius) => new((0, 360), radius);

    public static EmissionShape Cone(float direction, float spread) => new((direction - (spread / 2), direction + (spread / 2)));

    public static EmissionShape Box(Vector2 size, float direction = 90, float spread = 360) => Cone(direction, spread) with { Area = size };

    /// <summary>Particles born together each take their own share of the angle, so that a burst has no bald side.</summary>
    internal (Vector2 Position, Vector2 Heading) Pick(Random random, int index, int count)
    {
        var heading = Maths.Direction(float.Lerp(Angle.Min, Angle.Max, (index + random.NextSingle()) / count));
        var scatter = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        return ((heading * Distance.Pick(random)) + (scatter * Area), heading);
    }
}
