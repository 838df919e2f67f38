namespace Engine;

/// <summary>Scales the canvas on its object, so that a layout made for one resolution suits another.</summary>
public sealed class CanvasScaler : Widget
{
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; set; }

    internal float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceResolution;
        return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
    }
}
