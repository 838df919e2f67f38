namespace Game;

/// <summary>The popup between the finished board and the first move.</summary>
public sealed class PrePlay : Component
{
    public static event Action? OnPrePlayPopupClosedEvent;

    public static void RegisterOnPrePlayPopupClosedEvent(Action callback) => OnPrePlayPopupClosedEvent += callback;

    public static void UnregisterOnPrePlayPopupClosedEvent(Action callback) => OnPrePlayPopupClosedEvent -= callback;

    public void OnClosed() => OnPrePlayPopupClosedEvent?.Invoke();
}
