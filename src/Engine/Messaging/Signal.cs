namespace Engine;

/// <summary>Base of a signal without a payload; reach it through <see cref="Signals.Get{T}"/>.</summary>
public abstract class Signal : SignalBase<Action>
{
    public void Dispatch() => CallListeners(static (listener, _) => listener(), 0);
}

/// <summary>Base of a signal with a payload; reach it through <see cref="Signals.Get{T}"/>.</summary>
public abstract class Signal<T> : SignalBase<Action<T>>
{
    public void Dispatch(T payload) => CallListeners(static (listener, payload) => listener(payload), payload);
}
