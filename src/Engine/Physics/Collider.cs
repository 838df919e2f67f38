namespace Engine;

/// <summary>A shape that <see cref="Physics"/> queries find while it is enabled. It follows its transform; its edge is part of it.</summary>
public abstract class Collider : Component
{
    [NotCloned] private ColliderGrid? grid;
    [NotCloned] private Action? onMoved;
    [NotCloned] private Extent extent;
    private Vector2 offset;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    /// <summary>The upright rectangle around the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return Rect.FromCorners(extent.Min, extent.Max);
        }
    }

    internal ref readonly Extent Extent => ref extent;

    [field: NotCloned]
    internal CellRange Cells { get; set; }

    [field: NotCloned]
    internal bool IsStale { get; set; }

    [field: NotCloned]
    internal long EnableOrder { get; set; }

    [field: NotCloned]
    internal long LastQuery { get; set; }

    /// <summary>Whether the world point lies in the shape, enabled or not.</summary>
    public bool Contains(Vector2 point)
    {
        Place();
        return extent.Contains(point) && Covers(point);
    }

    /// <summary>Brings the world shape up to date. The shape tests below rely on it, and on the extents already overlapping.</summary>
    internal void Place() => extent = Place(Matrix3x2.CreateTranslation(offset) * Transform.LocalToWorld);

    internal abstract bool Covers(Vector2 point);

    internal abstract bool Touches(in Extent box);

    internal abstract bool Touches(Vector2 center, float radius);

    /// <summary>How far along the unit direction the ray meets the shape: 0 from inside, infinity for a miss.</summary>
    internal abstract float DistanceAlong(Vector2 origin, Vector2 direction);

    private protected abstract Extent Place(in Matrix3x2 toWorld);

    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        MarkStale();
    }

    protected sealed override void OnEnable()
    {
        grid = Host.Current.Colliders;
        grid.Add(this);
        Transform.Moved += onMoved ??= MarkStale;
    }

    protected sealed override void OnDisable()
    {
        Transform.Moved -= onMoved;
        grid?.Remove(this);
        grid = null;
    }

    private void MarkStale() => grid?.MarkStale(this);
}
