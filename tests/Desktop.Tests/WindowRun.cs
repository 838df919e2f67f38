using System.Diagnostics;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>One scripted run of the real window, as a new player, in a process of its own.</summary>
public sealed class WindowRun
{
    private readonly Bitmap? picture;

    private WindowRun(string program, string arguments)
    {
        var directory = Directory.CreateTempSubdirectory("window-");
        var screenshot = Path.Combine(directory.FullName, "screenshot.png");
        string[] all = [Path.Combine(AppContext.BaseDirectory, program), "--data", directory.FullName, "--screenshot", screenshot, .. arguments.Split(' ')];
        using var process = Process.Start(new ProcessStartInfo("dotnet", all) { RedirectStandardError = true })!;
        var log = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            process.WaitForExit();
        }

        (ExitCode, Log) = (process.ExitCode, log.Result);
        if (File.Exists(screenshot))
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(screenshot), ColorComponents.RedGreenBlueAlpha);
            picture = new Bitmap(image.Width, image.Height);
            image.Data.CopyTo(picture.Bytes, 0);
        }

        directory.Delete(recursive: true);
    }

    public int ExitCode { get; }

    public string Log { get; }

    public Bitmap Picture => ExitCode == 0 && picture is not null ? picture : throw new InvalidOperationException($"The run ended with {ExitCode}:\n{Log}");

    public static WindowRun OfGame(string arguments) => new("Desktop.dll", arguments);

    public static WindowRun OfTestScenes(string arguments) => new("Desktop.Tests.dll", arguments);

    /// <summary>The colours of a region of the game's 720×1280 screen, whatever size the window had.</summary>
    public IEnumerable<Color> Colors(Rect region) =>
        from y in Enumerable.Range((int)region.Y, (int)region.Height)
        from x in Enumerable.Range((int)region.X, (int)region.Width)
        select Picture[x * Picture.Width / 720, (1279 - y) * Picture.Height / 1280];

    /// <summary>The colours of a region of the window's own pixels, from its lower left corner.</summary>
    public IEnumerable<Color> Pixels(Rect region) =>
        from y in Enumerable.Range((int)region.Y, (int)region.Height)
        from x in Enumerable.Range((int)region.X, (int)region.Width)
        select Picture[x, Picture.Height - 1 - y];

    /// <summary>The fraction of a region that has about that colour.</summary>
    public float Share(Rect region, Color color) => Colors(region).Average(seen => Vector4.Distance(seen.ToVector(), color.ToVector()) < 0.05f ? 1f : 0);
}
