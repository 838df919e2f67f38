namespace Game;

/// <summary>Passes a press anywhere on its picture to the screen that reads taps as "go on".</summary>
public sealed class TapCatcher : Component, IPressHandler
{
    public Action? pressed;

    public void OnPointerDown(PointerEvent pointerEvent) => pressed?.Invoke();

    public void OnPointerUp(PointerEvent pointerEvent)
    {
    }
}
