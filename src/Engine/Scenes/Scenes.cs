namespace Engine;

/// <summary>Loading scenes, one at a time, and searching what is loaded.</summary>
public static class Scenes
{
    /// <summary>Raised after the new scene's objects have woken and before they start.</summary>
    public static event Action<Scene> Loaded
    {
        add => Loader.Loaded += value;
        remove => Loader.Loaded -= value;
    }

    public static event Action<Scene> Unloaded
    {
        add => Loader.Unloaded += value;
        remove => Loader.Unloaded -= value;
    }

    public static Scene Active => Loader.Active;

    private static SceneLoader Loader => Host.Current.SceneLoader;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public static void Load(int buildIndex) => Loader.Request(scene => scene.BuildIndex == buildIndex, buildIndex, SceneLoad.ReadyProgress);

    /// <inheritdoc cref="Load(int)"/>
    public static void Load(string name) => Loader.Request(scene => scene.Name == name, name, SceneLoad.ReadyProgress);

    /// <summary>Replaces the active scene a few frames from now. None when there is no such scene.</summary>
    public static SceneLoad? LoadAsync(int buildIndex) => Loader.Request(scene => scene.BuildIndex == buildIndex, buildIndex, 0);

    /// <inheritdoc cref="LoadAsync(int)"/>
    public static SceneLoad? LoadAsync(string name) => Loader.Request(scene => scene.Name == name, name, 0);

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive).Select(root => root.GetComponentInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    /// <summary>Surviving objects first, then the active scene, each in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var root in Roots(includeInactive))
        {
            root.GetComponentsInChildren(results, includeInactive);
        }

        return results;
    }

    public static SceneObject? FindByName(string name) => FindAll<Transform>().Find(node => node.Name == name)?.SceneObject;

    public static SceneObject? FindByTag(string tag) => FindAll<Transform>().Find(node => node.SceneObject.Tag == tag)?.SceneObject;

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        Loader.Persistent.Roots.Concat(Active.Roots).Where(root => includeInactive || root.ActiveSelf);
}
