namespace Engine;

/// <summary>A scene load under way.</summary>
public sealed class SceneLoad
{
    /// <summary>Where progress rests while the load waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(SceneDescription description, float progress) => (Description, Progress) = (description, progress);

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    public bool AllowActivation { get; set; } = true;

    internal SceneDescription Description { get; }
}
