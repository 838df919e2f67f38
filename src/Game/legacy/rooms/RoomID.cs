/*
 * Keeps a room's number on a scene object.
 */
namespace Legacy;

public sealed class RoomID : Component
{
    public int roomID;
}
