/*
 * Holds season one's rows in named arrays, which Rooms lines up by room index: 0 kitchen, 1 kids,
 * 2 music, 3 balcony. Reordering Rooms would make a room index point at another room's tasks.
 */
namespace PrimaryMeta;

[Serializable]
public sealed class SeasonOneData : ISeasonTaskFile
{
    public TaskReadData[] MusicRoomTaskData = [];
    public TaskReadData[] BalconyRoomData = [];
    public TaskReadData[] KitchenRoomTaskData = [];
    public TaskReadData[] KidsRoomTaskData = [];
    /// <summary>
    /// An empty array gives the room a start value of 0.
    /// </summary>
    public RoomProperties[] MusicRoomProperties = [];
    public RoomProperties[] BalconyRoomProperties = [];
    public RoomProperties[] KitchenRoomProperties = [];
    public RoomProperties[] KidsRoomProperties = [];

    /// <summary>In the order they are played.</summary>
    public (TaskReadData[] Tasks, RoomProperties[] Properties)[] Rooms =>
    [
        (KitchenRoomTaskData, KitchenRoomProperties),
        (KidsRoomTaskData, KidsRoomProperties),
        (MusicRoomTaskData, MusicRoomProperties),
        (BalconyRoomData, BalconyRoomProperties),
    ];
}
