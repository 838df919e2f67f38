namespace Engine;

/// <summary>
/// Tweens laid out on one time line, built in the frame it is made. Each reads its start value when its turn comes.
/// Put <see cref="OnComplete"/> or <see cref="SetLoops"/> last: they give the whole as a <see cref="Tween"/>.
/// </summary>
public readonly struct Sequence
{
    internal Sequence(Tween whole) => Whole = whole;

    public Tween Whole { get; }

    public static implicit operator Tween(Sequence sequence) => sequence.Whole;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Join(tween, startsGroup: true);

    /// <summary>Plays together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Join(tween, startsGroup: false);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Live is { } child)
        {
            Whole.Live?.Adopt(child, time);
        }

        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(Tweens.Delay(null, seconds));

    public Sequence AppendCallback(Action callback) => Append(Tweens.Delay(null, 0, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Tweens.Delay(null, 0, callback));

    public Tween OnComplete(Action? callback) => Whole.OnComplete(callback);

    /// <inheritdoc cref="Tween.SetLoops"/>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) => Whole.SetLoops(count, type);

    private Sequence Join(Tween tween, bool startsGroup)
    {
        if (Whole.Live is not { } state)
        {
            return this;
        }

        state.JoinTime = startsGroup ? state.Duration : state.JoinTime;
        return Insert(state.JoinTime, tween);
    }
}
