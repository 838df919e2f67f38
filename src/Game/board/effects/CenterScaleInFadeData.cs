/*
 * Holds settings only and computes nothing; the effect objects and the curve may be null.
 */
namespace Game;

/// <summary>How a match merges into one tile, and how the special appears there.</summary>
public sealed class CenterScaleInFadeData : Asset
{
    public SceneObject? boosterInParticleEffect;
    public BoosterAnimData boosterAnimData;
    public CenterAnimData centerAnimData;
    public OtherItemData otherItemData;
    public SceneObject? swipeEffectGo;

    /// <summary>
    /// Like the other records here it is read-only, so a changed setting means assigning a whole
    /// new value to the field.
    /// </summary>
    public readonly record struct BoosterAnimData(float maxScaleValue, float timeToReachMaxScale, float timeToReachMinScale, float initialFadeValue);

    public readonly record struct CenterAnimData(float maxScaleValue, float timeToReachMaxScale, float timeToReachCenter, Curve? curve);

    public readonly record struct OtherItemData(float squishValue);
}
