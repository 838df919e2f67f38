namespace Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TapsQuickerThanAFrameStillShowEveryPressAndRelease()
    {
        for (var i = 0; i < 2; i++)
        {
            host.Input.Press(new Vector2(5, 5));
            host.Input.Release(new Vector2(5, 5));
        }

        var frames = Enumerable.Range(0, 5).Select(_ =>
        {
            host.Step();
            return Input.Touches is [var touch] ? $"{touch.Phase} {touch.TapCount}" : "none";
        });
        Assert.Equal(["Began 1", "Ended 1", "Began 2", "Ended 2", "none"], frames);
    }

    [Fact]
    public void MovesAddUpWithinAFrameAndKeysLastOne()
    {
        host.Input.Press(Vector2.Zero);
        host.Step();
        host.Input.Move(new Vector2(3, 0));
        host.Input.Move(new Vector2(3, 4));
        host.Input.PressKey(Key.Back);
        host.Step();
        Assert.Equal((TouchPhase.Moved, new Vector2(3, 4), true), (Input.Touches[0].Phase, Input.Touches[0].Delta, Input.KeyDown(Key.Back)));

        host.Step();
        Assert.Equal((TouchPhase.Stationary, true, false), (Input.Touches[0].Phase, Input.PointerHeld, Input.KeyDown(Key.Back)));
    }
}
