namespace PrimaryMeta;

/// <summary>Tells the rooms camera the extent of the room's picture, as a room does when it is activated.</summary>
public sealed class RoomPictureExtent : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is { Sprite: { } picture })
        {
            var half = picture.Size * Transform.WorldScale.ToVector2() / 2;
            RoomCameraEvents.RoomActivated(half.X, half.Y);
        }
    }
}
