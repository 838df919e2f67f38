namespace Engine;

/// <summary>A rectangle that hangs on anchors in its parent's rectangle. It follows every change at once.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100);
    private Vector2 anchoredPosition;

    /// <summary>A fraction of the parent's rectangle, from its lower left corner.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The fraction of the rectangle where the object's origin lies.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>What the size adds to the span of the anchors: the size itself while they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>In the object's own space.</summary>
    public Rect Rect { get; private set; } = Rect.Around(Vector2.Zero, new Vector2(100));

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public override Vector3 LocalPosition
    {
        set
        {
            anchoredPosition = value.ToVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    // The enabled widgets of this object, kept here so that walking a canvas needs no component search.
    [field: NotCloned]
    internal Graphic? Graphic { get; set; }

    [field: NotCloned]
    internal CanvasGroup? Group { get; set; }

    [field: NotCloned]
    internal Canvas? Canvas { get; set; }

    [field: NotCloned]
    internal LayoutGroup? Layout { get; set; }

    [field: NotCloned]
    internal bool Clips { get; set; }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * anchorMin) + (AnchorSpan * pivot);

    /// <summary>Creates an object with a rectangle, centred in its parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        (RectTransform)new SceneObject(name, parent, new RectTransform()).Transform;

    /// <summary>Whether a point in the world lies in the rectangle, however it is turned.</summary>
    public bool Contains(Vector2 world) => Matrix3x2.Invert(LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(world, toLocal));

    /// <summary>A screen position in the object's own space, through its canvas's camera.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        InverseTransformPoint((GetComponentInParent<Canvas>()?.ScreenToWorld(screen) ?? screen).ToVector3()).ToVector2();

    private protected override void OnParentChanged() => Arrange();

    private void Change(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            Arrange();
        }
    }

    private void Arrange()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).ToVector3(LocalPosition.Z);
        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-pivot * size, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
        {
            (GetChild(i) as RectTransform)?.Arrange();
        }
    }
}
