namespace Game;

/// <summary>The saved decoration progress. None of its operations saves.</summary>
[Serializable]
public sealed class PrimaryMetaData
{
    public int currentSeasonIndex;
    public SeasonData[] seasonsData = new SeasonData[GlobalConstants.SEASONS];

    /// <summary>An index, not a count: the season with tasks still to do.</summary>
    public int numberofSeasonsUnlocked;

    /// <summary>The offer position of the task being finished.</summary>
    public int currentTaskAt;

    /// <summary>Tasks finished since the check list last showed them, as "position$season_room_task".</summary>
    public List<string> previousTasks = [];
    public bool isAnyNewTaskAdded;
    public string? playerName;

    public PrimaryMetaData()
    {
    }

    public PrimaryMetaData(int numberOfSeasons, int[] numberOfRoomsInSeason, int[][] numberOfTasks) =>
        seasonsData = [.. Enumerable.Range(0, numberOfSeasons).Select(i => new SeasonData(numberOfRoomsInSeason[i], numberOfTasks[i]))];

    public SeasonData CurrentSeasonData => seasonsData[currentSeasonIndex];

    public RoomData CurrentRoomData => CurrentSeasonData.CurrentRoomData;

    public int CurrentRoomIndex => CurrentSeasonData.currentRoomIndex;

    /// <summary>-1 in a finished room.</summary>
    public int CurrentTaskId => CurrentRoomData.allTaskCompleted ? -1 : CurrentRoomData.PopulatedTaskId(0);

    public bool IncrementCurrentTask()
    {
        CUtils.PreviousTaskDetails = $"{currentSeasonIndex}";
        return CurrentSeasonData.IncrementCurrentTask(currentTaskAt) || currentSeasonIndex < seasonsData.Length;
    }

    public void IncrementSeason() => numberofSeasonsUnlocked = currentSeasonIndex = Math.Min(currentSeasonIndex + 1, seasonsData.Length - 1);

    public void UpdateTaskData(int seasonIndex, int roomIndex, int taskIndex, TaskData taskData) =>
        seasonsData[seasonIndex].UpdateTaskData(roomIndex, taskIndex, taskData);

    /// <summary>Works out the player's place from the rooms alone, for when this record was lost and they were not.</summary>
    public void ResumeAtFirstUnfinishedRoom()
    {
        foreach (var (seasonIndex, season) in seasonsData.Index())
        {
            var unfinished = Array.FindIndex(season.roomsData, room => !room.allTaskCompleted);
            season.seasonCompleted = unfinished < 0;
            season.numberOfUnlockedRooms = season.currentRoomIndex = season.seasonCompleted ? season.roomsData.Length - 1 : unfinished;
            numberofSeasonsUnlocked = currentSeasonIndex = seasonIndex;
            if (!season.seasonCompleted)
            {
                return;
            }
        }
    }
}
