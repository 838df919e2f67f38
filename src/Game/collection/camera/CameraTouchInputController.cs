/*
 * Moves and zooms the villa camera in answer to touches and to events from the decorating UI.
 * Awake fits the default size to the screen, Start derives the zoom limits from it and flies to
 * the current zone, and LateUpdate then handles pinch, drag and double tap while the menu or edit
 * mode is the current state. A focus on a slot may widen one zoom limit; the old value waits in
 * zoomThresholdPlaceholder, with flag telling which limit it was, until the selection ends and it
 * is put back.
 */
using System.Numerics;

namespace SecondaryMeta;

/// <summary>The villa's camera: dragged and pinched over the zones on the menu and in edit mode, and flown to a slot being decorated.</summary>
public sealed class CameraTouchInputController : TouchCamera
{
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    /// <summary>
    /// Percentages of orthoDefaultSize taken off for the closest zoom and, in the next field, added
    /// for the widest.
    /// </summary>
    public float camZoomMinPercentage = 40;
    public float camZoomMaxPercentage = 60;
    public float orthoDefaultSize;
    public float timeForDoubleTap = 0.2f;
    public float doubleTapDuration = 0.2f;
    public bool doubleTapZoomOutOnSpot;
    public bool isDoubleTapping;
    public float previousTapTime;
    /// <summary>
    /// World position of the last tap, not its screen position.
    /// </summary>
    public Vector2 previousDestination;
    public float translationSpeed = 6;
    public float zoomInTime = 1;
    public float minTime = 1;
    public float maxTime = 2;
    public Ease easeFunction = Ease.OutBack;
    public float zoomThresholdPlaceholder;
    /// <summary>
    /// Which limit zoomThresholdPlaceholder holds: 0 none, 1 camZoomMin, 2 camZoomMax.
    /// </summary>
    public int flag;
    public int currentZoneIndex;

    /// <summary>
    /// How high above the current zone a landscape window's opening view has its top edge, so that the zone above stays
    /// out from under the wallet bar and the banner; 0 centres the view on the zone, as a portrait window always is.
    /// </summary>
    public float landscapeViewTop;

    private Action? followSize;
    private Action? endDoubleTap;

    /// <summary>The fitted half-height for a screen shape: taller screens see more.</summary>
    public static float FittedSize(float aspect)
    {
        // Twice the half-height times the aspect is the view's width, which is capped at 20 units.
        // Aspect 1.8 gives 2.5 and a width of 9; aspect 8 would give 1.6 and 25.6, so the
        // half-height drops to 1.25.
        var half = aspect < 1.5f ? 3.1f : aspect < 2.1f ? 2.5f : 1.6f;
        return 2 * half * aspect > 20 ? 20 / aspect * 0.5f : half;
    }

    /// <summary>How far above its zone the opening view is centred: a landscape view is too short to show the zone whole beneath the bar otherwise.</summary>
    public static float OpeningDrop(float aspect, float landscapeViewTop) =>
        aspect >= 1 && landscapeViewTop > 0 ? landscapeViewTop - FittedSize(aspect) : 0;

    public void FocusCamera(Vector3 position, float destOrthoSize) => FocusCamera(position, destOrthoSize, null);

    public void FocusCamera(Vector3 position, float destOrthoSize, Action? OrthoTransformEndCallback)
    {
        // Keeps the camera's own depth, so only X and Y travel.
        var target = new Vector3(position.X, position.Y, Cam.Transform.Position.Z);
        var t = Vector3.Distance(Cam.Transform.Position, target) / translationSpeed;
        // Travel time grows with distance within minTime and maxTime: at speed 6, 3 units take 1
        // second instead of 0.5, 9 take 1.5, and 18 take 2 instead of 3.
        var duration = t < minTime ? minTime : MathF.Min(t, maxTime);
        // A size outside the limits moves the limit it crosses, so that the requested size counts
        // as within range.
        if (destOrthoSize < camZoomMin)
        {
            (zoomThresholdPlaceholder, camZoomMin, flag) = (camZoomMin, destOrthoSize, 1);
        }
        else if (destOrthoSize > camZoomMax)
        {
            (zoomThresholdPlaceholder, camZoomMax, flag) = (camZoomMax, destOrthoSize, 2);
        }

        SizeTo(destOrthoSize, zoomInTime);
        Cam.Transform.MoveTo(target, duration).SetEase(easeFunction, 1.2f);
        OrthoTransformEndCallback?.Invoke();
    }

    public void StartEditMode() => SizeTo(camZoomMax, doubleTapDuration);

    public void OnItemSelectEnd(int zoneIndex) => StartRoutine(ZoomOutLater());

    /// <summary>
    /// Restores the limit that a focus widened. Clearing flag makes a repeated call do nothing.
    /// </summary>
    public void ReAdjustZoomThresholds()
    {
        if (flag == 2)
        {
            camZoomMax = zoomThresholdPlaceholder;
        }
        else if (flag == 1)
        {
            camZoomMin = zoomThresholdPlaceholder;
        }

        flag = 0;
    }

    public void OnEditBackButtonClicked()
    {
        // The same position and size that Awake sets.
        Cam.Transform.MoveTo(new Vector3(0, 0.25f, Cam.Transform.Position.Z), doubleTapDuration);
        SizeTo(orthoDefaultSize, doubleTapDuration);
    }

    protected override void Awake()
    {
        base.Awake();
        (followSize, endDoubleTap) = (ComputeCamBoundaries, () => isDoubleTapping = false);
        // The size must be set before Start, which works out both zoom limits from it.
        Cam.OrthographicSize = orthoDefaultSize = FittedSize(Cam.Aspect);
        Cam.Transform.Position = new Vector3(0, 0.25f, -10);
        IsSmoothingEnabled = false;
        CreateMotion();
    }

    protected override void OnEnable()
    {
        UIData.OnFocusOnCategoryEvent += FocusCamera;
        Meta2EditModeState.OnEditModeStartedEvent += StartEditMode;
        UIData.OnItemSelectFinishedEvent += OnItemSelectEnd;
    }

    /// <summary>
    /// Mirrors OnEnable; the events are static, so a handler left behind would still be called on a
    /// disabled camera.
    /// </summary>
    protected override void OnDisable()
    {
        UIData.OnFocusOnCategoryEvent -= FocusCamera;
        Meta2EditModeState.OnEditModeStartedEvent -= StartEditMode;
        UIData.OnItemSelectFinishedEvent -= OnItemSelectEnd;
    }

    protected override void Start()
    {
        StartMotion();
        // With a default size of 2.5 and percentages of 40 and 60, the limits are 1.5 and 4.
        camZoomMin = orthoDefaultSize * (100 - camZoomMinPercentage) / 100;
        camZoomMax = orthoDefaultSize * (100 + camZoomMaxPercentage) / 100;
        // Starts from the widest zoom, so the focus below eases in to the default size.
        CamZoom = camZoomMax;
        currentZoneIndex = secondaryMetaDataObject.secondaryMetaData.gacha.currentZoneIndex;
        // With no UIData or an index beyond its zones, no opening flight takes place.
        if (UIData.Instance?.UIZones.ElementAtOrDefault(currentZoneIndex) is { } zone)
        {
            FocusCamera(zone.Transform.Position + new Vector3(0, OpeningDrop(Cam.Aspect, landscapeViewTop), 0), orthoDefaultSize);
        }
    }

    protected override void LateUpdate()
    {
        var machine = StateMachineHandler.Instance;
        if (!machine || !(machine.IsCurrentState(EState.SECONDMETAMENU) || machine.IsCurrentState(EState.EDITMODE)))
        {
            return;
        }

        UpdatePinch(Time.Delta);
        UpdatePosition(Time.Delta);
        // Only a lone finger that has just landed counts as a tap; a second finger rules it out.
        if (Input.Touches is [{ Phase: TouchPhase.Began } touch])
        {
            (IsPinching, IsDragging) = (false, false);
            CheckDoubleTap(touch.Position);
        }

        // The spring back waits until the fingers let go, or it would pull against a pinch or
        // drag.
        if (!IsPinching && !IsDragging)
        {
            UpdateZoomSpringBack(Time.Delta);
        }
    }

    private void CheckDoubleTap(Vector2 screen)
    {
        var world = Cam.ScreenToWorld(screen).ToVector2();
        // The second tap must come within timeForDoubleTap and land at most 2 world units from the
        // first.
        if (Time.Game - previousTapTime <= timeForDoubleTap && Vector2.Distance(world, previousDestination) <= 2)
        {
            isDoubleTapping = true;
            var target = new Vector3(world.X, world.Y, Cam.Transform.Position.Z);
            // Away from the closest zoom a double tap zooms in on the spot; at the closest zoom it
            // returns to the default size.
            if (Cam.OrthographicSize != camZoomMin)
            {
                SizeTo(camZoomMin, doubleTapDuration).OnComplete(endDoubleTap!);
                Cam.Transform.MoveTo(target, doubleTapDuration);
            }
            else
            {
                SizeTo(orthoDefaultSize, doubleTapDuration).OnComplete(endDoubleTap!);
                if (!doubleTapZoomOutOnSpot)
                {
                    Cam.Transform.MoveTo(target, doubleTapDuration);
                }
            }
        }
        else
        {
            // A single tap stops the camera's tweens, so the flag is cleared here as well as by
            // endDoubleTap.
            isDoubleTapping = false;
            Cam.KillTweens();
        }

        (previousTapTime, previousDestination) = ((float)Time.Game, world);
    }

    /// <summary>
    /// The boundaries depend on the visible size, so they are recomputed at each step of the tween.
    /// Needs followSize, which Awake sets.
    /// </summary>
    private Tween SizeTo(float size, float duration) => Cam.OrthographicSizeTo(size, duration).OnUpdate(followSize!);

    private IEnumerator<Wait> ZoomOutLater()
    {
        yield return Wait.Seconds(1);
        // While flag is 2, camZoomMax is the widened value, so the saved one is the real maximum
        // to return to.
        FocusCamera(Cam.Transform.Position, flag == 2 ? zoomThresholdPlaceholder : camZoomMax, ReAdjustZoomThresholds);
    }
}
