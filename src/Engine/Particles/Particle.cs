/*
 * Holds one particle's state, carries it from the emitter's space into the world, and builds its
 * drawing matrix from its age.
 */
namespace Engine;

internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Tumble;
    public Color Color;

    public void MoveToWorld(Transform emitter)
    {
        Position = Vector2.Transform(Position, emitter.LocalToWorld);
        // TransformNormal leaves out the emitter's translation, which must not add to a velocity.
        Velocity = Vector2.TransformNormal(Velocity, emitter.LocalToWorld);
        Size *= MathF.Abs(emitter.WorldScale.X);
        Rotation += emitter.Rotation;
    }

    public readonly Matrix3x2 Placement(float size, bool facesVelocity)
    {
        var right = (facesVelocity && Velocity != Vector2.Zero ? Velocity.Normalized() : Maths.Direction(Rotation + (Spin * Age))) * size;
        // With Tumble 90, Age 1 gives 0, edge-on, and Age 2 gives -1, upside down.
        var height = Tumble == 0 ? 1 : float.CosPi(Tumble * Age / 180);
        return new Matrix3x2(right.X, right.Y, -right.Y * height, right.X * height, Position.X, Position.Y);
    }
}
