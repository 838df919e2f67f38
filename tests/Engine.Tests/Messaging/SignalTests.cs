namespace Engine.Tests;

public sealed class SignalTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    private static Bell Signal => Signals.Get<Bell>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ListenersMayChangeDuringADispatch()
    {
        void First(int ring)
        {
            heard.Add($"first {ring}");
            Signal.RemoveListener(First);
            Signal.RemoveListener(Second);
            Signal.AddListener(ring => heard.Add($"late {ring}"));
        }

        void Second(int ring) => heard.Add($"second {ring}");

        Signal.AddListener(First);
        Signal.AddListener(Second);
        Signal.AddListener(ring => heard.Add($"third {ring}"));
        Signal.Dispatch(1);
        Signal.Dispatch(2);

        Assert.Equal(["first 1", "third 1", "third 2", "late 2"], heard);
    }

    [Fact]
    public void AFaultyListenerDoesNotSilenceTheRest()
    {
        host.ThrowsOnFault = false;
        Signal.AddListener(_ => throw new InvalidOperationException());
        Signal.AddListener(_ => heard.Add("rest"));
        Signal.Dispatch(1);

        Assert.Single(heard);
        Assert.Single(host.Logged);
    }

    [Fact]
    public void ADestroyedComponentHearsNothing()
    {
        var ear = new SceneObject().AddComponent<Ear>();
        Signal.AddListener(ear.Hear);
        Signal.Dispatch(1);
        EngineObject.Destroy(ear.SceneObject);
        host.Step();
        Signal.Dispatch(2);

        Assert.Equal(1, ear.LastRing);
    }

    private sealed class Bell : Signal<int>;

    private sealed class Ear : Component
    {
        public int LastRing { get; private set; }

        public void Hear(int ring) => LastRing = ring;
    }
}
