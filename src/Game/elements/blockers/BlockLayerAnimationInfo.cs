namespace Game;

/// <summary>A layer that a blocker has just lost, for whoever animates it. The blocker waits for <see cref="OnAnimationFinished"/>.</summary>
public sealed class BlockLayerAnimationInfo
{
    public BlockType type;

    /// <summary>The layer now on top: −1 once the last one has gone.</summary>
    public int layer;
    public ItemDestroyAnimation animationInfo;
    public Transform visual = null!;

    /// <summary>Where the match or blast that made the hit is centred; zero without one.</summary>
    public Vector3 centeredPos;
    public Action? OnAnimationFinished;
}
