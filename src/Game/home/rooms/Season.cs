namespace PrimaryMeta;

/// <summary>A season's object in the home scene, holding its rooms by index.</summary>
public sealed class Season : Component
{
    public Room?[] rooms = [];

    /// <summary>The descriptions of rooms that came as packages, by room index.</summary>
    public RoomDescription?[] roomTemplates = [];
    public int seasonIndex;

    /// <summary>None when this is not the current season or its current room is not here yet.</summary>
    public Room? CurrentRoom
    {
        get
        {
            var index = SeasonsHandler.CurrentRoomIndex;
            return seasonIndex == SeasonsHandler.CurrentSeasonIndex && index >= 0 && index < rooms.Length && rooms[index] is { } room && room ? room : null;
        }
    }

    public void Activate() => SceneObject.SetActive(true);

    public void Deactivate() => SceneObject.SetActive(false);

    public void OnTaskClick() => CurrentRoom?.OnTaskClick();

    public void OnItemSelected(int index) => CurrentRoom?.OnItemSelected(index);

    public void OnItemPurchased(int index) => CurrentRoom?.OnItemPurchased(index);

    public void OnItemRejected() => CurrentRoom?.OnItemRejected();

    public void OnEditModeActivated() => CurrentRoom?.OnEditModeActivated();

    public void OnEditModeDeactivated() => CurrentRoom?.OnEditModeDeactivated();

    /// <summary>Makes room for the room at <paramref name="roomIndex"/>, leaving the ones between empty.</summary>
    public void GrowTo(int roomIndex)
    {
        if (rooms.Length <= roomIndex)
        {
            Array.Resize(ref rooms, roomIndex + 1);
        }

        if (roomTemplates.Length <= roomIndex)
        {
            Array.Resize(ref roomTemplates, roomIndex + 1);
        }
    }
}
