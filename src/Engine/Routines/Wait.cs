namespace Engine;

/// <summary>What a routine yields, or awaits. A struct, so that waiting allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null, int generation = 0) =>
        (Kind, Duration, Subject, Generation) = (kind, seconds, subject, generation);

    public static Wait Frame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>The use of a pooled subject that is waited for.</summary>
    internal int Generation { get; }

    /// <summary>Scaled seconds; at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that ignore the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Does not wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Does not wait at all when the condition already fails.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => routine.WaitForEnd();

    /// <summary>Runs the steps in place, as part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Lets the steps of an async routine await the wait.</summary>
    public WaitAwaiter GetAwaiter() => new(this);

    /// <summary>None, for a routine that never started, has ended already.</summary>
    internal static Wait ForState(RoutineState? routine, int generation) => new(WaitKind.Routine, subject: routine, generation: generation);
}
