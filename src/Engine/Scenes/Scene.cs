namespace Engine;

/// <summary>One load of a scene: the owner of its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(int buildIndex, string name) => (BuildIndex, Name) = (buildIndex, name);

    public int BuildIndex { get; }

    public string Name { get; }

    /// <summary>False while the scene is being built and after it has been unloaded.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.RemoveAt(roots.LastIndexOf(root));

    internal Scene Open()
    {
        IsLoaded = true;

        // Everything is active before anything wakes, so that a waking component can find the later ones.
        foreach (var root in roots.FindAll(root => root.UpdateActiveFlags()))
        {
            Host.Current.Lifecycle.ForEachComponent(root, static component => component.FollowActivity());
        }

        return this;
    }

    internal void Close()
    {
        // Objects created by the farewell callbacks never wake, which keeps this from going on for ever.
        IsLoaded = false;
        while (roots.Count > 0)
        {
            var leaving = roots.ToArray();
            Array.ForEach(leaving, root => root.RefreshActivity());
            foreach (var root in leaving)
            {
                if (root && root.Scene == this)
                {
                    root.DestroyNow();
                }
            }
        }
    }
}
