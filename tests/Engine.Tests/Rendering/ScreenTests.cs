namespace Engine.Tests;

public sealed class ScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A window dragged to another shape: the pointer meets the new screen at once, the game hears of it once, as the next frame begins.</summary>
    [Fact]
    public void AResizeHoldsAtOnceAndIsToldOnceAtTheStartOfTheNextFrame()
    {
        var told = new List<(Vector2 Screen, int Frame)>();
        var camera = new SceneObject().AddComponent<Camera>();
        Screen.Resized += () => told.Add((Screen.Size, Time.FrameCount));
        Screen.Resized += () => throw new InvalidOperationException("A listener's fault.");
        Screen.Resized += () => told.Add((camera.PixelRect.Size, Time.FrameCount));
        host.ThrowsOnFault = false;
        host.Step();

        host.Resize(1280, 720);
        Assert.Equal((new Vector2(1280, 720), 16 / 9f), (Screen.Size, camera.Aspect));
        Assert.Empty(told);
        host.Step();
        host.Resize(1280, 720);
        host.Step();

        var frame = Time.FrameCount - 1;
        Assert.Equal([(new Vector2(1280, 720), frame), (new Vector2(1280, 720), frame)], told);
        Assert.Contains(host.Logged, line => line.Message.Contains("A listener's fault.", StringComparison.Ordinal));
    }
}
