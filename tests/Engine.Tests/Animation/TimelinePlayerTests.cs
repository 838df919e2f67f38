/*
 * Checks that a TimelinePlayer runs a timeline's events and tweens on time, stops once and can
 * play again. Tests log calls to a list or counter while a headless host advances the time.
 */
namespace Engine.Tests;

public sealed class TimelinePlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClipsBeginAtTheirTimesInOrderAndThePlayerStopsAtTheEndOnce()
    {
        var (card, calls) = Scene();
        // Added out of time order on purpose; the two events at 0.5 must keep the order in which
        // they were added.
        var timeline = new Timeline(1)
            .Event(0.5f, () => calls.Add("half"))
            .Tween(0.25f, () => card.MoveTo(new Vector3(4, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Event(0.5f, () => calls.Add("half again"))
            .Event(0, () => calls.Add("start"));
        var player = card.SceneObject.AddComponent<TimelinePlayer>(player => player.Timeline = timeline);
        player.Stopped += _ => calls.Add("stopped");
        player.Play();

        Assert.Equal(["start"], calls);
        host.StepSeconds(0.5f);
        Assert.Equal(["start", "half", "half again"], calls);
        // The tween began at 0.25 and is halfway after another 0.25, near 2; the range leaves room
        // for about a frame of movement.
        Assert.InRange(card.Position.X, 1.9f, 2.2f);
        host.StepSeconds(1);
        Assert.Equal(["start", "half", "half again", "stopped"], calls);
        Assert.Equal((4, false), (card.Position.X, player.IsPlaying));
    }

    [Fact]
    public void AStopSkipsWhatIsLeftEndsItsTweensAndIsToldOnce()
    {
        var (card, calls) = Scene();
        var timeline = new Timeline(3).Tween(0, () => card.MoveTo(new Vector3(9, 0, 0), 2)).Event(2.5f, () => calls.Add("late"));
        var player = card.SceneObject.AddComponent<TimelinePlayer>(player => player.Timeline = timeline);
        player.Stopped += _ => calls.Add("stopped");
        player.Play();
        host.StepSeconds(0.5f);
        var x = card.Position.X;

        player.Stop();
        player.Stop();
        // Long enough to pass both the tween's end at 2 and the event at 2.5, had either survived
        // the stop.
        host.StepSeconds(3);

        Assert.Equal(["stopped"], calls);
        Assert.Equal(x, card.Position.X);
    }

    [Fact]
    public void OneTimelineServesTwoPlayersAndAPlayerPlaysAgainFromTheStart()
    {
        var timeline = new Timeline(1).Event(0.5f, () => { });
        var count = 0;
        timeline.Event(0.5f, () => count++);
        var first = new SceneObject("A").AddComponent<TimelinePlayer>(player => player.Timeline = timeline);
        // Starts by itself when added, so it plays alongside the first player's first run.
        var second = new SceneObject("B").AddComponent<TimelinePlayer>(player => (player.Timeline, player.PlayOnEnable) = (timeline, true));
        first.Play();
        host.StepSeconds(1.2f);
        first.Play();
        host.StepSeconds(1.2f);

        // Two runs of the first player and one of the second; any position kept in the shared
        // timeline would upset this count.
        Assert.Equal(3, count);
        Assert.False(second.IsPlaying);
    }

    private (Transform Card, List<string> Calls) Scene()
    {
        // Runs one frame before the card exists, so tests do not begin on the host's first frame.
        host.Step();
        return (new SceneObject("Card").Transform, []);
    }
}
