/*
 * One room's entry in the parsed room text, with its tasks.
 */
namespace Legacy;

public sealed class RoomTask
{
    public string roomName = "";
    public int roomID;
    public Task[] tasks = [];
}
