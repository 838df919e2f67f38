namespace Game;

/// <summary>Tuning of a swap: the dragged item swells as it passes over the other, which shrinks.</summary>
public sealed class SwipeAnimData : Asset
{
    public float minScale;
    public float maxScale;

    /// <summary>Seconds for one way.</summary>
    public float time;
    public SceneObject? swipeparticleGo;
    public Curve? animationCurve;
}
