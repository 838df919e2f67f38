namespace Game;

/// <summary>The shape of the circle a plane flies before it dives onto its target.</summary>
public sealed class PlaneCircularPathData
{
    public Vector2 radiusRange = new(1, 2);
    public float criticalDst = 1.5f;
    public float stepAngle = 10;
}
