namespace Engine;

/// <summary>
/// Clips on one time line: tweens that begin at their time and events that are called at theirs. Played by a
/// <see cref="TimelinePlayer"/>; one timeline may serve several players, since a clip makes its tween only when it begins.
/// </summary>
public sealed class Timeline(float duration)
{
    private readonly List<Clip> clips = [];

    public float Duration { get; } = duration;

    internal IReadOnlyList<Clip> Clips => clips;

    /// <summary>A tween that <paramref name="begin"/> starts at <paramref name="at"/> seconds; a stop before its end kills it.</summary>
    public Timeline Tween(float at, Func<Tween> begin) => Add(new Clip(at, begin, null));

    public Timeline Event(float at, Action call) => Add(new Clip(at, null, call));

    private Timeline Add(Clip clip)
    {
        // Kept in order of time, clips of one time in the order they were added.
        var index = clips.FindLastIndex(other => other.At <= clip.At) + 1;
        clips.Insert(index, clip);
        return this;
    }

    internal readonly record struct Clip(float At, Func<Tween>? Begin, Action? Call);
}
