namespace Game;

/// <summary>A service that ends with its scene. The instance created last wins.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ? _instance : _instance = Scenes.Find<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();

    protected override void Awake()
    {
        _instance = (T)this;
        Log.Info($"singleton awake called {this}gameObject");
    }
}
