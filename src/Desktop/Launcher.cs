using System.Diagnostics;
using Game;
using Platform;
using PrimaryMeta;

namespace Desktop;

/// <summary>Opens the window and runs the frame loop until the player, the game or the command line ends it.</summary>
public static class Launcher
{
    public static int Run(string[] args, IReadOnlyList<SceneDescription> scenes)
    {
        if (args is ["--help"])
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (!CommandLine.TryParse(args, out var commandLine, out var problem))
        {
            Console.Error.WriteLine($"{problem}\n\n{CommandLine.Usage}");
            return 2;
        }

        if (scenes.All(scene => scene.BuildIndex != commandLine.Scene))
        {
            Console.Error.WriteLine($"There is no scene {commandLine.Scene}.");
            return 2;
        }

        using var profile = StartupProfile.Start();
        NativeHeap.ReturnLargeBlocksAtOnce();
        if (!GameWindow.HasDisplay)
        {
            return NoWindow();
        }

        GameWindow.Quieten();

        // A scripted run outpaces its sounds, and stays silent.
        using var audio = commandLine.Frames is null ? new AudioOutput() : null;
        var display = new RaylibDisplay();
        var options = new HostOptions { Scenes = scenes, DataDirectory = commandLine.DataDirectory, ScreenSize = commandLine.Size };
        using var host = new Host(options with { Display = display, Mixer = audio?.Mixer, Seed = commandLine.Seed ?? options.Seed });
        LevelScene.LevelOverride = commandLine.Level;
        Scenes.Load(commandLine.Scene);
        if (commandLine.Frames is null)
        {
            Device.Shell = new DesktopShell(GameWindow.Title);
        }

        var hasFaulted = false;
        host.Faulted += _ => hasFaulted = true;
        var last = Stopwatch.GetTimestamp();
        commandLine.Strokes.ForEach(stroke => stroke.Feed(host.Input, 1));
        var firstFrameTime = commandLine.Frames is null ? (float)Stopwatch.GetElapsedTime(last).TotalSeconds : HeadlessHost.FrameTime;
        using var window = OpenWhileStepping(host, display, commandLine, firstFrameTime);
        if (window is null)
        {
            return NoWindow();
        }

        if (commandLine.Frames is { } frames)
        {
            RunScripted(host, window, commandLine, frames);
            return hasFaulted ? 1 : 0;
        }

        var collector = new QuietCollector();
        for (var isFirst = true; !window.ShouldClose && !host.IsQuitRequested; isFirst = false)
        {
            var now = Stopwatch.GetTimestamp();
            if (isFirst)
            {
                host.ShowFrame();
            }
            else
            {
                window.ForwardInput(host);
                host.RunFrame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            }

            collector.AfterFrame(Stopwatch.GetElapsedTime(now));
            window.Present();
            last = now;
        }

        return 0;
    }

    private static int NoWindow()
    {
        Console.Error.WriteLine("The game needs a display with OpenGL 3.3, and could not open one.");
        return 1;
    }

    /// <summary>
    /// Steps the first frame on another thread while the window and its renderer open, which takes as long; the frame is
    /// the same as it would be after the window. It is drawn once the window is there.
    /// </summary>
    private static GameWindow? OpenWhileStepping(Host host, RaylibDisplay display, CommandLine commandLine, float seconds)
    {
        var stepping = System.Threading.Tasks.Task.Run(() => host.StepFrame(seconds));
        var window = GameWindow.Open(display, commandLine.Size, paced: commandLine.Frames is null);
        stepping.GetAwaiter().GetResult();
        return window;
    }

    /// <summary>Runs as fast as it can with a fixed time step, so that the same seed gives the same picture.</summary>
    private static void RunScripted(Host host, GameWindow window, CommandLine commandLine, int frames)
    {
        var report = new RunReport { DisplayFigures = window.Display.MemoryFigures };
        var collector = new QuietCollector();
        var begun = Stopwatch.GetTimestamp();
        for (var frame = 1; frame <= frames && !host.IsQuitRequested; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var (at, width, height) in commandLine.Resizes)
            {
                if (at == frame)
                {
                    window.Resize(width, height);
                }
            }

            // The first frame was stepped while the window opened.
            if (frame == 1)
            {
                host.ShowFrame();
            }
            else
            {
                window.FollowShape(host);
                commandLine.Strokes.ForEach(stroke => stroke.Feed(host.Input, frame));
                host.RunFrame(HeadlessHost.FrameTime);
            }

            collector.AfterFrame(Stopwatch.GetElapsedTime(start));
            var stepped = Stopwatch.GetElapsedTime(start);
            var shot = Stopwatch.GetTimestamp();
            if (frame == frames && commandLine.Screenshot is { } file)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, Png.Encode(Screen.Capture()));
            }

            // Writing the picture is no part of the frame.
            var shotTime = Stopwatch.GetElapsedTime(shot);
            window.Present();
            report.AddFrame(Stopwatch.GetElapsedTime(start) - shotTime, stepped);
            if (!report.HasMainMenuShown && IsMainMenuUp())
            {
                report.AddMainMenuShown();
            }

            KeepPace(commandLine.FramesPerSecond, begun, frame);
        }

        Console.WriteLine(report);
    }

    /// <summary>Whether a tap on the main menu's Play would reach it: the home is up, and nothing lies over the button.</summary>
    private static bool IsMainMenuUp()
    {
        if (Scenes.Active.BuildIndex != GameScenes.Home || !EventSystem.Enabled || Scenes.Find<MenuState>()?.buttonPlay?.Transform is not { } play)
        {
            return false;
        }

        var at = play.GetComponentInParent<Canvas>() switch
        {
            { Mode: CanvasMode.Overlay } => play.Position.ToVector2(),
            { Mode: CanvasMode.Camera, WorldCamera: { } camera } => camera.WorldToScreen(play.Position),
            _ => Camera.Main?.WorldToScreen(play.Position) ?? default,
        };
        return EventSystem.Raycast(at)?.Transform.IsInside(play) ?? false;
    }

    /// <summary>Waits for the frame's turn, so that what keeps to real time, in the runtime or the game, meets the frame it would.</summary>
    private static void KeepPace(int? framesPerSecond, long begun, int frame)
    {
        if (framesPerSecond is not { } rate)
        {
            return;
        }

        var due = TimeSpan.FromSeconds(frame / (double)rate);
        while (Stopwatch.GetElapsedTime(begun) is var elapsed && elapsed < due)
        {
            Thread.Sleep(due - elapsed > TimeSpan.FromMilliseconds(2) ? 1 : 0);
        }
    }
}
