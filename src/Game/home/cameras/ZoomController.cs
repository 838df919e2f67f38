/*
 * Moves and sizes one orthographic camera from touches read in LateUpdate. Start stores the
 * position and size that a double tap and the end of a task return to, so it has to run before
 * either. LateUpdate first turns the room's bounds into limits for the camera's centre, then tries
 * a pinch or a double tap, and pans last, depending on what those left in isZooming, isDragging
 * and canDoPanning. Task zooms arrive through RoomCameraEvents, and the task's own events bring
 * the view back.
 */
namespace PrimaryMeta;

/// <summary>
/// A plain camera controller over a room, reading raw touches: one finger pans inside the room's bounds, two pinch
/// between a fixed minimum and the start size, a double tap goes back to the start view, and a started task is zoomed to.
/// </summary>
public sealed class ZoomController : Singleton<ZoomController>
{
    private const float TaskSeconds = 0.5f;
    private const float PinchRate = 10;

    public float orthoDefaultSize;
    public float timeForDoubleTap = 0.2f;
    public float doubleTapScrollTime = 0.2f;
    public float currentZoom;
    public Camera? _camera;
    public bool isZooming;
    public double previousTapTime;
    public float doubleTapZoomSize;
    public float ResetSpeed = 0.5f;
    public float CameraSpeed = 0.3f;
    public float MinimumZoom = 3;
    public float MaximumZoom = 10;
    public float ZoomSpeed = 0.1f;
    public int ReferenceVerticalResolution = 768;
    public float ReferencePixelsPerUnit = 32;

    /// <summary>The room's world extent; an empty one means no clamping.</summary>
    public Rect RoomBounds;
    public float _xMin;
    public float _xMax;
    public float _yMin;
    public float _yMax;
    public bool doubleTapZoom;
    public bool canDoPanning;
    public float panSpeed = 2;
    public bool isDragging;
    public Vector3 lastPanPosition;
    public IDecorationTask? currentTask;
    public float defaultAspectRatio = 1.333f;
    public Vector3 cameraDefaultPosition;
    public float maxWidth = 8.5f;
    public float maxHeight = 5.3f;
    public float pinchZoom;

    /// <summary>
    /// Both delegates are set in Awake, so they exist before OnEnable lets the first task zoom in.
    /// </summary>
    [NotCloned] private Action<IDecorationTask>? taskZoomOut;
    [NotCloned] private Action? endDoubleTap;

    private Camera Cam => _camera ??= RequireComponent<Camera>();

    /// <summary>
    /// Start reads orthoDefaultSize once, so a call after Start changes the present view but not
    /// the size that a double tap or a finished task returns to.
    /// </summary>
    public void MakeCameraPixelPerfect() => Cam.OrthographicSize = CameraFit.OrthoSize(maxWidth, maxHeight, Cam.Aspect);

    public void TaskZoomIn(IDecorationTask currentTask)
    {
        if (currentTask.isZoomable)
        {
            return;
        }

        // The task's point takes the camera's own Z, so the move slides over the room and leaves
        // the depth as it was. The changed position is written back to the task.
        currentTask.taskPosition = currentTask.taskPosition with { Z = cameraDefaultPosition.Z };
        Transform.MoveTo(currentTask.taskPosition, TaskSeconds);
        Cam.OrthographicSizeTo(MinimumZoom, TaskSeconds);
        currentTask.OnTaskAnimationFinishedEvent += taskZoomOut;
        currentTask.OnItemRejectedEvent += taskZoomOut;
    }

    public void TaskZoomOut(IDecorationTask currentTask)
    {
        doubleTapZoom = false;
        Transform.MoveTo(cameraDefaultPosition, TaskSeconds);
        Cam.OrthographicSizeTo(orthoDefaultSize, TaskSeconds);
        // Either event may end the task, so the handler leaves both; otherwise the second one
        // would zoom out again.
        currentTask.OnTaskAnimationFinishedEvent -= taskZoomOut;
        currentTask.OnItemRejectedEvent -= taskZoomOut;
    }

    protected override void Awake()
    {
        base.Awake();
        (taskZoomOut, endDoubleTap) = (TaskZoomOut, () => (isZooming, doubleTapZoom) = (false, !doubleTapZoom));
    }

    protected override void OnEnable() => RoomCameraEvents.OnTaskZoomEvent += TaskZoomIn;

    protected override void OnDisable() => RoomCameraEvents.OnTaskZoomEvent -= TaskZoomIn;

    protected override void Start()
    {
        (cameraDefaultPosition, orthoDefaultSize) = (Transform.Position, Cam.OrthographicSize);
        canDoPanning = true;
    }

    protected override void LateUpdate()
    {
        if (EventSystem.IsPointerOverUi)
        {
            return;
        }

        if (RoomBounds.Width != 0 || RoomBounds.Height != 0)
        {
            // These are half extents of the view, worked out each frame because a pinch changes
            // the size. With a room from X -10 to 10, size 4 and aspect 1.5, half the width is 6,
            // so the centre may go from -4 to 4.
            var (height, width) = (Cam.OrthographicSize, Cam.OrthographicSize * Cam.Aspect);
            (_xMin, _xMax) = (RoomBounds.Min.X + width, RoomBounds.Max.X - width);
            (_yMin, _yMax) = (RoomBounds.Min.Y + height, RoomBounds.Max.Y - height);
        }

        if (Input.Touches.Length == 2 && !isZooming)
        {
            Pinch(Input.Touches[0], Input.Touches[1]);
        }
        else if (Input.PointerDown && !isZooming)
        {
            CheckDoubleTap();
        }

        if (!isZooming && (doubleTapZoom || canDoPanning))
        {
            Pan();
        }
    }

    /// <summary>A view wider than the room stays on the room's middle on that axis.</summary>
    private static float ClampAxis(float value, float min, float max) => min <= max ? Math.Clamp(value, min, max) : (min + max) / 2;

    private void Pan()
    {
        isZooming = false;
        var pointer = Input.PointerPosition.ToVector3();
        if (Input.PointerDown)
        {
            (lastPanPosition, isDragging) = (pointer, true);
        }
        else if (Input.PointerHeld && isDragging)
        {
            // Last minus current moves the camera against the finger, so the room follows it. A
            // drag to the right by a tenth of the view gives -0.1, which at panSpeed 2 moves the
            // camera by -0.2.
            var offset = Cam.ScreenToViewport(lastPanPosition.ToVector2()) - Cam.ScreenToViewport(pointer.ToVector2());
            Transform.Position = Clamped(Transform.Position + (offset * panSpeed).ToVector3());
            lastPanPosition = pointer;
        }
        else if (Input.PointerUp)
        {
            isDragging = false;
        }
    }

    /// <summary>
    /// Moving fingers end the running drag as well as panning. The finger left after a pinch does
    /// not pan, because Pan starts a drag only on a new press.
    /// </summary>
    private void Pinch(Touch first, Touch second)
    {
        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
        {
            canDoPanning = true;
        }

        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
        {
            return;
        }

        (canDoPanning, isDragging) = (false, false);
        var (previous, current) = PinchZoom.Distances(first, second);
        // Fingers closing from 200 to 180 add 20 * 0.1 = 2 to the target size, which zooms out.
        // The upper limit is raised to MinimumZoom when the start size is smaller, since
        // Math.Clamp throws if its limits are crossed.
        pinchZoom = Math.Clamp(pinchZoom + ((previous - current) * ZoomSpeed), MinimumZoom, MathF.Max(MinimumZoom, orthoDefaultSize));
        Transform.Position = Clamped(Transform.Position);
        Cam.OrthographicSize = float.Lerp(Cam.OrthographicSize, pinchZoom, Time.Delta * PinchRate);
    }

    private void CheckDoubleTap()
    {
        if (Time.Game - previousTapTime <= timeForDoubleTap)
        {
            // Stops pinches, taps and pans, this frame's pan included, until the move completes
            // and endDoubleTap clears it.
            isZooming = true;
            Transform.MoveTo(cameraDefaultPosition, doubleTapScrollTime).OnComplete(endDoubleTap);
            Cam.OrthographicSizeTo(orthoDefaultSize, doubleTapScrollTime);
        }

        previousTapTime = Time.Game;
    }

    private Vector3 Clamped(Vector3 position) => RoomBounds.Width == 0 && RoomBounds.Height == 0
        ? position
        : position with { X = ClampAxis(position.X, _xMin, _xMax), Y = ClampAxis(position.Y, _yMin, _yMax) };
}
