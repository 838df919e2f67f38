/*
 * Holds a two-room season as serialized arrays, task rows and properties separately for each room;
 * Rooms pairs them afresh on each read, so it follows any reassigned array.
 */
namespace PrimaryMeta;

[Serializable]
public sealed class SeasonThreeData : ISeasonTaskFile
{
    public TaskReadData[] MoroccanCourtyardTaskData = [];
    public TaskReadData[] FitnessRoomTaskData = [];
    public RoomProperties[] MoroccanCourtyardProperties = [];
    public RoomProperties[] FitnessRoomProperties = [];

    /// <summary>In the order they are played.</summary>
    public (TaskReadData[] Tasks, RoomProperties[] Properties)[] Rooms =>
    [
        (MoroccanCourtyardTaskData, MoroccanCourtyardProperties),
        (FitnessRoomTaskData, FitnessRoomProperties),
    ];
}
