/*
 * Holds the numbers and effects that Rainbow reads for its solo clearing and its pairs; times are
 * in seconds.
 */
namespace Game;

/// <summary>The tuning that all rainbows share.</summary>
public sealed class RainbowProperty : Asset
{
    public SceneObject? rainbowDestroyEffect;
    public SceneObject? rainbowDestroyItemEffect;
    public SceneObject? rainbowTargetMove;
    public float rainbowComboTime = 0.2f;
    public int numberOfGridsToConsider = 10;
    public float itemDestroyTime = 0.1f;
    public float powerUpDestroyTime = 0.15f;
    /// <summary>
    /// The next trail leaves after this fraction of the last one's flight. A tile 5 units away at
    /// speed 10 takes 0.5 seconds, so with 3 the next leaves after about 0.17.
    /// </summary>
    public float divideFactorBetweenPoweupGenerated = 3;
    public float trailMoveSpeed = 10;
    public CombinationData? combineData;
    public AudioClip? doubleRainbowComboSound;
    public ItemPunchData itemPunchData = new();
    public RainbowDestroyAnimData rainbowDestroyAnimData = new();
    public SceneObject? rainbowComboExplosion;
    public Curve? timeScaleCurve;
    public float rainbowDestroyFadeTime = 0.2f;
}

/// <summary>How a piece shakes when a rainbow's trail reaches it.</summary>
public sealed class ItemPunchData
{
    public float time = 4;
    public Vector3 punch = new(0, 0, 10);
}

/// <summary>The spin of the rainbow's spiral.</summary>
public sealed class RainbowDestroyAnimData
{
    public float time = 2;
    public int numberOfRotationLoop = 20;
    /// <summary>
    /// Trails start this long into the spin, while the spiral is still turning.
    /// </summary>
    public float effectStartTime = 0.25f;
}
