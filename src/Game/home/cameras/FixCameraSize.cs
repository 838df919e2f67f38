namespace PrimaryMeta;

/// <summary>Keeps a second camera at the main camera's size, after the main camera has moved for the frame.</summary>
public sealed class FixCameraSize : Component
{
    public Camera? camera;

    protected override void LateUpdate()
    {
        if (camera && Camera.Main is { } main)
        {
            camera.OrthographicSize = main.OrthographicSize;
        }
    }
}
