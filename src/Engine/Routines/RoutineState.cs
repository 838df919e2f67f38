/*
 * Drives one routine from wait to wait. Begin runs the steps at once up to their first wait; after
 * that, Advance resumes them when IsDue says the wait is over. Enumerators go through
 * RunToNextWait, which reads each yielded Wait. Async steps go through RunStepsToNextWait: during
 * MoveNext their builder calls Suspend, Nest, Finish or Throw, which only record what happened,
 * and the loop acts on it afterwards. Recycle clears the state for its next use.
 */
namespace Engine;

/// <summary>
/// What a running routine needs, kept by the runner for the next one once the routine has ended. Its steps are an
/// enumerator, or pooled steps of an async method whose waits reach it through <see cref="StepsBuilder"/>.
/// </summary>
internal sealed class RoutineState
{
    /// <summary>
    /// Enumerators waiting for a nested one, innermost on top. Async steps are linked through
    /// StepsBox.Caller instead.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> callers = new();
    private Component owner = null!;
    /// <summary>
    /// The owner's RoutineEpoch at the start; once the owner's value differs, the routine counts as
    /// ended.
    /// </summary>
    private int epoch;
    private IEnumerator<Wait>? steps;
    private StepsBox? current;
    private Wait wait;
    private double due;
    private int suspendedInFrame;
    private Progress progress;
    private Wait next;
    private Exception? fault;
    private bool isStopped;

    private enum Progress
    {
        Running,
        Waiting,
        Nested,
        Finished,
        Faulted,
    }

    /// <summary>Tells the handles of this use from those of earlier ones.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The steps are tested before the owner, which is null in a recycled state.
    /// </summary>
    public bool IsRunning => !isStopped && (steps is not null || current is not null) && epoch == owner.RoutineEpoch;

    /// <summary>
    /// Frame and time kinds are never met here, so even Seconds(0) suspends.
    /// </summary>
    private bool IsConditionMet => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => wait.Subject is not RoutineState other || !other.IsRunningAt(wait.Generation),
        _ => false,
    };

    public bool IsRunningAt(int generation) => Generation == generation && IsRunning;

    public void Begin(Component owner, IEnumerator<Wait> steps)
    {
        (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps);
        Advance(null, false);
    }

    public void Begin(Component owner, StepsBox steps)
    {
        (this.owner, epoch, current) = (owner, owner.RoutineEpoch, steps);
        // Must precede Advance: the builder reaches this routine through the box, and entering
        // also marks the steps as begun.
        steps.Enter(this, null);
        Advance(null, false);
    }

    /// <summary>The steps may be running now, so they go back to their pool only with the routine.</summary>
    public void Stop() => isStopped = true;

    /// <summary>Lets go of the steps and the owner, and ends every handle to this use.</summary>
    public void Recycle()
    {
        // Goes from the innermost steps outwards, reading Caller first because Recycle clears it.
        for (var box = current; box is not null;)
        {
            var caller = box.Caller;
            box.Recycle();
            box = caller;
        }

        (steps, current, owner, wait, next, fault, isStopped) = (null, null, null!, default, default, null, false);
        callers.Clear();
        // A handle holding generation 3 stops matching once this becomes 4, even if the state runs
        // again.
        Generation++;
    }

    /// <summary>Resumes the routine if its wait is over by <paramref name="clock"/>; without a clock, regardless.</summary>
    public void Advance(FrameClock? clock, bool atEndOfFrame)
    {
        try
        {
            if (clock is null || IsDue(clock, atEndOfFrame))
            {
                if (current is null)
                {
                    RunToNextWait();
                }
                else
                {
                    RunStepsToNextWait();
                }
            }
        }
        catch (Exception exception)
        {
            // A fault in nested steps ends the whole routine; the steps awaiting them are not
            // resumed and cannot catch it.
            Fail(exception);
        }
    }

    public void Suspend(Wait until) => (progress, next) = (Progress.Waiting, until);

    public void Nest(StepsBox caller, StepsBox inner)
    {
        inner.Enter(this, caller);
        (progress, current) = (Progress.Nested, inner);
    }

    public void Finish() => progress = Progress.Finished;

    public void Throw(Exception exception) => (progress, fault) = (Progress.Faulted, exception);

    private void Fail(Exception exception)
    {
        Stop();
        Host.Current.ReportFault(exception, owner);
    }

    private bool IsDue(FrameClock clock, bool atEndOfFrame)
    {
        if (atEndOfFrame)
        {
            return wait.Kind == WaitKind.EndOfFrame;
        }

        // A wait begun in frame 10 is first examined in frame 11, whatever its kind.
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
            var running = steps!;
            var hasMore = running.MoveNext();
            // The step itself may have ended the routine; what it yielded is then ignored.
            if (!IsRunning)
            {
                return;
            }

            if (!hasMore)
            {
                // The caller goes on within the same frame; with no caller left, null ends the
                // loop.
                steps = callers.Count > 0 ? callers.Pop() : null;
                continue;
            }

            wait = running.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                callers.Push(running);
                steps = (IEnumerator<Wait>)wait.Subject!;
            }
            else if (!IsConditionMet)
            {
                Suspend();
                return;
            }
        }
    }

    private void RunStepsToNextWait()
    {
        while (IsRunning)
        {
            var running = current!;
            // Reset so that a MoveNext that reports nothing is caught below.
            progress = Progress.Running;
            running.MoveNext();
            if (!IsRunning)
            {
                return;
            }

            // Nested needs no case: current is already the inner steps, which the next turn runs.
            switch (progress)
            {
                case Progress.Finished:
                    // Read before Recycle clears it; null means that the outermost steps have
                    // ended.
                    current = running.Caller;
                    running.Recycle();
                    break;
                case Progress.Faulted:
                    var exception = fault!;
                    fault = null;
                    Fail(exception);
                    return;
                case Progress.Waiting:
                    wait = next;
                    if (!IsConditionMet)
                    {
                        Suspend();
                        return;
                    }

                    break;
                case Progress.Running:
                    throw new InvalidOperationException("The steps returned without waiting or ending.");
            }
        }
    }

    private void Suspend()
    {
        suspendedInFrame = Time.FrameCount;
        // Seconds(2) suspended at game time 5 is due at 7.
        due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? Time.Unscaled : Time.Game);
    }
}
