namespace Engine;

/// <summary>The pooled tween behind a <see cref="Tween"/> handle. With children it is a sequence.</summary>
internal sealed class TweenState(TweenRunner runner)
{
    /// <summary>Shared by every state that is no sequence, and never added to.</summary>
    private static readonly List<TweenState> NoChildren = [];

    /// <summary>Taken from the runner with the first child, so that a sequence finds a list grown by earlier ones.</summary>
    private List<TweenState> children = NoChildren;
    private Property? property;
    private Vector4 from;
    private Vector4 to;
    private double elapsed;
    private float position;
    private int pass;
    private float timeInParent;
    private bool hasBegun;
    private bool isAtEnd;
    private bool isCompleting;
    private bool isKilled;
    private bool isNested;
    private Route? route;

    /// <summary>Tells the handles of this use from those of earlier ones.</summary>
    public int Generation { get; private set; }

    public bool IsAlive => !isKilled && Target is not EngineObject { IsDestroyed: true };

    public object? Target { get; private set; }

    /// <summary>Taken from the runner when a path or wobble needs one, and given back with the state.</summary>
    public Route Route => route ??= runner.TakeRoute();

    /// <summary>As <see cref="Route"/>, for a path.</summary>
    public Route PathRoute => route ??= runner.TakePathRoute();

    public float Duration { get; private set; }

    public float JoinTime { get; set; }

    public float Delay { get; set; }

    public int Loops { get; set; }

    public LoopType LoopType { get; set; }

    public Ease Ease { get; set; }

    public float Overshoot { get; set; }

    public Curve? Curve { get; set; }

    public bool IsRelative { get; set; }

    public bool IsUnscaled { get; set; }

    public Action? Started { get; set; }

    public Action? Updated { get; set; }

    public Action? Completed { get; set; }

    private float Length => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    public void Reset(object? target, Property? tweened, Vector4 end, float duration)
    {
        Generation++;
        runner.Retarget(Target, target);
        (Target, property, to, Duration) = (target, tweened, end, MathF.Max(0, duration));
        (elapsed, position, pass, JoinTime, Delay) = (0, 0, 0, 0, 0);
        (Loops, LoopType) = (1, LoopType.Restart);
        (Ease, Overshoot, Curve) = (tweened is null ? Ease.Linear : Ease.OutQuad, Easing.DefaultOvershoot, null);
        hasBegun = isAtEnd = isCompleting = isKilled = isNested = IsRelative = IsUnscaled = false;
        Started = Updated = Completed = null;
        if (route is not null)
        {
            runner.GiveBack(route);
            route = null;
        }
    }

    /// <summary>Lets go of everything the tween refers to and hands it, with its children, to the pool.</summary>
    public void Recycle(Stack<TweenState> pool)
    {
        foreach (var child in children)
        {
            child.Recycle(pool);
        }

        if (children != NoChildren)
        {
            runner.GiveBack(children);
            children = NoChildren;
        }

        Reset(null, null, default, 0);
        pool.Push(this);
    }

    public void Adopt(TweenState child, float time)
    {
        if (child.isNested)
        {
            throw new InvalidOperationException("A tween can be in only one sequence.");
        }

        runner.Release(child);
        child.isNested = true;
        child.Loops = Math.Max(child.Loops, 1);
        child.timeInParent = time + child.Delay;
        Duration = MathF.Max(Duration, child.timeInParent + child.Length);

        if (children == NoChildren)
        {
            children = runner.TakeChildren();
        }

        var index = children.Count;
        while (index > 0 && children[index - 1].timeInParent > child.timeInParent)
        {
            index--;
        }

        children.Insert(index, child);
    }

    public void Advance()
    {
        elapsed += IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (Time.HasReached(elapsed, Delay))
        {
            Seek(Math.Max(0, elapsed - Delay));
        }
    }

    public void Complete()
    {
        if (isCompleting)
        {
            return;
        }

        isCompleting = true;
        Loops = Loops < 0 ? pass + 1 : Loops;
        Seek(Length);
        Kill();
    }

    public void Kill()
    {
        isKilled = true;
        foreach (var child in children)
        {
            child.Kill();
        }
    }

    /// <summary>This tween or the first one inside it that is running on the target.</summary>
    public TweenState? Find(object target)
    {
        if (!IsAlive || ReferenceEquals(Target, target))
        {
            return IsAlive ? this : null;
        }

        foreach (var child in children)
        {
            if (child.Find(target) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public bool WobblesSameValueAs(TweenState other) =>
        route is { IsWobble: true } && hasBegun && IsAlive && property == other.property && ReferenceEquals(Target, other.Target);

    // Any callback may kill or complete this very tween, hence the checks after each.
    private void Seek(double time)
    {
        if (!hasBegun)
        {
            Begin();
        }

        var isOver = Time.HasReached(time, Length);
        var duePass = isOver ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        if (duePass > pass && children.Count > 0)
        {
            FinishPass();
        }

        pass = duePass;
        Show(isOver || Duration == 0 ? 1 : (float)((time / Duration) - pass));
        Notify(Updated);

        var hasArrived = isOver && !isAtEnd && IsAlive;
        isAtEnd = isOver;
        if (hasArrived)
        {
            // A sequence may loop, so the tweens inside it live as long as it does.
            isKilled = !isNested || isCompleting;
            Host.Current.Guard(Completed, Target);
        }
    }

    private void Begin()
    {
        // Taken first: a start callback that completes the tween comes through here again and begins it.
        (var started, Started) = (Started, null);
        Notify(started);
        (var hadBegun, hasBegun) = (hasBegun, true);
        if (hadBegun || property is null || !IsAlive)
        {
            return;
        }

        // A wobble that interrupts another settles where that one would have, so repeated punches never drift.
        from = route is { IsWobble: true } && runner.FindOtherWobble(this) is { } other ? other.from : property.Get(Target!);
        to += IsRelative ? from : default;
        if (route is { IsEmpty: false })
        {
            route.Begin(from.AsVector3());
        }
    }

    /// <summary>Plays out a sequence's pass, so that a frame across the seam skips none of its callbacks.</summary>
    private void FinishPass()
    {
        Show(1);
        if (LoopType == LoopType.Restart)
        {
            Show(0);
        }
    }

    private void Show(float fractionOfPass)
    {
        if (!IsAlive)
        {
            return;
        }

        var fraction = LoopType == LoopType.Yoyo && pass % 2 == 1 ? 1 - fractionOfPass : fractionOfPass;
        var way = Curve?.Evaluate(fraction) ?? Ease.Evaluate(fraction, Overshoot);
        if (property is null)
        {
            MoveChildrenTo(way * Duration);
        }
        else
        {
            property.Set(Target!, route is { IsEmpty: false } ? route.PointAt(way).AsVector4() : way == 1 ? to : from + ((to - from) * way));
        }
    }

    private void MoveChildrenTo(float time)
    {
        (var previous, position) = (position, time);
        for (var i = children.Count - 1; i >= 0 && time < previous; i--)
        {
            children[i].RewindTo(time, previous);
        }

        for (var i = 0; i < children.Count && IsAlive; i++)
        {
            if (children[i] is { IsAlive: true, isAtEnd: false } child && Time.HasReached(time, child.timeInParent))
            {
                child.Seek(Math.Max(0, time - child.timeInParent));
            }
        }
    }

    private void RewindTo(float parentTime, float previousParentTime)
    {
        var isBeforeEnd = parentTime == 0 || !Time.HasReached(parentTime, timeInParent + Length);
        if (!hasBegun || !isBeforeEnd || !Time.HasReached(previousParentTime, timeInParent))
        {
            return;
        }

        isAtEnd = false;
        if (parentTime <= timeInParent)
        {
            pass = 0;
            Show(0);
        }
    }

    private void Notify(Action? callback)
    {
        if (callback is not null && IsAlive)
        {
            Host.Current.Guard(callback, Target);
        }
    }
}
