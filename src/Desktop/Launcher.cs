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
        var options = new HostOptions { Scenes = scenes, DataDirectory = commandLine.DataDirectory, ScreenSize = commandLine.Size };
        using var window = GameWindow.Open(options.ScreenSize, paced: commandLine.Frames is null);
        if (window is null)
        {
            Console.Error.WriteLine("The game needs a display with OpenGL 3.3, and could not open one.");
            return 1;
        }

        // A scripted run outpaces its sounds, and stays silent.
        using var audio = commandLine.Frames is null ? new AudioOutput() : null;
        using var host = new Host(options with { Display = window.Display, Mixer = audio?.Mixer, Seed = commandLine.Seed ?? options.Seed });
        LevelScene.LevelOverride = commandLine.Level;
        Scenes.Load(commandLine.Scene);
        if (commandLine.Frames is { } frames)
        {
            return RunScripted(host, window, commandLine, frames);
        }

        Device.Shell = new DesktopShell(GameWindow.Title);
        var collector = new QuietCollector();
        for (var last = Stopwatch.GetTimestamp(); !window.ShouldClose && !host.IsQuitRequested;)
        {
            var now = Stopwatch.GetTimestamp();
            window.ForwardInput(host);
            host.RunFrame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            collector.AfterFrame(Stopwatch.GetElapsedTime(now));
            window.Present();
            last = now;
        }

        return 0;
    }

    /// <summary>Runs as fast as it can with a fixed time step, so that the same seed gives the same picture.</summary>
    private static int RunScripted(Host host, GameWindow window, CommandLine commandLine, int frames)
    {
        var report = new RunReport { DisplayFigures = window.Display.MemoryFigures };
        var collector = new QuietCollector();
        var hasFaulted = false;
        host.Faulted += _ => hasFaulted = true;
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

            window.FollowShape(host);
            commandLine.Strokes.ForEach(stroke => stroke.Feed(host.Input, frame));
            host.RunFrame(HeadlessHost.FrameTime);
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
        return hasFaulted ? 1 : 0;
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
