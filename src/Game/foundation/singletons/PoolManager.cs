namespace Game;

/// <summary>Empties the object pools on every scene load: their objects went with the old scene.</summary>
public sealed class PoolManager : PersistentSingleton<PoolManager>
{
    protected override void Awake()
    {
        base.Awake();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => ObjectPool.Clear();
}
