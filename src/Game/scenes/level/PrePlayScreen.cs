/*
 * Builds the pre-play screen: a tinted sheet, a card with the goal cells, and one animation clip
 * that carries the whole show. The clip moves the card in from the left and out to the right, and
 * its timed events drive the PrePlay component for both sounds and the close. An animator on the
 * screen's root ties the clip to LevelBannerUIHandler.Show. Build returns the LevelTargetUI,
 * already holding the cells, for the caller to use.
 */
namespace Game;

/// <summary>The banner that sweeps across the board before the first move, with the level's goals.</summary>
public static class PrePlayScreen
{
    private const float Length = 1.9f;
    private const float Arrives = 0.4f;
    private const float Leaves = 1.6f;
    private const float OffScreen = 760;

    public static LevelTargetUI Build(StateMachineHandler screens)
    {
        var screen = screens.Screen<BaseState>(EState.PREPLAY);
        screen.Sheet(Palette.Night.WithAlpha(0.45f));
        var card = screen.Card(330).At(-OffScreen, 0);
        // The clip finds the card by this name and the cells by the path Card/Goals, so renaming
        // either node means changing its track too.
        card.Name = "Card";
        card.Ribbon().Text("level.ready", TextStyle.Title).OnRibbon();
        card.Text("level.how", TextStyle.Note with { Size = 27 }).Sized(500, 40).At(Anchor.Bottom, 0, 52);
        var cells = GoalCells.Build(card.Node("Goals").Sized(520, 130).At(0, 4), icon: 100, spacing: 44, countSize: 42);

        // The card overshoots to 24 at 0.28 s, rests at 0 from 0.4 to 1.6 s and is off to the
        // right at 1.9 s. The goals swell only once it has landed, and OnClosed comes at 1.85 s,
        // just inside the clip.
        var sweep = new AnimationClip("Sweep", Length)
            .X(card.Name, (0, -OffScreen), (Arrives * 0.7f, 24), (Arrives, 0), (Leaves, 0), (Length, OffScreen))
            .Scale($"{card.Name}/Goals", (0, 0.6f), (Arrives, 0.6f), (Arrives + 0.2f, 1.08f), (Arrives + 0.35f, 1))
            .Event<PrePlay>("", 0, static popup => popup.AppearSound())
            .Event<PrePlay>("", Leaves, static popup => popup.DisappearSound())
            .Event<PrePlay>("", Length - 0.05f, static popup => popup.OnClosed());
        var root = screen.SceneObject;
        root.AddComponent<PrePlay>();
        var goals = root.AddComponent<LevelTargetUI>(goals => (goals.targetUI, goals.typeToSpriteData) = (cells, GoalPictures.Create()));
        var animator = root.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On(LevelBannerUIHandler.Show, sweep));
        new SceneObject("Banner", root.Transform).AddComponent<LevelBannerUIHandler>(banner =>
            (banner.goalBannerAnimator, banner.bgBanner, banner.bgImages) = (animator, card.RequireComponent<Image>(), [Ui.Art("UI/panel"), Ui.Art("UI/panel_endless")]));
        return goals;
    }
}
