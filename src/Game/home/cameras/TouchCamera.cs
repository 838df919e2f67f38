/*
 * Turns gesture events into a drag, pinch zoom and glide of one camera. A derived camera obtains
 * its Camera in Awake, then calls CreateMotion, and calls StartMotion before its first frame to
 * connect the recognizer. From then on the gesture handlers only record state such as a target
 * position, pinch distances and a release velocity, and UpdatePinch, UpdatePosition and
 * UpdateZoomSpringBack turn that state into camera changes when the derived camera calls them.
 * UpdatePinch belongs before UpdatePosition, because a new size changes the range of positions
 * that UpdatePosition clamps to. The glide is braked separately, in the fixed update.
 */
namespace Game;

/// <summary>
/// What the touch cameras of the home and the collection share: one finger drags the view, which glides on after the
/// release and slows down; two fingers zoom it; the view never leaves a rectangle of the world, and what was pushed into
/// the edge band or past a zoom limit springs back once the fingers are off. Each camera calls the steps from its own
/// late update, as its rules for when fingers count differ.
/// </summary>
public abstract class TouchCamera : Component
{
    private const int HistoryLength = 5;
    private const float TiltBackDistanceChange = 0.05f;
    private const float TiltBackAccumulated = 0.025f;
    private const float SmallestPinchDistance = 0.0001f;

    public CameraPlaneAxes cameraAxes = CameraPlaneAxes.XY_2D_SIDESCROLL;
    public float groundLevelOffset;
    public float camZoomMin = 4;
    public float camZoomMax = 5;
    /// <summary>
    /// How far a pinch may push the size past either limit before it is stopped; with limits 4 and
    /// 5 and a margin of 0.1 the size stays within 3.9 to 5.1 during the pinch.
    /// </summary>
    public float camOverzoomMargin = 0.1f;
    /// <summary>
    /// Width of the edge band in world units. The band lies inside CamPosMin to CamPosMax: a finger
    /// may push the centre into it, and SpringBack moves it out again.
    /// </summary>
    public float camOverdragMargin = 0.1f;
    public Vector2 boundaryMin = new(-1000, -1000);
    public Vector2 boundaryMax = new(1000, 1000);
    /// <summary>
    /// Share of the remaining way covered per second while smoothing, capped at the whole way in
    /// one frame: 15 at a frame of 0.02 seconds covers 30 percent.
    /// </summary>
    public float camFollowFactor = 15;
    /// <summary>
    /// Takes the place of camFollowFactor when smoothing is off.
    /// </summary>
    public float panningSpeed = 10;
    public float autoScrollDamp = 300;
    /// <summary>
    /// Braking strength over 1 - speed / autoScrollVelocityMax, so the left end stands for full
    /// speed and the right end for standstill.
    /// </summary>
    public Curve? autoScrollDampCurve = new(new Keyframe(0, 1), new Keyframe(0.7f, 0.9f, -0.5f, -0.5f), new Keyframe(1, 0.01f, -0.85f, -0.85f));
    public float autoScrollVelocityMax = 60;
    /// <summary>
    /// The brake reaches full strength after 1 / this many seconds from the release, so 2 means
    /// half a second.
    /// </summary>
    public float dampFactorTimeMultiplier = 2;
    public float zoomBackSpringFactor = 20;
    public float dragBackSpringFactor = 10;
    public float customZoomSensitivity = 1;
    public bool enableRotation;
    public bool enableTilt;
    public bool enableOvertiltSpring;
    /// <summary>
    /// When true, a pinch recognised as a tilt does not zoom as well.
    /// </summary>
    public bool isPinchModeExclusive = true;
    public float tiltAngleMin = 45;
    public float tiltAngleMax = 90;
    public float rotationDetectionDeltaThreshold = 0.25f;
    public float rotationMinPinchDistance = 0.125f;
    public float rotationLockThreshold = 2.5f;
    public float pinchModeDetectionMoveTreshold = 0.025f;
    public float pinchTiltModeThreshold = 0.0075f;
    public float camOvertiltMargin = 5;
    public float minOvertiltSpringPositionThreshold = 0.1f;

    /// <summary>
    /// The latest velocity samples, oldest first, averaged at the release. One slot more than
    /// HistoryLength is reserved because a sample is added before the oldest is removed.
    /// </summary>
    [NotCloned] private readonly List<Vector3> DragCameraMoveVector = new(HistoryLength + 1);
    [NotCloned] private Action<OnboardingID>? onTutorialShown;
    [NotCloned] private Action<OnboardingID>? onTutorialHidden;
    [NotCloned] private GestureRecognizer? gestures;
    [NotCloned] private bool isDraggingSceneObject;
    /// <summary>
    /// Set once the gesture handlers are attached, so that OnDestroy detaches only what StartMotion
    /// attached.
    /// </summary>
    [NotCloned] private bool isStarted;
    [NotCloned] private Vector3 dragStartCamPos;
    [NotCloned] private Vector3 cameraScrollVelocity;
    [NotCloned] private double timeRealDragStop;
    /// <summary>
    /// Where the camera is heading while a finger drags or pinches. Both gestures set it to the
    /// current position when they start, so a leftover target cannot pull the view.
    /// </summary>
    [NotCloned] private Vector3 targetPositionClamped;
    [NotCloned] private float pinchStartCamZoomSize;
    [NotCloned] private float pinchDistanceStart;
    [NotCloned] private float pinchDistanceCurrent;
    [NotCloned] private float pinchDistanceCurrentLerp;
    [NotCloned] private Vector3 pinchStartIntersectionCenter;
    [NotCloned] private Vector3 pinchCenterCurrent;
    [NotCloned] private Vector3 pinchCenterCurrentLerp;
    [NotCloned] private float pinchAngleCurrent;
    [NotCloned] private float pinchTiltCurrent;
    [NotCloned] private float pinchTiltAccumulated;
    [NotCloned] private bool isRotationActivated;
    [NotCloned] private bool isTiltModeEvaluated;
    [NotCloned] private bool isPinchTiltMode;

    public bool IsDragging { get; protected set; }

    public bool IsPinching { get; protected set; }

    public bool IsSmoothingEnabled { get; set; }

    /// <summary>The range the camera's centre may take; the view stays inside the boundary rectangle.</summary>
    public Vector2 CamPosMin { get; private set; }

    public Vector2 CamPosMax { get; private set; }

    public float ScreenRatio { get; private set; }

    /// <summary>The glide, as the negative of the camera's velocity, in world units per second.</summary>
    public Vector3 CameraScrollVelocity => cameraScrollVelocity;

    /// <summary>
    /// The exact comparison works because UpdateGlideDecay sets the velocity to zero itself once
    /// the remainder is smaller than one braking step.
    /// </summary>
    public bool IsAutoScrolling => cameraScrollVelocity != Vector3.Zero;

    /// <summary>The orthographic size; setting it keeps the boundaries in step.</summary>
    public float CamZoom
    {
        get => Cam.OrthographicSize;
        set
        {
            Cam.OrthographicSize = value;
            ComputeCamBoundaries();
        }
    }

    /// <summary>
    /// Null until Awake has run, so an overriding Awake has to call the base before it touches the
    /// camera.
    /// </summary>
    protected Camera Cam { get; private set; } = null!;

    /// <summary>While true the boundaries keep their last values.</summary>
    protected virtual bool AreBoundariesFrozen => false;

    private Vector3 PlaneNormal => cameraAxes == CameraPlaneAxes.XZ_TOP_DOWN ? Vector3.UnitY : -Vector3.UnitZ;

    /// <summary>
    /// The plane is the set of points where dot(normal, point) + distance is zero, which is why the
    /// sign differs. With an offset of 2, top-down gives y - 2 = 0 and side-on gives -z + 2 = 0, so
    /// both planes lie at 2.
    /// </summary>
    private float PlaneDistance => cameraAxes == CameraPlaneAxes.XZ_TOP_DOWN ? -groundLevelOffset : groundLevelOffset;

    /// <summary>Marks that the finger drags something in the scene, so the view stays until the finger lifts.</summary>
    public void OnDragSceneObject() => isDraggingSceneObject = true;

    /// <summary>
    /// Derives the range of the camera's centre from the boundary rectangle and the part of the
    /// plane now in view. The result depends on the camera's size and pixel rectangle, so it has to
    /// run again after either changes; CamZoom does so, but setting the size directly on the camera
    /// does not.
    /// </summary>
    public void ComputeCamBoundaries()
    {
        if (AreBoundariesFrozen)
        {
            return;
        }

        var rect = Cam.PixelRect;
        var center = Project(PlanePoint(Cam.Transform.Position, Vector3.Normalize(-PlaneNormal)));
        var right = Project(ScreenToPlane(new Vector2(rect.Max.X, rect.Center.Y)));
        var left = Project(ScreenToPlane(new Vector2(rect.Min.X, rect.Center.Y)));
        var top = Project(ScreenToPlane(new Vector2(rect.Center.X, rect.Max.Y)));
        var bottom = Project(ScreenToPlane(new Vector2(rect.Center.X, rect.Min.Y)));
        var min = Vector2.Min(Vector2.Min(right, left), Vector2.Min(top, bottom));
        var max = Vector2.Max(Vector2.Max(right, left), Vector2.Max(top, bottom));
        // Draws the rectangle in by the distance from the view's centre to its edges. A boundary
        // from -10 to 10 and a view reaching 4 either way leave the centre -6 to 6.
        var (low, high) = (boundaryMin + (center - min), boundaryMax + (center - max));

        // A view wider than the rectangle stays centred, with a margin's play either way.
        if (high.X - low.X < 2 * camOverdragMargin)
        {
            // A view reaching 12 either way in a boundary from -10 to 10 gives low 2 and high -2,
            // which are crossed. Their middle is 0, and a margin of 5 makes the range -5 to 5.
            // Taking the margin off both ends again leaves just the middle, so the spring pulls
            // the view to the centre.
            var middle = (low.X + high.X) / 2;
            (low.X, high.X) = (middle - camOverdragMargin, middle + camOverdragMargin);
        }

        if (high.Y - low.Y < 2 * camOverdragMargin)
        {
            var middle = (low.Y + high.Y) / 2;
            (low.Y, high.Y) = (middle - camOverdragMargin, middle + camOverdragMargin);
        }

        (CamPosMin, CamPosMax) = (low, high);
    }

    /// <summary>
    /// Limits the two coordinates that lie in the movement plane and leaves the depth alone. With
    /// the margin included the edge band is shut out too; without it the centre may stand in the
    /// band.
    /// </summary>
    public Vector3 GetClampToBoundaries(Vector3 position, bool includeSpringBackMargin)
    {
        var margin = includeSpringBackMargin ? camOverdragMargin : 0;
        var (min, max) = (CamPosMin + new Vector2(margin), CamPosMax - new Vector2(margin));
        // Math.Clamp throws when its minimum exceeds its maximum. Taking the margin off a range
        // just two margins wide can cross the ends by rounding, so the upper end is raised to the
        // lower one.
        var across = Math.Clamp(position.X, min.X, MathF.Max(min.X, max.X));
        var second = Math.Clamp(Second(position), min.Y, MathF.Max(min.Y, max.Y));
        return WithSecond(position with { X = across }, second);
    }

    public void UpdatePinch(float deltaTime)
    {
        // Zooming waits until the pinch is known not to be a tilt; otherwise the first movement of
        // a tilt would change the size.
        if (!IsPinching || !isTiltModeEvaluated || (isPinchModeExclusive && isPinchTiltMode))
        {
            return;
        }

        if (IsSmoothingEnabled)
        {
            var t = Maths.Clamp01(deltaTime * camFollowFactor);
            pinchDistanceCurrentLerp = float.Lerp(pinchDistanceCurrentLerp, pinchDistanceCurrent, t);
            pinchCenterCurrentLerp = Vector3.Lerp(pinchCenterCurrentLerp, pinchCenterCurrent, t);
        }
        else
        {
            (pinchDistanceCurrentLerp, pinchCenterCurrentLerp) = (pinchDistanceCurrent, pinchCenterCurrent);
        }

        // The sensitivity scales the change since the start, not the distance itself. The floor
        // keeps the division below away from zero and from negative values, which a sensitivity
        // above 1 could otherwise produce.
        var distance = MathF.Max(pinchDistanceStart + ((pinchDistanceCurrentLerp - pinchDistanceStart) * customZoomSensitivity), SmallestPinchDistance);
        // The size is reckoned from the start of the pinch, so errors do not add up over frames.
        // From size 5 and distance 2, spreading the fingers to 2.5 gives 5 * 2 / 2.5 = 4.
        // Assigning through CamZoom also refreshes the position range.
        CamZoom = Math.Clamp(pinchStartCamZoomSize * pinchDistanceStart / distance, camZoomMin - camOverzoomMargin, camZoomMax + camOverzoomMargin);
    }

    /// <summary>
    /// Moves the camera one frame: towards the target under a finger, then by the glide, then out
    /// of the edge band if no finger holds it, and finally clamps the result. The clamp has to come
    /// last, as the glide may carry the position past the range.
    /// </summary>
    public void UpdatePosition(float deltaTime)
    {
        if (IsPinching && isPinchTiltMode)
        {
            return;
        }

        var position = Cam.Transform.Position;
        if (IsDragging || IsPinching)
        {
            var before = position;
            if (IsSmoothingEnabled)
            {
                position = Vector3.Lerp(position, targetPositionClamped, Maths.Clamp01(deltaTime * camFollowFactor));
            }
            else
            {
                var step = (targetPositionClamped - position) * panningSpeed * deltaTime;
                position += new Vector3(step.X, step.Y, 0);
            }

            // A paused frame moves nothing and says nothing of the finger's speed.
            if (deltaTime > 0)
            {
                // Before minus after, so the sample points against the camera's movement, the same
                // sign as cameraScrollVelocity. That is why the glide is subtracted from the
                // position below.
                DragCameraMoveVector.Add((before - position) / deltaTime);
                if (DragCameraMoveVector.Count > HistoryLength)
                {
                    DragCameraMoveVector.RemoveAt(0);
                }
            }
        }

        position = WithSecond(position with { X = position.X - (cameraScrollVelocity.X * deltaTime) }, Second(position) - (Second(cameraScrollVelocity) * deltaTime));
        if (!IsDragging && !IsPinching)
        {
            // Sampled after the glide has been applied, so a glide that enters the band in this
            // frame is stopped in this frame.
            var spring = SpringBack(position);
            if (spring != Vector2.Zero)
            {
                position = WithSecond(position with { X = position.X + (spring.X * deltaTime * dragBackSpringFactor) }, Second(position) + (spring.Y * deltaTime * dragBackSpringFactor));
            }
        }

        Cam.Transform.Position = GetClampToBoundaries(position, includeSpringBackMargin: false);
        if (enableTilt && enableOvertiltSpring && !IsPinching)
        {
            SpringBackTilt();
        }
    }

    /// <summary>Eases a size pushed past a limit back to it, once the fingers are off.</summary>
    public void UpdateZoomSpringBack(float deltaTime)
    {
        var size = CamZoom;
        // Signed overshoot: positive above the maximum, negative below the minimum, so subtracting
        // a share of it moves the size back from either side.
        var over = size > camZoomMax ? size - camZoomMax : size < camZoomMin ? size - camZoomMin : 0;
        if (MathF.Abs(over) < 1e-6f)
        {
            return;
        }

        // Size 5.1 with a maximum of 5 is 0.1 over; at factor 20 and a frame of 0.02 seconds the
        // step is 0.04, leaving 5.06. On frames longer than 0.05 seconds the step would exceed the
        // overshoot, so the next line limits it to the overshoot.
        var step = float.Lerp(0, over, zoomBackSpringFactor * deltaTime);
        CamZoom = size - (MathF.Abs(step) > MathF.Abs(over) ? over : step);
    }

    public void InputControllerOnInputClick(Vector2 clickPosition, bool isDoubleClick, bool isLongTap)
    {
    }

    public void InputControllerOnDragStart(Vector2 dragPosStart, bool isLongTap)
    {
        if (isDraggingSceneObject)
        {
            return;
        }

        cameraScrollVelocity = Vector3.Zero;
        dragStartCamPos = targetPositionClamped = Cam.Transform.Position;
        IsDragging = true;
        DragCameraMoveVector.Clear();
    }

    public void InputControllerOnDragUpdate(Vector2 dragPosStart, Vector2 dragPosCurrent, Vector2 correctionOffset)
    {
        if (isDraggingSceneObject)
        {
            IsDragging = false;
            return;
        }

        // The ground under the finger follows the finger.
        var drag = ScreenToPlane(dragPosCurrent + correctionOffset) - ScreenToPlane(dragPosStart);
        // Both screen points are converted with the camera as it stands now, so its own movement
        // since the start cancels out and only the finger's travel remains. The target is the
        // start position minus that travel: a finger moving right sends the camera left.
        targetPositionClamped = GetClampToBoundaries(dragStartCamPos - drag, includeSpringBackMargin: false);
    }

    public void InputControllerOnDragStop(Vector2 dragStopPos, Vector2 dragFinalMomentum)
    {
        if (!isDraggingSceneObject)
        {
            var velocity = Vector3.Zero;
            foreach (var sample in DragCameraMoveVector)
            {
                velocity += sample;
            }

            // A release without samples, such as a drag that ended before a frame was recorded,
            // gives no glide and avoids dividing by zero.
            velocity = DragCameraMoveVector.Count > 0 ? velocity / DragCameraMoveVector.Count : Vector3.Zero;
            if (velocity.Length() >= autoScrollVelocityMax)
            {
                // Keeps the direction and cuts only the speed: an average of 80 becomes 60 with
                // the default maximum.
                velocity = Vector3.Normalize(velocity) * autoScrollVelocityMax;
            }

            cameraScrollVelocity = velocity;
            timeRealDragStop = Time.Unscaled;
            DragCameraMoveVector.Clear();
        }

        IsDragging = false;
    }

    /// <summary>
    /// Touching the screen catches a gliding view at once, before it is known whether a drag
    /// follows.
    /// </summary>
    public void InputControllerOnFingerDown(Vector2 pos) => cameraScrollVelocity = Vector3.Zero;

    public void InputControllerOnFingerUp() => isDraggingSceneObject = false;

    /// <summary>
    /// Records the size, distance and position from which the rest of the pinch is measured. It is
    /// also called in the middle of a pinch, to restart one first taken for a tilt. Without tilt
    /// support the mode counts as decided from the outset, so zooming starts immediately.
    /// </summary>
    public void InputControllerOnPinchStart(Vector2 pinchCenter, float pinchDistance)
    {
        pinchStartCamZoomSize = CamZoom;
        pinchStartIntersectionCenter = ScreenToPlane(pinchCenter);
        pinchCenterCurrent = pinchCenterCurrentLerp = pinchCenter.ToVector3();
        pinchDistanceCurrent = pinchDistanceCurrentLerp = pinchDistanceStart = pinchDistance;
        targetPositionClamped = Cam.Transform.Position;
        (pinchAngleCurrent, pinchTiltCurrent, pinchTiltAccumulated) = (0, 0, 0);
        (IsPinching, isRotationActivated, isPinchTiltMode, isTiltModeEvaluated) = (true, false, false, !enableTilt);
    }

    public void InputControllerOnPinchUpdate(PinchData pinchUpdateData)
    {
        if (!DetectTiltAndRotation(pinchUpdateData))
        {
            return;
        }

        if (isPinchModeExclusive)
        {
            pinchCenterCurrent = pinchUpdateData.Center.ToVector3();
        }

        pinchDistanceCurrent = pinchUpdateData.Distance;
    }

    public void InputControllerOnPinchStop()
    {
        IsPinching = false;
        // UpdatePosition takes samples during a pinch too; dropping them keeps that movement out
        // of a later glide.
        DragCameraMoveVector.Clear();
        (isPinchTiltMode, isTiltModeEvaluated) = (false, false);
    }

    /// <summary>The first steps of creation, for the camera to run right after it has set itself up.</summary>
    protected void CreateMotion()
    {
        (dragStartCamPos, cameraScrollVelocity, timeRealDragStop, pinchStartCamZoomSize) = (Vector3.Zero, Vector3.Zero, 0, 0);
        (IsPinching, IsDragging) = (false, false);
        DragCameraMoveVector.Clear();
        ScreenRatio = Screen.Width / (float)Screen.Height;
        ComputeCamBoundaries();
        if (camZoomMax < camZoomMin)
        {
            Log.Warning("The defined max camera zoom (" + camZoomMax + ") is smaller than the defined min (" + camZoomMin + "). Automatically switching the values.");
            (camZoomMin, camZoomMax) = (camZoomMax, camZoomMin);
        }

        // The engine's cameras all look along the depth axis.
        if (cameraAxes != CameraPlaneAxes.XY_2D_SIDESCROLL)
        {
            Log.Error("Camera is pointing sidewards but the cameraAxes is not set to 2D_SIDESCROLL. Make sure to set the cameraAxes variable properly.");
        }

        // The handlers are kept in fields so that OnDestroy can remove the same delegates. They
        // stay registered while the component is disabled, as the second one is what enables it
        // again.
        onTutorialShown ??= _ => Enabled = false;
        onTutorialHidden ??= _ => Enabled = true;
        Signals.Get<FTUEActivatedSignal>().AddListener(onTutorialShown);
        Signals.Get<FTUEDeactivatedSignal>().AddListener(onTutorialHidden);
    }

    /// <summary>The common steps before the first frame.</summary>
    protected void StartMotion()
    {
        gestures = this.GetOrAddComponent<GestureRecognizer>();
        gestures.Clicked += InputControllerOnInputClick;
        gestures.DragStarted += InputControllerOnDragStart;
        gestures.DragUpdated += InputControllerOnDragUpdate;
        gestures.DragStopped += InputControllerOnDragStop;
        gestures.FingerDown += InputControllerOnFingerDown;
        gestures.FingerUp += InputControllerOnFingerUp;
        gestures.PinchStarted += InputControllerOnPinchStart;
        gestures.PinchUpdated += InputControllerOnPinchUpdate;
        gestures.PinchStopped += InputControllerOnPinchStop;
        isStarted = true;
        // Repeats the calculation a frame later, to take in a camera position or size set after
        // this call.
        StartRoutine(ComputeBoundariesNextFrame());
    }

    protected override void Awake() => Cam = RequireComponent<Camera>();

    protected override void FixedUpdate() => UpdateGlideDecay(Time.FixedDelta);

    /// <summary>Brakes the glide: gently at first after the release, hardest at high speed, fading out at low speed.</summary>
    public void UpdateGlideDecay(float fixedDelta)
    {
        ScreenRatio = Screen.Width / (float)Screen.Height;
        // Normalizing a zero vector below would give NaN, so a resting view leaves here.
        if (cameraScrollVelocity == Vector3.Zero)
        {
            return;
        }

        var ramp = Maths.Clamp01((float)(Time.Unscaled - timeRealDragStop) * dampFactorTimeMultiplier);
        var curve = autoScrollDampCurve is { Keys.Count: > 0 } keys ? keys.Evaluate(1 - (cameraScrollVelocity.Length() / autoScrollVelocityMax)) : 1;
        // At speed 60, 0.25 seconds after the release, ramp is 0.5 and the default curve gives 1,
        // so a fixed step of 0.02 seconds takes off 0.5 * 300 * 0.02 = 3 and leaves 57. Near
        // standstill the curve falls to 0.01, and even at full ramp a step takes off only 0.06.
        var decrement = Vector3.Normalize(cameraScrollVelocity) * ramp * autoScrollDamp * fixedDelta * curve;
        // Subtracting more than the remaining speed would send the glide backwards, so it ends at
        // zero instead.
        cameraScrollVelocity = decrement.Length() >= cameraScrollVelocity.Length() ? Vector3.Zero : cameraScrollVelocity - decrement;
    }

    protected override void OnDestroy()
    {
        if (onTutorialShown is not null)
        {
            Signals.Get<FTUEActivatedSignal>().RemoveListener(onTutorialShown);
            Signals.Get<FTUEDeactivatedSignal>().RemoveListener(onTutorialHidden!);
        }

        // The recognizer is a separate component and may already be destroyed, hence the second
        // test.
        if (isStarted && gestures)
        {
            gestures.Clicked -= InputControllerOnInputClick;
            gestures.DragStarted -= InputControllerOnDragStart;
            gestures.DragUpdated -= InputControllerOnDragUpdate;
            gestures.DragStopped -= InputControllerOnDragStop;
            gestures.FingerDown -= InputControllerOnFingerDown;
            gestures.FingerUp -= InputControllerOnFingerUp;
            gestures.PinchStarted -= InputControllerOnPinchStart;
            gestures.PinchUpdated -= InputControllerOnPinchUpdate;
            gestures.PinchStopped -= InputControllerOnPinchStop;
        }
    }

    /// <summary>
    /// Solves dot(normal, origin + direction * along) + distance = 0 for along. From depth -10,
    /// looking along +Z at the plane z = 0 with normal -Z, facing is -1 and along is -(10 + 0) / -1
    /// = 10. A ray parallel to the plane has no solution and yields the origin; a plane behind the
    /// origin is logged, but its point is still returned.
    /// </summary>
    private static Vector3 PlaneHitOrOrigin(Vector3 origin, Vector3 direction, Vector3 normal, float distance)
    {
        var facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            Log.Error("Failed to compute intersection between camera ray and reference plane. Make sure the camera Axes are set up correctly.");
            return origin;
        }

        var along = -(Vector3.Dot(origin, normal) + distance) / facing;
        if (along <= 0)
        {
            Log.Error("Failed to compute intersection between camera ray and reference plane. Make sure the camera Axes are set up correctly.");
        }

        return origin + (direction * along);
    }

    private IEnumerator<Wait> ComputeBoundariesNextFrame()
    {
        yield return Wait.Frame;
        ComputeCamBoundaries();
    }

    private Vector3 PlanePoint(Vector3 origin, Vector3 direction) => PlaneHitOrOrigin(origin, direction, PlaneNormal, PlaneDistance);

    /// <summary>The point of the reference plane under a screen point.</summary>
    private Vector3 ScreenToPlane(Vector2 screen)
    {
        // The ray starts at the camera's own depth and runs along Z, so only the X and Y of the
        // converted screen point matter.
        var origin = Cam.ScreenToWorld(screen) with { Z = Cam.Transform.Position.Z };
        return PlanePoint(origin, Vector3.UnitZ);
    }

    private Vector2 Project(Vector3 point) => new(point.X, Second(point));

    /// <summary>
    /// The second coordinate of the movement plane, Z for top-down and Y for side-on. Project,
    /// Second and WithSecond let the boundary code work in two dimensions for both.
    /// </summary>
    private float Second(Vector3 point) => cameraAxes == CameraPlaneAxes.XZ_TOP_DOWN ? point.Z : point.Y;

    private Vector3 WithSecond(Vector3 point, float value) => cameraAxes == CameraPlaneAxes.XZ_TOP_DOWN ? point with { Z = value } : point with { Y = value };

    /// <summary>The way back out of the edge band; a glide stops on the axis it pushed into the band.</summary>
    private Vector2 SpringBack(Vector3 position)
    {
        // The range without its edge band. With a range of -6 to 6 and a margin of 1, a centre at
        // 5.5 lies 0.5 inside the band and gets a spring of -0.5.
        var (min, max) = (CamPosMin + new Vector2(camOverdragMargin), CamPosMax - new Vector2(camOverdragMargin));
        var (across, second) = (position.X, Second(position));
        var spring = Vector2.Zero;
        if (across < min.X || across > max.X)
        {
            spring.X = (across < min.X ? min.X : max.X) - across;
            cameraScrollVelocity.X = 0;
        }

        if (second < min.Y || second > max.Y)
        {
            spring.Y = (second < min.Y ? min.Y : max.Y) - second;
            cameraScrollVelocity = WithSecond(cameraScrollVelocity, 0);
        }

        return spring;
    }

    /// <summary>Tells a tilt from a zoom; false while the pinch has not yet said which it is.</summary>
    private bool DetectTiltAndRotation(PinchData data)
    {
        if (enableTilt)
        {
            pinchTiltCurrent += data.TiltDelta;
            // The signed sum decides whether the pinch is a tilt, while this sum of magnitudes
            // tells how much tilting has happened in all, back and forth included.
            pinchTiltAccumulated += MathF.Abs(data.TiltDelta);
            if (!isTiltModeEvaluated && data.TotalFingerMovement > pinchModeDetectionMoveTreshold)
            {
                isTiltModeEvaluated = true;
                // Judged once, when the fingers have moved far enough. With the default threshold
                // of 0.0075, deltas of 0.004 and 0.005 add up to a tilt, while 0.004 and -0.004
                // cancel out and leave a zoom.
                isPinchTiltMode = MathF.Abs(pinchTiltCurrent) > pinchTiltModeThreshold;
                if (isPinchTiltMode && isPinchModeExclusive)
                {
                    pinchStartIntersectionCenter = ScreenToPlane(Cam.PixelRect.Center);
                }
            }
        }

        if (enableRotation)
        {
            if (MathF.Abs(data.AngleDeltaNormalized) > rotationDetectionDeltaThreshold)
            {
                pinchAngleCurrent += data.AngleDelta;
            }

            if (data.Distance > rotationMinPinchDistance)
            {
                // Counting starts afresh each time the fingers get far enough apart, which also
                // discards the delta added just above in the same call.
                if (!isRotationActivated)
                {
                    (isRotationActivated, pinchAngleCurrent) = (true, 0);
                }
            }
            else
            {
                isRotationActivated = false;
            }
        }

        // A pinch taken for a tilt is turned back into a zoom if it has hardly tilted but its
        // distance, or its angle when rotation is on, has clearly changed.
        if (isPinchModeExclusive && isPinchTiltMode && pinchTiltAccumulated < TiltBackAccumulated
            && (MathF.Abs(data.Distance - pinchDistanceStart) > TiltBackDistanceChange || (enableRotation && MathF.Abs(pinchAngleCurrent) > rotationLockThreshold)))
        {
            // Restarting from the present distance keeps the size from jumping by the change made
            // so far. The flags have to be set afterwards, because the restart resets them and
            // would leave the mode undecided again.
            InputControllerOnPinchStart(data.Center, data.Distance);
            (isTiltModeEvaluated, isPinchTiltMode) = (true, false);
        }

        return isTiltModeEvaluated;
    }

    /// <summary>Puts the view back inside its limits when it has been tilted too far; this engine's cameras never tilt.</summary>
    private void SpringBackTilt()
    {
        var right = Vector3.UnitX;
        var backward = -Vector3.UnitZ;
        var upright = Vector3.Cross(PlaneNormal, right);
        // Rounding can take the dot product of two unit vectors slightly outside -1 to 1, where
        // Acos returns NaN.
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(upright), backward), -1, 1)));
        // The margin draws both limits inwards, so the defaults 45, 90 and 5 give an allowed band
        // of 50 to 85 degrees.
        var low = tiltAngleMin + camOvertiltMargin;
        var high = tiltAngleMax - camOvertiltMargin;
        var spring = angle < low ? low - angle : angle > high ? high - angle : 0;
        if (MathF.Abs(spring) <= minOvertiltSpringPositionThreshold)
        {
            return;
        }

        var position = Cam.Transform.Position;
        if (isPinchModeExclusive)
        {
            position -= ScreenToPlane(Cam.PixelRect.Center) - pinchStartIntersectionCenter;
        }

        targetPositionClamped = GetClampToBoundaries(position, includeSpringBackMargin: false);
    }
}
