/*
 * Corrects loaded progress in place, working down from the season indexes to rooms, tasks and
 * their variants, while a separate overload handles the wallet and its slots. Numbers are clamped,
 * lists of ids lose entries that are out of range, and short or gapped arrays are refilled. Every
 * change adds a line to the caller's list, so a list that has not grown means nothing was altered.
 * Nothing is saved here.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// Fits progress that reads cleanly but points past its own lists, as a damaged or hand-edited save may, so that
/// no screen reaches outside them. Each correction is described for the log.
/// </summary>
public static class ProgressBounds
{
    /// <summary>The booster and power-up slots, whose counts the wallet indexes.</summary>
    public const int Slots = 3;

    public static void Fit(GameData gameData, List<string> corrections)
    {
        // Levels count from 1, so a stored 0 becomes 1; there is no upper limit here.
        Fit(ref gameData.currentLevel, 1, int.MaxValue, "currentLevel", corrections);

        // Balances from before the wallet had its limits may have wrapped round below 0.
        Fit(ref gameData.coins, 0, CurrencyHandler.LargestBalance, "coins", corrections);
        Fit(ref gameData.stars, 0, CurrencyHandler.LargestBalance, "stars", corrections);
        Fit(ref gameData.gold, 0, CurrencyHandler.LargestBalance, "gold", corrections);
        Fit(ref gameData.keys, 0, CurrencyHandler.LargestBalance, "keys", corrections);
        Fit(ref gameData.playerFlipValue, 0, CurrencyHandler.LargestBalance, "playerFlipValue", corrections);
        Fit(ref gameData.keyFlipValue, 0, CurrencyHandler.LargestBalance, "keyFlipValue", corrections);
        // Assigned back because a repair returns a new array. The count loops below rely on this
        // having replaced empty slots, which they would otherwise dereference.
        gameData.boostersUnlockStatus = Slotted(gameData.boostersUnlockStatus, static () => false, "boostersUnlockStatus", corrections);
        gameData.powerupsUnlockStatus = Slotted(gameData.powerupsUnlockStatus, static () => false, "powerupsUnlockStatus", corrections);
        gameData.boostersData = Slotted(gameData.boostersData, static () => new SelectableBoosterData(), "boostersData", corrections);
        gameData.powerupsData = Slotted(gameData.powerupsData, static () => new PowerupData(), "powerupsData", corrections);
        foreach (var (slot, booster) in gameData.boostersData.Index())
        {
            Fit(ref booster.boostersCount, 0, CurrencyHandler.LargestBalance, $"booster {slot}'s count", corrections);
        }

        foreach (var (slot, powerup) in gameData.powerupsData.Index())
        {
            Fit(ref powerup.powerupsCount, 0, CurrencyHandler.LargestBalance, $"power-up {slot}'s count", corrections);
        }
    }

    /// <param name="seasons">How many seasons the game has.</param>
    public static void Fit(PrimaryMetaData decoration, int seasons, List<string> corrections) => Fit(decoration, seasons, static (_, _) => null, corrections);

    /// <param name="seasons">How many seasons the game has.</param>
    /// <param name="variantsOf">For each task of a room, by task id, how many variants it offers; none for a room the task files do not know.</param>
    public static void Fit(PrimaryMetaData decoration, int seasons, Func<int, int, IReadOnlyList<int>?> variantsOf, List<string> corrections)
    {
        // With 4 seasons in the game and 6 in the save, only indexes 0 to 3 count, and the two
        // extra seasons are left as they are.
        var usable = Math.Min(seasons, decoration.seasonsData.Length);
        Fit(ref decoration.currentSeasonIndex, 0, usable - 1, "currentSeasonIndex", corrections);
        // Counts from 0, as GoTo sets it, so its top is the last index and not the number of
        // seasons.
        Fit(ref decoration.numberofSeasonsUnlocked, 0, usable - 1, "numberofSeasonsUnlocked", corrections);
        foreach (var (seasonIndex, season) in decoration.seasonsData.Index().Take(usable))
        {
            var lastRoom = season.roomsData.Length - 1;
            Fit(ref season.currentRoomIndex, 0, lastRoom, $"season {seasonIndex}'s currentRoomIndex", corrections);
            Fit(ref season.numberOfUnlockedRooms, 0, lastRoom, $"season {seasonIndex}'s numberOfUnlockedRooms", corrections);
            foreach (var (roomIndex, room) in season.roomsData.Index())
            {
                Fit(room, variantsOf(seasonIndex, roomIndex), $"room {seasonIndex},{roomIndex}", corrections);
            }
        }

        // Comes last because the current season and room can be looked up only once their indexes
        // fit, and fitting a room may change how many tasks it offers. The guard covers a save
        // with no seasons or a season with no rooms.
        if (usable > 0 && decoration.CurrentSeasonData.roomsData.Length > 0)
        {
            var offered = decoration.CurrentRoomData.currentTasksIds.Count;
            Fit(ref decoration.currentTaskAt, 0, offered - 1, "currentTaskAt", corrections);
        }
    }

    private static void Fit(RoomData room, IReadOnlyList<int>? variants, string name, List<string> corrections)
    {
        // A room keeps a slot for every task its file has, or the task objects would reach past them.
        var tasks = Math.Max(room.tasksData.Length, variants?.Count ?? 0);
        // The count only grows: 4 saved tasks against 6 in the file make 6, while 5 against 4 stay
        // 5. An unknown room keeps its saved length.
        if (tasks != room.tasksData.Length || Array.Exists(room.tasksData, static task => task is null))
        {
            corrections.Add($"{name}'s tasksData of {room.tasksData.Length} with {room.tasksData.Count(task => task is null)} empty is now {tasks} full");
            var slots = new TaskData[tasks];
            for (var id = 0; id < tasks; id++)
            {
                // Existing tasks keep their own object, and with it their purchases; only gaps get
                // a new one.
                slots[id] = room.tasksData.ElementAtOrDefault(id) ?? new TaskData();
            }

            room.tasksData = slots;
        }

        foreach (var (id, task) in room.tasksData.Index())
        {
            // An unknown room passes null, which sets no upper limit on variants. A known room
            // whose list ends before this id passes 0, which leaves only variant 0.
            Fit(task, variants?.ElementAtOrDefault(id), $"{name}'s task {id}", corrections);
        }

        // Keeps the first use of each valid id in its saved order, then appends the missing ones.
        // With 4 tasks, "2,9,2,x,0" keeps 2 and 0 and becomes "2,0,1,3".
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
        // Compares text, so a stray space or comma also causes a rewrite even when the order is
        // the same.
        if ((room.tasksSequence ?? "") != fittedOrder)
        {
            corrections.Add($"{name}'s tasksSequence \"{room.tasksSequence}\" is now \"{fittedOrder}\"");
            room.tasksSequence = fittedOrder;
        }

        // This is a position in the sequence, not a task id, and may equal the task count, meaning
        // that all are done. With 4 tasks a stored 9 becomes 4, and the next step then marks the
        // room finished. A room without tasks is not marked.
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

        // Runs after the lists are cleaned, since that may have emptied this one and left the room
        // with nothing to do. The index check keeps the lookup inside the sequence: for "2,0,1,3"
        // at position 1, task 0 is offered.
        if (room.currentTasksIds.Count == 0 && !room.allTaskCompleted && room.currentTaskIndex < tasks)
        {
            room.currentTasksIds.Add(fitted[room.currentTaskIndex]);
            corrections.Add($"{name} offered no task, and now offers task {fitted[room.currentTaskIndex]}");
        }
    }

    /// <param name="variants">None when the task files do not say.</param>
    private static void Fit(TaskData task, int? variants, string name, List<string> corrections)
    {
        // Every task has its variant 0, which is what a task without a choice is bought with.
        var count = Math.Max(variants ?? int.MaxValue, 1);
        // With 3 variants the range is -1 to 2, so a stored 5 becomes 2 and -1 is kept.
        Fit(ref task.selectedIndex, -1, count - 1, $"{name}'s selectedIndex", corrections);
        Keep(task.purchasedIndices, count, $"{name}'s purchasedIndices", corrections);
    }

    /// <summary>
    /// Returns the same array when it already fits. Otherwise it copies the first slots, drops
    /// extra ones and fills gaps with blanks; the array itself must not be null. For bool values
    /// only the length can be wrong.
    /// </summary>
    private static T[] Slotted<T>(T[] values, Func<T> blank, string name, List<string> corrections)
    {
        if (values.Length == Slots && !Array.Exists(values, static value => value is null))
        {
            return values;
        }

        corrections.Add($"{name} of {values.Length} is now {Slots} full");
        var fitted = new T[Slots];
        for (var slot = 0; slot < Slots; slot++)
        {
            fitted[slot] = values.ElementAtOrDefault(slot) ?? blank();
        }

        return fitted;
    }

    /// <summary>
    /// Removes bad ids instead of clamping them, as a clamped id would point to a different task or
    /// variant. Repeated ids within range stay.
    /// </summary>
    private static void Keep(List<int> ids, int count, string name, List<string> corrections)
    {
        if (ids.RemoveAll(id => id < 0 || id >= count) > 0)
        {
            corrections.Add($"{name} lost entries outside 0 to {count - 1}");
        }
    }

    private static void Fit(ref int value, int lowest, int highest, string name, List<string> corrections)
    {
        // Math.Clamp throws when its limits cross, which an empty list would cause with a highest
        // of -1. Raising that to the lowest makes the range 0 to 0, so the value becomes 0.
        var fitted = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (fitted != value)
        {
            corrections.Add($"{name} {value} is now {fitted}");
            value = fitted;
        }
    }
}
