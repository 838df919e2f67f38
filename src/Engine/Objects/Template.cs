namespace Engine;

/// <summary>Templates are object trees outside every scene. They never wake; their copies do.</summary>
public static class Template
{
    public static SceneObject Create(string name, Transform? transform = null) =>
        new(name, parent: null, transform ?? new Transform(), scene: null);

    /// <summary>
    /// Copies a tree once, asleep, and throws the copy away: the first copy of a type works out how it is copied, which
    /// is best done while a screen is being built rather than in the frame that first shows a copy.
    /// </summary>
    public static void Warm(SceneObject original) => EngineObject.Destroy(Cloner.CopyInactive(original, parent: null));
}
