namespace Game;

/// <summary>Base of the scene controllers: creates the persistent services in the first scene of a run, and writes the preferences to disk.</summary>
public class BaseController : Component
{
    public SceneObject? donotDestroyOnLoad;

    protected override void Awake()
    {
        if (!DonotDestroyOnLoad.instance && donotDestroyOnLoad)
        {
            Instantiate(donotDestroyOnLoad);
        }
    }

    protected override void Start() => Prefs.Save();

    protected override void OnApplicationPause(bool isPaused) => Prefs.Save();
}
