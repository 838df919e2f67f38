namespace Engine;

/// <summary>A value of the game's own for <see cref="Tweens.Value(EngineObject?, TweenedValue, float, float)"/>, read when a tween of it begins.</summary>
public sealed class TweenedValue(Func<float> get, Action<float> set)
{
    internal Property Property { get; } = Property.Of<object>(_ => get(), (_, value) => set(value));
}
