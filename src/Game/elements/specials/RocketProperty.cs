/*
 * Holds settings as plain data with no logic: effect templates, times, combination and spring
 * data, and sounds. The nullable references may be unset, so whatever reads them has to allow for
 * null.
 */
namespace Game;

/// <summary>The tuning that all rockets share.</summary>
public sealed class RocketProperty : Asset
{
    public SceneObject? rocketScaleEffect;
    public SceneObject? rocketTrailEffect;
    public float maxScale = 2;
    public float timeForMaxScale = 0.3f;
    public float waitTimePerDestroyElement = 0.08f;
    public float timeBetweenRoketBombEffet = 0.6f;
    public float timeForRocketEffect = 1;
    public CombinationData? combineData;
    public ItemSpringData? springMoveData;
    public AudioClip? doubleRocketComboSound;
    public AudioClip? rocketBombComboSound;
}
