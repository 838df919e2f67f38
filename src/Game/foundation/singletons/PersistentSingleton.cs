namespace Game;

/// <summary>A service that lives for the whole run. The first instance wins; a later one destroys its object.</summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ? _instance : _instance = Scenes.Find<T>() ?? new SceneObject().AddComponent<T>();

    /// <summary>False on a duplicate, which must leave shared state alone.</summary>
    protected bool IsInstance => _instance == this;

    protected override void Awake()
    {
        if (!_instance)
        {
            _instance = (T)this;
        }

        // Also when a search cached this one before it woke.
        if (IsInstance)
        {
            SceneObject.DontDestroyOnLoad();
        }
        else
        {
            Destroy(SceneObject);
        }
    }
}
