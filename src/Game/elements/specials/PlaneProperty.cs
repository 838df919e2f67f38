/*
 * Supplies PaperPlane with the effects, sounds, curves and numbers for its burst, flight and
 * landing; the plane reads these values and does not change them.
 */
namespace Game;

/// <summary>The tuning that all paper planes share.</summary>
public sealed class PlaneProperty : Asset
{
    public SceneObject? planeTakeOffEffect;
    public Curve? ejectRaysCurve;
    public Curve? planeMoveCurve;
    public SceneObject? planeBlastSmoke;
    public SceneObject? planeMoveEffect;
    public SceneObject? planeBlastEffect;
    public AudioClip? rocketDestroySound;
    /// <summary>
    /// At 5 this matters only beyond 5 units, since a flight lasts at least one second.
    /// </summary>
    public float planeSpeed = 5;
    public float planeReachSpotDestroyTime = 0.3f;
    public CombinationData? combineData;
    public AudioClip? doublePlaneSound;
    /// <summary>
    /// AnimatePlane needs at least nine entries; with fewer the plane keeps its sprite.
    /// </summary>
    public Sprite?[] planeMovingSprites = [];
    public PlaneCircularPathData planeCircularPathData = new();
    public ScaleShakeProperties scaleShake = new();
    public RocketRaysData rocketRaysData = new();
    public Vector3 shadowOffset = new(0.15f, -0.3f, 0);
    public Curve? shadowScaleCurve;
    public Curve? shadowOffsetCurve;
}

/// <summary>The shake before a plane takes off.</summary>
public sealed class ScaleShakeProperties
{
    public float time = 0.3f;
    public float strength = 0.35f;
    public int vibration = 14;
    public float randomness = 90;
}

/// <summary>The rays a plane throws out as it takes off.</summary>
public sealed class RocketRaysData
{
    public float dist = 1.3f;
    public float moveTime = 0.3f;
    /// <summary>
    /// Has to exceed moveTime by more than 0.05, or the difference EjectRocketRays passes on is not
    /// positive.
    /// </summary>
    public float scaleTime = 0.5f;
    public float scaleValue = 1.3f;
}
