/*
 * Tests a rectangle through its extent alone while its sides are parallel to the axes, and through
 * four world corners otherwise; Place chooses the way and must run before the tests.
 */
using System.Runtime.CompilerServices;

namespace Engine;

public sealed class BoxCollider : Collider
{
    [NotCloned] private InlineArray4<Vector2> corners;
    [NotCloned] private bool isUpright;
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    /// <summary>
    /// The caller has already found the point in the extent, which an upright box fills, so nothing
    /// is left to test.
    /// </summary>
    internal override bool Covers(Vector2 point) => isUpright || Outline.Covers(corners, point);

    internal override bool Touches(in Extent box) => isUpright || Outline.Touches(corners, box);

    internal override bool Touches(Vector2 center, float radius) =>
        isUpright ? Extent.Touches(center, radius) : Outline.Touches(corners, center, radius);

    internal override float DistanceAlong(Vector2 origin, Vector2 direction) =>
        isUpright ? Extent.DistanceAlong(origin, direction) : Outline.DistanceAlong(corners, origin, direction);

    private protected override Extent Place(in Matrix3x2 toWorld)
    {
        var center = toWorld.Translation;
        var across = toWorld.X * (size.X / 2);
        var up = toWorld.Y * (size.Y / 2);
        // Quarter turns count as upright too; corners then keeps old values and must not be read.
        isUpright = (across.Y == 0 && up.X == 0) || (across.X == 0 && up.Y == 0);
        if (!isUpright)
        {
            // The corners go round the box, since Outline joins neighbours by edges.
            corners[0] = center - across - up;
            corners[1] = center + across - up;
            corners[2] = center + across + up;
            corners[3] = center - across + up;
        }

        return Extent.Around(center, Vector2.Abs(across) + Vector2.Abs(up));
    }
}
