namespace Engine;

/// <summary>Behaviour attached to a scene object. The order of the callbacks is in docs/engine.md.</summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private bool hasWoken;
    private bool hasFinished;

    /// <summary>Absent only on a component made with <c>new</c> and never attached.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (hasWoken)
            {
                FollowActivity();
            }
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal Callback Listed { get; set; }

    /// <summary>Routines started under an earlier value have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    private bool IsBeingDestroyed
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                if (node.SceneObject.IsDoomed)
                {
                    return true;
                }
            }

            return IsDoomed;
        }
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T RequireComponent<T>()
        where T : class => SceneObject.RequireComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the routine up to its first wait now. It ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Current.Routines.Start(this, steps);

    /// <summary>As with an enumerator, for the steps of an <c>async Steps</c> method, whose state is pooled.</summary>
    public Routine StartRoutine(Steps steps) => Host.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected virtual void OnApplicationPause(bool isPaused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Unlike <see cref="OnDisable"/> it also reaches a disabled component, and it may come repeatedly.</summary>
    private protected virtual void OnObjectInactive()
    {
    }

    internal void BindTo(SceneObject owner) => SceneObject = owner;

    /// <summary>Runs the callbacks the component is owed. Each of them may change the state again, hence the re-checks.</summary>
    internal void FollowActivity()
    {
        if (!hasWoken && SceneObject.ActiveInHierarchy && !IsBeingDestroyed)
        {
            hasWoken = true;
            Call(Callback.Awake);
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
            OnObjectInactive();
        }

        var shouldRun = hasWoken && enabled && SceneObject.ActiveInHierarchy && !hasFinished;
        if (shouldRun && !IsActiveAndEnabled && !IsBeingDestroyed)
        {
            IsActiveAndEnabled = true;
            Host.Current.Lifecycle.Enlist(this);
            Call(Callback.OnEnable);
        }
        else if (!shouldRun && IsActiveAndEnabled)
        {
            IsActiveAndEnabled = false;
            Call(Callback.OnDisable);
        }
    }

    internal void Finish()
    {
        // An ancestor's OnDestroy may have moved this object to safety.
        if (hasFinished || !IsBeingDestroyed)
        {
            return;
        }

        hasFinished = true;
        if (hasWoken)
        {
            FollowActivity();
            Call(Callback.OnDestroy);
        }

        StopAllRoutines();
    }

    internal override void DestroyNow()
    {
        Finish();
        IsDestroyed = true;
        SceneObject.Detach(this);
    }

    internal void Call(Callback callback, bool argument = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.FixedUpdate: FixedUpdate(); break;
                case Callback.Awake: Awake(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.Start: Start(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
                case Callback.OnApplicationFocus: OnApplicationFocus(argument); break;
                case Callback.OnApplicationPause: OnApplicationPause(argument); break;
                case Callback.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Host.Current.ReportFault(exception, this);
        }
    }
}
