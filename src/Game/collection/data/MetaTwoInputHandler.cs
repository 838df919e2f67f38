namespace SecondaryMeta;

/// <summary>Builds the collection's zones from the built-in table on a player's first visit.</summary>
public sealed class MetaTwoInputHandler : Component
{
    public const string TablePath = "RoomMeta/Secondary/Meta2ExcelData";

    public static ExcelInputMetaTwo? inputData;
    public static SecondaryMetaData? secondaryMetaData;
    public static List<ZoneData>? zoneData;

    /// <summary>The JSON of the record built in this run, empty when none was.</summary>
    public static event Action<string>? OnLocalDataWritten;

    /// <summary>The table is shipped with the game, so a fault in it is the build's, not the player's.</summary>
    /// <exception cref="InvalidDataException">The text is no table, or its rows ask for more treasures than it holds.</exception>
    public static SecondaryMetaData ReadData(string text)
    {
        if (!Json.TryFromJson<ExcelInputMetaTwo>(text, out var table, out var error) || table.limits.Count == 0)
        {
            throw new InvalidDataException($"The collection table cannot be read: {error ?? "it has no heading row."}");
        }

        inputData = table;
        var record = new SecondaryMetaData();
        var (row, zoneIndex, pool) = (1, 0, 0);
        while (row < table.limits.Count)
        {
            var zone = new ZoneData(table.limits[row].name, zoneIndex);
            var slots = table.limits[row].limit;
            for (var i = 1; i <= slots; i++)
            {
                var slot = table.limits.ElementAtOrDefault(row + i) ?? throw new InvalidDataException($"Zone {zoneIndex} asks for more slots than the table has rows.");
                var category = new CategoryData(slot.name, zoneIndex, i - 1);
                if (pool + slot.limit > table.treasurePool.Count)
                {
                    throw new InvalidDataException($"Slot {slot.name} asks for more treasures than the table holds.");
                }

                for (var t = 0; t < slot.limit; t++)
                {
                    category.treasures.Add(new TreasureData(table.treasurePool[pool + t]));
                }

                pool += Math.Max(slot.limit, 0);
                zone.categories.Add(category);
            }

            record.zones.Add(zone);
            row += slots > 0 ? slots + 1 : 1;
            zoneIndex++;
        }

        (secondaryMetaData, zoneData) = (record, record.zones);
        return record;
    }

    protected override void Awake()
    {
        if (GameProgressHandler.GameProgressData.secondaryMetaData.zones.Count == 0)
        {
            ReadData(Resources.LoadText(TablePath) ?? "");
        }

        OnLocalDataWritten?.Invoke(secondaryMetaData is null ? "" : Json.ToJson(secondaryMetaData));
    }
}
