namespace Game;

/// <summary>The first-time tutorial overlay. Its steps come with the tutorial; the screens already ask whether one is shown.</summary>
public sealed class FTUEHandler : PersistentSingleton<FTUEHandler>
{
    /// <summary>A tutorial step or its narration is on screen.</summary>
    public bool IsActive { get; set; }
}
