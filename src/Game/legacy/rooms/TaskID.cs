/*
 * Labels a scene object with a room and a task number.
 */
namespace Legacy;

public sealed class TaskID : Component
{
    public int roomID;
    public int taskID;
}
