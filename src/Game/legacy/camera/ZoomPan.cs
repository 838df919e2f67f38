/*
 * Turns touches into movement of an orthographic camera, where a smaller size means a closer view.
 * Start derives the zoom limits and the room's half extents, which the later steps rely on. Each
 * frame Update checks that the room may be moved, then runs the double tap, the pinch and the drag
 * in that order, because the drag stands down when the pinch has set isZooming. Gesture moves and
 * the double-tap tween pass through ClampCamera, and a lifted finger hands over to the StopSlowly
 * routine.
 */
namespace Legacy;

/// <summary>
/// The room view's touch camera: pinch to zoom about the fingers, drag to pan with a short glide, double tap to zoom in
/// on a point or back out, a bounce past the zoom limits, and a clamp that keeps the view on the room. It keeps still
/// unless the selected room or the edit mode is the current screen and no popup covers the room.
/// </summary>
public sealed class ZoomPan : Component
{
    public const float divideFactor = 215.5f;
    public const int referenceHorizontalResoultion = 1080;

    public float panSpeed = 6;
    public float maxPanVelocity = 0.5f;
    public float zoomSpeed = 0.008f;
    public float maxZoomDifference = 5;
    public float doubleTabZoomReduceSize = 3;
    public float doubleTapScrollTime = 0.2f;
    public float timeForDoubleTab = 0.2f;
    public float maxJerkOrthoLength = 0.6f;
    public Vector3 lastpanPos;
    public Vector3 previousPanSpeed;
    public bool isZooming;
    public bool isPanning;
    public bool scrollIn;
    public float minZoom;
    public float maxZoom;
    public float width;
    public float height;
    public float doubleTapZoomSize;
    public float previousTapTime;
    public bool isLastFrameZooming;
    public bool isJerking;
    public bool canStartJerk;
    public RoomScenePopupsManager? roomScenePopupsManager;

    private Camera camera = null!;

    /// <summary>
    /// The two distances are set as the component is added because Start computes minZoom and
    /// doubleTapZoomSize from them.
    /// </summary>
    public static ZoomPan AddTo(Camera camera, RoomScenePopupsManager popups) =>
        camera.SceneObject.AddComponent<ZoomPan>(zoom => (zoom.roomScenePopupsManager, zoom.maxZoomDifference, zoom.doubleTabZoomReduceSize) = (popups, 2.5f, 1.5f));

    /// <summary>Where the view may stand: a view that would show past the room's edge is moved back in by the overshoot.</summary>
    public static float Clamp(float at, float halfView, float halfRoom)
    {
        // With a half view of 4 in a half room of 6, a position of 3 overshoots by 1 and becomes
        // 2, and -3 becomes -2.
        var over = halfView + MathF.Abs(at) - halfRoom;
        return over >= 0 ? at + (over * (at > 0 ? -1 : 1)) : at;
    }

    public void DoDoubleTap()
    {
        if (!Input.PointerDown)
        {
            return;
        }

        var now = (float)Time.Game;
        if (now - previousTapTime <= timeForDoubleTab)
        {
            // A second double tap, or one made when the view is already at or below
            // doubleTapZoomSize, zooms back out to the centre.
            var zoomIn = !scrollIn && camera.OrthographicSize > doubleTapZoomSize;
            scrollIn = zoomIn;
            var target = zoomIn ? camera.ScreenToWorld(Input.PointerPosition) with { Z = Transform.Position.Z } : new Vector3(0, 0, Transform.Position.Z);
            Transform.MoveTo(target, doubleTapScrollTime);
            camera.OrthographicSizeTo(zoomIn ? doubleTapZoomSize : maxZoom, doubleTapScrollTime).OnUpdate(ClampCamera);
            isLastFrameZooming = true;
        }

        previousTapTime = now;
    }

    public void DoZooming()
    {
        var touches = Input.Touches;
        if (touches.Length != 2)
        {
            // Any touch count but two ends the pinch and arms the next bounce.
            canStartJerk = true;
            return;
        }

        var (p0, p1) = (touches[0].Position, touches[1].Position);
        // Earlier finger distance minus the present one: fingers moving from 300 to 350 apart give
        // -50, which at 0.008 takes 0.4 off the size and zooms in.
        var delta = Vector2.Distance(p0 - touches[0].Delta, p1 - touches[1].Delta) - Vector2.Distance(p0, p1);
        if (delta != 0)
        {
            var centre = camera.ScreenToWorld((p0 + p1) / 2);
            var size = camera.OrthographicSize;
            if (size > minZoom && size < maxZoom)
            {
                // Moving by the same fraction of the offset as the size changes keeps the point
                // between the fingers in place: a size drop of 0.4 from 8 moves the camera 0.05 of
                // the way. At a limit the shift is skipped.
                Transform.Position += (new Vector3(centre.X, centre.Y, 0) - Transform.Position with { Z = 0 }) * (-delta * zoomSpeed / size);
            }

            camera.OrthographicSize += delta * zoomSpeed;
            isZooming = true;
            ClampCamera();
            if (camera.OrthographicSize >= maxZoom)
            {
                Transform.Position = new Vector3(0, 0, Transform.Position.Z);
            }

            Bounce();
        }

        isLastFrameZooming = true;
    }

    public void DoPanning()
    {
        if (isZooming || camera.OrthographicSize >= maxZoom)
        {
            return;
        }

        var pointer = Input.PointerPosition.ToVector3();
        if (Input.PointerDown)
        {
            lastpanPos = pointer;
        }
        else if (Input.PointerHeld)
        {
            // After a pinch or double tap the old anchor may belong to another finger position, so
            // this frame only sets a new one and the view does not jump.
            if (isLastFrameZooming)
            {
                (isLastFrameZooming, lastpanPos) = (false, pointer);
                return;
            }

            // Old minus new moves the camera against the finger, so the room follows it; a tenth
            // of the screen shifts the camera 0.6 units at a panSpeed of 6.
            var v = (camera.ScreenToViewport(lastpanPos.ToVector2()) - camera.ScreenToViewport(pointer.ToVector2())).ToVector3();
            if (v != Vector3.Zero)
            {
                isPanning = true;
                Transform.Position += v * panSpeed;
                previousPanSpeed = v * panSpeed;
                lastpanPos = pointer;
                ClampCamera();
            }
        }
        else if (Input.PointerUp)
        {
            StartRoutine(StopSlowly());
        }
    }

    public void ClampCamera()
    {
        if (!isJerking)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize, minZoom, maxZoom);
        }

        var size = camera.OrthographicSize;
        var halfWidth = size * Screen.Size.X / Screen.Size.Y;
        var at = Transform.Position;
        Transform.Position = new Vector3(Clamp(at.X, halfWidth, width), Clamp(at.Y, size, height), at.Z);
    }

    public void ResetCamera()
    {
        Transform.MoveTo(new Vector3(0, 0, Transform.Position.Z), doubleTapScrollTime);
        camera.OrthographicSizeTo(maxZoom, doubleTapScrollTime).OnUpdate(ClampCamera);
    }

    /// <summary>
    /// Glides on from the last drag step, which is a distance per frame, shrinking it to nothing
    /// over half a second; at 0.25 seconds half the step is left.
    /// </summary>
    public IEnumerator<Wait> StopSlowly()
    {
        if (previousPanSpeed.Length() >= maxPanVelocity)
        {
            previousPanSpeed = Vector3.Normalize(previousPanSpeed) * maxPanVelocity;
        }

        for (var t = 0f; t <= 0.5f; t += Time.Delta)
        {
            Transform.Position += Vector3.Lerp(previousPanSpeed, Vector3.Zero, t * 2);
            ClampCamera();
            yield return Wait.Frame;
        }

        previousPanSpeed = Vector3.Zero;
    }

    protected override void Start()
    {
        camera = GetComponent<Camera>()!;
        roomScenePopupsManager ??= GetComponent<RoomScenePopupsManager>();
        camera.OrthographicSize = GlobalData.cameraOrthoSize;
        (maxZoom, minZoom) = (camera.OrthographicSize, camera.OrthographicSize - maxZoomDifference);
        (height, width) = (RoomBuilder.HalfHeight, RoomBuilder.HalfHeight * Screen.Size.X / Screen.Size.Y);
        // Both extents are halves. On a screen wider in proportion than the room, the screen's own
        // ratio sets the width limit.
        width = Math.Max(width, RoomBuilder.HalfWidth);
        doubleTapZoomSize = maxZoom - doubleTabZoomReduceSize;
        RoomsManager.OnTaskAnimationStart += ResetCamera;
        RoomsManager.OnUpgradeProp += ResetCamera;
    }

    /// <summary>
    /// The events belong to the type and would keep a destroyed camera subscribed.
    /// </summary>
    protected override void OnDestroy()
    {
        RoomsManager.OnTaskAnimationStart -= ResetCamera;
        RoomsManager.OnUpgradeProp -= ResetCamera;
    }

    protected override void Update()
    {
        if (roomScenePopupsManager is { IsAnyPopupActive: true } || MenuSystem.instance is not { } menus || !menus
            || menus.CurrentState is null || menus.CurrentState.ID is not (StateID.SelectedRoomState or StateID.EditModeState))
        {
            return;
        }

        DoDoubleTap();
        (isZooming, isPanning) = (false, false);
        DoZooming();
        DoPanning();
        lastpanPos = Input.PointerPosition.ToVector3();
        if ((isZooming || isPanning) && RoomsManager.instance is { } rooms && rooms)
        {
            (rooms.isEnablingEditMode, rooms.shouldEnablingEditMode) = (false, false);
        }
    }

    private void Bounce()
    {
        // One bounce per pinch: canStartJerk is set again only when the number of touches is no
        // longer two.
        if (!canStartJerk)
        {
            return;
        }

        var size = camera.OrthographicSize;
        if (size >= maxZoom || size <= minZoom)
        {
            var limit = size >= maxZoom ? maxZoom : minZoom;
            var over = size >= maxZoom ? maxZoom + maxJerkOrthoLength : minZoom - maxJerkOrthoLength;
            (isJerking, canStartJerk) = (true, false);
            // With a maxZoom of 10 the size runs to 10.6 and back to 10, 0.2 seconds each way.
            Tweens.Sequence(camera).Append(camera.OrthographicSizeTo(over, 0.2f)).Append(camera.OrthographicSizeTo(limit, 0.2f)).OnComplete(() => isJerking = false);
        }
    }
}
