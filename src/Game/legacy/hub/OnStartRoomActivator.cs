/*
 * Shows one room with its premium furniture by switching all off, then the chosen one on. The
 * static index outlives the component, so Start shows the last activated room again.
 */
namespace Legacy;

/// <summary>Which room of the scene is shown.</summary>
public sealed class OnStartRoomActivator : Component
{
    public static int roomIndex;

    public SceneObject[] rooms = [];
    public SceneObject[] premiumFunitureActivateByRoomId = [];

    public void ActivateSelectedRoom(int index)
    {
        if (index < 0 || index >= rooms.Length)
        {
            return;
        }

        for (var i = 0; i < rooms.Length; i++)
        {
            rooms[i].SetActive(false);
            // The furniture array may be shorter than rooms: with 5 rooms and 3 entries, rooms 3
            // and 4 have none.
            if (i < premiumFunitureActivateByRoomId.Length)
            {
                premiumFunitureActivateByRoomId[i].SetActive(false);
            }
        }

        rooms[index].SetActive(true);
        roomIndex = index;
        if (RoomsManager.instance is { } manager && manager)
        {
            // One rooms manager serves every room of the scene: it follows the room shown.
            manager.roomID = index;
        }

        if (index < premiumFunitureActivateByRoomId.Length)
        {
            premiumFunitureActivateByRoomId[index].SetActive(true);
        }
    }

    /// <summary>
    /// Changes only the visible room, leaving roomIndex and the furniture alone; index must be in
    /// range.
    /// </summary>
    public void UnLockRoom(int index)
    {
        foreach (var room in rooms)
        {
            room.SetActive(false);
        }

        rooms[index].SetActive(true);
    }

    protected override void Start() => ActivateSelectedRoom(roomIndex);
}
