namespace Engine;

/// <summary>
/// An object's place in the hierarchy and in the plane. Y points up, z is depth (smaller is nearer)
/// and angles are degrees, counter-clockwise.
/// </summary>
public class Transform : Component
{
    [NotCloned] private readonly List<Transform> children = [];
    [NotCloned] private bool isStale = true;
    private Vector3 localPosition;
    private Vector3 localAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 localToWorld;
    private float worldDepth;

    /// <summary>Raised when the world placement changes for the first time since it was last read.</summary>
    [field: NotCloned]
    internal event Action? Moved;

    [field: NotCloned]
    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Z turns in the plane; x and y flip the picture like a card, seen without perspective.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set => Change(ref localAngles, value);
    }

    public float LocalRotation
    {
        get => localAngles.Z;
        set => LocalAngles = localAngles with { Z = value };
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.M31, localToWorld.M32, worldDepth);
        }

        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The local x axis in the world; setting it turns the object.</summary>
    public Vector3 Right
    {
        get => Maths.Direction(Rotation).ToVector3();
        set => Rotation = float.RadiansToDegrees(MathF.Atan2(value.Y, value.X));
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The place among the parent's children, which is also the order UI is drawn in.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { children: var siblings })
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent.NoteReshaped();
            }
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Finds a child by name, or a deeper descendant by a path such as "Image/Video".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    public bool IsInside(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsInside(ancestor) ?? false);

    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsInside(this)))
        {
            throw new ArgumentException($"{Name} cannot be placed under {parent.Name}.", nameof(parent));
        }

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        SceneObject.MoveToRootOf(parent is null ? SceneObject.Scene : null);
        LeaveParent();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            parent.NoteReshaped();
        }

        Invalidate();
        OnParentChanged();
        if (keepWorldPlacement)
        {
            var parentScale = parent?.WorldScale ?? Vector3.One;
            Position = position;
            Rotation = rotation;
            LocalScale = parentScale.X * parentScale.Y * parentScale.Z == 0 ? localScale : scale / parentScale;
        }

        SceneObject.RefreshActivity();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector2.Transform(local.ToVector2(), LocalToWorld).ToVector3(worldDepth + local.Z);

    /// <summary>An object scaled to nothing maps every point to its origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        (Matrix3x2.Invert(LocalToWorld, out var toLocal) ? Vector2.Transform(world.ToVector2(), toLocal) : Vector2.Zero)
            .ToVector3(world.Z - worldDepth);

    internal void LeaveParent()
    {
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            parent.NoteReshaped();
            Parent = null;
        }
    }

    /// <summary>Drops the copy plans of this object and its ancestors, whose trees have changed.</summary>
    internal void NoteReshaped()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.SceneObject.CopyPlan = null;
        }
    }

    internal void ReserveChildren(int count) => children.Capacity = Math.Max(children.Capacity, count);

    private protected virtual void OnParentChanged()
    {
    }

    private void Change(ref Vector3 member, Vector3 value)
    {
        if (member != value)
        {
            member = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        // Reading a child refreshes its ancestors, so a stale transform has only stale descendants.
        if (isStale)
        {
            return;
        }

        isStale = true;
        Moved?.Invoke();
        foreach (var child in children)
        {
            child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!isStale)
        {
            return;
        }

        isStale = false;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y);
        if (localAngles != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(localAngles);
            local *= Matrix3x2.CreateRotation(radians.Z) * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
        }

        local.Translation = localPosition.ToVector2();
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        worldDepth = localPosition.Z + (Parent?.worldDepth ?? 0);
    }
}
