namespace Engine;

/// <summary>The screen in pixels, with the origin at the lower left corner. A window that changes shape changes it.</summary>
public static class Screen
{
    /// <summary>Raised at the start of the first frame after the screen has changed its size.</summary>
    public static event Action? Resized
    {
        add => Host.Current.ScreenResized += value;
        remove => Host.Current.ScreenResized -= value;
    }

    public static int Width => Host.Current.ScreenSize.Width;

    public static int Height => Host.Current.ScreenSize.Height;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => Width / (float)Height;

    /// <summary>The finished frame. Call it after <see cref="Wait.EndOfFrame"/>.</summary>
    public static Bitmap Capture() => Host.Current.Options.Display?.ReadPixels() ?? new Bitmap(Width, Height);
}
