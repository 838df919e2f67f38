namespace PrimaryMeta;

/// <summary>
/// The home's camera over the room. On the main menu fingers drag and pinch it, and a double tap brings the whole room
/// back; it flies to a task that starts and back after it, and holds the room centred in edit mode and room completion.
/// </summary>
public sealed class PanoramaCamera : TouchCamera
{
    private const float StartHalfWidth = 7.4f;
    private const float StartHalfHeight = 5.5f;
    /// <summary>How far the player may zoom in from, and out past, the room's fitted size.</summary>
    public const float ZoomInReach = 1.5f;

    /// <inheritdoc cref="ZoomInReach"/>
    public const float ZoomOutReach = 0.5f;

    private const float TaskFlightSeconds = 0.5f;
    private const float TaskZoomOutDelay = 1;
    private const float TaskZoomOutSizeSeconds = 0.75f;
    private const float TaskZoomVolume = 0.7f;
    private static readonly Vector3 StartPosition = new(0, 0.25f, -10);

    /// <summary>Half the extent fitted when the camera is created, before any room has said its own.</summary>
    public Vector2 startExtent = new(StartHalfWidth, StartHalfHeight);
    public Vector3 camFinalPosition = new(56.17f, 0, -10);
    public bool isCamBoundariesOff;
    public bool isZooming;
    public float timeForDoubleTap = 0.2f;
    public float doubleTapDuration = 0.2f;
    public bool isDoubleTapping;
    public double previousTapTime;

    /// <summary>Edit mode or the room completion has been left; its screen may still be up while the view recentres.</summary>
    private bool isLeavingHold;

    private static float? orthoDefaultSize;

    /// <summary>Half the extent of the last fit, for fitting it again to a window of another shape.</summary>
    private Vector2 fittedExtent;

    [NotCloned] private Action<IDecorationTask>? taskZoomOut;
    [NotCloned] private EditModeHandler? editMode;
    [NotCloned] private Action? endDoubleTap;
    [NotCloned] private Action? endZoom;
    [NotCloned] private Action? followSize;
    [NotCloned] private Action? fitToScreen;

    public PanoramaCamera()
    {
        (camOverzoomMargin, camOverdragMargin) = (1, 5);
    }

    /// <summary>The size that shows the current room whole; the menus and the episode transition return to it.</summary>
    public static float OrthoDefaultSize
    {
        get => orthoDefaultSize ??= CameraFit.OrthoSizeShowingHeight(StartHalfWidth, StartHalfHeight, Screen.Aspect);
        private set => orthoDefaultSize = value;
    }

    protected override bool AreBoundariesFrozen => isCamBoundariesOff;

    private static bool IsPopupShowing => PopUpHandler.Instance.currentPopup != PopupStates.NONE;

    private static EState CurrentState => StateMachineHandler.Instance ? StateMachineHandler.Instance.currentState : EState.NONE;

    public void CamZoomOut(bool turnOffCamBoundaries) => isCamBoundariesOff = turnOffCamBoundaries;

    /// <summary>Fits the default size to a room's extent; the view keeps its size until something applies it.</summary>
    public void MakeCameraPixelPerfect(float maxWidth, float maxHeight)
    {
        fittedExtent = new Vector2(maxWidth, maxHeight);
        OrthoDefaultSize = CameraFit.OrthoSizeShowingHeight(maxWidth, maxHeight, Cam.Aspect);
    }

    public void TaskZoomIn(IDecorationTask currentTask)
    {
        isZooming = true;
        var position = Cam.Transform.Position;
        currentTask.taskPosition = currentTask.taskPosition with { Z = position.Z };
        Cam.Transform.MoveTo(currentTask.taskPosition, TaskFlightSeconds);
        SizeTo(camZoomMax - currentTask.zoomThreshold, TaskFlightSeconds);
        currentTask.OnTaskAnimationFinishedEvent += taskZoomOut;
        currentTask.OnItemRejectedEvent += taskZoomOut;
        PlayTaskZoomSound();
    }

    public void TaskZoomOut(IDecorationTask currentTask) => StartRoutine(ZoomOutLater(currentTask));

    /// <summary>Recentres after edit mode or the room completion.</summary>
    public void OnEditBackButtonClicked()
    {
        isLeavingHold = true;
        Cam.Transform.MoveTo(StartPosition with { Z = Cam.Transform.Position.Z }, doubleTapDuration);
        SizeTo(OrthoDefaultSize, doubleTapDuration);
    }

    /// <summary>A room picked in the room selection is shown whole, however the room before it was zoomed.</summary>
    public void OnRoomPicked(int seasonIndex, int roomIndex) => OnEditBackButtonClicked();

    /// <summary>Until the room's introduction has played the camera waits over the episode area, where it begins.</summary>
    public void SetCamFinalPos()
    {
        // Without an episode transition to bring it back, the camera stays on the room.
        var machine = StateMachineHandler.Instance;
        if (GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished || !machine || !machine.CanGoToState(EState.EPISODETRANSITION))
        {
            return;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        Cam.Transform.Position = camFinalPosition;
    }

    protected override void Awake()
    {
        base.Awake();
        (taskZoomOut, endDoubleTap, endZoom, followSize, fitToScreen) = (TaskZoomOut, () => isDoubleTapping = false, () => isZooming = false, ComputeCamBoundaries, FitToScreen);
        MakeCameraPixelPerfect(startExtent.X, startExtent.Y);
        Cam.Transform.Position = StartPosition;
        IsSmoothingEnabled = true;
        CreateMotion();
    }

    protected override void OnEnable()
    {
        RoomCameraEvents.OnCamZoomOutEvent += CamZoomOut;
        RoomCameraEvents.OnTaskZoomEvent += TaskZoomIn;
        RoomCameraEvents.SetCamDefaultSizeEvent += MakeCameraPixelPerfect;
        RoomCameraEvents.OnFinishButtonClickedEvent += OnEditBackButtonClicked;
        Screen.Resized += fitToScreen;
        RoomSelectUI.OnRoomSelectedEvent += OnRoomPicked;
        ListenToEditMode();
    }

    protected override void OnDisable()
    {
        RoomCameraEvents.OnCamZoomOutEvent -= CamZoomOut;
        RoomCameraEvents.OnTaskZoomEvent -= TaskZoomIn;
        RoomCameraEvents.SetCamDefaultSizeEvent -= MakeCameraPixelPerfect;
        RoomCameraEvents.OnFinishButtonClickedEvent -= OnEditBackButtonClicked;
        Screen.Resized -= fitToScreen;
        RoomSelectUI.OnRoomSelectedEvent -= OnRoomPicked;
        if (editMode)
        {
            editMode.OnEditModeDeactivateEvent -= OnEditBackButtonClicked;
        }

        editMode = null;
    }

    protected override void Start()
    {
        // The edit mode may wake after the camera.
        ListenToEditMode();
        SetCamFinalPos();
        StartMotion();

        // Later fits move the default size, not the limits.
        (camZoomMin, camZoomMax) = (OrthoDefaultSize - ZoomInReach, OrthoDefaultSize + ZoomOutReach);
    }

    protected override void LateUpdate()
    {
        if (isZooming)
        {
            return;
        }

        var state = CurrentState;
        if (state is EState.EDITMODE or EState.ROOMCOMPLETIONSTATE)
        {
            // Holding on would undo the recentring until the screen has gone.
            if (isLeavingHold)
            {
                return;
            }

            Cam.Transform.MoveTo(new Vector3(0, 0, Cam.Transform.Position.Z), doubleTapDuration);
            SizeTo(camZoomMax, doubleTapDuration);
            return;
        }

        isLeavingHold = false;
        if (state != EState.MAINMENU || IsPopupShowing)
        {
            return;
        }

        var deltaTime = Time.Delta;
        UpdatePinch(deltaTime);
        UpdatePosition(deltaTime);
        if (Input.Touches is [{ Phase: TouchPhase.Began }])
        {
            (IsPinching, IsDragging) = (false, false);
            CheckDoubleTap();
        }

        if (!IsPinching && !IsDragging)
        {
            UpdateZoomSpringBack(deltaTime);
        }
    }

    /// <summary>Fits the room again to a window dragged to another shape, keeping the player's zoom about the new fit.</summary>
    private void FitToScreen()
    {
        var before = OrthoDefaultSize;
        MakeCameraPixelPerfect(fittedExtent.X, fittedExtent.Y);
        var change = OrthoDefaultSize - before;
        (camZoomMin, camZoomMax) = (camZoomMin + change, camZoomMax + change);

        // Out at the episode area the transition sets its own size.
        if (CurrentState != EState.EPISODETRANSITION)
        {
            Cam.OrthographicSize += change;
        }

        ComputeCamBoundaries();
    }

    private static void PlayTaskZoomSound() =>
        SoundManager.Instance.PlaySound(GameResource.Instance.audioClipData?.taskZoomClip, false, TaskZoomVolume, 0);

    private void ListenToEditMode()
    {
        if (!editMode && EditModeHandler.Instance is { } handler)
        {
            editMode = handler;
            editMode.OnEditModeDeactivateEvent += OnEditBackButtonClicked;
        }
    }

    private void CheckDoubleTap()
    {
        if (Time.Game - previousTapTime <= timeForDoubleTap)
        {
            isDoubleTapping = true;
            Cam.Transform.MoveTo(new Vector3(0, 0, Cam.Transform.Position.Z), doubleTapDuration).OnComplete(endDoubleTap);
            SizeTo(OrthoDefaultSize, doubleTapDuration);
        }
        else
        {
            isDoubleTapping = false;
            Cam.KillTweens();
        }

        previousTapTime = Time.Game;
    }

    /// <summary>Animates the size; the boundaries follow it on every step.</summary>
    private Tween SizeTo(float size, float duration) => Cam.OrthographicSizeTo(size, duration).OnUpdate(followSize);

    private IEnumerator<Wait> ZoomOutLater(IDecorationTask currentTask)
    {
        yield return Wait.Seconds(TaskZoomOutDelay);
        PlayTaskZoomSound();
        isDoubleTapping = false;
        Cam.Transform.MoveTo(new Vector3(0, 0, Cam.Transform.Position.Z), TaskFlightSeconds).OnComplete(endZoom);
        SizeTo(OrthoDefaultSize, TaskZoomOutSizeSeconds).OnComplete(endZoom);
        currentTask.OnTaskAnimationFinishedEvent -= taskZoomOut;
        currentTask.OnItemRejectedEvent -= taskZoomOut;
    }
}
