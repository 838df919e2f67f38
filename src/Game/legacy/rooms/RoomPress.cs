namespace Legacy;

/// <summary>A press held on the room picture, which may become the long press into the edit mode.</summary>
public sealed class RoomPress : Component, IPressHandler
{
    public void OnPointerDown(PointerEvent pointerEvent) => RoomsManager.instance?.PointerDownCustom();

    public void OnPointerUp(PointerEvent pointerEvent) => RoomsManager.instance?.PointerUpCustom();
}
