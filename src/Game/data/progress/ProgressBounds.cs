using System.Globalization;

namespace Game;

/// <summary>
/// Fits progress that reads cleanly but points past its own lists, as a damaged or hand-edited save may, so that
/// no screen reaches outside them. Each correction is described for the log.
/// </summary>
public static class ProgressBounds
{
    public static void Fit(GameData gameData, List<string> corrections) => Fit(ref gameData.currentLevel, 1, int.MaxValue, "currentLevel", corrections);

    /// <param name="seasons">How many seasons the game has.</param>
    public static void Fit(PrimaryMetaData decoration, int seasons, List<string> corrections)
    {
        var usable = Math.Min(seasons, decoration.seasonsData.Length);
        Fit(ref decoration.currentSeasonIndex, 0, usable - 1, "currentSeasonIndex", corrections);
        Fit(ref decoration.numberofSeasonsUnlocked, 0, usable - 1, "numberofSeasonsUnlocked", corrections);
        foreach (var (seasonIndex, season) in decoration.seasonsData.Index().Take(usable))
        {
            var lastRoom = season.roomsData.Length - 1;
            Fit(ref season.currentRoomIndex, 0, lastRoom, $"season {seasonIndex}'s currentRoomIndex", corrections);
            Fit(ref season.numberOfUnlockedRooms, 0, lastRoom, $"season {seasonIndex}'s numberOfUnlockedRooms", corrections);
            foreach (var (roomIndex, room) in season.roomsData.Index())
            {
                Fit(room, $"room {seasonIndex},{roomIndex}", corrections);
            }
        }
    }

    private static void Fit(RoomData room, string name, List<string> corrections)
    {
        var tasks = room.tasksData.Length;
        var order = (room.tasksSequence ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        List<int> fitted = [];
        foreach (var id in order)
        {
            if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var task) && task >= 0 && task < tasks && !fitted.Contains(task))
            {
                fitted.Add(task);
            }
        }

        fitted.AddRange(Enumerable.Range(0, tasks).Where(task => !fitted.Contains(task)));
        var fittedOrder = string.Join(',', fitted);
        if ((room.tasksSequence ?? "") != fittedOrder)
        {
            corrections.Add($"{name}'s tasksSequence \"{room.tasksSequence}\" is now \"{fittedOrder}\"");
            room.tasksSequence = fittedOrder;
        }

        Fit(ref room.currentTaskIndex, 0, tasks, $"{name}'s currentTaskIndex", corrections);
        if (room.currentTaskIndex == tasks && tasks > 0 && !room.allTaskCompleted)
        {
            room.allTaskCompleted = true;
            corrections.Add($"{name} has every task done, and is now marked finished");
        }

        Keep(room.currentTasksIds, tasks, $"{name}'s currentTasksIds", corrections);
        if (room.remainingTasksIds is { } remaining)
        {
            Keep(remaining, tasks, $"{name}'s remainingTasksIds", corrections);
        }

        if (room.currentTasksIds.Count == 0 && !room.allTaskCompleted && room.currentTaskIndex < tasks)
        {
            room.currentTasksIds.Add(fitted[room.currentTaskIndex]);
            corrections.Add($"{name} offered no task, and now offers task {fitted[room.currentTaskIndex]}");
        }
    }

    private static void Keep(List<int> ids, int tasks, string name, List<string> corrections)
    {
        if (ids.RemoveAll(id => id < 0 || id >= tasks) > 0)
        {
            corrections.Add($"{name} lost ids past the room's {tasks} tasks");
        }
    }

    private static void Fit(ref int value, int lowest, int highest, string name, List<string> corrections)
    {
        var fitted = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (fitted != value)
        {
            corrections.Add($"{name} {value} is now {fitted}");
            value = fitted;
        }
    }
}
