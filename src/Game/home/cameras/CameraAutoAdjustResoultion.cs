namespace PrimaryMeta;

/// <summary>Sizes its camera once, when created, to show as much of a fixed world area as the screen's shape allows.</summary>
public sealed class CameraAutoAdjustResoultion : Component
{
    public float maxWidth = 8;
    public float maxHeight = 5.4f;
    public Camera? cam;

    /// <summary>The area, as half-extents, for a screen of this width over height.</summary>
    public static (float MaxWidth, float MaxHeight) ExtentFor(float aspect) => aspect switch
    {
        < 1.5f => (10, 5.5f),
        < 2.1f => (10, 4.7f),
        _ => (11, 4.7f),
    };

    public void SetCameraOrthoSize()
    {
        cam = GetComponent<Camera>();
        if (!cam)
        {
            return;
        }

        var aspect = cam.Aspect;
        (maxWidth, maxHeight) = ExtentFor(aspect);
        cam.OrthographicSize = CameraFit.OrthoSize(maxWidth, maxHeight, aspect);
    }

    protected override void Awake() => SetCameraOrthoSize();
}
