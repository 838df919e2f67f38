namespace Game;

public static class Timer
{
    public delegate void Task();

    /// <summary>The component most recently passed to <see cref="Schedule"/>.</summary>
    public static Component? behaviour { get; private set; }

    /// <summary>Calls the task after scaled seconds, unless the component's object is deactivated or destroyed first.</summary>
    public static void Schedule(Component component, float delay, Task task)
    {
        behaviour = component;
        component.StartRoutine(CallAfter(delay, task));
    }

    private static IEnumerator<Wait> CallAfter(float delay, Task task)
    {
        yield return Wait.Seconds(delay);
        task();
    }
}
