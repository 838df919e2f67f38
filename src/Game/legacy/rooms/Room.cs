namespace Legacy;

/// <summary>The older room text: one entry per room, by position.</summary>
public sealed class Room
{
    public RoomTask[] roomTask = [];
}
