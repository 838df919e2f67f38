/*
 * Sends touches through a RayCastHandler on the interface camera and records what the buttons
 * report, then checks the watermark's sorting order around a share. Button places a collider with
 * a ButtonComponent and writes its events to the shared heard list, so the joined text checks both
 * which events came and their order.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>Buttons in the room click only when a touch begins and ends on the same one; the watermark joins shared pictures.</summary>
public sealed class RoomButtonsTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Pixel 200,200 lies on A. The fourth row lets go at A's height on the side of B, and B stays
    /// silent because the touch did not begin there. The last row ends on A but began on nothing,
    /// so not even an enter is heard.
    /// </summary>
    [Theory]
    [InlineData("200,600", "500,600", "")]
    [InlineData("200,200", "200,200", "enter(A) click(A)")]
    [InlineData("200,200", "500,600", "enter(A) exit(A)")]
    [InlineData("200,200", "500,200", "enter(A) exit(A)")]
    [InlineData("500,600", "200,200", "")]
    public void APressClicksOnlyWhereItBeganAndEnded(string from, string to, string expected)
    {
        host.OpenScene(() =>
        {
            var camera = new SceneObject("UI Camera") { Tag = AutoSetCanvasCamera.UiCameraTag }.AddComponent<Camera>();
            camera.SceneObject.AddComponent<RayCastHandler>();
            Button("A", new Vector2(-1, -3.4f));
            Button("B", new Vector2(1.2f, -3.4f));
        });
        host.Drag(Point(from), Point(to), frames: 6);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void ATouchThatLeavesAndComesBackStillClicks()
    {
        host.OpenScene(() =>
        {
            new SceneObject("UI Camera") { Tag = AutoSetCanvasCamera.UiCameraTag }.AddComponent<Camera>().SceneObject.AddComponent<RayCastHandler>();
            Button("A", new Vector2(-1, -3.4f));
        });
        host.Input.Press(new(200, 200));
        host.Step();
        // The touch goes far off and returns while held. No exit is expected, so leaving is judged
        // by where the touch is released.
        host.Input.Move(new(600, 1000));
        host.Step();
        host.Input.Move(new(200, 200));
        host.Step();
        host.Input.Release(new(200, 200));
        host.Step();

        Assert.Equal("enter(A) click(A)", string.Join(' ', heard));
    }

    [Fact]
    public void TheWatermarkComesInFrontOnlyWhileAPictureIsTakenForSharing()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        var mark = Scenes.FindByName("Watermark")!.RequireComponent<SpriteRenderer>();
        var hidden = mark.SortingOrder;
        Scenes.Find<ShareScreenshot>()!.ShareToApp("");
        // Read without a step in between, so the order must rise within the ShareToApp call; three
        // steps later it must be back.
        var during = mark.SortingOrder;
        host.Step(3);

        Assert.True(hidden < -100 && during > 100, $"{hidden} {during}");
        Assert.Equal(hidden, mark.SortingOrder);
    }

    /// <summary>
    /// Text without exactly two parts gives the point 0,0.
    /// </summary>
    private static Vector2 Point(string text) => text.Split(',') is [var x, var y] ? new(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture)) : default;

    private void Button(string name, Vector2 at)
    {
        var button = new SceneObject(name);
        button.Transform.Position = at.ToVector3();
        // Boxes 1.5 wide with centres 2.2 apart do not overlap, so a touch meets one button at
        // most.
        button.AddComponent<BoxCollider>(box => box.Size = new Vector2(1.5f));
        var component = button.AddComponent<ButtonComponent>();
        component.OnEnteredEvent += () => heard.Add($"enter({name})");
        component.OnExitEvent += () => heard.Add($"exit({name})");
        component.OnClickedEvent += () => heard.Add($"click({name})");
    }
}
