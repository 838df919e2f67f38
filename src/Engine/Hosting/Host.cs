using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Engine;

/// <summary>
/// Owns the frame loop and all engine state. The static faces (<see cref="Time"/>, <see cref="Scenes"/>, …)
/// speak to the current host, so a new host is a fresh engine.
/// </summary>
public class Host : IDisposable
{
    private static Host? current;

    private readonly ConcurrentQueue<Action> posted = new();

    // Given ones belong to whoever gave them.
    private readonly FilePrefsStorage? ownPrefsStorage;

    private bool isResizePending;

    /// <summary>The picture of a frame that has been stepped and not yet shown.</summary>
    private DrawList? composed;

    public Host(HostOptions options)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("Another host is still running.");
        }

        Options = options;
        ScreenSize = options.ScreenSize;
        current = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        (Random, ParticleRandom) = (new Random(options.Seed), new Random(~options.Seed));
        Audio = new AudioSystem(options.Mixer);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenRunner(options.Seed);
        SceneLoader = new SceneLoader(options.Scenes);
        ownPrefsStorage = options.PrefsStorage is null ? new FilePrefsStorage(options.DataDirectory) : null;
        Prefs = new PrefsStore(options.PrefsStorage ?? ownPrefsStorage!, Clock, options.WritesPrefsOffTheFrame);
        Requests = new RequestRunner(this);
    }

    /// <summary>Raised for every exception that the engine caught to keep the frame going.</summary>
    public event Action<Exception>? Faulted;

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>Read from any thread; without a host, files are flushed.</summary>
    internal static bool FlushesFiles => current?.Options.FlushesFiles ?? true;

    public HostOptions Options { get; }

    public InputFeed Input { get; } = new();

    public Connectivity Connectivity { get; } = new();

    public bool IsQuitRequested { get; internal set; }

    /// <summary>The screen as the game sees it now: <see cref="HostOptions.ScreenSize"/> until <see cref="Resize"/>.</summary>
    public (int Width, int Height) ScreenSize { get; private set; }

    internal FrameClock Clock { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    internal AnimatorRunner Animators { get; } = new();

    internal SceneLoader SceneLoader { get; }

    internal RequestRunner Requests { get; }

    internal FrameComposer Composer { get; } = new();

    internal ColliderGrid Colliders { get; } = new();

    internal UiSystem Ui { get; } = new();

    internal PointerDispatcher Pointers { get; } = new();

    internal Random Random { get; private set; }

    /// <summary>Apart from <see cref="Random"/>, so that effects never shift the game's luck.</summary>
    internal Random ParticleRandom { get; private set; }

    internal AudioSystem Audio { get; }

    /// <summary>The game's chances, the particles' and the shakes' start again, as in a host made with the seed.</summary>
    private protected void ReseedChances(int seed) => (Random, ParticleRandom, Tweens.Random) = (new Random(seed), new Random(~seed), new Random(seed));

    internal Dictionary<SceneObject, Stack<SceneObject>> Pools { get; } = [];

    internal Dictionary<(Type Type, string Path), object?> LoadedAssets { get; } = [];

    internal PrefsStore Prefs { get; }

    internal Dictionary<Type, object> Signals { get; } = [];

    internal bool IsLogEnabled { get; set; } = true;

    internal event Action? ScreenResized;

    /// <summary>Where the frames go. Without one, they are not even composed.</summary>
    protected virtual IDisplay? Display => Options.Display;

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void RunFrame(float seconds)
    {
        StepFrame(seconds);
        ShowFrame();
    }

    /// <summary>
    /// The frame up to its picture, which <see cref="ShowFrame"/> then draws. The two halves may run on two threads, one
    /// after the other, so that a window can make the first frame while its renderer is still being set up.
    /// </summary>
    public void StepFrame(float seconds)
    {
        Clock.Advance(seconds);
        TellResize();
        Input.BeginFrame();
        SceneLoader.Advance();
        Lifecycle.StartNewcomers();
        RunPosted();
        Connectivity.ProbeIfDue();

        Pointers.Dispatch();
        while (Clock.TakeFixedStep())
        {
            Lifecycle.Run(Callback.FixedUpdate);
        }

        Lifecycle.Run(Callback.Update);
        Routines.Resume(atEndOfFrame: false);

        Tweens.Advance();
        Animators.Advance();

        Lifecycle.Run(Callback.LateUpdate);
        Lifecycle.DestroyDoomed();
        Ui.Arrange();
        Audio.Update();
        composed = Display is null ? null : Composer.Compose();
    }

    /// <summary>Draws what <see cref="StepFrame"/> composed and ends the frame.</summary>
    public void ShowFrame()
    {
        if (composed is { } frame)
        {
            composed = null;
            Display!.Draw(frame);
        }

        Routines.Resume(atEndOfFrame: true);
        Lifecycle.DestroyDoomed();
        Prefs.FlushChanges();
    }

    /// <summary>
    /// Gives the screen another size, as when the window is dragged to another shape. It holds at once, for the pointer;
    /// the game is told at the start of the next frame.
    /// </summary>
    public void Resize(int width, int height)
    {
        var size = (Math.Max(1, width), Math.Max(1, height));
        isResizePending |= size != ScreenSize;
        ScreenSize = size;
    }

    /// <summary>Runs the action on the main thread, early in the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The work runs off the main thread and comes back through Post.")]
    internal void RunOffTheFrame<T>(Func<T> work, Action<T> done)
    {
        if (!Options.WorksOffTheFrame)
        {
            Post(() => done(work()));
            return;
        }

        Task.Run(() =>
        {
            try
            {
                var result = work();
                Post(() => done(result));
            }
            catch (Exception exception)
            {
                Post(() => ReportFault(exception, work.Target));
            }
        });
    }

    [SuppressMessage("Performance", "CA1822", Justification = "The window tells its host, as with NotifyPause.")]
    public void NotifyFocus(bool hasFocus) => Broadcast(Callback.OnApplicationFocus, hasFocus);

    public void NotifyPause(bool isPaused)
    {
        Audio.IsInBackground = isPaused;
        Broadcast(Callback.OnApplicationPause, isPaused);

        // A paused game may be ended without being told.
        if (isPaused)
        {
            Prefs.Flush();
        }
    }

    /// <summary>Quits: tells every component, then destroys everything.</summary>
    public virtual void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Broadcast(Callback.OnApplicationQuit, false);
        SceneLoader.Active.Close();
        SceneLoader.Persistent.Close();
        Prefs.Flush();
        ownPrefsStorage?.Dispose();
        Requests.Dispose();
        current = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Calls game code so that its exception is reported and the frame goes on.</summary>
    internal void Guard(Action? action, object? source) => Guard(static call => call?.Invoke(), action, source);

    /// <inheritdoc cref="Guard(Action, object)"/>
    internal void Guard<T>(Action<T>? action, T argument, object? source)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            ReportFault(exception, source);
        }
    }

    internal void ReportFault(Exception exception, object? source)
    {
        Log.Error($"{source}: {exception}");
        Faulted?.Invoke(exception);
    }

    private void TellResize()
    {
        if (!isResizePending || ScreenResized is not { } listeners)
        {
            isResizePending = false;
            return;
        }

        isResizePending = false;
        foreach (var listener in listeners.GetInvocationList())
        {
            Guard((Action)listener, listener.Target);
        }
    }

    private void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Guard(action, action.Target);
        }
    }

    private static void Broadcast(Callback callback, bool argument)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component && component.SceneObject.ActiveInHierarchy)
            {
                component.Call(callback, argument);
            }
        }
    }
}
