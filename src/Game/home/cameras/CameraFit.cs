namespace Game;

/// <summary>The orthographic size that shows as much of an area as the screen's shape allows, and nothing beyond it.</summary>
public static class CameraFit
{
    /// <param name="halfWidth">Half the area's width, in world units.</param>
    /// <param name="halfHeight">Half the area's height.</param>
    /// <param name="aspect">The screen's width over its height.</param>
    public static float OrthoSize(float halfWidth, float halfHeight, float aspect) =>
        2 * halfHeight * aspect <= 2 * halfWidth ? halfHeight : 2 * halfWidth / aspect * 0.5f;
}
