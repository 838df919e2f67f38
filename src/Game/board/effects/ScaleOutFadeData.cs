namespace Game;

/// <summary>How a blocker's layer grows and fades away.</summary>
public sealed class ScaleOutFadeData : Asset
{
    public float scaleOut = 1.5f;
    public float time = 0.2f;
    public float finalAlpha;
}
