namespace Engine;

/// <summary>
/// Listeners in the order they were added. One added during a dispatch hears the next; one removed during it is
/// not called; a method of a destroyed component is dropped.
/// </summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private readonly List<TListener?> listeners = [];
    private int dispatchDepth;

    public void AddListener(TListener listener) => listeners.Add(listener);

    public void RemoveListener(TListener listener)
    {
        if (listeners.LastIndexOf(listener) is >= 0 and var index)
        {
            listeners[index] = null;
            Sweep();
        }
    }

    private protected void CallListeners<T>(Action<TListener, T> call, T payload)
    {
        dispatchDepth++;
        for (int i = 0, count = listeners.Count; i < count; i++)
        {
            if (listeners[i] is { Target: not EngineObject { IsDestroyed: true } } listener)
            {
                Host.Current.Guard(static job => job.call(job.listener, job.payload), (call, listener, payload), listener.Target ?? this);
            }
        }

        dispatchDepth--;
        Sweep();
    }

    private void Sweep()
    {
        if (dispatchDepth == 0)
        {
            listeners.RemoveAll(static listener => listener is null or { Target: EngineObject { IsDestroyed: true } });
        }
    }
}
