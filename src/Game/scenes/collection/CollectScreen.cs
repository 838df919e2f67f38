/*
 * Builds the screen that reveals bought treasures and gives its animated parts to
 * CollectTreasuresUIController. Build makes a clear sheet that passes taps to the controller's
 * OnTap, two chests, one large treasure card and a summary of five small cards. The chests, the
 * card and the summary are all left switched off, so the controller has to activate a part before
 * it can be seen. The clips are registered under names such as Show and Hide, by which the
 * animators are driven.
 */
namespace Game;

/// <summary>The reveal of a purchase: the chest opens, each treasure shows on a tap, a chest ends on its summary.</summary>
public static class CollectScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var panel = screens.Screen<CollectTreasureState>(EState.COLLECTTREASURE);
        panel.Sheet(Palette.Dimmer);
        // The controller is made before the widgets because the tap sheet needs its OnTap and the
        // lines below fill its fields.
        var flow = screens.SceneObject.AddComponent<CollectTreasuresUIController>(controller => controller.collectTreasureState = panel);

        var tap = panel.Sheet(Color.Clear);
        tap.SceneObject.Name = "collect.tap";
        tap.AsButton(flow.OnTap);
        panel.Text("villa.tap", TextStyle.Outlined with { Size = 30 }).Sized(600, 50).At(Anchor.Bottom, 0, 140);

        // Both chests stand on the same spot and differ in name and size, so only one is meant to
        // be active at a time.
        flow.singleTreasureChestAnimator = Chest(panel, "Single Chest", 200);
        flow.multiTreasureChestAnimator = Chest(panel, "Multiple Chest", 250);

        var reveal = panel.Picture("UI/panel").Sized(320, 420).At(0, 60);
        reveal.SceneObject.Name = "Treasure";
        var glow = reveal.Picture("Effects/glow").Sized(360).At(Anchor.Top, 0, 40);
        glow.Color = Palette.Reward with { A = 0.7f };
        // The glow is decoration, so it must not catch taps meant for what lies behind it.
        glow.RaycastTarget = false;
        flow.treasureCard = CatalogueScreen.AddTreasureCard(reveal, 180, 60);
        var pop = Clip("Show", 0.45f).Scale("", (0, 0.2f), (0.3f, 1.1f), (0.45f, 1)).Alpha("", (0, 0), (0.2f, 1));
        // Buy grows just as Show does, from 0.2 past full size to 1.1 and back to 1, but swings
        // from -20 degrees where Show fades in.
        var buy = Clip("Buy", 0.45f).Scale("", (0, 0.2f), (0.3f, 1.1f), (0.45f, 1)).Rotation("", (0, -20), (0.3f, 4), (0.45f, 0));
        var hide = Clip("Hide", 0.3f).Scale("", (0, 1), (0.3f, 0.2f)).Alpha("", (0, 1), (0.3f, 0));
        flow.treasureAnimator = Animated(reveal, new AnimatorController().On("Show", pop).On("Buy", buy).On("Hide", hide));
        // Switched off only after its card and animator are attached.
        reveal.SceneObject.SetActive(false);

        var summary = panel.Node("Summary").Stretched();
        summary.SceneObject.Name = "Summary";
        var line = summary.Line(Axis.Horizontal, 10).At(0, 60);
        // Five cards of 134 with four gaps of 10 take 710 across. The controller gets a fixed set
        // of five, whatever the size of the purchase.
        flow.treasureCardsCollection = [.. Enumerable.Range(0, 5).Select(_ => CatalogueScreen.AddTreasureCard(line.Picture("UI/panel").Sized(134, 250), 90, 40))];
        // These clips move the child named Line, not the summary itself, so the path has to match
        // the name of the object that holds the cards.
        var show = Clip("Show", 0.4f).Scale("Line", (0, 0.3f), (0.3f, 1.05f), (0.4f, 1)).Alpha("Line", (0, 0), (0.2f, 1));
        var away = Clip("Hide", 0.3f).Alpha("Line", (0, 1), (0.3f, 0));
        flow.treasureCollectAnimator = Animated(summary, new AnimatorController().On("Show", show).On("Hide", away));
        summary.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Show grows the chest from nothing to 1.2 at 0.4 seconds and settles at 1, while Collect is a
    /// short bump to 1.15 that ends at the size it began with, so it can be played again without a
    /// jump.
    /// </summary>
    private static Animator Chest(BaseState panel, string name, float size)
    {
        var chest = panel.Picture("UI/gift").Sized(size).At(0, -300);
        chest.SceneObject.Name = name;
        var show = Clip("Show", 0.6f).Scale("", (0, 0), (0.4f, 1.2f), (0.6f, 1)).Rotation("", (0, -15), (0.4f, 8), (0.6f, 0));
        var collect = Clip("Collect", 0.3f).Scale("", (0, 1), (0.12f, 1.15f), (0.3f, 1));
        chest.SceneObject.SetActive(false);
        return Animated(chest, new AnimatorController().On("Show", show).On("Collect", collect));
    }

    private static AnimationClip Clip(string name, float length) => new(name, length);

    private static Animator Animated(Component target, AnimatorController controller) =>
        target.SceneObject.AddComponent<Animator>(animator => animator.Controller = controller);
}
