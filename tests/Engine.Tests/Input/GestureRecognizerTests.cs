namespace Engine.Tests;

public sealed class GestureRecognizerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GestureRecognizer gestures = new SceneObject().AddComponent<GestureRecognizer>();
    private readonly List<string> heard = [];
    private Vector2 dragged;
    private PinchData pinch;

    public GestureRecognizerTests()
    {
        gestures.FingerDown += _ => heard.Add("down");
        gestures.FingerUp += () => heard.Add("up");
        gestures.Clicked += (_, isDouble, isLong) => heard.Add(isDouble ? "double" : isLong ? "long" : "click");
        gestures.DragStarted += (_, _) => heard.Add("drag(");
        gestures.DragUpdated += (start, current, correction) => dragged = current + correction - start;
        gestures.DragStopped += (_, _) => heard.Add(")");
        gestures.PinchStarted += (_, _) => heard.Add("pinch(");
        gestures.PinchUpdated += data => pinch = data;
        gestures.PinchStopped += () => heard.Add(")");
    }

    private string Heard => string.Join(' ', heard);

    public void Dispose() => host.Dispose();

    [Fact]
    public void PressesThatBarelyMoveAreClicks()
    {
        host.Drag(new(100, 100), new(105, 100), frames: 2);
        host.Tap(new(100, 100));
        host.Drag(new(400, 400), new(400, 400), frames: 60);

        Assert.Equal("down click up down double up down long up", Heard);
    }

    [Fact]
    public void ADragCountsFromWhereItWasRecognised()
    {
        host.Drag(new(100, 100), new(200, 100), frames: 10);

        Assert.Equal("down drag( ) up", Heard);
        Assert.Equal(80, dragged.X, 0.01f);
    }

    [Fact]
    public void ASecondFingerTurnsADragIntoAPinchAndBack()
    {
        Feed(() => host.Input.Press(new(100, 640)));
        Feed(() => host.Input.Move(new(180, 640)));
        Feed(() => host.Input.Press(new(540, 640), finger: 1));
        Feed(() => host.Input.Move(new(180, 960), finger: 1));
        Feed(() => host.Input.Release(new(180, 640)));
        Feed(() => host.Input.Move(new(180, 900), finger: 1));
        gestures.Enabled = false;

        Assert.Equal("down drag( ) pinch( ) drag( ) up", Heard);
        Assert.Equal((new Vector2(180, 800), 0.5f, 0.25f, 90), (pinch.Center, pinch.StartDistance, pinch.Distance, MathF.Round(pinch.AngleDelta)));
        Assert.Equal(Vector2.Zero, dragged);
    }

    [Fact]
    public void TheWheelPinchesAboutThePointerUntilItRests()
    {
        Feed(() => host.Input.Move(new(200, 300)));
        Feed(() => host.Input.Scroll(2));
        Feed(() => host.Input.Scroll(-1));
        var afterNotches = pinch;
        host.Step(10);
        Assert.Equal("down pinch(", Heard);
        host.Step(10);

        Assert.Equal("down pinch( ) up", Heard);
        Assert.Equal((new Vector2(200, 300), 0.25f), (afterNotches.Center, afterNotches.StartDistance));
        Assert.Equal(0.25f * 1.1f, afterNotches.Distance, 0.0001f);
    }

    [Fact]
    public void AFingerLandingEndsTheWheelsPinch()
    {
        Feed(() => host.Input.Scroll(1));
        host.Drag(new(100, 100), new(200, 100), frames: 10);

        Assert.Equal("down pinch( ) up down drag( ) up", Heard);
    }

    private void Feed(Action input)
    {
        input();
        host.Step();
    }
}
