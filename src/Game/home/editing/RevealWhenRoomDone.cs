namespace PrimaryMeta;

/// <summary>The edit panel's replay of the room's completion is there only once the room is complete.</summary>
public sealed class RevealWhenRoomDone : Component
{
    public SceneObject? target;

    protected override void OnEnable() =>
        target?.SetActive(GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted);
}
