/*
 * Plays the visible end of an item and the merging of two specials. DestroyItemWithAnimation
 * reports the item, marks it DESTROYING and then picks one of the private Destroy methods here,
 * which tween the visual and finish in DeInit. DoMergeComboAnimation is separate: it sends two
 * visuals towards one another and leaves trails and sorting order to a routine run by the board.
 * Bursts and trails come from ObjectPool, and a trail has to be handed back through DropTrail.
 */
namespace Game;

public partial class IngameElement
{
    /// <summary>A move-away animation finishes fading this long before it stops moving.</summary>
    private const float FadeLead = 0.05f;
    private const float ComboScale = 1.2f;
    private const float ComboOrbitTime = 0.5f;

    public ItemDestroyEffectData? scaleInFadeData;
    public CenterScaleInFadeData centerScaleInFadeData = null!;
    public MoveAwayScaleOutFade moveAwayScaleOutFadeData = null!;
    public MoveAwayFade? moveAwayFadeData;

    /// <summary>
    /// Scratch list refilled on every call of ChangeParticleSystemAngle, so its contents mean
    /// nothing between calls.
    /// </summary>
    private static readonly List<ParticleSystem> Systems = [];

    /// <summary>
    /// Made with the item, so that a destruction allocates nothing: a pool hands out its items in turn, and some are
    /// destroyed with an animation only long after they were made.
    /// </summary>
    [NotCloned]
    private readonly Action deInit;

    /// <summary>
    /// The delegate is bound to this instance. Carried over to a clone, it would take down the item
    /// it was copied from.
    /// </summary>
    public IngameElement() => deInit = DeInit;

    /// <summary>
    /// Takes radians but stores degrees: an angle of pi / 2 is written as 90.
    /// </summary>
    public static void ChangeParticleSystemAngle(SceneObject g, float angle)
    {
        Systems.Clear();
        g.GetComponentsInChildren(Systems);
        foreach (var system in Systems)
        {
            system.StartRotation = float.RadiansToDegrees(angle);
        }
    }

    /// <summary>Takes an effect from the pool and makes it follow <paramref name="carrier"/>.</summary>
    public static SceneObject? AttachTrail(SceneObject? template, Transform carrier, float turn = 0, float particleAngle = 0)
    {
        if (!template)
        {
            return null;
        }

        var trail = ObjectPool.Spawn(template, carrier.Position, turn, carrier);
        // Written even for an angle of 0, because a reused trail could still hold the rotation of
        // its last flight.
        ChangeParticleSystemAngle(trail, particleAngle);
        return trail;
    }

    /// <summary>Leaves a trail where it is, to die away and return to its pool.</summary>
    public static void DropTrail(SceneObject? trail)
    {
        if (trail)
        {
            trail.RequireComponent<ParticleSystemAutoDestruct>().DespawnGameobject(0);
        }
    }

    /// <summary>Two swapped specials swell and trade places before their joint effect.</summary>
    public virtual void DoMergeComboAnimation(IngameElement adjacentItem, CombinationData? combineData, bool playSound)
    {
        // Without data the whole merge is skipped, sound included.
        if (combineData is null)
        {
            return;
        }

        SwellTowards(adjacentItem, combineData.comboMergeTime, combineData.currentMergeCurve, combineData.currentScaleMergeCurve);
        adjacentItem.SwellTowards(this, combineData.comboMergeTime, combineData.adjacentMergeCurve, combineData.adjacentScaleMergeCurve);
        if (playSound)
        {
            SoundManager.Instance.PlaySound(GameResource.Instance.audioClipData?.combineSound, false, EffectVolume, 0);
        }

        // On the board: the specials may be gone before it ends, and it has things to put back.
        Board.Instance.StartRoutine(DoSortingLayering(adjacentItem, combineData));
    }

    /// <summary>A burst in the item's colour, which returns to its pool when it has died away.</summary>
    public SceneObject? SpawnDestroyParticleEffect()
    {
        var burst = PlayEffect(scaleInFadeData?.destroyParticlePrefab);
        burst?.GetComponent<ParticleSystem>()?.ColorOverLifetime = scaleInFadeData?.GetColorGradient(currentItemType);
        return burst;
    }

    private SceneObject? PlayEffect(SceneObject? template) => template ? ObjectPool.Spawn(template, Transform.Position) : null;

    private void DestroyWithScaleInFade()
    {
        // The item is already DESTROYING, so CanBeHit refuses later hits. Without an animation to
        // wait for, DeInit has to run here.
        if (scaleInFadeData is not { } data)
        {
            DeInit();
            return;
        }

        SpawnDestroyParticleEffect();
        SwellThenVanish(data.scaleOut, data.scaleOutTime, data.scaleIn, 0, data.scaleInTime).OnComplete(deInit);
    }

    private void DestroyWithCenterScaleInFade(NextItemData merge)
    {
        var centre = centerScaleInFadeData.centerAnimData;
        // The item on the centre tile, or one that counts for nothing, shrinks where it is; the
        // others slide to the centre.
        if (grid == merge.centeredGrid || numberOfItems <= 0)
        {
            SwellThenVanish(centre.maxScaleValue, centre.timeToReachMaxScale, 0, 0, centre.timeToReachCenter).OnComplete(() =>
            {
                // Runs before DeInit, while this item has yet to be taken down.
                merge.OnItemDestroy?.Invoke(merge);
                DeInit();
            });
            return;
        }

        var heading = -AwayFrom(merge);
        var angle = float.DegreesToRadians(Maths.Angle(heading, Vector3.UnitX));
        // In the centre's own row the trail needs no turn. Otherwise it is turned by 90 and its
        // particles get a signed angle: straight up is (0, 1), so X is 0 and the angle stays +90
        // degrees.
        var trail = heading.Y == 0
            ? AttachTrail(centerScaleInFadeData.swipeEffectGo, visual.Transform)
            : AttachTrail(centerScaleInFadeData.swipeEffectGo, visual.Transform, 90, heading.X > 0 ? -angle : angle);
        visual.Transform.ScaleTo(centerScaleInFadeData.otherItemData.squishValue, centre.timeToReachMaxScale);
        visual.Transform.MoveTo(merge.centeredGrid.Transform.Position, centre.timeToReachCenter).SetEase(centre.curve).OnComplete(() =>
        {
            // Let go first, because the trail hangs on the visual of the item about to be taken
            // down.
            DropTrail(trail);
            DeInit();
        });
    }

    private void DestroyMoveAwayScaleOutFade(NextItemData blast)
    {
        var data = moveAwayScaleOutFadeData;
        SpawnDestroyParticleEffect();
        visual.Transform.LocalMoveTo(AwayFrom(blast) * data.movedistane, data.time).SetEase(data.curve).OnComplete(deInit);
        // With time 0.5 and timeToMaxScale 0.1 the vanishing lasts 0.35, so it ends at 0.45,
        // before the move calls DeInit. The time must exceed timeToMaxScale by more than FadeLead,
        // or no positive duration is left.
        SwellThenVanish(data.maxScale, data.timeToMaxScale, 0, data.finalFade, data.time - FadeLead - data.timeToMaxScale);
    }

    private void DestroyWithMoveAwayFade(NextItemData blast)
    {
        if (moveAwayFadeData is not { } data)
        {
            DeInit();
            return;
        }

        SpawnDestroyParticleEffect();
        visual.Transform.LocalMoveTo(AwayFrom(blast) * data.moveDist, data.timeToMove).OnComplete(deInit);
        // Peak and end scale are equal, so the item keeps its swollen size while it fades.
        SwellThenVanish(data.maxScale, data.timeForMaxScale, data.maxScale, data.finalFade, data.timeToMove - FadeLead - data.timeForMaxScale);
    }

    /// <summary>
    /// A unit vector, so the tuning data alone sets the distance: an offset of (3, 4) gives (0.6,
    /// 0.8).
    /// </summary>
    private Vector3 AwayFrom(NextItemData centre) => (Transform.Position - centre.centeredGrid.Transform.Position).Normalized();

    /// <summary>
    /// Join ties the fade to the second scaling, so the alpha changes only after the swelling, and
    /// the whole takes swellTime + vanishTime.
    /// </summary>
    private Sequence SwellThenVanish(float peakScale, float swellTime, float endScale, float endAlpha, float vanishTime) => Tweens.Sequence(visual)
        .Append(visual.Transform.ScaleTo(peakScale, swellTime))
        .Append(visual.Transform.ScaleTo(endScale, vanishTime))
        .Join(visual.FadeTo(endAlpha, vanishTime));

    private void SwellTowards(IngameElement other, float duration, Curve? moveCurve, Curve? scaleCurve)
    {
        // A running animator could overwrite the values that the tweens set.
        animator?.Enabled = false;
        visual.Transform.MoveTo(other.Transform.Position, duration).SetEase(moveCurve);
        visual.Transform.ScaleTo(ComboScale, duration).SetEase(scaleCurve);
    }

    private async Steps DoSortingLayering(IngameElement adjacentItem, CombinationData combineData)
    {
        var ownTrail = AttachTrail(combineData.swipeParticle, visual.Transform);
        var otherTrail = AttachTrail(combineData.swipeParticle, adjacentItem.Transform);
        PlayEffect(combineData.combineParticle);

        // Only this item changes layer: from order 5 it goes to 6 for 0.125 seconds, to 4 for
        // 0.375, then back to 5.
        var order = visual.SortingOrder;
        visual.SortingOrder = order + 1;
        await Wait.Seconds(ComboOrbitTime / 4);
        visual.SortingOrder = order - 1;
        await Wait.Seconds(ComboOrbitTime * 3 / 4);
        DropTrail(ownTrail);
        DropTrail(otherTrail);
        visual.SortingOrder = order;
    }
}
