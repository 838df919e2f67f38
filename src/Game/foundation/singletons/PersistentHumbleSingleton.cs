namespace Game;

/// <summary>A service that survives scene loads until a scene brings a newer one.</summary>
public abstract class PersistentHumbleSingleton<T> : Component
    where T : PersistentHumbleSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ? _instance : _instance = Scenes.Find<T>() ?? new SceneObject().AddComponent<T>();

    /// <summary>Game time at creation.</summary>
    public float InitializationTime { get; private set; } = float.PositiveInfinity;

    protected override void Awake()
    {
        InitializationTime = (float)Time.Game;
        SceneObject.DontDestroyOnLoad();

        // Game time stands still while the game is paused, so a tie also means that the other one came first.
        foreach (var other in Scenes.FindAll<T>())
        {
            if (other != this && other.InitializationTime <= InitializationTime)
            {
                Destroy(other.SceneObject);
            }
        }

        if (!_instance)
        {
            _instance = (T)this;
        }
    }
}
