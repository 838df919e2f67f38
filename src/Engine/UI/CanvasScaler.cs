namespace Engine;

public enum ScreenMatchMode
{
    /// <summary>Keeps the reference width, the reference height, or a blend, as <see cref="CanvasScaler.MatchWidthOrHeight"/> says.</summary>
    MatchWidthOrHeight,

    /// <summary>Keeps the whole reference in view and widens or heightens the canvas beyond it, along the screen's longer side.</summary>
    Expand,
}

/// <summary>Scales the canvas on its object, so that a layout made for one resolution suits another.</summary>
public sealed class CanvasScaler : Widget
{
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);

    public ScreenMatchMode ScreenMatchMode { get; set; }

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float MatchWidthOrHeight { get; set; }

    internal float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceResolution;
        return ScreenMatchMode == ScreenMatchMode.Expand
            ? MathF.Min(ratio.X, ratio.Y)
            : MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
    }
}
