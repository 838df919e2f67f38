namespace Game;

/// <summary>Pages a scroll view: once a fling has slowed down, it moves on to the neighbouring page.</summary>
public sealed class ScrollSnap() : PagedView(SnapDirection.Horizontal)
{
    public ScrollView scrollRect = null!;

    /// <summary>Of a page move, in lengths of the whole scroll per second.</summary>
    public float speed = 1;
    public float criticalScrollSpeed = 1500;

    /// <summary>The page of the last snap.</summary>
    public int previousTarget;

    private Axis Axis => (Axis)direction;

    private float RestPosition => target / (float)Math.Max(1, itemCount - 1);

    public override void OnEndDrag(PointerEvent pointerEvent)
    {
        if (!LeadsPastEnd(previousTarget, StepOf(pointerEvent)))
        {
            ScaleFocusedPage(1, scalingTime);
            StartRoutine(Snap(StepOf(pointerEvent)));
        }
    }

    protected override void OnEnable()
    {
        scrollRect ??= RequireComponent<ScrollView>();

        // It may have been hidden in the middle of a snap.
        SetPosition(RestPosition);
        Focus(scalingTime);
    }

    private IEnumerator<Wait> Snap(int step)
    {
        yield return Wait.Until(() => scrollRect.Velocity.Length() < criticalScrollSpeed);
        var start = scrollRect.NormalizedPosition[(int)Axis];
        TurnPage(step);
        previousTarget = target;
        yield return Wait.For(MovePage(start, RestPosition, MathF.Abs(RestPosition - start) / speed, SetPosition));
        FocusAndSettle();
    }

    private void SetPosition(float normalized) => scrollRect.SetNormalizedPosition(Axis, normalized);
}
