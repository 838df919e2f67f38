namespace Engine;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>A handle to a running tween. Once the tween has ended, and on the default value, every call does nothing.</summary>
public readonly record struct Tween
{
    public const int Forever = -1;

    private readonly TweenState? state;
    private readonly int generation;

    internal Tween(TweenState state) => (this.state, generation) = (state, state.Generation);

    /// <summary>False once it has completed, been killed or lost its target.</summary>
    public bool IsActive => Live is not null;

    internal TweenState? Live => state is { IsAlive: true } && state.Generation == generation ? state : null;

    /// <summary>The default is <see cref="Ease.OutQuad"/>; sequences, punches and shakes default to linear.</summary>
    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        Live?.Ease = ease;
        Live?.Overshoot = overshoot;
        return SetEase(null);
    }

    /// <summary>The curve's value at the elapsed fraction is the fraction of the way. None keeps the ease.</summary>
    public Tween SetEase(Curve? curve)
    {
        Live?.Curve = curve;
        return this;
    }

    /// <summary>The start value is read when the delay is over.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    /// <param name="count">Passes in all, or <see cref="Forever"/>. There and back is two.</param>
    /// <param name="type">Whether every other pass runs backwards.</param>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Live?.Loops = count == 0 ? 1 : count;
        Live?.LoopType = type;
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween SetRelative()
    {
        Live?.IsRelative = true;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween SetUnscaled()
    {
        Live?.IsUnscaled = true;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        Live?.Started += callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        Live?.Updated += callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        Live?.Completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without its completion.</summary>
    public void Kill() => Live?.Kill();

    /// <summary>Jumps to the end now and runs the completion.</summary>
    public void Complete() => Live?.Complete();

    /// <summary>For a routine to yield: waits until the tween has ended in any way.</summary>
    public Wait WaitForEnd()
    {
        var tween = this;
        return Wait.While(() => tween.IsActive);
    }
}
