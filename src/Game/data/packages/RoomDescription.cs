namespace Game;

/// <summary>What a room package says about its room.</summary>
public sealed class RoomDescription
{
    public const string AssetName = "room.json";

    public int roomIndex;

    /// <summary>A key of the text table.</summary>
    public string roomName = "";

    /// <summary>The name of a picture in the same package.</summary>
    public string roomImage = "";

    /// <summary>The picture of the bare room, in the same package.</summary>
    public string background = "";

    /// <summary>Where each task puts its furniture, by task id.</summary>
    public TaskLook[] tasks = [];

    public static Sprite? PictureIn(ContentPackage package) =>
        Json.FromJson<RoomDescription>(package.LoadText(AssetName)) is { } room ? package.LoadSprite(room.roomImage) : null;
}

/// <summary>How a task shows in its room: pictures in the room's package, placed on the 720×1280 room picture.</summary>
[Serializable]
public sealed class TaskLook
{
    public int taskId;

    /// <summary>The picture's centre in pixels of the room picture, y from the top.</summary>
    public float x;
    public float y;

    /// <summary>Higher is drawn in front.</summary>
    public int order;

    /// <summary>One picture per furniture variant, the premium one fourth.</summary>
    public string[] variants = [];

    /// <summary>What stands there before the task, if anything: clutter to clear, or worn furniture to replace.</summary>
    public string before = "";

    /// <summary>The task only takes <see cref="before"/> away.</summary>
    public bool cleaning;
}
