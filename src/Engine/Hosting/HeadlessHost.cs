using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// A host without a window, stepped by hand: a fixed time step, a seeded random source, a wall clock that
/// moves only with the frames, a captured log, preferences in memory and a data directory of its own.
/// </summary>
public class HeadlessHost : Host
{
    public const float FrameTime = 1 / 60f;

    private const int SoundsRemembered = 2048;

    private readonly Rig rig;
    private ExceptionDispatchInfo? fault;

    /// <param name="configure">Changes the headless defaults, as in <c>options => options with { Seed = 7 }</c>.</param>
    public HeadlessHost(Func<HostOptions, HostOptions>? configure = null)
        : this(new Rig(), configure)
    {
    }

    private HeadlessHost(Rig rig, Func<HostOptions, HostOptions>? configure)
        : base(configure?.Invoke(rig.Options) ?? rig.Options)
    {
        this.rig = rig;
        Audio.Began += Remember;
        Faulted += exception => fault ??= ThrowsOnFault ? ExceptionDispatchInfo.Capture(exception) : null;
    }

    /// <summary>Rethrows what the engine caught when the step, or the host, ends.</summary>
    public bool ThrowsOnFault { get; set; } = true;

    public ManualClock WallClock => rig.Clock;

    public List<LogLine> Logged => rig.Log;

    /// <summary>The latest sounds to begin, oldest first. A sound begins in the step that asks for it, or else the next.</summary>
    public List<PlayedSound> PlayedSounds { get; } = new(SoundsRemembered);

    /// <summary>
    /// Whether each frame is composed, as for a window. Off, a frame costs only what the game itself does; a test that
    /// looks at <see cref="LastFrame"/> turns it on.
    /// </summary>
    public bool DrawsFrames { get; set; }

    /// <summary>What the last frame put on the screen, while <see cref="DrawsFrames"/> is on.</summary>
    public DrawList LastFrame => DrawsFrames ? Composer.DrawList : throw new InvalidOperationException($"A headless host composes its frames only with {nameof(DrawsFrames)} on.");

    protected override IDisplay? Display => DrawsFrames ? base.Display : null;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(FrameTime));
            RunFrame(FrameTime);
            Rethrow();
        }
    }

    /// <summary>Draws every chance from the start again, as a host made with the seed does: a benchmark replays a move exactly.</summary>
    public void Reseed(int seed) => ReseedChances(seed);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 0.001f));

    /// <returns>The number of frames it took.</returns>
    public int StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames == maxFrames)
            {
                throw new TimeoutException($"The condition did not come true in {maxFrames} frames.");
            }

            Step();
        }

        return frames;
    }

    /// <summary>For work on other threads, such as requests: bounded by real time, not by frames.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "It gives the other threads real time to work in.")]
    public void WaitUntil(Func<bool> condition, float maxRealSeconds = 20)
    {
        var stopwatch = Stopwatch.StartNew();
        while (!condition())
        {
            if (stopwatch.Elapsed.TotalSeconds > maxRealSeconds)
            {
                throw new TimeoutException($"The condition did not come true in {maxRealSeconds} s.");
            }

            System.Threading.Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Replaces the active scene, now, with one that needs no build index.</summary>
    public void OpenScene(Action build, string name = "Test")
    {
        SceneLoader.Replace(new SceneDescription(-1, name, build));
        Rethrow();
    }

    /// <summary>Presses and releases at a screen position, over two frames.</summary>
    public void Tap(Vector2 position) => Drag(position, position, 0);

    /// <summary>Presses at a screen position, keeps the finger there for <paramref name="seconds"/> and releases.</summary>
    public void Hold(Vector2 position, float seconds)
    {
        Input.Press(position);
        StepSeconds(seconds);
        Input.Release(position);
        Step();
    }

    /// <summary>Presses, moves over <paramref name="frames"/> frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Input.Release(to);
        Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(rig.Directory))
        {
            Directory.Delete(rig.Directory, recursive: true);
        }

        GC.SuppressFinalize(this);
        Rethrow();
    }

    private void Remember(PlayedSound sound)
    {
        if (PlayedSounds.Count == SoundsRemembered)
        {
            PlayedSounds.RemoveRange(0, SoundsRemembered / 2);
        }

        PlayedSounds.Add(sound);
    }

    private void Rethrow()
    {
        (var pending, fault) = (fault, null);
        pending?.Throw();
    }

    private sealed class Rig : IDisplay
    {
        public ManualClock Clock { get; } = new();

        public List<LogLine> Log { get; } = [];

        public string Directory { get; } = Path.Combine(Path.GetTempPath(), "headless-" + Guid.NewGuid().ToString("N"));

        public HostOptions Options => new()
        {
            DataDirectory = Directory,
            PrefsStorage = new MemoryPrefsStorage(),

            // So that a test finds a frame's changes written when the frame returns.
            WritesPrefsOffTheFrame = false,

            // Its data directory goes when it ends, and no power cut can be staged under it.
            FlushesFiles = false,

            // So that what a test waits for arrives in the same frame of every run.
            WorksOffTheFrame = false,
            SystemLanguage = "English",
            Seed = 1,
            WallClock = Clock,
            LogSink = Log.Add,
            Display = this,
        };

        public void Draw(DrawList frame)
        {
        }

        public Bitmap ReadPixels() => new(Screen.Width, Screen.Height);
    }
}
