namespace Game;

/// <summary>How an item is blown aside by a paper plane taking off.</summary>
public sealed class MoveAwayFade : Asset
{
    public float moveDist = 0.5f;
    public float timeToMove = 0.3f;
    public float maxScale = 1.2f;
    public float timeForMaxScale = 0.15f;
    public float finalFade;
}
