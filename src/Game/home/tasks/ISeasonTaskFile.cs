namespace PrimaryMeta;

/// <summary>A season file's rooms, by room index.</summary>
public interface ISeasonTaskFile
{
    (TaskReadData[] Tasks, RoomProperties[] Properties)[] Rooms { get; }
}
