namespace Game;

/// <summary>The cameras and the backdrop of a scene whose world is one screen: 128 pixels to a unit, the origin in the middle.</summary>
public static class Stage
{
    /// <summary>Seen by the interface camera only.</summary>
    public const int UiLayer = 5;

    /// <summary>Seen only by the cameras that draw pictures of rooms into textures.</summary>
    public const int PictureLayer = 6;

    public static Camera AddMainCamera() => new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>(camera =>
    {
        camera.Background = Palette.Night;
        camera.CullingMask = ~((1 << UiLayer) | (1 << PictureLayer));
    });

    /// <summary>Draws after the main camera, so that effects on that one leave the interface alone.</summary>
    public static Camera AddUiCamera() => new SceneObject("UI Camera") { Tag = AutoSetCanvasCamera.UiCameraTag }.AddComponent<Camera>(camera =>
    {
        camera.Depth = 1;
        camera.CullingMask = 1 << UiLayer;
    });

    /// <summary>Moves a canvas from the overlay to the interface camera, where sprites and particles can sort among it.</summary>
    public static Canvas OnUiCamera(this Canvas canvas)
    {
        canvas.Mode = CanvasMode.Camera;
        canvas.SceneObject.Layer = UiLayer;
        canvas.SceneObject.AddComponent<AutoSetCanvasCamera>();
        return canvas;
    }

    /// <param name="covering">A camera that stays put, whose whole view the backdrop covers in any window, with its wide picture in a landscape one.</param>
    public static SpriteRenderer AddBackdrop(string name, Camera? covering = null)
    {
        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>(backdrop =>
        {
            backdrop.Sprite = Ui.Art("Backgrounds/" + name);
            backdrop.SortingOrder = -100;
        });
        if (covering)
        {
            backdrop.SceneObject.AddComponent<BackdropFit>(fit => (fit.view, fit.tall, fit.wide) = (covering!, backdrop.Sprite, Ui.Art($"Backgrounds/{name}_wide")));
        }

        return backdrop;
    }
}
