/*
 * Holds settings only: the particles and curves may be null, and just the merge time has a
 * default.
 */
namespace Game;

/// <summary>How two swapped specials come together.</summary>
public sealed class CombinationData : Asset
{
    public float comboMergeTime = 0.2f;
    public SceneObject? swipeParticle;
    public SceneObject? combineParticle;
    public Curve? currentMergeCurve;
    public Curve? adjacentMergeCurve;
    public Curve? currentScaleMergeCurve;
    public Curve? adjacentScaleMergeCurve;
}
