namespace Game;

/// <summary>A named channel that code raises without knowing which scene components listen.</summary>
public sealed class GameEvent : Asset
{
    private readonly List<GameEventListener> eventListeners = [];

    /// <summary>The one channel of that name for the whole run.</summary>
    public static GameEvent Named(string name) => Resources.Load(name, static name => new GameEvent { Name = name })!;

    public void Raise() => Notify(listener => listener.OnEventRaised());

    public void Raise(string eventName) => Notify(listener => listener.OnEventRaised(eventName));

    public void Raise(bool isTrue) => Notify(listener => listener.OnEventRaised(isTrue));

    public void RegisterListener(GameEventListener listener)
    {
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(GameEventListener listener) => eventListeners.Remove(listener);

    /// <summary>Newest first, over a copy: a response may switch any number of listeners on or off.</summary>
    private void Notify(Action<GameEventListener> call)
    {
        var listeners = eventListeners.ToArray();
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            if (eventListeners.Contains(listeners[i]))
            {
                call(listeners[i]);
            }
        }
    }
}
