using Stored = Game.DataToMultipleKeysAdapter.DataWithMultipleKeys;

namespace Game;

/// <summary>
/// Stores the save as one entry per record and one per room, each in its stored shape. Records are told apart by
/// class name alone, so those of older formats go the same way as the live ones.
/// </summary>
public sealed partial class DataToMultipleKeysAdapter(BaseDataHandler dataHandler)
{
    public static string RoomKey(int seasonIndex, int roomIndex) => $"RoomData{seasonIndex},{roomIndex}";

    public static TTo? ConvertGivenTypeToExpectedType<TFrom, TTo>(TFrom? record, ref string? key)
        where TTo : class, new()
    {
        key = BaseDataHandler.KeyFor<TFrom>(key);
        return CopyHelper.Copy<TTo>(record);
    }

    public void SaveToMulipleKeys<T>(T? record, string? key = null)
    {
        switch (typeof(T).Name)
        {
            case nameof(GameData): SaveAs<T, Stored.GameData>(record, key); break;
            case nameof(PrimaryMetaData): SaveAs<T, Stored.PrimaryMetaData>(record, key); break;
            case nameof(AnalyticsData): SaveAs<T, Stored.AnalyticsData>(record, key); break;
            case nameof(ActiveEventsData): SaveAs<T, Stored.ActiveEventsData>(record, key); break;
            case nameof(SecondaryMetaData): SaveAs<T, Stored.SecondaryMetaData>(record, key); break;
        }

        if (record is PrimaryMetaData decoration)
        {
            SaveRooms(decoration);
        }
    }

    /// <summary>None when the entry is missing or unreadable.</summary>
    public T? LoadFromMulipleKeys<T>(string? key = null)
        where T : class, new()
    {
        var record = CopyHelper.Copy<T>(typeof(T).Name switch
        {
            nameof(GameData) => dataHandler.Load<Stored.GameData>(key),
            nameof(PrimaryMetaData) => dataHandler.Load<Stored.PrimaryMetaData>(key),
            nameof(AnalyticsData) => dataHandler.Load<Stored.AnalyticsData>(key),
            nameof(ActiveEventsData) => dataHandler.Load<Stored.ActiveEventsData>(key),
            nameof(SecondaryMetaData) => dataHandler.Load<Stored.SecondaryMetaData>(key),
            _ => null,
        });
        if (record is PrimaryMetaData decoration)
        {
            LoadRooms(decoration, FitToSeasons(decoration));
        }

        return record;
    }

    /// <summary>
    /// Fits a save to the game's seasons. One with fewer gains the missing ones unstarted. One written when the game had
    /// more keeps the seasons the game has: a player who had gone on past them is back in the last one, which they had
    /// finished, and tasks of the others are no longer replayed.
    /// </summary>
    /// <returns>How many seasons the save held.</returns>
    public static int FitToSeasons(PrimaryMetaData decoration)
    {
        var stored = decoration.seasonsData.Length;
        if (stored < GlobalConstants.SEASONS)
        {
            decoration.seasonsData = [.. decoration.seasonsData, .. Enumerable.Range(stored, GlobalConstants.SEASONS - stored).Select(NewSeason)];
            Log.Info($"The save had {stored} seasons; it now has {GlobalConstants.SEASONS}, the new ones not yet started.");
        }
        else if (stored > GlobalConstants.SEASONS)
        {
            var last = GlobalConstants.SEASONS - 1;
            decoration.seasonsData = decoration.seasonsData[..GlobalConstants.SEASONS];
            decoration.currentSeasonIndex = Math.Min(decoration.currentSeasonIndex, last);
            decoration.numberofSeasonsUnlocked = Math.Min(decoration.numberofSeasonsUnlocked, last);
            decoration.previousTasks.RemoveAll(entry => SeasonOfTrailEntry(entry) > last);
            Log.Info($"The save has {stored} seasons; the game has {GlobalConstants.SEASONS}, so the rest are left unread.");
        }

        return stored;
    }

    /// <summary>Gives each season the rooms the game expects, and any stored beyond them. A lost room starts afresh.</summary>
    /// <param name="storedSeasons">Seasons from this one on are new to the save, so their rooms are not lost but unstarted.</param>
    public void LoadRooms(PrimaryMetaData decoration, int storedSeasons = int.MaxValue)
    {
        foreach (var (seasonIndex, season) in decoration.seasonsData.Index())
        {
            var expected = GlobalConstants.ROOMSINSEASONS.ElementAtOrDefault(seasonIndex);
            List<RoomData> rooms = [];
            while (rooms.Count < expected || dataHandler.Exists<Stored.RoomData>(RoomKey(seasonIndex, rooms.Count)))
            {
                rooms.Add(seasonIndex < storedSeasons || dataHandler.Exists<Stored.RoomData>(RoomKey(seasonIndex, rooms.Count))
                    ? LoadRoom(seasonIndex, rooms.Count)
                    : new RoomData(RoomReadDataHandler.TaskCount(seasonIndex, rooms.Count)));
            }

            season.roomsData = [.. rooms];
        }
    }

    /// <summary>An entry is "position$season_room_task"; one that does not read so is left to the check list.</summary>
    private static int SeasonOfTrailEntry(string entry) =>
        entry.Split('$') is [_, var task] && int.TryParse(task.Split('_')[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var season) ? season : -1;

    private static SeasonData NewSeason(int seasonIndex) =>
        new([.. Enumerable.Range(0, GlobalConstants.ROOMSINSEASONS[seasonIndex]).Select(room => RoomReadDataHandler.TaskCount(seasonIndex, room))]);

    private RoomData LoadRoom(int seasonIndex, int roomIndex)
    {
        var key = RoomKey(seasonIndex, roomIndex);
        if (dataHandler.Load<Stored.RoomData>(key) is { } stored)
        {
            return CopyHelper.Copy<RoomData>(stored);
        }

        Log.Error($"{key} is lost, so that room starts afresh.");
        return new RoomData(RoomReadDataHandler.TaskCount(seasonIndex, roomIndex));
    }

    private void SaveRooms(PrimaryMetaData decoration)
    {
        foreach (var (seasonIndex, season) in decoration.seasonsData.Index())
        {
            foreach (var (roomIndex, room) in season.roomsData.Index())
            {
                SaveAs<RoomData, Stored.RoomData>(room, RoomKey(seasonIndex, roomIndex));
            }
        }
    }

    private void SaveAs<T, TStored>(T? record, string? key)
        where TStored : class, new()
    {
        if (ConvertGivenTypeToExpectedType<T, TStored>(record, ref key) is { } stored)
        {
            dataHandler.Save(stored, key);
        }
    }
}
