/*
 * Collects input between frames and turns it into the state that Input shows for one frame. The
 * public methods only queue or add up; BeginFrame, called after the clock has advanced, publishes
 * keys, text and scroll and applies the touch events in order through TryApply. An event that must
 * wait for a later frame stays in the queue.
 */
namespace Engine;

/// <summary>The host's side of <see cref="Input"/>: what is fed in between frames shows in the next one.</summary>
public sealed class InputFeed
{
    private const float TapSeconds = 0.3f;
    private const float TapDistance = 30;

    private readonly Queue<(int Finger, Vector2 Position, TouchPhase Phase)> touchEvents = new();
    private readonly List<Key> nextKeys = [];
    private string nextText = "";
    private float nextScroll;
    private (Touch Touch, double Time) lastPress;

    internal List<Touch> Touches { get; } = [];

    internal List<Key> Keys { get; } = [];

    internal string Text { get; private set; } = "";

    internal float ScrollDelta { get; private set; }

    internal Vector2 PointerPosition { get; private set; }

    public void Press(Vector2 position, int finger = 0) => touchEvents.Enqueue((finger, position, TouchPhase.Began));

    /// <summary>Moves a finger, or the hovering pointer when that finger is not down.</summary>
    public void Move(Vector2 position, int finger = 0) => touchEvents.Enqueue((finger, position, TouchPhase.Moved));

    public void Release(Vector2 position, int finger = 0) => touchEvents.Enqueue((finger, position, TouchPhase.Ended));

    public void PressKey(Key key) => nextKeys.Add(key);

    public void Type(string text) => nextText += text;

    public void Scroll(float notches) => nextScroll += notches;

    internal void BeginFrame()
    {
        (Text, nextText) = (nextText, "");
        (ScrollDelta, nextScroll) = (nextScroll, 0);
        Keys.Clear();
        Keys.AddRange(nextKeys);
        nextKeys.Clear();

        // An ended touch has been visible for one frame by now. Removing it lets the same finger
        // press again, and keeps the longest-held finger first.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        }

        // A refused event holds back all those behind it, other fingers' too, which keeps their
        // order. Press, move and release queued together show Began in one frame, then Ended in
        // the next with the move included in its delta.
        while (touchEvents.TryPeek(out var next) && TryApply(next.Finger, next.Position, next.Phase))
        {
            touchEvents.Dequeue();
            PointerPosition = Touches.Count > 0 ? Touches[0].Position : next.Position;
        }
    }

    private bool TryApply(int finger, Vector2 position, TouchPhase phase)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            var touch = Touches[i];
            if (touch.FingerId != finger)
            {
                continue;
            }

            // A press and a release each get a frame of their own, however quick the tap was.
            if (touch.Phase is TouchPhase.Began or TouchPhase.Ended)
            {
                return false;
            }

            // A move to the same spot leaves the touch Stationary, and a repeated press of a held
            // finger counts as a move.
            if (phase == TouchPhase.Ended || position != touch.Position)
            {
                phase = phase == TouchPhase.Ended ? phase : TouchPhase.Moved;
                Touches[i] = touch with { Position = position, Delta = touch.Delta + position - touch.Position, Phase = phase };
            }

            return true;
        }

        if (phase == TouchPhase.Began)
        {
            // Compares with the press just before, whichever finger made it, so taps at 0, 0.2 and
            // 0.4 s in one place count 1, 2, 3.
            var repeats = Time.Unscaled - lastPress.Time <= TapSeconds && Vector2.Distance(position, lastPress.Touch.Position) <= TapDistance;
            lastPress = (new Touch(finger, position, default, phase, repeats ? lastPress.Touch.TapCount + 1 : 1), Time.Unscaled);
            Touches.Add(lastPress.Touch);
        }

        // True even for a move or release of a finger that is not down: it is used up, and may
        // still move the pointer.
        return true;
    }
}
