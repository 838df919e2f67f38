/*
 * Tests the simpler cameras: those that take their size from the screen's shape or from the main
 * camera, and PinchZoom and ZoomController, which answer to fingers and tasks. OpenWith builds a
 * scene holding one main camera with the controller under test and waits out the double-tap time;
 * the test then sends touches or raises task events and reads the camera's size and position.
 * Sizes are orthographic half heights on a 720 by 1280 screen, so the half width is 0.5625 of the
 * size.
 */
namespace Game.Tests;

/// <summary>The cameras that fit themselves once or follow the main one, and the two simple zoom controllers.</summary>
public sealed class SimpleCameraTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.333f, 5.5f)]
    [InlineData(1.778f, 4.7f)]
    [InlineData(2.167f, 4.7f)]
    [InlineData(2.5f, 4.4f)]
    [InlineData(0.5625f, 5.5f)]
    public void AFittedCameraShowsTheAreaForItsShape(float aspect, float size)
    {
        // The extent depends on the aspect, and the size is then fitted inside it; at 2.5 the
        // width is what limits it, giving 4.4.
        var (width, height) = CameraAutoAdjustResoultion.ExtentFor(aspect);
        Assert.Equal(size, CameraFit.OrthoSize(width, height, aspect), 0.001f);
    }

    [Fact]
    public void AFittedCameraIsSizedOnceAndASecondCameraFollowsTheMainOne()
    {
        Camera main = null!, second = null!;
        host.OpenScene(() =>
        {
            // A viewport 540 pixels high on the 720 pixel wide screen has an aspect of 1.333, for
            // which the fitted size is 5.5.
            main = new SceneObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>(camera => camera.Viewport = new Rect(0, 0, 1, 540 / 1280f));
            main.SceneObject.AddComponent<CameraAutoAdjustResoultion>();
            second = new SceneObject("Second").AddComponent<Camera>();
            second.SceneObject.AddComponent<FixCameraSize>(fix => fix.camera = second);
        });
        host.Step();
        main.Viewport = Rect.Unit;
        host.Step();

        Assert.Equal((5.5f, 5.5f), (main.OrthographicSize, second.OrthographicSize));
    }

    [Theory]
    [InlineData(100, 140, 3)]
    [InlineData(300, 100, 15)]
    [InlineData(100, 300, 0.1f)]
    public void PinchZoomFollowsTheFingersWithNoLimitButZero(float from, float to, float size)
    {
        var camera = OpenWith<PinchZoom>();
        TwoFingers(from, to);

        Assert.Equal(size, camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void TheZoomControllersFirstPinchEasesTowardItsMinimum()
    {
        var camera = OpenWith<ZoomController>();
        // A single pixel of spread is enough to set the target to the minimum of 3, while the
        // camera's own size is still on its way there.
        TwoFingers(200, 201);
        var eased = camera.OrthographicSize;
        host.Step(60);

        Assert.InRange(eased, 3.01f, 4.9f);
        Assert.Equal(3, ZoomController.Instance.pinchZoom);
    }

    [Theory]
    [InlineData(0, 0, 1.944f)]
    [InlineData(6, 10, 1.3125f)]
    public void TheZoomControllerPansInsideTheRoomOrFreelyWithoutOne(float roomWidth, float roomHeight, float x)
    {
        var camera = OpenWith<ZoomController>(zoom => zoom.RoomBounds = new Rect(-roomWidth / 2, -roomHeight / 2, roomWidth, roomHeight), size: 3);
        host.Drag(new(700, 640), new(0, 640), frames: 10);

        Assert.Equal(x, camera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void AViewWiderThanTheRoomStaysOnItsMiddle()
    {
        // The half view, 2.8125, exceeds the half room, 1, so the limits would cross at 1.8125 and
        // -1.8125; the middle is used instead.
        var camera = OpenWith<ZoomController>(zoom => zoom.RoomBounds = new Rect(-1, -1, 2, 2));
        host.Drag(new(700, 640), new(0, 640), frames: 10);

        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void TheZoomControllerZoomsToAStartedTaskAndBackWhenItEnds(bool isZoomable, float zoomedSize)
    {
        var camera = OpenWith<ZoomController>();
        var task = new SceneObject("Task").AddComponent<FakeDecorationTask>(task => (task.taskPosition, task.isZoomable) = (new Vector3(1, 2, 7), isZoomable));
        host.Step();
        RoomCameraEvents.TaskStarted(task);
        host.StepSeconds(0.6f);
        var zoomed = (camera.OrthographicSize, camera.Transform.Position);
        task.FinishAnimation();
        host.StepSeconds(0.6f);

        Assert.Equal((zoomedSize, isZoomable ? Vector3.Zero : new Vector3(1, 2, 0)), zoomed);
        Assert.Equal((5, Vector3.Zero), (camera.OrthographicSize, camera.Transform.Position));
    }

    [Fact]
    public void ADoubleTapReturnsTheZoomControllerToItsStartView()
    {
        var camera = OpenWith<ZoomController>(size: 5);
        camera.Transform.Position = new Vector3(1, 1, 0);
        camera.OrthographicSize = 4;
        host.Tap(new(360, 640));
        host.Tap(new(360, 640));
        host.StepSeconds(0.5f);

        Assert.Equal((5, Vector3.Zero), (camera.OrthographicSize, camera.Transform.Position));
        Assert.True(ZoomController.Instance.doubleTapZoom);
    }

    private Camera OpenWith<T>(Action<T>? set = null, float size = 5)
        where T : Component, new()
    {
        Camera camera = null!;
        host.OpenScene(() =>
        {
            // The size is set before the controller is added, so the controller meets the camera
            // already at its starting view.
            camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>(camera => camera.OrthographicSize = size);
            camera.SceneObject.AddComponent(set ?? (_ => { }));
        });

        // Past the double-tap time, as the last tap counts from the start.
        host.StepSeconds(0.5f);
        return camera;
    }

    /// <summary>Two fingers on a line across the screen move from one distance apart to another, in pixels.</summary>
    private void TwoFingers(float from, float to)
    {
        host.Input.Press(new(360 - (from / 2), 640));
        host.Input.Press(new(360 + (from / 2), 640), finger: 1);
        // The starting distance needs a frame of its own, or there would be no earlier distance to
        // compare the move with. The fingers stay down afterwards.
        host.Step();
        host.Input.Move(new(360 - (to / 2), 640));
        host.Input.Move(new(360 + (to / 2), 640), finger: 1);
        host.Step();
    }
}
