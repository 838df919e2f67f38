/*
 * Exercises the panning, gliding, pinching, tilting and spring-back that TouchCamera gives its
 * subclasses. Open builds a fresh scene around FreeCamera, a minimal subclass that runs the shared
 * motion each frame with no game state of its own in the way. Most tests send touches through the
 * host's input, and a few call the gesture handlers directly to pass values that fingers could
 * hardly produce. Hold and Pinch leave the fingers down, so a test can read the held view first
 * and then release to see where it settles.
 */
namespace Game.Tests;

/// <summary>The shared motion of the touch cameras, driven by touches through the gesture recogniser, frame by frame.</summary>
public sealed class TouchCameraTests : IDisposable
{
    // At size 5 a unit is 128 pixels.
    private const float PixelsPerUnit = 128;

    private readonly GameHost host = new();
    private FreeCamera camera = null!;

    /// <summary>
    /// Gives each test a default camera; tests that need other settings call Open again, which
    /// replaces both the scene and the field.
    /// </summary>
    public TouchCameraTests() => Open(smoothing: true);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGroundUnderTheFingerFollowsTheFinger(bool smoothing)
    {
        Open(smoothing);
        // Twenty steps of 0.1 units across and 0.05 up, of which eighteen count: 1.8 and 0.9. The
        // view moves against the finger, so a finger going left and up takes the camera right and
        // down.
        Hold(new(360, 640), new(360 - (2 * PixelsPerUnit), 640 + PixelsPerUnit), frames: 20);
        host.Step(60);

        // The first two steps go to telling a drag from a tap.
        Assert.Equal(1.8f, camera.Transform.Position.X, 0.01f);
        Assert.Equal(-0.9f, camera.Transform.Position.Y, 0.01f);
        Assert.Equal(-10, camera.Transform.Position.Z);
    }

    [Fact]
    public void AFlickGlidesOnAtMostTheTopSpeedAndSlowsToAStop()
    {
        Open(smoothing: false, speed: 60);
        host.Input.Press(new(700, 640));
        host.Step();
        host.Input.Move(new(680, 640));
        host.Step();
        // Covers 660 pixels, over 5 units, in a single frame, far faster than the limit of 60
        // units a second that the release must be held to.
        host.Input.Move(new(20, 640));
        host.Step();
        host.Input.Release(new(20, 640));
        host.Step();
        var speed = camera.CameraScrollVelocity.Length();
        var released = camera.Transform.Position.X;
        host.Step(10);
        var gliding = camera.Transform.Position.X;
        var frames = host.StepUntil(() => !camera.IsAutoScrolling, maxFrames: 300);

        Assert.Equal(60, speed, 0.01f);
        Assert.True(gliding > released + 1, $"{released} then {gliding}");
        // Bounded on both sides: the glide must neither end abruptly nor run on for long.
        Assert.InRange(frames, 10, 120);
    }

    [Fact]
    public void AFingerStopsTheGlideAtOnce()
    {
        host.Drag(new(600, 640), new(300, 640), frames: 3);
        Assert.True(camera.IsAutoScrolling);

        host.Input.Press(new(360, 640));
        // One frame for the touch to be noticed; the view is compared from there on, not from the
        // moment of pressing.
        host.Step();
        var held = camera.Transform.Position;
        host.Step(10);

        Assert.False(camera.IsAutoScrolling);
        Assert.Equal(held, camera.Transform.Position);
    }

    [Fact]
    public void ADragWhileTheGameIsPausedLeavesNoRunawayGlide()
    {
        // With the scale at 0 no game time passes between frames, so a speed worked out as
        // distance over time would be infinite or not a number.
        Time.Scale = 0;
        host.Drag(new(600, 640), new(100, 640), frames: 5);
        Time.Scale = 1;
        host.Step(120);

        Assert.True(float.IsFinite(camera.Transform.Position.X));
        Assert.False(camera.IsAutoScrolling);
    }

    [Fact]
    public void ADragWithoutMovementLeavesTheViewStill()
    {
        camera.InputControllerOnDragStart(new(360, 640), isLongTap: false);
        // The drag ends where it began, so the large vector reported with the stop must not start
        // a glide.
        camera.InputControllerOnDragStop(new(360, 640), new(5000, 0));

        Assert.Equal(Vector3.Zero, camera.CameraScrollVelocity);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void AViewDraggedIntoTheEdgeBandSlidesBackToTheMarginInside(int right, int up)
    {
        // The view is 5.625 by 10; the rectangle leaves 2 units of play either way and a band of 1.
        Open(smoothing: true, boundary: new(2.8125f + 2, 5 + 2), margin: 1);
        // The finger goes 3 units against the wanted direction, which pushes the view toward that
        // edge. Even without the steps lost to recognising the drag, 2.4 units remain, more than
        // the 2 available.
        var inward = -new Vector2(right, up) * PixelsPerUnit * 3;
        Hold(new Vector2(360, 640), new Vector2(360, 640) + inward, frames: 10);
        host.Step(30);
        var pushed = camera.Transform.Position;
        host.Input.Release(new Vector2(360, 640) + inward);
        host.Step(120);

        // Multiplying by the direction picks out the travel toward the tested edge, so one number
        // serves all four rows: held at 2, then back by the margin to 2 - 1 = 1.
        Assert.Equal(2, (pushed.X * right) + (pushed.Y * up), 0.01f);
        Assert.Equal(1, (camera.Transform.Position.X * right) + (camera.Transform.Position.Y * up), 0.01f);
        Assert.False(camera.IsAutoScrolling);
    }

    [Fact]
    public void ARectangleNarrowerThanTheViewCentresItWithAMarginsPlay()
    {
        // The half view of 2.8125 by 5 exceeds the half rectangle of 2 by 3, so the limits are the
        // centre plus and minus the margin: 4 ± 0.5 and -1 ± 0.5.
        Open(smoothing: true, boundary: new(2, 3), margin: 0.5f, center: new(4, -1));

        Assert.Equal((new Vector2(3.5f, -1.5f), new Vector2(4.5f, -0.5f)), (camera.CamPosMin, camera.CamPosMax));
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 5.5f, 5)]
    [InlineData(0.2f, 0.6f, 3.5f, 4)]
    public void APinchStopsAtTheMarginPastALimitAndSpringsBackOnceLifted(float from, float to, float held, float settled)
    {
        Pinch(from, to);
        var pinched = camera.CamZoom;
        host.Input.Release(Finger(0, to));
        host.Input.Release(Finger(1, to), finger: 1);
        host.Step(60);

        Assert.Equal(held, pinched, 0.01f);
        Assert.Equal(settled, camera.CamZoom, 0.01f);
    }

    [Fact]
    public void APinchZoomsAboutTheViewsCentre()
    {
        camera.Transform.Position = new Vector3(0.5f, 0.5f, -10);
        // The size becomes 5 × 0.3 / 0.36 = 4.17, and with the fingers evenly spread about the
        // middle the position must not change.
        Pinch(0.3f, 0.36f);

        Assert.Equal(4.17f, camera.CamZoom, 0.01f);
        Assert.Equal(new Vector3(0.5f, 0.5f, -10), camera.Transform.Position);
    }

    [Theory]
    [InlineData(0.2f, 5.5f)]
    [InlineData(0, 3.5f)]
    public void FingersThatMeetCannotDivideTheSizeByNothing(float start, float size)
    {
        camera.InputControllerOnPinchStart(new(360, 640), start);
        // A distance of 0 would make the size infinite, or undefined when the start is 0 too. The
        // pinch is never ended, so the size stays at the overzoom limit instead of springing back.
        camera.InputControllerOnPinchUpdate(new PinchData { Distance = 0 });
        host.Step(60);

        Assert.Equal(size, camera.CamZoom, 0.001f);
    }

    [Theory]
    [InlineData(0.01f, 4)]
    [InlineData(0.03f, 5)]
    public void ATiltPinchTurnsBackIntoAZoomOnlyWhileItHasBarelyTilted(float tilt, float size)
    {
        camera.enableTilt = true;
        camera.InputControllerOnPinchStart(new(360, 640), 0.3f);
        camera.InputControllerOnPinchUpdate(new PinchData { Distance = 0.3f, StartDistance = 0.3f, TiltDelta = tilt, TotalFingerMovement = 0.03f });
        host.Step(10);
        var tilted = camera.CamZoom;

        // Spreading the fingers restarts the pinch as a zoom from where they are, which the next spread follows.
        camera.InputControllerOnPinchUpdate(new PinchData { Distance = 0.4f, StartDistance = 0.3f, TotalFingerMovement = 0.1f });
        // Measured from the restart at 0.4, the size is 5 × 0.4 / 0.5 = 4. Measured from the first
        // 0.3 it would have asked for 3. With the larger tilt the gesture stays a tilt and the
        // size remains 5.
        camera.InputControllerOnPinchUpdate(new PinchData { Distance = 0.5f, StartDistance = 0.3f, TotalFingerMovement = 0.2f });
        host.Step(60);

        Assert.Equal(5, tilted);
        Assert.Equal(size, camera.CamZoom, 0.01f);
    }

    [Fact]
    public void TheWheelZoomsInAwayFromThePlayer()
    {
        host.Input.Move(new(100, 100));
        host.Input.Scroll(2);
        host.Step(30);

        // Each notch divides the size by 1.1, so two give 5 / 1.21, about 4.13, still above the
        // minimum of 4.
        Assert.Equal(5 / 1.21f, camera.CamZoom, 0.05f);
    }

    [Fact]
    public void WhileASceneObjectIsDraggedTheViewStaysUntilTheFingerLifts()
    {
        host.Input.Press(new(360, 640));
        host.Step();
        // Must come while the finger is down, as the hold it sets lasts only until that finger
        // lifts; the second drag then pans as usual.
        camera.OnDragSceneObject();
        host.Drag(new(360, 640), new(100, 640), frames: 10);
        var still = camera.Transform.Position;
        host.Drag(new(360, 640), new(100, 640), frames: 10);

        Assert.Equal(new Vector3(0, 0, -10), still);
        Assert.True(camera.Transform.Position.X > 1);
    }

    [Fact]
    public void ATutorialStepHoldsTheCameraUntilItHasGone()
    {
        Signals.Get<FTUEActivatedSignal>().Dispatch(OnboardingID.CatalogueBtn);
        host.Drag(new(600, 640), new(100, 640), frames: 10);
        var held = camera.Transform.Position;
        Signals.Get<FTUEDeactivatedSignal>().Dispatch(OnboardingID.CatalogueBtn);
        host.Drag(new(600, 640), new(100, 640), frames: 10);

        Assert.Equal(0, held.X);
        Assert.True(camera.Transform.Position.X > 1);
    }

    [Fact]
    public void LimitsGivenTheWrongWayRoundAreSwappedWithAWarning()
    {
        Open(smoothing: true, zoom: (6, 3));

        Assert.Equal((3, 6), (camera.camZoomMin, camera.camZoomMax));
        // The message quotes the limits as they were given, before the swap.
        Assert.Contains(host.Logged, line => line.Message.StartsWith("The defined max camera zoom (3) is smaller than the defined min (6).", StringComparison.Ordinal));
    }

    /// <summary>
    /// Distance is a fraction of the 720 pixel width, split evenly about the middle: 0.3 is 216
    /// pixels, with the fingers at 252 and 468.
    /// </summary>
    private static Vector2 Finger(int index, float distance) => new(360 + ((index == 0 ? -0.5f : 0.5f) * distance * 720), 640);

    /// <summary>Two fingers on a line across the screen, from one screen-relative distance apart to another.</summary>
    private void Pinch(float from, float to)
    {
        // Both fingers go down before the first step, so no frame sees one finger alone and takes
        // it for a drag.
        host.Input.Press(Finger(0, from));
        host.Input.Press(Finger(1, from), finger: 1);
        host.Step(2);
        for (var i = 1; i <= 10; i++)
        {
            var distance = float.Lerp(from, to, i / 10f);
            host.Input.Move(Finger(0, distance));
            host.Input.Move(Finger(1, distance), finger: 1);
            host.Step();
        }

        // Lets smoothing catch up while the fingers are still down, so callers read the held size
        // before any spring-back.
        host.Step(60);
    }

    /// <summary>Presses and moves without releasing.</summary>
    private void Hold(Vector2 from, Vector2 to, int frames)
    {
        host.Input.Press(from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The cast keeps the division from being done in integers, which would leave the
            // finger at the start until the last step.
            host.Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
    }

    private void Open(bool smoothing, Vector2? boundary = null, float margin = 0.1f, Vector2 center = default, (float Min, float Max)? zoom = null, float speed = 10) =>
        host.OpenScene(() => camera = WithCamera(new SceneObject("Camera")).AddComponent<FreeCamera>(free =>
        {
            free.Transform.Position = new Vector3(center, -10);
            (free.camOverdragMargin, free.camOverzoomMargin, free.IsSmoothingEnabled, free.panningSpeed) = (margin, 0.5f, smoothing, speed);
            (free.camZoomMin, free.camZoomMax) = zoom ?? (4, 5);
            // Without a boundary the component keeps the limits it was created with. A given one
            // is a half extent, applied to either side of the centre.
            if (boundary is { } half)
            {
                (free.boundaryMin, free.boundaryMax) = (center - half, center + half);
            }
        }));

    private static SceneObject WithCamera(SceneObject node)
    {
        // The Camera is added first, so it is already on the object when the touch camera wakes.
        node.AddComponent<Camera>();
        return node;
    }

    /// <summary>A touch camera whose fingers always count.</summary>
    private sealed class FreeCamera : TouchCamera
    {
        protected override void Awake()
        {
            base.Awake();
            CreateMotion();
        }

        protected override void Start() => StartMotion();

        protected override void LateUpdate()
        {
            UpdatePinch(Time.Delta);
            UpdatePosition(Time.Delta);
            // The spring-back waits until no pinch or drag is under way. Run earlier, it would
            // pull against the fingers, and a pinch held past the limit could not rest at 5.5.
            if (!IsPinching && !IsDragging)
            {
                UpdateZoomSpringBack(Time.Delta);
            }
        }
    }
}
