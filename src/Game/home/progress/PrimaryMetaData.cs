using System.Globalization;

namespace Game;

/// <summary>The saved decoration progress. None of its operations saves; the caller does.</summary>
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

    public PrimaryMetaData(int numberOfSeasons, int numberOfRooms) =>
        seasonsData = [.. Enumerable.Range(0, numberOfSeasons).Select(_ => new SeasonData(numberOfRooms))];

    /// <param name="numberOfTasksInRoom">Despite its name, each season's room count.</param>
    public PrimaryMetaData(int numberOfSeasons, int[] numberOfTasksInRoom) =>
        seasonsData = [.. Enumerable.Range(0, numberOfSeasons).Select(i => new SeasonData(numberOfTasksInRoom[i]))];

    public SeasonData CurrentSeasonData => seasonsData[currentSeasonIndex];

    public RoomData CurrentRoomData => CurrentSeasonData.CurrentRoomData;

    public int CurrentRoomIndex => CurrentSeasonData.currentRoomIndex;

    public SeasonData CurrentActiveTaskSeasonData => seasonsData[numberofSeasonsUnlocked];

    /// <summary>The room whose tasks are still to do, whichever room is shown.</summary>
    public RoomData CurrentActiveTaskRoomData => CurrentActiveTaskSeasonData.CurrentActiveTaskRoomData;

    /// <summary>Whether the room shown is the room with tasks to do.</summary>
    public bool IsCurrentActiveRoom => currentSeasonIndex == numberofSeasonsUnlocked && CurrentRoomIndex == CurrentActiveTaskSeasonData.numberOfUnlockedRooms;

    /// <summary>-1 in a finished room.</summary>
    public int CurrentTaskId => CurrentRoomData.allTaskCompleted ? -1 : CurrentRoomData.PopulatedTaskId(0);

    /// <summary>The task <paramref name="index"/> places after the next one in the room's order; -1 in a finished room.</summary>
    public int CurrentTaskIdAt(int index) => CurrentRoomData.allTaskCompleted ? -1 : CurrentRoomData.TasksOrder[CurrentRoomData.currentTaskIndex + index];

    public TaskData GetTaskData(int id) => CurrentRoomData.tasksData[id];

    /// <summary>The task's tag for analytics, such as s(1)_e(2)_t(5); in a finished room the tag of its last task.</summary>
    public string CurrentTaskString(int index)
    {
        var (room, task) = CurrentTaskNumbers(index);
        return string.Create(CultureInfo.InvariantCulture, $"s({currentSeasonIndex + 1})_e({room + 1})_t({task + 1})");
    }

    /// <summary>
    /// The room and task ids the tag names. Past the last season, or in a room without tasks, there is no task to name
    /// and the first is named, so that a report never stops the game.
    /// </summary>
    public (int Room, int Task) CurrentTaskNumbers(int index)
    {
        if (currentSeasonIndex < 0 || currentSeasonIndex >= seasonsData.Length || CurrentSeasonData is not { roomsData.Length: > 0 } season
            || season.currentRoomIndex < 0 || season.currentRoomIndex >= season.roomsData.Length)
        {
            return (0, 0);
        }

        var room = season.CurrentRoomData;
        var task = room.allTaskCompleted || room.currentTasksIds.Count == 0 ? (room.TasksOrder is [.., var last] ? last : 0)
            : room.currentTasksIds[Math.Clamp(index, 0, room.currentTasksIds.Count - 1)];
        return (season.currentRoomIndex, task);
    }

    /// <summary>Whether at least <paramref name="input"/> tasks are left from the current room on.</summary>
    public bool AreRemainingTasksGreaterThan(int input)
    {
        if (currentSeasonIndex >= seasonsData.Length)
        {
            return false;
        }

        var count = 0;
        for (var s = currentSeasonIndex; s < seasonsData.Length; s++)
        {
            var rooms = seasonsData[s].roomsData;
            var last = Math.Min(rooms.Length, GlobalConstants.ROOMSINSEASONS.ElementAtOrDefault(s));
            for (var r = s == currentSeasonIndex ? CurrentRoomIndex : 0; r < last; r++)
            {
                count += rooms[r].tasksData.Length;
                if (s == currentSeasonIndex && r == CurrentRoomIndex)
                {
                    count -= CurrentRoomData.currentTaskIndex;
                }

                if (count >= input)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Finishes the picked task of the current room.</summary>
    /// <returns>False only when the current season lies past the last one, which is then put back on it.</returns>
    public bool IncrementCurrentTask()
    {
        if (currentSeasonIndex >= seasonsData.Length)
        {
            currentSeasonIndex = seasonsData.Length - 1;
            return false;
        }

        CUtils.PreviousTaskDetails = currentSeasonIndex.ToString(CultureInfo.InvariantCulture);
        CurrentSeasonData.IncrementCurrentTask(currentTaskAt);
        return true;
    }

    public void IncrementSeason() => numberofSeasonsUnlocked = currentSeasonIndex = Math.Min(currentSeasonIndex + 1, seasonsData.Length - 1);

    public void SetSeasonCurrentIndex(int index) => currentSeasonIndex = index;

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
