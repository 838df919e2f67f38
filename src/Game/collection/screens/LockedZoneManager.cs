/*
 * Whitens a zone's sprites once its record says it is unlocked. A zone already unlocked at Awake
 * turns white at once; one unlocked later is noticed when the menu raises CheckIfZoneIsUnlocked,
 * and OnUnlock then sets the flag that lets Update fade the sprites over several frames.
 */
namespace SecondaryMeta;

/// <summary>A zone's locked look: tinted until its first treasure is bought, then brightened frame by frame.</summary>
public sealed class LockedZoneManager : Component
{
    public List<SpriteRenderer> dirtyObjects = [];
    public int index;
    public float lerpStep = 0.1f;
    public bool unlock;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    /// <summary>
    /// Marks the unlocking as handled, so that later checks neither raise the event again nor
    /// restart the fade.
    /// </summary>
    public bool isUnlocked;

    /// <summary>"start", the zone's name and index.</summary>
    public static event Action<string, string, int>? OnZoneUnlockedEvent;

    /// <summary>
    /// Null when index lies outside the list, which both callers treat as a zone still locked.
    /// </summary>
    private ZoneData? Zone => secondaryMetaDataObject.secondaryMetaData.zones.ElementAtOrDefault(index);

    public void OnUnlock()
    {
        if (Zone is { isUnlocked: true } zone && !isUnlocked)
        {
            OnZoneUnlockedEvent?.Invoke("start", zone.zoneName, index);
            (unlock, isUnlocked) = (true, true);
        }
    }

    protected override void Awake()
    {
        if (Zone is { isUnlocked: true })
        {
            foreach (var sprite in dirtyObjects)
            {
                sprite.Color = Color.White;
            }

            isUnlocked = true;
        }
    }

    protected override void OnEnable() => SecondaryMetaMenuState.CheckIfZoneIsUnlocked += OnUnlock;

    protected override void OnDisable() => SecondaryMetaMenuState.CheckIfZoneIsUnlocked -= OnUnlock;

    protected override void Update()
    {
        if (!unlock || dirtyObjects.Count == 0)
        {
            unlock = false;
            return;
        }

        foreach (var sprite in dirtyObjects)
        {
            // Covers a fixed share of the distance left: at 0.1, a channel at 0.5 goes to 0.55,
            // then 0.595.
            sprite.Color = Color.Lerp(sprite.Color, Color.White, lerpStep);
        }

        var first = dirtyObjects[0].Color;
        var difference = Sq(first.R - 1) + Sq(first.G - 1) + Sq(first.B - 1) + Sq(first.A - 1);
        // The steps shrink as white nears, so a squared distance this small counts as arrived; the
        // first sprite is measured for all.
        if (difference < 1e-10f)
        {
            unlock = false;
        }
    }

    private static float Sq(float value) => value * value;
}
