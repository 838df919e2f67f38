namespace Game;

/// <summary>Marks the object that carries the persistent services. The first one wins.</summary>
public sealed class DonotDestroyOnLoad : Component
{
    public static DonotDestroyOnLoad? instance;

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(SceneObject);
        }

        SceneObject.DontDestroyOnLoad();
    }
}
