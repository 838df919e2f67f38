namespace Game;

/// <summary>The damped bounce of an item's picture.</summary>
public sealed class ItemSpringData : Asset
{
    public float amplitude = 0.05f;
    public float frequency = 2;
    public float oneLoopTime = 0.7f;
    public int numberOfLoops = 1;

    /// <summary>Divides the amplitude after each loop.</summary>
    public float amplitudeDamping = 4;
    public Curve curve = new();
}
