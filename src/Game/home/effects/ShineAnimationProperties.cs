namespace PrimaryMeta;

/// <summary>The tuning of one piece of furniture's shine.</summary>
public sealed class ShineAnimationProperties
{
    public float startWidth = 0.2f;
    public float Intensity = 0.25f;
    public float animationTime = 2;
    public float widthFadeTime = 0.3f;
    public Color color = Color.White;
    public float shineLoopTime = 0.5f;
    public float shineStrength = 0.8f;
}
