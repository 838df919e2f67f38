/*
 * Starts routines for components and advances the running ones when Resume is called. A start
 * takes a state from the pool or makes one, begins it and returns a handle; only a state still
 * running after that joins the list. Resume advances the list in order, then sweeps out ended
 * states so that later starts can reuse them.
 */
namespace Engine;

/// <summary>Resumes routines in the order they first waited, and keeps the state of ended ones for the next.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<RoutineState> routines = [];
    private readonly Stack<RoutineState> pool = new();

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!CanStart(owner))
        {
            return default;
        }

        var routine = pool.TryPop(out var kept) ? kept : new RoutineState();
        routine.Begin(owner, steps);
        return Keep(routine);
    }

    public Routine Start(Component owner, Steps steps)
    {
        // Taken before the check, so that a refused start can still recycle the box.
        var box = steps.Unstarted;
        if (!CanStart(owner))
        {
            box.Recycle();
            return default;
        }

        var routine = pool.TryPop(out var kept) ? kept : new RoutineState();
        routine.Begin(owner, box);
        return Keep(routine);
    }

    public void Resume(bool atEndOfFrame)
    {
        var anyEnded = false;
        // The count is fixed first, so a routine started during a step is appended but waits for
        // the next pass: with three in the list, a fourth is not reached.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routine.Advance(clock, atEndOfFrame);
            }
            else
            {
                // One that ends during its own Advance is not noticed here until a later pass.
                anyEnded = true;
            }
        }

        if (anyEnded)
        {
            RecycleEnded();
        }
    }

    private static bool CanStart(Component owner)
    {
        if (!owner || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine was not started because {owner.Name} is inactive.");
            return false;
        }

        return true;
    }

    private Routine Keep(RoutineState routine)
    {
        // Made before any recycling, so that the handle holds the generation of this run.
        var handle = new Routine(routine);
        // Begin may already have brought the routine to its end.
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }
        else
        {
            Recycle(routine);
        }

        return handle;
    }

    private void RecycleEnded()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                // Closes the gaps without changing the order: A, ended, C becomes A, C, C, and the
                // last one is then cut off.
                routines[kept++] = routine;
            }
            else
            {
                Recycle(routine);
            }
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private void Recycle(RoutineState routine)
    {
        routine.Recycle();
        pool.Push(routine);
    }
}
