namespace Game;

/// <summary>The orthographic size that shows as much of an area as the screen's shape allows, and nothing beyond it.</summary>
public static class CameraFit
{
    /// <param name="halfWidth">Half the area's width, in world units.</param>
    /// <param name="halfHeight">Half the area's height.</param>
    /// <param name="aspect">The screen's width over its height.</param>
    public static float OrthoSize(float halfWidth, float halfHeight, float aspect) =>
        2 * halfHeight * aspect <= 2 * halfWidth ? halfHeight : 2 * halfWidth / aspect * 0.5f;

    /// <summary>
    /// As <see cref="OrthoSize"/> for a screen as tall as the area or taller, but a wider screen shows more of the area's
    /// height, up to all of it on a square or landscape one, with what lies beside the area: a landscape window would
    /// otherwise show a thin band of a tall room. It grows smoothly with the screen's width, so a window dragged wider
    /// never jumps.
    /// </summary>
    /// <inheritdoc cref="OrthoSize" path="/param"/>
    public static float OrthoSizeShowingHeight(float halfWidth, float halfHeight, float aspect) =>
        MathF.Max(OrthoSize(halfWidth, halfHeight, aspect), halfHeight * MathF.Min(1, aspect));
}
