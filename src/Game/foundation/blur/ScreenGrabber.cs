namespace Game;

/// <summary>Has a camera copy its picture into global textures, for the material of the picture on this object.</summary>
public abstract class ScreenGrabber : Component
{
    protected const string ScreenCopyName = "_ScreenCopyTexture";

    [NotCloned] private readonly Dictionary<Camera, CameraCommands> m_Cameras = [];

    /// <summary>The size of the pictures recorded, which a window of another shape makes stale.</summary>
    [NotCloned] private Vector2 recordedSize;

    protected abstract Camera? SourceCamera { get; }

    private bool IsAboutToBeDrawn => GetComponent<Renderer>() is { IsActiveAndEnabled: true } || GetComponent<Graphic>() is { IsActiveAndEnabled: true };

    public void Cleanup()
    {
        foreach (var (camera, commands) in m_Cameras)
        {
            camera.Effects.Remove(commands);
        }

        m_Cameras.Clear();
    }

    protected static RenderTexture Temporary(string name, Camera camera, int divisor) =>
        new((int)camera.PixelRect.Width / divisor, (int)camera.PixelRect.Height / divisor) { Name = name };

    protected abstract CameraCommands Record(Camera camera);

    protected override void OnEnable() => Cleanup();

    protected override void OnDisable() => Cleanup();

    protected override void LateUpdate()
    {
        if (SourceCamera is var source && source && source.PixelRect.Size != recordedSize)
        {
            Cleanup();
            recordedSize = source.PixelRect.Size;
        }

        if (IsAboutToBeDrawn && SourceCamera is var camera && camera && !m_Cameras.ContainsKey(camera))
        {
            camera.Effects.Add(m_Cameras[camera] = Record(camera));
        }
    }
}
