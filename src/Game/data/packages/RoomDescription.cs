namespace Game;

/// <summary>What a room package says about its room.</summary>
public sealed class RoomDescription
{
    public const string AssetName = "room.json";

    /// <summary>The most bytes a description may have: the largest authored one has 1.5 KB, so this leaves forty times that.</summary>
    public const int LargestLength = 64 << 10;

    public int roomIndex;

    /// <summary>A key of the text table.</summary>
    public string roomName = "";

    /// <summary>The name of a picture in the same package.</summary>
    public string roomImage = "";

    /// <summary>The picture of the bare room, in the same package.</summary>
    public string background = "";

    /// <summary>Where each task puts its furniture, by task id.</summary>
    public TaskLook[] tasks = [];

    public static Sprite? PictureIn(ContentPackage package) => Read(package, out _) is { } room ? package.LoadSprite(room.roomImage) : null;

    /// <summary>The package's description; none, with the fault, when it has none, a longer one than allowed, or a malformed one.</summary>
    public static RoomDescription? Read(ContentPackage package, out string fault)
    {
        if (package.LengthOf(AssetName) is not { } length)
        {
            fault = "there is none";
            return null;
        }

        if (length > LargestLength)
        {
            fault = $"its {length} bytes are more than the {LargestLength} allowed";
            return null;
        }

        if (!Json.TryFromJson<RoomDescription>(package.LoadText(AssetName) ?? "", out var description, out var error))
        {
            fault = error;
            return null;
        }

        fault = "";
        return description;
    }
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
