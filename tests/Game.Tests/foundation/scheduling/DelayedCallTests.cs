namespace Game.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Transform screen = new SceneObject("Screen").Transform;
    private int calls;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 60)]
    [InlineData(1, 0.5f, 120)]
    public void BothSchedulersWaitInScaledTimeAndStandStillInAPause(float delay, float timeScale, int frames)
    {
        Timer.Schedule(screen, delay, () => calls++);
        CoroutineScheduler.Schedule(() => calls++, delay);
        CoroutineScheduler.Schedule(null, delay);
        Time.Scale = 0;
        host.Step(delay > 0 ? 100 : 0);
        Time.Scale = timeScale;

        Assert.Equal(frames, host.StepUntil(() => calls > 0));
        host.StepSeconds(3);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void CallsAreDroppedWithTheirScreenOrScene()
    {
        Timer.Schedule(screen, 1, () => calls++);
        screen.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(true);
        CoroutineScheduler.Schedule(() => calls++, 3);

        host.StepSeconds(2);
        host.OpenScene(() => { });
        host.StepSeconds(2);

        Assert.Equal(0, calls);
    }
}
