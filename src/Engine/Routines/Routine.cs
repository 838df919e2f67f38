namespace Engine;

/// <summary>
/// A handle to a sequence of steps and waits that belongs to a component. Its state is pooled: once the routine has
/// ended, and on the default value, the handle is not running and stopping it does nothing.
/// </summary>
public readonly record struct Routine
{
    private readonly RoutineState? state;
    private readonly int generation;

    internal Routine(RoutineState state) => (this.state, generation) = (state, state.Generation);

    public bool IsRunning => state is not null && state.IsRunningAt(generation);

    public void Stop()
    {
        if (state is not null && state.Generation == generation)
        {
            state.Stop();
        }
    }

    internal Wait WaitForEnd() => Wait.ForState(state, generation);
}
