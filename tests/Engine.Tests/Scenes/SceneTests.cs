/*
 * Switches scenes in a headless host and checks the order of lifecycle calls, the progress of
 * asynchronous loads and what a waking component can find. The constructor registers two scenes
 * whose probes write into one shared list, so a test reads the course of a switch from that list.
 * A load is only requested by the call; stepping the host carries it out.
 */
namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly List<string> calls = [];
    private readonly HeadlessHost host;

    /// <summary>
    /// The build indexes 0 and 3 leave a gap, so an index cannot be mistaken for a position in the
    /// list.
    /// </summary>
    public SceneTests() => host = new HeadlessHost(options => options with
    {
        Scenes = [new(0, "First", () => Probe.Add("a", calls)), new(3, "Second", () => Probe.Add("b", calls))],
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheOldSceneEndsBeforeTheNewOneWakesAndSurvivorsStay()
    {
        Scenes.Load(0);
        host.Step();
        // Has no name and keeps its own list of calls, so it shows up as "" in the search below
        // and not in the shared order.
        var survivor = Probe.Add(parent: new SceneObject().Transform);
        survivor.SceneObject.DontDestroyOnLoad();
        Scenes.Unloaded += scene => calls.Add("unloaded " + scene.Name);
        Scenes.Loaded += scene => calls.Add("loaded " + scene.BuildIndex);
        // Drops what the first scene wrote on waking, so that only the switch is compared.
        calls.Clear();

        Scenes.Load("Second");
        Assert.Empty(calls);
        host.Step();

        Assert.Equal("a.OnDisable a.OnDestroy unloaded First b.Awake b.OnEnable loaded 3 b.Start b.Update b.LateUpdate", string.Join(' ', calls));
        Assert.DoesNotContain("OnDisable", survivor.Calls);
        Assert.Equal(["", "b"], Scenes.FindAll<Probe>().Select(probe => probe.Name));
    }

    [Fact]
    public void AnAsynchronousLoadReportsProgressAndWaitsForPermission()
    {
        var load = Scenes.LoadAsync(3)!;
        load.AllowActivation = false;
        host.Step();
        Assert.InRange(load.Progress, 0.1f, 0.8f);
        host.Step(10);
        // Loading has gone as far as it may without permission, and no call was recorded, so the
        // new scene's probe has not woken.
        Assert.Equal((SceneLoad.ReadyProgress, 0), (load.Progress, calls.Count));

        load.AllowActivation = true;
        host.Step();
        Assert.Equal((true, "Second"), (load.IsDone, Scenes.Active.Name));
    }

    [Fact]
    public void AnUnknownSceneIsReportedAndChangesNothing()
    {
        var resident = Probe.Add();
        Assert.Null(Scenes.LoadAsync(9));
        host.Step(5);
        Assert.True(resident);
        Assert.Equal(LogLevel.Error, Assert.Single(host.Logged).Level);
    }

    [Fact]
    public void AWakingComponentSeesItsWholeSceneAndNothingLeaksFromTheOldOne()
    {
        // Adds a probe while the old scene is being torn down; it must not turn up in the new one.
        Probe.Add(hook: ("OnDestroy", _ => Probe.Add("farewell")));
        var seen = new List<string>();
        host.OpenScene(() =>
        {
            // Created before "late" and yet sees it, because components wake only after the whole
            // build action has run.
            Probe.Add("early", hook: ("Awake", _ => seen.AddRange(Scenes.FindAll<Probe>().Select(probe => probe.Name))));
            Probe.Add("late");
        });
        Assert.Equal(["early", "late"], seen);
    }
}
