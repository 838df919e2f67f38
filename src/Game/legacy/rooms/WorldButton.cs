namespace Legacy;

/// <summary>Something in the room that a tap reaches through its collider, as a button on a canvas would be.</summary>
public sealed class WorldButton : Component, IClickHandler
{
    public Action? Clicked;

    public void OnPointerClick(PointerEvent pointerEvent) => Clicked?.Invoke();
}
