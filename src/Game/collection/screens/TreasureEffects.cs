/*
 * Makes a treasure's sprites pulse and throws sparks along its outline. ShineController starts its
 * tweens on enabling, if the inventory or the placement panel is open, and ends them once the menu
 * or edit mode is current. ParticleAroundObjectEdges notes which treasure was accepted and, when
 * the placement ends, bursts only if that is its own; the acceptance must therefore be announced
 * before the end.
 */
namespace SecondaryMeta;

/// <summary>A treasure's pulse while the player browses the inventory or chooses a treasure to place.</summary>
public sealed class ShineController : Component
{
    public Material? shineMaterial;
    public ShineAnimationProperties shineData = new();
    public SpriteRenderer[] spriteRenderer = [];

    /// <summary>
    /// Lets Update stop the pulse once instead of resetting the sprites every frame.
    /// </summary>
    private bool isPulsing;

    public void StartShineTweens()
    {
        var state = StateMachineHandler.Instance ? StateMachineHandler.Instance.currentState : EState.NONE;
        // Without a state machine the state is NONE, so nothing pulses.
        if (state is not (EState.INVENTORY or EState.ITEMSELECT))
        {
            return;
        }

        var strength = shineData.shineStrength;
        foreach (var sprite in spriteRenderer)
        {
            // Minus one repeats without end, back and forth, so the pulse lasts until
            // KillShineTweens.
            sprite.ColorTo(new Color(strength, strength, strength), shineData.shineLoopTime).SetLoops(-1, LoopType.Yoyo);
        }

        isPulsing = true;
    }

    public void KillShineTweens()
    {
        foreach (var sprite in spriteRenderer)
        {
            sprite.Material = ShineTweenControllerSecMeta.otherMaterial;
            // Set outright, since the pulse can be stopped at any shade between its two ends.
            sprite.Color = Color.White;
            sprite.KillTweens();
        }

        isPulsing = false;
    }

    protected override void OnEnable()
    {
        // Only the first controller with a sprite fills this; the others share its material.
        ShineTweenControllerSecMeta.otherMaterial ??= spriteRenderer.FirstOrDefault()?.Material;
        StartShineTweens();
    }

    protected override void OnDisable() => KillShineTweens();

    protected override void Update()
    {
        if (isPulsing && StateMachineHandler.Instance is { currentState: EState.SECONDMETAMENU or EState.EDITMODE })
        {
            KillShineTweens();
        }
    }
}

/// <summary>The collection's normal sprite material, kept by the first pulse.</summary>
public static class ShineTweenControllerSecMeta
{
    public static Material? otherMaterial;
}

/// <summary>Sparks along a treasure's outline once its placement from the inventory has played.</summary>
public sealed class ParticleAroundObjectEdges : Component
{
    public SceneObject? particleTemplate;
    public float dstOffset = 0.02f;
    public Color color1 = new(1, 0.92156863f, 0.015686275f);
    public Color color2 = new(1, 0, 0);
    public TreasureUI? parentTreasure;
    public List<Vector3> points = [];
    public PolygonCollider? polygonCollider;
    /// <summary>
    /// Minus one matches no list position, so nothing bursts before an acceptance is noted.
    /// </summary>
    public int zoneIndex = -1;
    public int categoryIndex = -1;
    public int treasureIndex = -1;

    private Gradient? grad;

    public void OnTreasureAccepted(int zone, int category, int treasure) => (zoneIndex, categoryIndex, treasureIndex) = (zone, category, treasure);

    public void OnPlacementEnd(bool isFromInventory)
    {
        // All three indices are compared, because a treasure's index repeats from slot to slot.
        if (parentTreasure is { } own && (own.zoneIndex, own.categoryIndex, own.index) == (zoneIndex, categoryIndex, treasureIndex))
        {
            Burst();
        }
    }

    public void CachedSpawnPoints()
    {
        points.Clear();
        // A step of zero or less would never reach a corner and the walk would not end; the list
        // is left empty instead.
        if (!polygonCollider || polygonCollider!.Points is not { Count: > 0 } outline || dstOffset <= 0)
        {
            return;
        }

        var toWorld = polygonCollider.Transform.LocalToWorld;
        var walker = outline[0];
        for (var i = 0; i < outline.Count; i++)
        {
            // The remainder leads the last edge back to the first point, closing the outline.
            var end = outline[(i + 1) % outline.Count];
            do
            {
                var remaining = end - walker;
                var length = remaining.Length();
                // An edge of 0.05 with steps of 0.02 gives points at 0.02, 0.04 and the corner.
                // The slight tolerance avoids a tiny extra step from rounding, and taking end
                // itself makes the loop's exact comparison come true. Two equal corners have
                // length 0 and land here without a division.
                walker = length <= dstOffset * 1.001f ? end : walker + (remaining / length * dstOffset);
                points.Add(Vector2.Transform(walker, toWorld).ToVector3());
            }
            while (walker != end);
        }
    }

    protected override void Awake() => polygonCollider ??= GetComponent<PolygonCollider>();

    protected override void OnEnable()
    {
        UIData.OnSaveAcceptedTreasureEvent += OnTreasureAccepted;
        UIData.OnTreasureAcceptanceEndEvent += OnPlacementEnd;
    }

    protected override void OnDisable()
    {
        UIData.OnSaveAcceptedTreasureEvent -= OnTreasureAccepted;
        UIData.OnTreasureAcceptanceEndEvent -= OnPlacementEnd;
    }

    private void Burst()
    {
        CachedSpawnPoints();
        if (particleTemplate is null)
        {
            return;
        }

        // Built at the first burst and kept, so later changes to the two colours have no effect.
        grad ??= new Gradient(color1, color2);
        foreach (var point in points)
        {
            if (ObjectPool.Spawn(particleTemplate, point).GetComponent<ParticleSystem>() is { } sparks)
            {
                sparks.StartColor = grad;
            }
        }
    }
}
