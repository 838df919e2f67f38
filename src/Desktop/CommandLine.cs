/*
 * Turns the program's arguments into settings for the game window, or into one message saying what
 * could not be understood. TryParse walks the arguments in option and value pairs and hands each
 * pair to Apply, which converts the value through Number, Point or WindowSize and stores it in a
 * property. The helpers reject bad text by throwing, and TryParse alone turns those exceptions
 * into the message. Rules that span several options are checked only after the walk, so options
 * may come in any order.
 */
using System.Globalization;
using Game;

namespace Desktop;

internal sealed class CommandLine
{
    public const string Usage = """
        Options:
          --seed N            seed the random source
          --level N           open the level scene on level N
          --scene N           open the scene with build index N
          --legacy            open the older room-makeover rooms
          --data DIR          keep the player's files in DIR
          --frames N          run N frames of 1/60 s without waiting, print timings and exit
          --size W,H          open the window at W×H pixels instead of 720×1280 (it may be dragged to any shape)
        With --frames:
          --screenshot FILE   write the last frame as a PNG picture
          --fps N             keep to N frames a second of real time, as a player's window does (60), instead of racing
          --tap F:X,Y         tap in frame F (pixels of the screen, 720x1280 or --size, from the lower left); repeatable
          --drag F:X,Y:X,Y    drag from frame F on; repeatable
          --hold F:X,Y:N      press at X,Y in frame F and lift the finger N frames later; repeatable
          --wheel F:X,Y:N     turn the wheel N notches (negative toward the player) over the pointer at X,Y from frame F on; repeatable
          --resize F:W,H      drag the window to W×H pixels in frame F, as a player may; repeatable
        """;

    public int? Seed { get; private set; }

    public int? Level { get; private set; }

    /// <summary>
    /// Written by --scene, --level and --legacy alike, so the last one given wins: "--level 5
    /// --scene 0" leaves 0 here while Level stays 5.
    /// </summary>
    public int Scene { get; private set; }

    public int? Frames { get; private set; }

    public (int Width, int Height) Size { get; private set; } = (720, 1280);

    public string? Screenshot { get; private set; }

    /// <summary>None to run the frames as fast as they go.</summary>
    public int? FramesPerSecond { get; private set; }

    public List<Stroke> Strokes { get; } = [];

    /// <summary>Sizes the window is given, each in a frame.</summary>
    public List<(int Frame, int Width, int Height)> Resizes { get; } = [];

    /// <summary>
    /// DoNotVerify yields the folder's path even when the folder does not exist yet.
    /// </summary>
    public string DataDirectory { get; private set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "CosyCorners");

    /// <summary>
    /// The result is never null, but after a failure it holds only the options read before the
    /// problem.
    /// </summary>
    public static bool TryParse(string[] args, out CommandLine result, out string? problem)
    {
        (result, problem) = (new CommandLine(), null);
        // Stops at the first problem, so a later bad option is not reported.
        for (var i = 0; i < args.Length && problem is null; i += 2)
        {
            if (args[i] == "--legacy")
            {
                result.Scene = GameScenes.Legacy;
                // This option has no value: stepping back one here and on two in the loop moves on
                // by a single argument.
                i--;
                continue;
            }

            try
            {
                // A missing last value takes the same path as a malformed one.
                result.Apply(args[i], args.ElementAtOrDefault(i + 1) ?? throw new FormatException());
            }
            catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
            {
                problem = $"Cannot understand \"{string.Join(' ', args.Skip(i).Take(2))}\".";
            }
        }

        if (result.Frames is null && (result.Screenshot is not null || result.Strokes.Count > 0 || result.Resizes.Count > 0 || result.FramesPerSecond is not null))
        {
            // Keeps an earlier problem, since the walk may have stopped before it reached
            // --frames.
            problem ??= "--screenshot, --fps, --tap, --drag, --wheel and --resize need --frames.";
        }

        return problem is null;
    }

    /// <summary>
    /// A number below the least fails just as text that is no number does, so "--frames 0" is
    /// reported as not understood.
    /// </summary>
    private static int Number(string text, int least = int.MinValue) =>
        int.Parse(text, CultureInfo.InvariantCulture) is var number && number >= least ? number : throw new FormatException();

    private static Vector2 Point(string text) => text.Split(',') is [var x, var y] ? new(Number(x), Number(y)) : throw new FormatException();

    /// <summary>
    /// Raises each side to at least 120 pixels instead of refusing it: "100,900" gives 120 by 900.
    /// </summary>
    private static (int Width, int Height) WindowSize(string text) => Point(text) is var size ? ((int)Math.Max(size.X, 120), (int)Math.Max(size.Y, 120)) : default;

    private void Apply(string option, string value)
    {
        // The guarded cases match only values with the right count of colon-separated parts;
        // others fall through to the default and are refused like an unknown option.
        switch (option)
        {
            case "--seed":
                Seed = Number(value);
                break;
            case "--level":
                (Level, Scene) = (Number(value, least: 1), GameScenes.Level);
                break;
            case "--scene":
                Scene = Number(value, least: 0);
                break;
            case "--size":
                Size = WindowSize(value);
                break;
            case "--resize" when value.Split(':') is [var frame, var size]:
                Resizes.Add((Number(frame), WindowSize(size).Width, WindowSize(size).Height));
                break;
            case "--data":
                // Made absolute now, so a later change of the working directory does not move it.
                DataDirectory = Path.GetFullPath(value);
                break;
            case "--frames":
                Frames = Number(value, least: 1);
                break;
            case "--fps":
                FramesPerSecond = Number(value, least: 1);
                break;
            case "--screenshot":
                Screenshot = Path.GetFullPath(value);
                break;
            case "--tap" when value.Split(':') is [var frame, var at]:
                // A tap is a stroke that starts and ends at the same point.
                Strokes.Add(new Stroke(Number(frame), Point(at), Point(at)));
                break;
            case "--drag" when value.Split(':') is [var frame, var from, var to]:
                Strokes.Add(new Stroke(Number(frame), Point(from), Point(to)));
                break;
            case "--hold" when value.Split(':') is [var frame, var at, var frames]:
                Strokes.Add(new Stroke(Number(frame), Point(at), Point(at), Frames: Number(frames, least: 1)));
                break;
            case "--wheel" when value.Split(':') is [var frame, var at, var notches]:
                Strokes.Add(new Stroke(Number(frame), Point(at), Point(at), Number(notches)));
                break;
            default:
                throw new FormatException();
        }
    }
}
