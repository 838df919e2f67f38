namespace Engine;

/// <summary>
/// Tweens of plain values, sequences and delays. They end when their owner is destroyed;
/// without an owner they run to their end, across scene loads.
/// </summary>
public static class Tweens
{
    private static readonly object Nobody = new();

    private static TweenRunner Runner => Host.Current.Tweens;

    public static Tween Value(EngineObject? owner, float from, float to, float duration, Action<float> set) =>
        Value(owner, () => from, to, duration, set);

    /// <summary>Reads its start value only when it begins, after its delay or its turn in a sequence.</summary>
    public static Tween Value(EngineObject? owner, Func<float> get, float to, float duration, Action<float> set) =>
        Start(owner ?? Nobody, Property.Of<object>(_ => get(), (_, value) => set(value)), to, duration);

    public static Tween Value(EngineObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        Start(owner ?? Nobody, Property.Of<object>(_ => from, (_, value) => set(value)), to, duration);

    /// <summary>As the others, for a value that is tweened often: made once, it lets each tween of it allocate nothing.</summary>
    public static Tween Value(EngineObject? owner, TweenedValue value, float to, float duration) => Start(owner ?? Nobody, value.Property, to, duration);

    public static Tween Delay(EngineObject? owner, float seconds, Action? callback = null) =>
        Runner.Start(owner, null, default, seconds).OnComplete(callback);

    public static Sequence Sequence(EngineObject? owner) => new(Delay(owner, 0));

    public static Tween FloatTo(this Material material, string name, float value, float duration) =>
        Start(material, Property.Of<Material>(m => m.GetFloat(name), (m, current) => m.SetFloat(name, current)), value, duration);

    public static Tween OrthographicSizeTo(this Camera camera, float size, float duration) => Start(camera, Property.OrthographicSize, size, duration);

    public static Tween VolumeTo(this AudioSource source, float volume, float duration) => Start(source, Property.Volume, volume, duration);

    public static Tween FadeTo(this IColored target, float alpha, float duration) => Start(target, Property.Alpha, alpha, duration);

    public static Tween ColorTo(this IColored target, Color color, float duration) => Runner.Start(target, Property.Tint, color.ToVector(), duration);

    /// <summary>Ends the tweens of exactly this component or owner: a sprite's fades are not its transform's.</summary>
    public static void KillTweens(this EngineObject target, bool complete = false) => Runner.End(target, complete);

    public static void KillTweens(this Material target, bool complete = false) => Runner.End(target, complete);

    public static bool IsTweening(this EngineObject target) => Runner.IsRunningOn(target);

    internal static Tween Start(object target, Property property, float end, float duration) =>
        Runner.Start(target, property, new Vector4(end), duration);

    internal static Tween Start(object target, Property property, Vector3 end, float duration) =>
        Runner.Start(target, property, end.AsVector4(), duration);
}
