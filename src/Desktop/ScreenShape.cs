namespace Desktop;

/// <summary>
/// The screen for a window of some shape. A window dragged to another shape gives the screen that shape, with as many
/// pixels as the screen it opened with, so that the game lays itself out anew rather than showing bars beside a picture
/// of the old shape. A window of the same shape, larger or smaller, only scales the picture.
/// </summary>
internal static class ScreenShape
{
    // Rounding to whole pixels, in the window and in the screen, never counts as a new shape.
    private const float Tolerance = 0.01f;

    /// <param name="opening">The screen the game opened with.</param>
    /// <param name="current">The screen now.</param>
    /// <param name="window">The window's drawable area, in pixels.</param>
    public static (int Width, int Height) For((int Width, int Height) opening, (int Width, int Height) current, Vector2 window)
    {
        if (window.X < 1 || window.Y < 1)
        {
            return current;
        }

        var aspect = window.X / window.Y;
        if (IsLike(aspect, current))
        {
            return current;
        }

        if (IsLike(aspect, opening))
        {
            return opening;
        }

        var area = (float)opening.Width * opening.Height;
        return ((int)MathF.Round(MathF.Sqrt(area * aspect)), (int)MathF.Round(MathF.Sqrt(area / aspect)));
    }

    private static bool IsLike(float aspect, (int Width, int Height) screen) => MathF.Abs((aspect * screen.Height / screen.Width) - 1) < Tolerance;
}
