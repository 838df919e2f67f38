using System.Runtime.InteropServices;

namespace Engine;

/// <summary>This frame's touches and keys. The pointer is the finger that has been down longest, or the mouse.</summary>
public static class Input
{
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Feed.Touches);

    /// <summary>In screen pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition => Feed.PointerPosition;

    public static bool PointerDown => Touches is [{ Phase: TouchPhase.Began }, ..];

    /// <summary>True from the frame of the press until the frame before the release.</summary>
    public static bool PointerHeld => Touches is [{ Phase: not TouchPhase.Ended }, ..];

    public static bool PointerUp => Touches is [{ Phase: TouchPhase.Ended }, ..];

    /// <summary>Wheel notches, positive away from the player.</summary>
    public static float ScrollDelta => Feed.ScrollDelta;

    public static string TypedText => Feed.Text;

    private static InputFeed Feed => Host.Current.Input;

    public static bool KeyDown(Key key) => Feed.Keys.Contains(key);
}
