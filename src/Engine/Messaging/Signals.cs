namespace Engine;

/// <summary>The signal hub: one instance of each signal class per run. Nothing is kept for later listeners.</summary>
public static class Signals
{
    public static T Get<T>()
        where T : class, new()
    {
        var signals = Host.Current.Signals;
        if (!signals.TryGetValue(typeof(T), out var signal))
        {
            signals[typeof(T)] = signal = new T();
        }

        return (T)signal;
    }
}
