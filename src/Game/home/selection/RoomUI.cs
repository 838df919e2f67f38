namespace PrimaryMeta;

/// <summary>Shows its object when its room is activated.</summary>
public sealed class RoomUI : Component
{
    public Room? room;

    protected override void OnEnable() => room?.OnRoomActivatedEvent += Show;

    protected override void OnDisable() => room?.OnRoomActivatedEvent -= Show;

    private void Show() => SceneObject.SetActive(true);
}
