namespace Game;

/// <summary>
/// Scales a widget that fills its canvas about its middle, so that what is laid out on it for a 720×1280 screen reaches
/// every edge of a canvas of another shape: clouds drawn to close over a portrait screen close over a landscape one.
/// </summary>
public sealed class CoverLayout : Widget
{
    private static readonly Vector2 Reference = new(720, 1280);

    protected override void LateUpdate()
    {
        var size = RectTransform.Size;
        var scale = MathF.Max(1, MathF.Max(size.X / Reference.X, size.Y / Reference.Y));
        if (RectTransform.LocalScale.X != scale)
        {
            RectTransform.LocalScale = new Vector3(scale);
        }
    }
}
