namespace NarrativeTool;

/// <summary>Calls everyone who listened since the last raise, then forgets them: a widget's word that its animation has ended.</summary>
public sealed class OneShotEvent
{
    private readonly List<Action> listeners = [];
    private readonly List<Action> calling = [];

    public void Add(Action listener) => listeners.Add(listener);

    public void Remove(Action listener) => listeners.Remove(listener);

    public void Raise()
    {
        calling.AddRange(listeners);
        listeners.Clear();
        foreach (var listener in calling)
        {
            listener();
        }

        calling.Clear();
    }
}
