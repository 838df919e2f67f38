namespace Game;

/// <summary>Hides its object when the collection scene has loaded.</summary>
public sealed class TemporaryBugFix : Component
{
    protected override void Awake() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == GameScenes.CollectionName)
        {
            SceneObject.SetActive(false);
        }
    }
}
