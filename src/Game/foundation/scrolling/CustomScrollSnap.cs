namespace Game;

/// <summary>A column of pages that moves its own rectangle by one page a swipe, and gives elastically at both ends.</summary>
public sealed class CustomScrollSnap() : PagedView(SnapDirection.Vertical)
{
    private const float PullStrength = 0.5f;
    private const float RegrowSeconds = 0.5f;

    /// <summary>Between two pages.</summary>
    public float distance = 900;

    /// <summary>The longest elastic pull, in screen pixels.</summary>
    public float maxDistance;

    /// <summary>Of a page move.</summary>
    public float duration = 0.3f;

    /// <summary>Where the last snap ended.</summary>
    public float currentDistance;

    private CanvasScaler? _scaler;

    /// <summary>The current drag has pulled past an end.</summary>
    private bool check;

    private float RestPosition => -distance * target;

    private float CanvasUnitsPerPixel => _scaler ? _scaler.ReferenceResolution.Y / Screen.Height : 1;

    public override void OnDrag(PointerEvent pointerEvent)
    {
        var pull = MathF.Abs(pointerEvent.Position.Y - initialPos.Y);
        if (pull == 0 || !LeadsPastEnd(target, StepOf(pointerEvent)))
        {
            return;
        }

        check = true;
        if (pull <= maxDistance)
        {
            var slack = (maxDistance - pull) / maxDistance;
            SetPosition(RectTransform.AnchoredPosition.Y + (pointerEvent.Delta.Y * CanvasUnitsPerPixel * slack * slack * PullStrength));
            previousScaledObject?.Transform.KillTweens();
            previousScaledObject?.Transform.LocalScale = new Vector3(float.Lerp(1, firstTarget, slack));
        }
    }

    public override void OnEndDrag(PointerEvent pointerEvent)
    {
        // The drag may have cut a snap short, so even one that leads nowhere must finish the move and the change of focus.
        if (check || LeadsPastEnd(target, StepOf(pointerEvent)))
        {
            check = false;
            Focus(RegrowSeconds);
            StartRoutine(MovePage(RectTransform.AnchoredPosition.Y, RestPosition, duration, SetPosition));
        }
        else
        {
            ScaleFocusedPage(1, scalingTime);
            StartRoutine(Snap(StepOf(pointerEvent)));
        }
    }

    protected override void OnEnable()
    {
        _scaler = GetComponentInParent<CanvasScaler>();

        // It may have been hidden in the middle of a pull or a snap.
        check = false;
        SetPosition(RestPosition);
        Focus(scalingTime);
    }

    private IEnumerator<Wait> Snap(int step)
    {
        var start = RestPosition;
        TurnPage(step);
        currentDistance = RestPosition;
        yield return Wait.For(MovePage(start, currentDistance, duration, SetPosition));
        FocusAndSettle();
    }

    private void SetPosition(float y) => RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = y };
}
