namespace Engine;

/// <summary>A running sequence of steps and waits that belongs to a component.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly int epoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double due;
    private int suspendedInFrame;

    internal Routine(Component owner, IEnumerator<Wait>? steps) => (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps);

    public bool IsRunning => steps is not null && epoch == owner.RoutineEpoch;

    private bool IsConditionMet => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        _ => false,
    };

    public void Stop() => steps = null;

    internal void Begin() => Advance(null, false);

    /// <summary>Resumes the routine if its wait is over by <paramref name="clock"/>; without a clock, regardless.</summary>
    internal void Advance(FrameClock? clock, bool atEndOfFrame)
    {
        try
        {
            if (clock is null || IsDue(clock, atEndOfFrame))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Host.Current.ReportFault(exception, owner);
        }
    }

    private bool IsDue(FrameClock clock, bool atEndOfFrame)
    {
        if (atEndOfFrame)
        {
            return wait.Kind == WaitKind.EndOfFrame;
        }

        return clock.FrameCount > suspendedInFrame && wait.Kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => Time.HasReached(clock.Game, due),
            WaitKind.RealSeconds => Time.HasReached(clock.Unscaled, due),
            _ => IsConditionMet,
        };
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var current = steps!;
            var hasMore = current.MoveNext();
            if (!IsRunning)
            {
                return;
            }

            if (!hasMore)
            {
                steps = callers is { Count: > 0 } ? callers.Pop() : null;
                continue;
            }

            wait = current.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                (callers ??= new()).Push(current);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (!IsConditionMet)
            {
                suspendedInFrame = Time.FrameCount;
                due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Time.Unscaled : Time.Game);
                return;
            }
        }
    }
}
