/*
 * Runs only while the format 2 marker exists. It passes each record through the multiple-key
 * adapter, saves every room under its season and room index, and then swaps the markers.
 */
using Stored = Game.DataToMultipleKeysAdapter.DataWithMultipleKeys;

namespace Game;

/// <summary>Moves the rooms out of the decoration record into entries of their own.</summary>
public sealed class V2ToV3DataUpdater : IDataUpdater
{
    /// <summary>
    /// Has to equal the marker V1ToV2DataUpdater writes, so that a format 1 save can go through
    /// both steps, that one first.
    /// </summary>
    public const string OldPlayerProgressPrefString = "PlayerProgressVersion2";
    public const string PlayerProgressPrefString = "PlayerProgressVersion3";

    private readonly BaseDataHandler dataHandler = PlayerPrefsStorage.CreateRecordStore();
    private readonly DataToMultipleKeysAdapter dataAdapter;

    public V2ToV3DataUpdater() => dataAdapter = new DataToMultipleKeysAdapter(dataHandler);

    public void UpdateToNewFormat()
    {
        if (!Prefs.HasKey(OldPlayerProgressPrefString))
        {
            return;
        }

        Rewrite<Stored.GameData>();
        var decoration = Rewrite<OldData.PrimaryMetaData>();
        Rewrite<Stored.AnalyticsData>();
        Rewrite<Stored.ActiveEventsData>();
        // Without a readable decoration record there are no rooms to move, and the markers are
        // still swapped.
        foreach (var (seasonIndex, season) in (decoration?.seasonsData ?? []).Index())
        {
            foreach (var (roomIndex, room) in season.roomsData.Index())
            {
                dataHandler.Save(room, DataToMultipleKeysAdapter.RoomKey(seasonIndex, roomIndex));
            }
        }

        // Written before the old marker is deleted, so there is no moment without either.
        Prefs.SetString(PlayerProgressPrefString, GameDataHandler.MarkerValue);
        Prefs.DeleteKey(OldPlayerProgressPrefString);
    }

    private T? Rewrite<T>()
    {
        var record = dataHandler.Load<T>();
        dataAdapter.SaveToMulipleKeys(record);
        return record;
    }
}
