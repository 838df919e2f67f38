namespace Game;

/// <summary>How an item is flung away from a blast.</summary>
public sealed class MoveAwayScaleOutFade : Asset
{
    public float movedistane = 0.5f;
    public Curve? curve;
    public float finalFade = 0.9f;
    public float time = 0.65f;
    public float maxScale = 1.2f;
    public float timeToMaxScale = 0.2f;
}
