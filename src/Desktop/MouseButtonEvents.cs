using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The left button's presses and releases. Raylib compares the button's state once a frame, and so misses
/// a touchpad tap that begins and ends in between; under X11 we watch the events go by instead.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static readonly Queue<bool> Pending = new();
    private static delegate* unmanaged<nint, nint, byte*, int> decode;

    /// <summary>Call once the window is open.</summary>
    public static void Watch()
    {
        if (OperatingSystem.IsLinux() && CurrentDisplay() is not 0 and var display)
        {
            // One function decodes every kind of core event.
            decode = SetDecoder(display, ButtonPress, &OnEvent);
            SetDecoder(display, ButtonRelease, &OnEvent);
        }
    }

    /// <summary>Call once a frame, and empty the queue: true is a press, false a release.</summary>
    public static Queue<bool> Poll()
    {
        if (decode is null && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left)))
        {
            Pending.Enqueue(Raylib.IsMouseButtonDown(MouseButton.Left));
        }

        return Pending;
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint display, nint decoded, byte* wire)
    {
        if (wire[1] == LeftButton)
        {
            Pending.Enqueue((wire[0] & 0x7F) == ButtonPress);
        }

        return decode(display, decoded, wire);
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern delegate* unmanaged<nint, nint, byte*, int> SetDecoder(nint display, int kind, delegate* unmanaged<nint, nint, byte*, int> decoder);
}
