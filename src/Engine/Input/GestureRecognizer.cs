/*
 * Runs as a state machine stepped once per Update, with the gesture field holding what is under
 * way. Update picks the wheel, one finger or two, and the matching Follow method moves the state
 * on and raises the events. StopMotion ends a drag or pinch but keeps the session open as a Press,
 * while Release ends the session with FingerUp. Positions come from the touches and the pointer of
 * Input, and times are unscaled.
 */
namespace Engine;

/// <summary>
/// Turns touches into clicks, drags and pinches, in screen pixels. Everything it reports lies between
/// <see cref="FingerDown"/> (the first finger lands) and <see cref="FingerUp"/> (the last one lifts).
/// With no finger down, the mouse wheel pinches about the pointer, between a finger down and a finger up of its own.
/// </summary>
public sealed class GestureRecognizer : Component
{
    private const float DragThreshold = 16;
    private const float LongTapSeconds = 0.7f;
    private const float MomentumSmoothing = 0.5f;

    // The wheel pinches about the pointer: each notch away spreads two imagined fingers by a tenth.
    private const float WheelStep = 1.1f;
    private const float WheelStartDistance = 0.25f;
    private const float WheelIdleSeconds = 0.25f;

    [NotCloned] private Gesture gesture;
    [NotCloned] private Touch anchor;
    [NotCloned] private double anchorTime;
    [NotCloned] private int secondFinger;
    /// <summary>
    /// Set only for a finger seen landing, and cleared once a pinch, the wheel or a change of
    /// finger takes over.
    /// </summary>
    [NotCloned] private bool mayClick;
    [NotCloned] private Vector2 dragCorrection;
    [NotCloned] private Vector2 dragPosition;
    [NotCloned] private Vector2 momentum;
    [NotCloned] private PinchData pinch;
    [NotCloned] private double wheelTime;

    public delegate void ClickHandler(Vector2 position, bool isDoubleClick, bool isLongTap);

    public delegate void DragStartHandler(Vector2 start, bool isLongTap);

    /// <param name="correction">Added to <paramref name="current"/>, it takes out the way travelled before the drag was recognised.</param>
    public delegate void DragUpdateHandler(Vector2 start, Vector2 current, Vector2 correction);

    /// <param name="momentum">In pixels per second.</param>
    public delegate void DragStopHandler(Vector2 position, Vector2 momentum);

    /// <summary>
    /// The center is in screen pixels, the distance screen-relative as in PinchData.
    /// </summary>
    public delegate void PinchStartHandler(Vector2 center, float distance);

    public event Action<Vector2>? FingerDown;

    public event Action? FingerUp;

    public event ClickHandler? Clicked;

    public event DragStartHandler? DragStarted;

    public event DragUpdateHandler? DragUpdated;

    public event DragStopHandler? DragStopped;

    public event PinchStartHandler? PinchStarted;

    public event Action<PinchData>? PinchUpdated;

    public event Action? PinchStopped;

    private enum Gesture
    {
        None,
        /// <summary>
        /// Also the state between two motions, from which the remaining finger can start a new
        /// drag.
        /// </summary>
        Press,
        Drag,
        Pinch,
        Wheel,
    }

    private bool IsLongTap => Time.Unscaled - anchorTime >= LongTapSeconds;

    protected override void Update()
    {
        var first = HeldTouch(0);
        if (first is null && (gesture == Gesture.Wheel || Input.ScrollDelta != 0))
        {
            FollowWheel();
            return;
        }

        // Reached when the last finger has lifted, or when a finger lands during a wheel pinch.
        // The latter closes the wheel's session first, then goes on below to open one for the
        // finger.
        if (first is not { } finger || gesture == Gesture.Wheel)
        {
            Release(asClick: mayClick);
            if (first is null)
            {
                return;
            }

            finger = first.Value;
        }

        if (gesture == Gesture.None)
        {
            // A finger that was already down when first seen here, as after the component was
            // enabled, can drag but not click.
            Anchor(finger, canClick: finger.Phase == TouchPhase.Began);
            FingerDown?.Invoke(finger.Position);
        }

        if (HeldTouch(1) is { } second)
        {
            FollowTwoFingers(finger, second);
        }
        else
        {
            FollowOneFinger(finger);
        }
    }

    /// <summary>
    /// Listeners still get the stop event and FingerUp, so none is left in the middle of a gesture.
    /// </summary>
    protected override void OnDisable() => Release(asClick: false);

    /// <summary>
    /// The index counts only touches that have not ended, as it is lowered only after the phase
    /// test passes. With touches Ended, Moved, Stationary, index 0 gives the Moved one.
    /// </summary>
    private static Touch? HeldTouch(int index)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended && index-- == 0)
            {
                return touch;
            }
        }

        return null;
    }

    /// <summary>
    /// Each axis is divided by its own screen size: on a 720 by 1280 screen, 72 pixels across and
    /// 128 pixels up both give 0.1.
    /// </summary>
    private static float RelativeLength(Vector2 pixels) => (pixels / Screen.Size).Length();

    private void FollowOneFinger(Touch finger)
    {
        // The finger left over from a pinch starts afresh where it is, so the view does not jump.
        if (gesture == Gesture.Pinch || finger.FingerId != anchor.FingerId)
        {
            StopMotion();
            Anchor(finger, canClick: false);
        }

        // With the anchor at (100, 100) and the finger at (120, 100), 20 pixels pass the threshold
        // and the correction is (-20, 0). Current plus correction is then (100, 100), so the
        // dragged thing starts without a jump.
        if (gesture == Gesture.Press && Vector2.Distance(finger.Position, anchor.Position) >= DragThreshold)
        {
            (gesture, dragCorrection, momentum) = (Gesture.Drag, anchor.Position - finger.Position, default);
            DragStarted?.Invoke(anchor.Position, IsLongTap);
        }

        if (gesture == Gesture.Drag)
        {
            dragPosition = finger.Position;
            // Each frame moves halfway to the newest speed: 10 pixels per 0.02 s frame is 500, so
            // from rest the momentum goes 250, 375 and on. A finger held still halves it every
            // frame. The lower bound keeps a frame of no length from dividing by zero.
            momentum = Vector2.Lerp(momentum, finger.Delta / MathF.Max(Time.UnscaledDelta, 0.001f), MomentumSmoothing);
            DragUpdated?.Invoke(anchor.Position, dragPosition, dragCorrection);
        }
    }

    private void FollowTwoFingers(Touch a, Touch b)
    {
        var center = (a.Position + b.Position) / 2;
        var span = b.Position - a.Position;
        var distance = RelativeLength(span);
        // A change of either finger restarts the pinch, since its distances would not compare with
        // the old pair's. The starting frame reports no update.
        if (gesture != Gesture.Pinch || a.FingerId != anchor.FingerId || b.FingerId != secondFinger)
        {
            StopMotion();
            (gesture, anchor, secondFinger, mayClick) = (Gesture.Pinch, a, b.FingerId, false);
            pinch = new PinchData { StartDistance = distance };
            PinchStarted?.Invoke(center, distance);
            return;
        }

        // Taking back both moves gives last frame's span. The cross and dot products of the two
        // spans then give the signed turn: from (100, 0) to (0, 100) is 90 degrees.
        var before = span - b.Delta + a.Delta;
        var turn = float.RadiansToDegrees(MathF.Atan2((before.X * span.Y) - (before.Y * span.X), Vector2.Dot(before, span)));
        // Only the part both fingers share counts: moves of 12 and 8 pixels up on a height of 1280
        // give 8 / 1280, and opposite moves give 0.
        var tilt = a.Delta.Y * b.Delta.Y > 0 ? MathF.MinMagnitude(a.Delta.Y, b.Delta.Y) / Screen.Height : 0;
        var movement = pinch.TotalFingerMovement + RelativeLength(a.Delta) + RelativeLength(b.Delta);
        pinch = new PinchData(center, distance, pinch.StartDistance, turn, turn * distance, tilt, movement);
        PinchUpdated?.Invoke(pinch);
    }

    private void FollowWheel()
    {
        var pointer = Input.PointerPosition;
        if (gesture != Gesture.Wheel)
        {
            Release(asClick: false);
            (gesture, mayClick, wheelTime) = (Gesture.Wheel, false, Time.Unscaled);
            pinch = new PinchData { Center = pointer, Distance = WheelStartDistance, StartDistance = WheelStartDistance };
            FingerDown?.Invoke(pointer);
            PinchStarted?.Invoke(pointer, WheelStartDistance);
        }

        // The frame that starts the wheel pinch also comes through here, so its first notch is not
        // lost. Two notches away take the distance from 0.25 to 0.3025.
        if (Input.ScrollDelta != 0)
        {
            wheelTime = Time.Unscaled;
            var distance = pinch.Distance * MathF.Pow(WheelStep, Input.ScrollDelta);
            var movement = pinch.TotalFingerMovement + MathF.Abs(distance - pinch.Distance);
            pinch = new PinchData(pointer, distance, WheelStartDistance, 0, 0, 0, movement);
            PinchUpdated?.Invoke(pinch);
        }
        else if (Time.Unscaled - wheelTime >= WheelIdleSeconds)
        {
            Release(asClick: false);
        }
    }

    private void Anchor(Touch finger, bool canClick) => (gesture, anchor, anchorTime, mayClick) = (Gesture.Press, finger, Time.Unscaled, canClick);

    /// <summary>
    /// The state changes before the event is raised, so a listener that leads back here does not
    /// get the same stop twice.
    /// </summary>
    private void StopMotion()
    {
        (var stopped, gesture) = (gesture, Gesture.Press);
        if (stopped == Gesture.Drag)
        {
            DragStopped?.Invoke(dragPosition, momentum);
        }
        else if (stopped is Gesture.Pinch or Gesture.Wheel)
        {
            PinchStopped?.Invoke();
        }
    }

    private void Release(bool asClick)
    {
        if (gesture == Gesture.None)
        {
            return;
        }

        // Must be decided before StopMotion, which leaves Press behind even after a drag. The
        // pointer still holds the place of the release, so a finger that jumped away in its last
        // frame does not click.
        var isClick = asClick && gesture == Gesture.Press && Vector2.Distance(Input.PointerPosition, anchor.Position) < DragThreshold;
        StopMotion();
        gesture = Gesture.None;
        if (isClick)
        {
            // Even counts are double clicks, so four quick taps report single, double, single,
            // double.
            Clicked?.Invoke(anchor.Position, anchor.TapCount % 2 == 0, IsLongTap);
        }

        FingerUp?.Invoke();
    }
}
