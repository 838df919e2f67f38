namespace Game;

/// <summary>The rooms camera over the room's picture, and what the room's pictures wear while they are chosen and bought.</summary>
public static class HomeCameras
{
    /// <summary>How far the view may be dragged beyond the room before it springs back; the room is a small one.</summary>
    private const float OverdragMargin = 1;

    /// <summary>Behind the room until a picture is taken for sharing, then in front of it.</summary>
    private const int WatermarkHidden = -200;
    private const int WatermarkShown = 1000;

    public static PanoramaCamera Build(Camera roomCamera)
    {
        new SceneObject("Shine").AddComponent<ShineTweenController>();
        AddWatermark();
        PremiumFurnitureUIHandler.CurrentRoomTasks = () => SeasonsHandler.Instance is { } seasons && seasons ? seasons.CurrentSeason?.CurrentRoom?.tasks ?? [] : [];
        roomCamera.Background = Color.Hex(0x4A2E3C);
        // Every room's picture has the same extent; each room tells the camera its own when it is shown.
        var half = new Vector2(RoomBuilder.HalfWidth, RoomBuilder.HalfHeight);
        return roomCamera.SceneObject.AddComponent<PanoramaCamera>(camera =>
        {
            camera.camOverdragMargin = OverdragMargin;
            (camera.boundaryMin, camera.boundaryMax) = (-half - new Vector2(OverdragMargin), half + new Vector2(OverdragMargin));

            // The limits come from the default size when the camera starts, which may be before the first room is shown.
            camera.startExtent = half;
        });
    }

    /// <summary>The game's logo on the floor, at the foot of the shared picture.</summary>
    private static void AddWatermark()
    {
        var mark = new SceneObject("Watermark").AddComponent<SpriteRenderer>(mark => (mark.Sprite, mark.SortingOrder) = (Ui.Art("UI/logo"), WatermarkHidden));
        (mark.Transform.Position, mark.Transform.LocalScale) = (new Vector3(0, -4.1f, 0), new Vector3(0.42f));
        mark.SceneObject.AddComponent<NestoraWatermark>(watermark => watermark.targetOrderOfLayer = WatermarkShown);
    }
}
