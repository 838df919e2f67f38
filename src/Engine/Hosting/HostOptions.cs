using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Engine;

/// <summary>Everything the engine takes from the outside world.</summary>
public sealed record HostOptions
{
    public const string DefaultVersion = "1.0.0";

    public IReadOnlyList<SceneDescription> Scenes { get; init; } = [];

    /// <summary>Where the player's files go. It need not exist yet.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Without one, the preferences are a file in the data directory.</summary>
    public IPrefsStorage? PrefsStorage { get; init; }

    /// <summary>
    /// Whether the write at the end of a frame goes on off the main thread. A quit, a pause and <see cref="Prefs.Save"/>
    /// still return only once it is durable.
    /// </summary>
    public bool WritesPrefsOffTheFrame { get; init; } = true;

    /// <summary>
    /// Whether <see cref="AtomicFile"/> makes each write durable, against a power cut, before it returns. Without it, a
    /// write is still whole or not there for any reader and any crash of the process.
    /// </summary>
    public bool FlushesFiles { get; init; } = true;

    /// <summary>Whether <see cref="OffTheFrame.Run"/> runs its work off the main thread, or early in the next frame.</summary>
    public bool WorksOffTheFrame { get; init; } = true;

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string Version { get; init; } = DefaultVersion;

    /// <summary>The English name of the language, such as "German".</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];

    public int Seed { get; init; } = Environment.TickCount;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The real clock behind Time.Now.")]
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public Action<LogLine> LogSink { get; init; } = static line => Console.Error.WriteLine(line);

    /// <summary>The screen as the game sees it at first. A window of another size scales the picture; <see cref="Host.Resize"/> changes it.</summary>
    public (int Width, int Height) ScreenSize { get; init; } = (720, 1280);

    /// <summary>Without one, sounds are timed but not mixed.</summary>
    public AudioMixer? Mixer { get; init; }

    /// <summary>Without one, frames are not even composed.</summary>
    public IDisplay? Display { get; init; }
}
