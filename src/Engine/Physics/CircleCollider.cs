/*
 * Keeps a world centre and radius, which Place derives from the transform, and answers the shape
 * tests by comparing distances with that radius.
 */
namespace Engine;

/// <summary>Stays round on a stretched object: the larger scale counts.</summary>
public sealed class CircleCollider : Collider
{
    [NotCloned] private Vector2 worldCenter;
    [NotCloned] private float worldRadius;
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    internal override bool Covers(Vector2 point) => Touches(point, 0);

    internal override bool Touches(in Extent box) => box.Touches(worldCenter, worldRadius);

    /// <summary>
    /// The parameter hides the field: radius is the query's here, worldRadius the shape's.
    /// </summary>
    internal override bool Touches(Vector2 center, float radius) => Vector2.Distance(center, worldCenter) <= radius + worldRadius;

    internal override float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        var toCenter = worldCenter - origin;
        var outside = toCenter.LengthSquared() - (worldRadius * worldRadius);
        if (outside <= 0)
        {
            return 0;
        }

        var along = Vector2.Dot(toCenter, direction);
        // The squared radius less the squared distance from the centre to the ray's line; below
        // zero the line misses. From (0, 0) along (1, 0), a circle of radius 5 at (5, 3) has
        // outside 9, along 5 and half chord 4, so the hit is at 1.
        var halfChordSquared = (along * along) - outside;
        return along < 0 || halfChordSquared < 0 ? float.PositiveInfinity : along - MathF.Sqrt(halfChordSquared);
    }

    private protected override Extent Place(in Matrix3x2 toWorld)
    {
        worldCenter = toWorld.Translation;
        worldRadius = radius * MathF.Max(toWorld.X.Length(), toWorld.Y.Length());
        return Extent.Around(worldCenter, new Vector2(worldRadius));
    }
}
