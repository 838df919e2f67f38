/*
 * Holds one season's rooms and the position among them. Task calls go down to a room, while
 * IncrementRoomIndex moves the position on and stops at the last room.
 */
namespace Game;

[Serializable]
public sealed class SeasonData
{
    private const int DefaultNumberOfRooms = 6;

    public int currentRoomIndex;

    /// <summary>An index, not a count: the furthest room unlocked.</summary>
    public int numberOfUnlockedRooms;
    public RoomData[] roomsData;
    public bool seasonCompleted;

    public SeasonData()
        : this(DefaultNumberOfRooms)
    {
    }

    public SeasonData(int numberOfRooms) => roomsData = [.. Enumerable.Range(0, numberOfRooms).Select(_ => new RoomData())];

    /// <summary>
    /// Takes the first numberOfRooms counts and ignores the rest; fewer counts than rooms throws.
    /// </summary>
    public SeasonData(int numberOfRooms, int[] numberOftasks)
        : this(numberOftasks[..numberOfRooms])
    {
    }

    public SeasonData(int[] numberOfTasksInRooms) => roomsData = Array.ConvertAll(numberOfTasksInRooms, tasks => new RoomData(tasks));

    public RoomData CurrentRoomData => roomsData[currentRoomIndex];

    public RoomData CurrentActiveTaskRoomData => roomsData[numberOfUnlockedRooms];

    public TaskData GetTaskData(int id) => CurrentRoomData.GetTaskData(id);

    public void UpdateTaskData(int roomIndex, int taskIndex, TaskData taskData) => roomsData[roomIndex].UpdateTaskData(taskIndex, taskData);

    public void SetRoomCurrentIndex(int index) => currentRoomIndex = index;

    /// <summary>Finishes the current room's task at an offer position. Moving on to the next room is left to the room completion screens.</summary>
    public bool IncrementCurrentTask(int index)
    {
        // The room appends its task id to this text and then stores it in previousTasks, so the
        // room index has to go in first.
        CUtils.PreviousTaskDetails += $"_{currentRoomIndex}";
        return CurrentRoomData.IncrementCurrentTask(index) || currentRoomIndex < roomsData.Length;
    }

    public void IncrementRoomIndex()
    {
        // The reward is looked up by the current position, so it is credited before the index
        // moves.
        var shown = GameProgressHandler.GameProgressData.primaryMetaData;
        CurrencyHandler.CreditPlayerFlipValue(RoomReadDataHandler.StartFlipValue(shown.currentSeasonIndex, shown.CurrentRoomIndex));
        // Tested against the old index. With 6 rooms, leaving index 4 gives 5 and no completion;
        // leaving index 5 completes the season and the index stays 5.
        seasonCompleted |= currentRoomIndex + 1 >= roomsData.Length;
        numberOfUnlockedRooms = currentRoomIndex = Math.Min(currentRoomIndex + 1, roomsData.Length - 1);
    }
}
