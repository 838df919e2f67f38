namespace Engine;

/// <summary>The screen in pixels, with the origin at the lower left corner.</summary>
public static class Screen
{
    public static int Width => Host.Current.Options.ScreenSize.Width;

    public static int Height => Host.Current.Options.ScreenSize.Height;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The finished frame. Call it after <see cref="Wait.EndOfFrame"/>.</summary>
    public static Bitmap Capture() => Host.Current.Options.Display?.ReadPixels() ?? new Bitmap(Width, Height);
}
