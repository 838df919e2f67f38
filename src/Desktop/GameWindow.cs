using System.Diagnostics.CodeAnalysis;
using Raylib_cs;

namespace Desktop;

/// <summary>The native window. The mouse is a finger, Escape is the back key, and minimising pauses the game.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Cosy Corners";

    // Leaves room for the title bar and a task bar.
    private const float UsableMonitorHeight = 0.92f;
    private const float UsableMonitorWidth = 0.96f;

    private static readonly (KeyboardKey Physical, Key Key)[] Keys =
        [(KeyboardKey.Escape, Key.Back), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace)];

    private readonly (int Width, int Height) opening;
    private bool hasFocus = true;
    private bool isMinimised;

    private GameWindow(RaylibDisplay display, (int Width, int Height) screen) => (Display, opening) = (display, screen);

    /// <summary>Given before the window opens, so that the game can make its first frame meanwhile; it draws once the window is open.</summary>
    public RaylibDisplay Display { get; }

    /// <summary>Whether there is a display to open a window on; when there is none, the game does not start.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    [SuppressMessage("Performance", "CA1822", Justification = "Only a window that Open gave may be asked.")]
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <param name="paced">Holds the loop to 60 frames a second.</param>
    /// <returns>None when there is no display.</returns>
    public static GameWindow? Open(RaylibDisplay display, (int Width, int Height) screen, bool paced)
    {
        if (!HasDisplay)
        {
            return null;
        }

        Quieten();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (paced ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(screen.Width, screen.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? 60 : 0);
        Raylib.SetWindowMinSize(screen.Width / 4, screen.Height / 4);
        FitToMonitor(screen.Width, screen.Height);
        MouseButtonEvents.Watch();
        return new GameWindow(display, screen);
    }

    /// <summary>Raylib tells only of problems, from the audio device as from the window.</summary>
    public static void Quieten() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public void Present()
    {
        Display.BeforeSwap();
        Raylib.EndDrawing();
    }

    /// <summary>As a player's drag of the window's edge would; the screen follows once the window has its new size.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Only a window that Open gave may be resized.")]
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Gives the screen the window's shape, once the player has dragged the window to another one.</summary>
    public void FollowShape(Host host)
    {
        if (!isMinimised && ScreenShape.For(opening, host.ScreenSize, new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight())) is var screen
            && screen != host.ScreenSize)
        {
            host.Resize(screen.Width, screen.Height);
        }
    }

    public void ForwardInput(Host host)
    {
        FollowShape(host);
        var pointer = RaylibDisplay.WindowToScreen(Raylib.GetMousePosition());
        host.Input.Move(pointer);
        for (var buttons = MouseButtonEvents.Poll(); buttons.TryDequeue(out var isPress);)
        {
            if (isPress)
            {
                host.Input.Press(pointer);
            }
            else
            {
                host.Input.Release(pointer);
            }
        }

        host.Input.Scroll(Raylib.GetMouseWheelMove());
        ForwardKeys(host.Input);
        if (hasFocus != Raylib.IsWindowFocused())
        {
            host.NotifyFocus(hasFocus = !hasFocus);
        }

        if (isMinimised != Raylib.IsWindowMinimized())
        {
            host.NotifyPause(isMinimised = !isMinimised);
        }
    }

    public void Dispose()
    {
        Display.Dispose();
        Raylib.CloseWindow();
    }

    private static void ForwardKeys(InputFeed input)
    {
        // The queue also holds a key that went down and up again between two frames.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            foreach (var (physical, key) in Keys)
            {
                if ((int)physical == pressed)
                {
                    input.PressKey(key);
                }
            }
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.PressKey(Key.Backspace);
        }

        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
        {
            input.Type(char.ConvertFromUtf32(character));
        }
    }

    private static void FitToMonitor(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var scale = MathF.Min(room.Y * UsableMonitorHeight / height, room.X * UsableMonitorWidth / width);
        if (scale is > 0 and < 1)
        {
            var size = new Vector2(width, height) * scale;
            var corner = Raylib.GetMonitorPosition(monitor) + ((room - size) / 2);
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
    }
}
