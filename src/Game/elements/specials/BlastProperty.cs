/*
 * Holds the timings, reaches, effects and sounds that Bomb reads; the blast of two bombs takes its
 * reaches and ring timing from Bomb's own constants instead.
 */
namespace Game;

/// <summary>The tuning that all bombs share.</summary>
public sealed class BlastProperty : Asset
{
    public float maxScale = 1.6f;
    public float timeForMaxScale = 0.05f;
    public int numberOfGridToConsider = 4;
    /// <summary>
    /// Outer reach: with these defaults a piece 3 away is pushed and one 5 away is left alone.
    /// </summary>
    public float criticalDst = 4.2f;
    public float destroyDst = 2.5f;
    public float timeBetweenGridDestroy = 0.05f;
    public SceneObject? bombDestroyEffect;
    public SceneObject? bombParticleEffect;
    public float delayBetweenEffectAndDestroy;
    public Curve? fadeCurve;
    public CombinationData? combineData;
    public AudioClip? doubleBombComboSound;
    public AudioClip? bombRocketComboSound;
}
