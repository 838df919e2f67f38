namespace Game;

/// <summary>Gives the canvas of its object the interface camera, or else the main one.</summary>
public sealed class AutoSetCanvasCamera : Component
{
    public const string UiCameraTag = "UICamera";

    public Camera? cam;

    protected override void OnEnable()
    {
        cam = Scenes.FindByTag(UiCameraTag) is { } tagged ? tagged.GetComponent<Camera>() : Camera.Main;
        RequireComponent<Canvas>().WorldCamera = cam;
    }
}
