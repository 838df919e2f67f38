namespace Game;

/// <summary>The rooms camera over the room's picture, and what the room's pictures wear while they are chosen and bought.</summary>
public static class HomeCameras
{
    /// <summary>How far the view may be dragged beyond the room before it springs back; the room is a small one.</summary>
    private const float OverdragMargin = 1;

    public static PanoramaCamera Build(Camera roomCamera)
    {
        roomCamera.Background = Color.Hex(0x4A2E3C);
        var room = Scenes.FindByName("Backdrop")!;
        var half = room.RequireComponent<SpriteRenderer>().Sprite!.Size / 2;
        room.AddComponent<RoomPictureExtent>();
        return roomCamera.SceneObject.AddComponent<PanoramaCamera>(camera =>
        {
            camera.camOverdragMargin = OverdragMargin;
            (camera.boundaryMin, camera.boundaryMax) = (-half - new Vector2(OverdragMargin), half + new Vector2(OverdragMargin));
        });
    }
}
