namespace Engine;

/// <summary>
/// Moves a content rectangle behind its own, with inertia and elastic edges, in unscaled time. It needs a
/// graphic to be grabbed by and, usually, a <see cref="Mask"/>.
/// </summary>
public class ScrollView : Widget, IDragHandler, IScrollHandler
{
    private const float RestSpeed = 1;
    private const float RestDistance = 0.05f;
    private const float Stretchiness = 0.55f;
    private const float VelocitySmoothing = 20;
    private const float UnitsPerNotch = 80;

    private Vector2 grabbedAt;
    private Vector2 contentAtGrab;
    private Vector2 lastPosition;

    /// <summary>A child of this object.</summary>
    public RectTransform Content { get; set; } = null!;

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>The share of the speed that is left after a second; 0 for no inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Roughly the seconds it takes to return from beyond an edge; 0 for hard edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Of the content, in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    [field: NotCloned]
    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (travel, hidden) = (Travel, RectTransform.Rect.Min - Bounds.Min);
            return new Vector2(travel.X > 0 ? hidden.X / travel.X : 0, travel.Y > 0 ? hidden.Y / travel.Y : 0);
        }
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Travel => Bounds.Size - RectTransform.Size;

    /// <summary>The content in this object's space, grown around its pivot to at least the view's size.</summary>
    private Rect Bounds
    {
        get
        {
            var size = Vector2.Max(Content.Size * Content.LocalScale.ToVector2(), RectTransform.Size);
            return new Rect(Content.LocalPosition.ToVector2() - (size * Content.Pivot), size);
        }
    }

    /// <summary>How far the content has been pulled past its edges.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var (view, bounds) = (RectTransform.Rect, Bounds);
            return (Vector2.Max(bounds.Min - view.Min, Vector2.Zero) + Vector2.Min(bounds.Max - view.Max, Vector2.Zero)) * FreeAxes;
        }
    }

    /// <summary>Also ends the movement along that axis.</summary>
    public void SetNormalizedPosition(Axis axis, float value)
    {
        Content.Layout?.Arrange();
        var along = (int)axis;
        var shift = RectTransform.Rect.Min - (Travel * value) - Bounds.Min;
        Content.AnchoredPosition += Vector2.Zero.WithElement(along, shift[along]);
        Velocity = Velocity.WithElement(along, 0);
    }

    public virtual void OnBeginDrag(PointerEvent pointerEvent)
    {
        IsDragging = true;
        Velocity = Vector2.Zero;
        grabbedAt = RectTransform.ScreenToLocal(pointerEvent.Position);
        contentAtGrab = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointerEvent)
    {
        if (IsDragging)
        {
            Content.AnchoredPosition = contentAtGrab + ((RectTransform.ScreenToLocal(pointerEvent.Position) - grabbedAt) * FreeAxes);
            var overshoot = Overshoot;
            var give = Elasticity > 0 ? overshoot * Stretchiness : Vector2.Zero;
            Content.AnchoredPosition += (give / (Vector2.One + (Vector2.Abs(give) / RectTransform.Size))) - overshoot;
        }
    }

    public virtual void OnEndDrag(PointerEvent pointerEvent) => IsDragging = false;

    public void OnScroll(PointerEvent pointerEvent, float notches)
    {
        Content.AnchoredPosition += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * FreeAxes * notches * UnitsPerNotch;
        Content.AnchoredPosition -= Overshoot;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (!IsDragging)
        {
            Coast(Axis.Horizontal, seconds);
            Coast(Axis.Vertical, seconds);
        }
        else if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, Maths.Clamp01(seconds * VelocitySmoothing));
            lastPosition = Content.AnchoredPosition;
        }
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    private void Coast(Axis axis, float seconds)
    {
        var along = (int)axis;
        var (position, speed, overshoot) = (Content.AnchoredPosition[along], Velocity[along], Overshoot[along]);
        if (MathF.Abs(overshoot) > RestDistance && Elasticity > 0)
        {
            position = Maths.SmoothDamp(position, position - overshoot, ref speed, Elasticity, seconds);
        }
        else
        {
            speed = MathF.Abs(speed) < RestSpeed ? 0 : speed * MathF.Pow(DecelerationRate, seconds);
            position += (speed * seconds) - overshoot;
        }

        Content.AnchoredPosition = Content.AnchoredPosition.WithElement(along, position);
        if (Elasticity == 0 && Overshoot[along] != 0)
        {
            Content.AnchoredPosition -= Overshoot;
            speed = 0;
        }

        Velocity = Velocity.WithElement(along, speed);
    }
}
