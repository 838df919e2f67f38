using Keys = (float Time, float Value)[];

namespace Engine;

/// <summary>
/// Keyframed changes to an animator's object ("") and its descendants ("Card/Icon"). Keys are (seconds, value)
/// and are joined by a <see cref="Curve.Smooth"/> line.
/// </summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, float length, bool isLooping = false) => (Name, Length, IsLooping) = (name, length, isLooping);

    public float Length { get; }

    public bool IsLooping { get; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Track Call)> Events { get; } = [];

    public AnimationClip X(string path, params Keys keys) => Add(path, Property.LocalX, Curve.Smooth(keys));

    public AnimationClip Y(string path, params Keys keys) => Add(path, Property.LocalY, Curve.Smooth(keys));

    public AnimationClip Scale(string path, params Keys keys) => Add(path, Property.Scale, Curve.Smooth(keys));

    public AnimationClip ScaleX(string path, params Keys keys) => Add(path, Property.ScaleX, Curve.Smooth(keys));

    public AnimationClip ScaleY(string path, params Keys keys) => Add(path, Property.ScaleY, Curve.Smooth(keys));

    public AnimationClip Rotation(string path, params Keys keys) => Add(path, Property.LocalRotation, Curve.Smooth(keys));

    /// <summary>The opacity of the object's canvas group, else of its picture or text.</summary>
    public AnimationClip Alpha(string path, params Keys keys) => Add(path, Property.Alpha, Curve.Smooth(keys));

    /// <summary>Any number of any component, along any curve.</summary>
    public AnimationClip Value<T>(string path, Func<T, float> get, Action<T, float> set, Curve curve) => Add(path, Property.Of(get, set), curve);

    public AnimationClip Active(string path, params (float Time, bool IsActive)[] keys) =>
        Steps<Transform, bool>(path, static (node, isActive) => node.SceneObject.SetActive(isActive), keys);

    /// <summary>Shows the sprites in turn, spread evenly over the clip.</summary>
    public AnimationClip Frames(string path, params Sprite?[] sprites) => Steps<SpriteRenderer, Sprite?>(
        path, static (renderer, sprite) => renderer.Sprite = sprite, [.. sprites.Select((sprite, i) => (Length * i / sprites.Length, sprite))]);

    /// <summary>Any value that jumps from key to key.</summary>
    public AnimationClip Steps<T, TValue>(string path, Action<T, TValue> set, params (float Time, TValue Value)[] keys)
    {
        Tracks.Add(new Track(path, typeof(T), (target, time) =>
        {
            var index = keys.Length - 1;
            while (index > 0 && !Time.HasReached(time, keys[index].Time))
            {
                index--;
            }

            set((T)target, keys[index].Value);
        }));
        return this;
    }

    /// <summary>Calls a component as the clip passes a time.</summary>
    public AnimationClip Event<T>(string path, float time, Action<T> call)
    {
        Events.Add((time, new Track(path, typeof(T), (target, _) => call((T)target))));
        return this;
    }

    private AnimationClip Add(string path, Property property, Curve curve)
    {
        Tracks.Add(new Track(path, property.Holder, (target, time) => property.Set(target, new Vector4(curve.Evaluate(time))), property));
        return this;
    }
}
