namespace Game;

/// <summary>The seasons and their rooms behind the home's menus. The first season's rooms ship built in; the others come as packages.</summary>
public static class RoomStage
{
    /// <summary>The folders of the built-in season's rooms, by room index.</summary>
    public static readonly string[] BuiltInRooms = ["kitchen", "kids_room", "music_room", "balcony"];

    public static void Build(SeasonsHandler seasonsHandler)
    {
        var root = new SceneObject("Rooms");
        root.AddComponent<RoomsHandler>();
        var seasons = Enumerable.Range(0, GlobalConstants.SEASONS)
            .Select(index => new SceneObject("Season " + index, root.Transform).AddComponent<Season>(season => season.seasonIndex = index))
            .ToArray();
        seasons[0].rooms = [.. BuiltInRooms.Select((folder, index) => BuiltIn(folder, index, seasons[0].Transform))];
        seasons[0].roomTemplates = new RoomDescription?[BuiltInRooms.Length];
        foreach (var room in seasons[0].rooms)
        {
            room?.Deactivate();
        }

        seasonsHandler.seasons = seasons;
        seasonsHandler.roomFactory = RoomBuilder.Build;
    }

    /// <summary>The room's description and pictures under content/Art/Rooms.</summary>
    public static RoomDescription? Description(string folder) => Resources.LoadJson<RoomDescription>($"Art/Rooms/{folder}/room");

    private static Room? BuiltIn(string folder, int roomIndex, Transform season)
    {
        if (Description(folder) is not { } description)
        {
            Log.Error($"The built-in room {folder} has no description.");
            return null;
        }

        description.roomIndex = roomIndex;
        return RoomBuilder.Build(description, name => name.Length == 0 ? null : Resources.LoadSprite($"Art/Rooms/{folder}/{Path.GetFileNameWithoutExtension(name)}"), season);
    }
}
