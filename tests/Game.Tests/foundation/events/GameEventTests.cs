namespace Game.Tests;

public sealed class GameEventTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly GameEvent channel = GameEvent.Named("Test");
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachKindOfRaiseReachesItsOwnResponsesNewestFirst()
    {
        channel.RegisterListener(Listen<GameEventListener>("plain"));
        Listen<GameEventBoolListner>("bool").test = value => heard.Add($"bool {value}");
        Listen<GameEventStringListner>("string").test = value => heard.Add($"string {value}");

        GameEvent.Named("Test").Raise();
        channel.Raise(true);
        channel.Raise("hello");
        host.OpenScene(() => { });
        channel.Raise();

        Assert.Equal(["string", "bool", "plain", "bool True", "string hello"], heard);
    }

    [Theory]
    [InlineData("b", "c b a")]
    [InlineData("b c", "c b a")]
    [InlineData("a", "c b")]
    [InlineData("a b c", "c b")]
    public void AResponseMaySwitchListenersOnAndOff(string switchedOff, string expected)
    {
        GameEventListener[] listeners = [Listen<GameEventListener>("a"), Listen<GameEventListener>("b"), Listen<GameEventListener>("c")];
        listeners[1].Response += () =>
        {
            Array.ForEach(listeners, listener => listener.Enabled = !switchedOff.Contains(listener.Name));
            Listen<GameEventListener>("newcomer");
        };

        channel.Raise();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    private T Listen<T>(string name)
        where T : GameEventListener, new() =>
        new SceneObject(name).AddComponent<T>(listener => (listener.Event, listener.Response) = (channel, () => heard.Add(name)));
}
