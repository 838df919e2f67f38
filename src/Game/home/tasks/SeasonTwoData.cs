/*
 * Holds a four-room season as serialized arrays, which Rooms pairs up per room on each read. The
 * playing order is living room, bath room, office, bedroom, unlike the field order, so only the
 * order inside Rooms counts.
 */
namespace PrimaryMeta;

[Serializable]
public sealed class SeasonTwoData : ISeasonTaskFile
{
    public TaskReadData[] OfficeRoomTaskData = [];
    public TaskReadData[] LivingRoomTaskData = [];
    public TaskReadData[] BedRoomTaskData = [];
    public TaskReadData[] BathRoomTaskData = [];
    public RoomProperties[] OfficeRoomProperties = [];
    public RoomProperties[] LivingRoomProperties = [];
    public RoomProperties[] BedRoomProperties = [];
    public RoomProperties[] BathRoomProperties = [];

    /// <summary>In the order they are played.</summary>
    public (TaskReadData[] Tasks, RoomProperties[] Properties)[] Rooms =>
    [
        (LivingRoomTaskData, LivingRoomProperties),
        (BathRoomTaskData, BathRoomProperties),
        (OfficeRoomTaskData, OfficeRoomProperties),
        (BedRoomTaskData, BedRoomProperties),
    ];
}
