namespace Game;

/// <summary>The banner that sweeps across the board before the first move.</summary>
public static class PrePlayScreen
{
    private const float Length = 1.7f;
    private const float Arrives = 0.4f;
    private const float Leaves = 1.4f;
    private const float OffScreen = 760;

    public static void Build(StateMachineHandler screens)
    {
        var screen = screens.Screen<BaseState>(EState.PREPLAY);
        screen.Sheet(Palette.Night.WithAlpha(0.45f));
        var card = screen.Card(300).At(-OffScreen, 0);
        card.Name = "Card";
        card.Ribbon().Text("level.ready", TextStyle.Title).OnRibbon();
        card.Text("level.how", TextStyle.Body).Sized(500, 48).At(0, -68);
        for (var i = -1; i <= 1; i++)
        {
            card.Picture("Items/mug").Sized(104).At(i * 112, 20);
        }

        var sweep = new AnimationClip("Sweep", Length)
            .X(card.Name, (0, -OffScreen), (Arrives * 0.7f, 24), (Arrives, 0), (Leaves, 0), (Length, OffScreen))
            .Event<PrePlay>("", 0, static popup => popup.AppearSound())
            .Event<PrePlay>("", Leaves, static popup => popup.DisappearSound())
            .Event<PrePlay>("", Length - 0.05f, static popup => popup.OnClosed());
        var root = screen.SceneObject;
        root.AddComponent<PrePlay>();
        var animator = root.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On(LevelBannerUIHandler.Show, sweep));
        root.AddComponent<LevelBannerUIHandler>(banner => banner.goalBannerAnimator = animator);
    }
}
