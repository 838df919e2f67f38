namespace Game;

/// <summary>What the snapping views share: one page to a swipe, and an enlarged page in focus.</summary>
public abstract class PagedView(SnapDirection direction) : Widget, IDragHandler
{
    protected const int Previous = -1;
    protected const int Next = 1;

    public SnapDirection direction = direction;
    public Curve curve = Curve.EaseOut;
    public int itemCount;
    public float scalingTime = 1;

    /// <summary>The scale a page grows to when it gets the focus.</summary>
    public float firstTarget = 1.2f;

    /// <summary>The scale it then settles on.</summary>
    public float secondTarget = 0.1f;

    /// <summary>The pages, last one first.</summary>
    public List<SceneObject> rooms = [];

    /// <summary>The current page.</summary>
    public int target;

    /// <summary>The page in focus.</summary>
    public SceneObject? previousScaledObject;

    protected Vector2 initialPos;

    public void OnBeginDrag(PointerEvent pointerEvent)
    {
        // Not where the drag was recognised: a quick flick may already be over by then.
        initialPos = pointerEvent.PressPosition;
        StopAllRoutines();
    }

    public virtual void OnDrag(PointerEvent pointerEvent)
    {
    }

    public abstract void OnEndDrag(PointerEvent pointerEvent);

    /// <summary><see cref="Next"/> for a finger that has moved down or left.</summary>
    protected int StepOf(PointerEvent pointerEvent) => (pointerEvent.Position - initialPos)[(int)direction] < 0 ? Next : Previous;

    /// <summary>Only a vertical view knows its ends; a horizontal one just snaps to the same page.</summary>
    protected bool LeadsPastEnd(int page, int step) => direction == SnapDirection.Vertical && page == (step == Next ? itemCount - 1 : 0);

    protected void TurnPage(int step) => target = Math.Clamp(target + step, 0, itemCount - 1);

    /// <summary>Gives the current page the focus.</summary>
    protected Tween Focus(float seconds)
    {
        ScaleFocusedPage(1, seconds);
        previousScaledObject = rooms[itemCount - 1 - target];
        return ScaleFocusedPage(firstTarget, seconds);
    }

    protected void FocusAndSettle() => Focus(scalingTime / 2).OnComplete(() => ScaleFocusedPage(secondTarget, scalingTime / 2));

    protected Tween ScaleFocusedPage(float scale, float seconds)
    {
        previousScaledObject?.Transform.KillTweens();
        return previousScaledObject?.Transform.ScaleTo(scale, seconds) ?? default;
    }

    protected IEnumerator<Wait> MovePage(float start, float end, float seconds, Action<float> setPosition)
    {
        for (var t = 0f; t < 1;)
        {
            yield return Wait.EndOfFrame;
            t = seconds > 0 ? MathF.Min(1, t + (Time.Delta / seconds)) : 1;
            setPosition(Maths.Lerp(start, end, curve.Evaluate(t)));
        }

        yield return Wait.Frame;
    }
}
