/*
 * Creates three power-up components on an object in the world and a HUD button for each, joined by
 * a BoosterUI. A press goes from the button to the booster's OnBoosterSelected, and the booster
 * holds the animation object it needs: a template from Swing for the two hammers, or the hand from
 * SwipeHand for the swap. Build must give each booster its type and unlock index before its button
 * is made, because the button reads both.
 */
namespace Game;

/// <summary>
/// The three power-up buttons under the board, right of the pause button, and the world-side power-ups they drive:
/// a hammer that swings down onto the chosen piece, and a hand that sweeps across a swap.
/// </summary>
public static class PowerupBar
{
    private const float Size = 112;
    private const float Spacing = 132;

    public static RectTransform Build(Transform hud)
    {
        var world = new SceneObject("Powerups");
        var bar = RectTransform.Create("PowerupBar", hud).Sized(Spacing * 3, 140).At(Anchor.Bottom, 90, 124);
        var hammer = world.AddComponent<HammerBooster>(booster => (booster.type, booster.hammerAnimation) = (PowerupEnum.HAMMER, Swing("hammer")));
        var xhammer = world.AddComponent<XHammerBooster>(booster => (booster.type, booster.xhammerAnimation) = (PowerupEnum.XHAMMER, Swing("cross_hammer")));
        var swap = world.AddComponent<ReplaceTileBooster>(booster => (booster.type, booster.replaceTileAnimation) = (PowerupEnum.REPLACETILE, SwipeHand(world.Transform)));
        BaseBoosters[] boosters = [hammer, xhammer, swap];
        // The place in the array sets both the unlock index and the position: the offsets are
        // -132, 0 and 132, which leaves 20 between buttons 112 wide.
        for (var i = 0; i < boosters.Length; i++)
        {
            boosters[i].unlockLevelIndex = i;
            Button(bar, boosters[i], (i - 1) * Spacing);
        }

        return bar;
    }

    private static void Button(RectTransform bar, BaseBoosters booster, float x)
    {
        // Any type other than the two hammers falls through to the swap picture, so a new power-up
        // needs its own case here.
        var name = booster.type switch { PowerupEnum.HAMMER => "hammer", PowerupEnum.XHAMMER => "cross_hammer", _ => "swap" };
        var sprites = new BoostersSpritesHolder { BGSelectDeselectSprites = [Ui.Art("UI/button_round_light"), Ui.Art("UI/button_round_green"), Ui.Art("UI/button_round_grey")] };
        var back = bar.Picture("UI/button_round_light").Sized(Size).At(x, 0).AsButton(booster.OnBoosterSelected);
        back.Name = "Powerup_" + booster.type;
        var face = back.Picture("UI/" + name).Sized(Size * 0.66f).Nudged(0, 4);
        var badge = back.Picture("UI/circle").Sized(46).At(Anchor.TopRight, 4, 4);
        badge.Color = Palette.Warning;
        var count = badge.Label("", TextStyle.Outlined with { Size = 28 }).Stretched(2, 2).Nudged(0, 2);
        var locked = back.Node("Locked").Stretched();
        locked.LockBadge(50, 0);
        var opens = locked.Picture("UI/pill").Sized(104, 36).At(Anchor.Top, 0, 44);
        // The level is looked up and written once, while the button is built, so the unlock index
        // has to be set by then and must lie within POWERUPUNLOCKLEVELS.
        opens.Label(Localization.Format("boosters.opens", GlobalConstants.POWERUPUNLOCKLEVELS[booster.unlockLevelIndex]), TextStyle.Outlined with { Size = 22 }).Stretched(8, 4);
        face.Color = Color.White;
        // The order in lockUnlockUI matters: the lock comes first and the count badge second.
        back.SceneObject.AddComponent<BoosterUI>(ui =>
            (ui.boostersSpritesHolder, ui.boosterBG, ui.countText, ui.lockUnlockUI, ui.baseBoosters) =
            (sprites, back.RequireComponent<Image>(), count, [locked.SceneObject, badge.SceneObject], booster));
    }

    /// <summary>Raised, swung down onto the piece, then gone with the blow.</summary>
    private static SceneObject Swing(string picture)
    {
        var root = Template.Create(picture);
        var pivot = new SceneObject("Pivot", root.Transform);
        // The pivot lies low and to the right of the target, with the head up and to its left, so
        // turning the pivot carries the head along an arc. Unturned, the head is at (0.25, 0.2)
        // from the root.
        pivot.Transform.LocalPosition = new Vector3(0.55f, -0.55f, 0);
        var head = pivot.Transform.AddSprite("Head", Ui.Art("UI/" + picture), BoardOrder.Veil + 1);
        head.Transform.LocalPosition = new Vector3(-0.3f, 0.75f, 0);
        head.Transform.LocalScale = new Vector3(1.3f);
        // Draws back from -50 to -60 degrees, strikes through to 20 by 0.5 seconds, rebounds to 10
        // and rests there while the head fades between 0.8 and 1.
        var clip = new AnimationClip("Swing", 1)
            .Rotation("Pivot", (0, -50), (0.3f, -60), (0.5f, 20), (0.6f, 10), (1, 10))
            .Alpha("Pivot/Head", (0, 0), (0.1f, 1), (0.8f, 1), (1, 0));
        root.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(clip));
        return root;
    }

    /// <summary>A hand that slides over the swap in the way it goes.</summary>
    private static SceneObject SwipeHand(Transform parent)
    {
        // Lives in the world from the start, unlike the hammers' templates. The clips move only
        // the innermost picture, so the root can be placed on a tile without a clip overwriting
        // its position.
        var root = new SceneObject("SwipeHand", parent);
        var child = new SceneObject("Hand", root.Transform);
        child.Transform.AddSprite("Picture", Ui.Art("UI/swap"), BoardOrder.Veil + 1);
        // Gets no start clip, so a swipe plays only when one of the four states is asked for by
        // its exact name.
        var controller = new AnimatorController();
        foreach (var (state, from, to) in (ReadOnlySpan<(string, Vector2, Vector2)>)[
            ("SwipLeftToRight_Animation", new(0, 0), new(1, 0)), ("SwipRightToLeft_Animation", new(0, 0), new(-1, 0)),
            ("SwipDownToUp_Animation", new(0, 0), new(0, 1)), ("SwipUpToDown_Animation", new(0, 0), new(0, -1))])
        {
            // Each swipe covers one unit in 0.4 seconds, and the fade begins at 0.35, just before
            // it arrives. SwipDownToUp_Animation, for example, keeps X at 0 and takes Y from 0 to
            // 1.
            controller.On(state, new AnimationClip(state, 0.5f)
                .X("Picture", (0, from.X), (0.4f, to.X)).Y("Picture", (0, from.Y), (0.4f, to.Y)).Alpha("Picture", (0, 1), (0.35f, 1), (0.5f, 0)));
        }

        child.AddComponent<Animator>(animator => animator.Controller = controller);
        return root;
    }
}
