/*
 * Enabling registers the component with its channel and disabling removes it; plain raises go to
 * Response.
 */
namespace Game;

/// <summary>Responds to a channel while it is enabled.</summary>
public class GameEventListener : Component
{
    public GameEvent? Event;
    public Action? Response;

    public void OnEventRaised() => Response?.Invoke();

    /// <summary>
    /// Empty here, so a raise with an argument passes unnoticed unless a subclass overrides it.
    /// </summary>
    public virtual void OnEventRaised(string eventName)
    {
    }

    public virtual void OnEventRaised(bool isTrue)
    {
    }

    protected override void OnEnable() => Event?.RegisterListener(this);

    protected override void OnDisable() => Event?.UnregisterListener(this);
}
