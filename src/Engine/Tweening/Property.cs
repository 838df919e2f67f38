/*
 * Pairs a type with two delegates that read and write one of its values as a Vector4, so that
 * different values can be handled alike. The static instances cover transforms, coloured objects,
 * cameras and audio sources, and the Of overloads wrap typed delegates with the needed casts. Get
 * and Set therefore need a subject of the Holder type; another one fails in the cast.
 */
namespace Engine;

/// <summary>A value of up to four numbers that tweens and animation clips can read and write without allocating.</summary>
internal sealed class Property(Type holder, Func<object, Vector4> get, Action<object, Vector4> set)
{
    public static Property Position { get; } = Of<Transform>(t => t.Position, (t, value) => t.Position = value);

    /// <summary>
    /// The other axes are read afresh at the moment of writing, so X and Y can be driven
    /// separately: at (3, 4, 5), setting 7 assigns (7, 4, 5).
    /// </summary>
    public static Property PositionX { get; } = Of<Transform>(t => t.Position.X, (t, x) => t.Position = t.Position with { X = x });

    public static Property PositionY { get; } = Of<Transform>(t => t.Position.Y, (t, y) => t.Position = t.Position with { Y = y });

    public static Property LocalPosition { get; } = Of<Transform>(t => t.LocalPosition, (t, value) => t.LocalPosition = value);

    public static Property LocalX { get; } = Of<Transform>(t => t.LocalPosition.X, (t, x) => t.LocalPosition = t.LocalPosition with { X = x });

    public static Property LocalY { get; } = Of<Transform>(t => t.LocalPosition.Y, (t, y) => t.LocalPosition = t.LocalPosition with { Y = y });

    public static Property Scale { get; } = Of<Transform>(t => t.LocalScale, (t, value) => t.LocalScale = value);

    public static Property ScaleX { get; } = Of<Transform>(t => t.LocalScale.X, (t, x) => t.LocalScale = t.LocalScale with { X = x });

    public static Property ScaleY { get; } = Of<Transform>(t => t.LocalScale.Y, (t, y) => t.LocalScale = t.LocalScale with { Y = y });

    public static Property Rotation { get; } = Of<Transform>(t => t.Rotation, (t, angle) => t.Rotation = angle);

    public static Property LocalRotation { get; } = Of<Transform>(t => t.LocalRotation, (t, angle) => t.LocalRotation = angle);

    public static Property LocalAngles { get; } = Of<Transform>(t => t.LocalAngles, (t, value) => t.LocalAngles = value);

    public static Property Alpha { get; } = Of<IColored>(c => c.Color.A, (c, alpha) => c.Color = c.Color.WithAlpha(alpha));

    /// <summary>
    /// Uses all four numbers, which neither Of overload carries, so it calls the constructor and
    /// casts by itself.
    /// </summary>
    public static Property Tint { get; } =
        new(typeof(IColored), c => ((IColored)c).Color.ToVector(), (c, value) => ((IColored)c).Color = Color.FromVector(value));

    public static Property OrthographicSize { get; } = Of<Camera>(c => c.OrthographicSize, (c, size) => c.OrthographicSize = size);

    public static Property Volume { get; } = Of<AudioSource>(s => s.Volume, (s, volume) => s.Volume = volume);

    /// <summary>The type that has this property.</summary>
    public Type Holder => holder;

    /// <summary>
    /// Reading copies the number into all four components, but writing looks at X alone.
    /// </summary>
    public static Property Of<T>(Func<T, float> get, Action<T, float> set) =>
        new(typeof(T), subject => new Vector4(get((T)subject)), (subject, value) => set((T)subject, value.X));

    /// <summary>
    /// W is 0 on reading and dropped on writing.
    /// </summary>
    public static Property Of<T>(Func<T, Vector3> get, Action<T, Vector3> set) =>
        new(typeof(T), subject => get((T)subject).AsVector4(), (subject, value) => set((T)subject, value.AsVector3()));

    public Vector4 Get(object subject) => get(subject);

    public void Set(object subject, Vector4 value) => set(subject, value);
}
