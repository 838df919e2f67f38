/*
 * Queues scene loads and carries them out from Advance. Request finds the description and adds a
 * SceneLoad, each Advance moves its progress on, and a load that is ready and allowed to activate
 * goes to Replace, which closes the active scene, builds the next and tells the listeners.
 */
namespace Engine;

/// <summary>Swaps scenes between frames, never under a running callback.</summary>
internal sealed class SceneLoader(IReadOnlyList<SceneDescription> descriptions)
{
    private const float ProgressPerFrame = 0.45f;

    private readonly List<SceneLoad> pending = [];

    public Action<Scene>? Loaded { get; set; }

    public Action<Scene>? Unloaded { get; set; }

    public Scene Active { get; private set; } = new Scene(-1, "Empty").Open();

    public Scene Persistent { get; } = new Scene(-1, "Persistent").Open();

    public SceneLoad? Request(Func<SceneDescription, bool> matches, object asked, float progress)
    {
        if (descriptions.FirstOrDefault(matches) is not { } description)
        {
            Log.Error($"There is no scene {asked}.");
            return null;
        }

        pending.Add(new SceneLoad(description, progress));
        return pending[^1];
    }

    public void Advance()
    {
        if (pending.Count == 0)
        {
            return;
        }

        // Iterates over a copy, since loads are removed here and callbacks may request more; those
        // wait for the next Advance.
        foreach (var load in pending.ToArray())
        {
            if (load.Progress < SceneLoad.ReadyProgress)
            {
                // From 0 the progress goes to 0.45, then 0.9, and the third call swaps the scene;
                // a request that starts at ReadyProgress swaps on the first.
                load.Progress = MathF.Min(load.Progress + ProgressPerFrame, SceneLoad.ReadyProgress);
            }
            else if (load.AllowActivation)
            {
                pending.Remove(load);
                load.Progress = 1;
                Replace(load.Description);
            }
        }
    }

    public void Replace(SceneDescription description)
    {
        var previous = Active;
        previous.Close();
        Host.Current.Requests.CancelSceneRequests();
        // Set after Close, so farewell callbacks still see the old scene, but Unloaded listeners
        // and Build see the new one, not yet loaded.
        Active = new Scene(description.BuildIndex, description.Name);
        Announce(Unloaded, previous);
        Host.Current.Guard(description.Build, description.Name);

        // Opened first: those who subscribe as they wake hear of their own scene too.
        var opened = Active.Open();
        Announce(Loaded, opened);
    }

    private static void Announce(Action<Scene>? listeners, Scene scene)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            // Static listeners have no target and pass this test.
            if (listener.Target is not EngineObject { IsDestroyed: true })
            {
                Host.Current.Guard(listener, scene, listener.Target);
            }
        }
    }
}
