namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private static readonly Dictionary<string, Action<Probe>> Actions = new()
    {
        ["nothing"] = _ => { },
        ["destroy"] = probe => EngineObject.Destroy(probe.SceneObject),
        ["remove"] = probe => EngineObject.Destroy(probe),
        ["disable"] = probe => probe.Enabled = false,
        ["deactivate"] = probe => probe.SceneObject.SetActive(false),
        ["blink"] = probe => probe.Enabled = !(probe.Enabled = false),
    };

    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Awake", "nothing", "Awake OnEnable Start Update LateUpdate Update LateUpdate")]
    [InlineData("Awake", "destroy", "Awake OnDestroy")]
    [InlineData("Awake", "disable", "Awake")]
    [InlineData("Awake", "deactivate", "Awake")]
    [InlineData("OnEnable", "destroy", "Awake OnEnable OnDisable OnDestroy")]
    [InlineData("OnEnable", "deactivate", "Awake OnEnable OnDisable")]
    [InlineData("Start", "disable", "Awake OnEnable Start OnDisable")]
    [InlineData("Start", "blink", "Awake OnEnable Start OnDisable OnEnable Update LateUpdate Update LateUpdate")]
    [InlineData("Update", "destroy", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy")]
    [InlineData("Update", "remove", "Awake OnEnable Start Update LateUpdate OnDisable OnDestroy")]
    [InlineData("Update", "deactivate", "Awake OnEnable Start Update OnDisable")]
    public void CallbacksOfTwoFrames(string during, string action, string expected)
    {
        Probe.Add(calls: calls, hook: (during, Actions[action]));
        host.Step(2);
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void AnInactiveTreeWakesInHierarchyOrderAndStartsOnlyOnce()
    {
        var root = new SceneObject();
        root.SetActive(false);
        Probe.Add("b", calls, Probe.Add("a", calls, root.Transform).Transform);
        host.Step();
        Assert.Empty(calls);

        root.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], calls);

        host.Step();
        root.SetActive(false);
        host.Step();
        root.SetActive(true);
        calls.Clear();
        host.Step();
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], calls);
    }

    [Fact]
    public void WhatIsCreatedDuringAFrameStartsBeforeItUpdates()
    {
        Probe.Add(hook: ("Update", _ => Probe.Add(calls: calls)));
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "LateUpdate"], calls);
    }

    [Fact]
    public void DestroyedObjectsEqualNullFromTheEndOfTheFrame()
    {
        var parent = Probe.Add();
        var child = Probe.Add(parent: parent.Transform);
        EngineObject[] all = [parent, parent.SceneObject, child, child.SceneObject, child.Transform];
        EngineObject.Destroy(parent.SceneObject);
        Assert.All(all, each => Assert.True(each && each != null));

        host.Step();
        Assert.All(all, each => Assert.True(!each && each == null && null == each));
        Assert.False(parent == child);
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void DestructionMayDestroyOthersAndRepeatItself()
    {
        var other = Probe.Add("other", calls);
        Action<Probe> destroyBoth = self =>
        {
            EngineObject.Destroy(self.SceneObject);
            EngineObject.Destroy(other.SceneObject);
        };
        var first = Probe.Add("first", calls, hook: ("OnDestroy", destroyBoth));
        EngineObject.Destroy(first.SceneObject, delay: 0.5f);

        Assert.Equal(30, host.StepUntil(() => !first));
        Assert.False(other);
        Assert.Equal(["first.OnDestroy", "other.OnDestroy"], calls.Where(call => call.EndsWith("OnDestroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void AChildThatItsDyingParentLetsGoLivesOn()
    {
        var parent = Probe.Add(hook: ("OnDestroy", self => self.Transform.GetChild(0).SetParent(null)));
        Probe.Add(calls: calls, parent: parent.Transform);
        EngineObject.Destroy(parent.SceneObject);

        host.Step(2);

        Assert.Equal("Awake OnEnable Start Update LateUpdate OnDisable OnEnable Update LateUpdate", string.Join(' ', calls));
    }

    [Fact]
    public void AFaultyComponentIsLoggedByNameAndTheFrameGoesOn()
    {
        Probe.Add("Shop", hook: ("Update", _ => throw new InvalidDataException("broken")));
        var next = Probe.Add();
        Assert.Throws<InvalidDataException>(() => host.Step());
        Assert.Contains("Update", next.Calls);
        Assert.Matches("^Shop.*broken", Assert.Single(host.Logged).Message);

        host.ThrowsOnFault = false;
        Log.Enabled = false;
        host.Step();
        Assert.Single(host.Logged);
    }
}
