namespace Game;

/// <summary>Delayed calls that belong to the scene and not to their caller.</summary>
public sealed class CoroutineScheduler : Singleton<CoroutineScheduler>
{
    /// <summary>Calls the action after scaled seconds; with 0, on the next frame.</summary>
    public static void Schedule(Action? action, float time) => Instance.StartRoutine(CallAfter(action, time));

    private static IEnumerator<Wait> CallAfter(Action? action, float time)
    {
        yield return Wait.Seconds(time);
        action?.Invoke();
    }
}
