namespace Engine;

/// <summary>A named node of the scene tree that carries components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components;
    private Scene? rootScene;

    /// <summary>Creates an active object under <paramref name="parent"/>, or at the root of the active scene.</summary>
    /// <param name="transform">A fresh transform of a special kind, for objects that need one.</param>
    public SceneObject(string name = "", Transform? parent = null, Transform? transform = null)
        : this(name, parent, transform ?? new Transform(), parent is null ? Scenes.Active : null)
    {
    }

    /// <param name="componentCount">Room for this many components, the transform among them.</param>
    internal SceneObject(string name, Transform? parent, Transform transform, Scene? scene, int componentCount = 4)
    {
        components = new List<Component>(componentCount);
        Name = name;
        Transform = transform;
        Attach(transform);
        if (parent is null)
        {
            MoveToRootOf(scene);
            RefreshActivity();
        }
        else
        {
            Layer = parent.SceneObject.Layer;
            transform.SetParent(parent, keepWorldPlacement: false);
        }
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31, matched against the masks of cameras and physics queries. New children take their parent's.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>None for a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject.rootScene;

    public IReadOnlyList<Component> Components => components;

    internal ObjectPool.Membership? PoolMembership { get; set; }

    /// <summary>Kept for the next copy of this tree until the tree gains or loses an object or a component.</summary>
    internal CopyPlan? CopyPlan { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Keeps this object's whole tree alive through scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.SceneObject;
        root.MoveToRootOf(Host.Current.SceneLoader.Persistent);
        root.RefreshActivity();
    }

    /// <param name="configure">Fills the component's fields before it wakes.</param>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.FollowActivity();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>For components the object cannot work without.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its descendants in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                found = child.GetComponentInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends to <paramref name="results"/>, for callers that reuse a list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}(List{T}, bool)"/> with inactive ones, without asking each component its type.</summary>
    internal void CollectComponents(List<Component> results)
    {
        results.AddRange(components);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectComponents(results);
        }
    }

    internal void Attach(Component component)
    {
        component.BindTo(this);
        components.Add(component);
        Transform.NoteReshaped();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        Transform.NoteReshaped();
    }

    internal void MoveToRootOf(Scene? scene)
    {
        if (rootScene != scene)
        {
            rootScene?.RemoveRoot(this);
            rootScene = scene;
            scene?.AddRoot(this);
        }
    }

    internal void RefreshActivity()
    {
        if (UpdateActiveFlags())
        {
            Host.Current.Lifecycle.ForEachComponent(this, static component => component.FollowActivity());
        }
    }

    /// <summary>Brings the tree's flags up to date without callbacks, so that the callbacks all see the final state.</summary>
    internal bool UpdateActiveFlags()
    {
        var active = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? rootScene is { IsLoaded: true });
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.UpdateActiveFlags();
        }

        return true;
    }

    internal override void DestroyNow()
    {
        var lifecycle = Host.Current.Lifecycle;
        IsDoomed = true;
        SetActive(false);
        lifecycle.ForEachComponent(this, static component => component.Finish());
        lifecycle.ForEachComponent(this, static component => component.IsDestroyed = component.SceneObject.IsDestroyed = true);
        Transform.LeaveParent();
        MoveToRootOf(null);
    }
}
