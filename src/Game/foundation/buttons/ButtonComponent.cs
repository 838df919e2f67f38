namespace PrimaryMeta;

/// <summary>A button on a collider in the world, pressed through the <see cref="RayCastHandler"/>.</summary>
public sealed class ButtonComponent : Component
{
    /// <summary>What the scene binds the click to.</summary>
    public Action? OnClickEvent;

    private bool isInteractable = true;

    public event Action? OnEnteredEvent;

    public event Action? OnExitEvent;

    public event Action? OnClickedEvent;

    public event Action? OnDisabledEvent;

    public bool IsInteractable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            if (!value)
            {
                OnDisabledEvent?.Invoke();
            }
        }
    }

    public void OnEnter() => Raise(OnEnteredEvent);

    public void OnExit() => Raise(OnExitEvent);

    public void OnClick() => Raise(OnClickedEvent + OnClickEvent);

    private void Raise(Action? listeners)
    {
        if (isInteractable)
        {
            listeners?.Invoke();
        }
    }
}
