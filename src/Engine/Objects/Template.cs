namespace Engine;

/// <summary>Templates are object trees outside every scene. They never wake; their copies do.</summary>
public static class Template
{
    public static SceneObject Create(string name, Transform? transform = null) =>
        new(name, parent: null, transform ?? new Transform(), scene: null);
}
