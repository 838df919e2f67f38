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

    public static Sprite? PictureIn(ContentPackage package) =>
        Json.FromJson<RoomDescription>(package.LoadText(AssetName)) is { } room ? package.LoadSprite(room.roomImage) : null;
}
