namespace Engine;

/// <summary>Resumes routines in the order they first waited.</summary>
internal sealed class RoutineRunner(FrameClock clock)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine was not started because {owner.Name} is inactive.");
            return new Routine(owner, null);
        }

        var routine = new Routine(owner, steps);
        routine.Begin();
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        var anyEnded = false;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning)
            {
                routine.Advance(clock, atEndOfFrame);
            }
            else
            {
                anyEnded = true;
            }
        }

        if (anyEnded)
        {
            routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}
