namespace PrimaryMeta;

/// <summary>Two fingers change the main camera's size by the change of their distance, with no limit but zero.</summary>
public sealed class PinchZoom : Component
{
    /// <summary>At zero or below a camera would turn the picture inside out.</summary>
    private const float SmallestSize = 0.1f;

    /// <summary>Size per pixel of distance change.</summary>
    public static float orthoZoomSpeed = 0.05f;

    /// <summary>How far apart two fingers were in the frame before, and are now, in pixels.</summary>
    public static (float Previous, float Current) Distances(Touch first, Touch second) =>
        (Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta), Vector2.Distance(first.Position, second.Position));

    protected override void Update()
    {
        if (Input.Touches is [var first, var second] && Camera.Main is { } main)
        {
            var (previous, current) = Distances(first, second);
            main.OrthographicSize = MathF.Max(main.OrthographicSize + ((previous - current) * orthoZoomSpeed), SmallestSize);
        }
    }
}
