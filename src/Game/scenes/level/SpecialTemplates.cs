/*
 * Fills in the templates of the rocket, bomb, paper plane and rainbow with their effects, sounds
 * and curves, and adds the extra sprites they need. Each public method takes a component that
 * already exists, changes it in place and returns the same one, so calls can be chained. The
 * item's data and visual must be set beforehand, as the added sprites read or hang from them.
 * Parts that belong to a special's action are left hidden or inactive.
 */
namespace Game;

/// <summary>The moving parts, effects and tuning of the four specials' templates.</summary>
public static class SpecialTemplates
{
    private const float HalfScale = 0.7f;

    /// <summary>
    /// One instance is shared by the rocket and the bomb, so changing it at run time would alter
    /// both. The curve rises to 1 at a quarter of the loop, swings back to -0.35 at 0.65 and ends
    /// at 0, so the item comes to rest where it began.
    /// </summary>
    private static readonly ItemSpringData Nudge = new()
    {
        amplitude = 0.12f, frequency = 1, oneLoopTime = 0.35f, curve = Curve.Smooth((0, 0), (0.25f, 1), (0.65f, -0.35f), (1, 0)),
    };

    /// <summary>
    /// Unlike Nudge, this makes a new object on each read, so every special owns its own copy of
    /// the merge settings.
    /// </summary>
    private static CombinationData Merge => new() { comboMergeTime = 0.2f, swipeParticle = EffectTemplates.SwipeTrail, combineParticle = EffectTemplates.SpecialGlow };

    /// <summary>
    /// Both halves use the same picture; the left one is simply turned by 180 degrees.
    /// </summary>
    public static Rocket Rocket(Rocket rocket)
    {
        rocket.rocketData = new RocketProperty
        {
            rocketScaleEffect = EffectTemplates.SpecialGlow, rocketTrailEffect = EffectTemplates.RocketTrail, combineData = Merge, springMoveData = Nudge,
            doubleRocketComboSound = Clips.RocketPair, rocketBombComboSound = Clips.RocketBomb,
        };
        (rocket.leftRocketTransform, rocket.leftRocketDestroyer) = Half(rocket, "LeftHalf", 180);
        (rocket.rightRocketTransform, rocket.rightRocketDestroyer) = Half(rocket, "RightHalf", 0);
        return rocket;
    }

    public static Bomb Bomb(Bomb bomb)
    {
        bomb.springMoveData = Nudge;
        bomb.blastData = new BlastProperty
        {
            bombDestroyEffect = EffectTemplates.SpecialGlow, bombParticleEffect = EffectTemplates.Blast, fadeCurve = Curve.EaseIn, combineData = Merge,
            doubleBombComboSound = Clips.BombPair, bombRocketComboSound = Clips.RocketBomb,
        };
        return bomb;
    }

    public static PaperPlane Plane(PaperPlane plane)
    {
        plane.planeData = new PlaneProperty
        {
            planeTakeOffEffect = EffectTemplates.PlaneRay, ejectRaysCurve = Curve.EaseOut, planeMoveCurve = Curve.EaseInOut, planeBlastSmoke = EffectTemplates.PlaneSmoke,
            planeMoveEffect = EffectTemplates.PlaneTrail, planeBlastEffect = EffectTemplates.Blast, rocketDestroySound = Clips.PlaneLanding, combineData = Merge,
            doublePlaneSound = Clips.PlanePair, shadowScaleCurve = Curve.EaseOut, shadowOffsetCurve = Curve.EaseOut,
        };
        var root = plane.Transform;
        // The shadow sorts one step below the items and the flying picture 20 above them, so the
        // plane passes over the board while its shadow stays under the pieces.
        plane.shadow = root.AddSprite("Shadow", plane.itemData.sprite, BoardOrder.Item - 1);
        plane.shadow.Color = new Color(0.1f, 0.1f, 0.2f, 0.35f);
        // Only the renderer is switched off here, while the flying picture below has its whole
        // object deactivated. Code that shows them has to undo each in its own way.
        plane.shadow.Enabled = false;
        plane.movingPlaneVisual = root.AddSprite("Flying", plane.itemData.sprite, BoardOrder.Item + 20);
        plane.movingPlaneVisual.SceneObject.SetActive(false);
        return plane;
    }

    public static Rainbow Rainbow(Rainbow rainbow)
    {
        rainbow.rainbowData = new RainbowProperty
        {
            rainbowDestroyEffect = EffectTemplates.RainbowBurst, rainbowDestroyItemEffect = EffectTemplates.RainbowHit, rainbowTargetMove = EffectTemplates.RainbowTrail,
            combineData = Merge, doubleRainbowComboSound = Clips.RainbowPair, rainbowComboExplosion = EffectTemplates.Blast, timeScaleCurve = Curve.EaseIn,
        };
        // The ring hangs from the item's visual, not its root, so it follows whatever moves or
        // scales that visual.
        rainbow.spiral = rainbow.visual.Transform.AddSprite("Spiral", Resources.LoadSprite("Art/Effects/ring"), BoardOrder.Item + 1);
        rainbow.spiral.Transform.LocalScale = new Vector3(1.1f);
        rainbow.spiral.Enabled = false;
        return rainbow;
    }

    /// <summary>
    /// Makes one half as a child of the rocket and returns its transform with the RocketDestroyer
    /// on it. The turn and the 0.7 scale go on the picture alone, so the half's own axes stay
    /// unturned for both sides. The half is returned inactive and must be activated before it can
    /// be seen.
    /// </summary>
    private static (Transform Half, RocketDestroyer Probe) Half(Rocket rocket, string name, float turn)
    {
        var half = new SceneObject(name, rocket.Transform);
        var picture = half.Transform.AddSprite("Picture", rocket.itemData.sprite, BoardOrder.Item + 20);
        picture.Transform.LocalScale = new Vector3(HalfScale);
        picture.Transform.LocalRotation = turn;
        var probe = half.AddComponent<RocketDestroyer>();
        half.SetActive(false);
        return (half.Transform, probe);
    }
}
