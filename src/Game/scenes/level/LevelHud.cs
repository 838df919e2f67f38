namespace Game;

/// <summary>The top of the level, with the moves left, the goals and the level's number, and the pause button below the board.</summary>
public sealed class LevelHud : Component
{
    private const float BlockX = 255;
    private const float FlierSize = 84;

    public static SplitLevelTargetUI Build(Canvas canvas)
    {
        var root = canvas.Node("Hud").Stretched();
        root.SceneObject.AddComponent<LevelHud>();
        var panel = root.Picture("UI/panel").Sized(700, 204).At(Anchor.Top, 0, -120);
        panel.Name = "TopPanel";
        var hud = root.SceneObject.AddComponent<SplitLevelTargetUI>(hud =>
        {
            hud.levelTargetPanelObject = panel;
            hud.levelTargetPanelImages = [Ui.Art("UI/panel"), Ui.Art("UI/panel_endless")];
            hud.typeToSpriteData = GoalPictures.Create();
        });

        AddMoves(panel, hud);
        AddLevelNumber(panel, hud);
        var goals = panel.Picture("UI/panel_inset").Sized(318, 160).At(0, -2);
        goals.Name = "Goals";
        (hud.pattern_object, hud.pattern_Images) = (goals, [Ui.Art("UI/panel_inset"), Ui.Art("UI/panel_inset_endless")]);
        hud.targetUI = GoalCells.Build(goals.Node("Row").Stretched().Nudged(0, 14), icon: 80, spacing: 20, countSize: 36);
        GoalCelebration.AddTo(hud);
        SubBoardGoalsHud.Build(panel);

        return hud;
    }

    /// <summary>The template of a collected piece on its way to its goal.</summary>
    public static TargetItemSpawner CreateFlier(TargetItemSpritesData pictures)
    {
        var root = Template.Create("Flier", new RectTransform());
        ((RectTransform)root.Transform).Size = new Vector2(FlierSize);
        var shadow = root.Transform.Picture("Items/mug").Stretched();
        shadow.Name = "Shadow";
        shadow.Color = Palette.Night.WithAlpha(0.28f);
        var picture = root.Transform.Picture("Items/mug").Stretched();
        return root.AddComponent<TargetItemSpawner>(flier =>
        {
            (flier.itemToSpriteData, flier.spriteRenderer, flier.shadow) = (pictures, picture, shadow);

            // World units a second: a flight from the bottom of the board to the top takes about two thirds of a second.
            flier.speed = 12;

            // A slow lift, a quick glide and a soft landing; the piece swells on the way and is back to size as it lands.
            flier.pathCurve = Curve.Smooth((0, 0), (0.25f, 0.12f), (0.8f, 0.9f), (1, 1));
            flier.scaleCurve = Curve.Smooth((0, 0), (0.45f, 1), (1, 0));
            flier.shadowScaleCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));
            flier.shadowOffsetCurve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));
            flier.shadowOffset = new Vector3(16, -26, 0);
        });
    }

    private static void AddMoves(Image panel, SplitLevelTargetUI hud)
    {
        var caption = panel.Text("level.moves", TextStyle.Outlined with { Size = 28 }).Sized(180, 38).At(-BlockX, 58);
        var well = panel.Picture("UI/panel_inset").Sized(152, 104).At(-BlockX, -14);
        well.Name = "Moves";
        var moves = well.Label("", TextStyle.Body with { Size = 60 }).Stretched(10, 4);
        moves.Name = "Count";
        (hud.limit_text_object, hud.movesIcon_object, hud.moveText) = (caption, well, moves);
        hud.movesIcon_Images = [Ui.Art("UI/panel_inset"), Ui.Art("UI/panel_inset_endless")];

        // Few moves left: the counter turns red and beats like a heart.
        var normal = new AnimationClip("Normal", 0.2f).Scale("", (0, 1)).Steps<Label, Color>("Count", static (label, color) => label.Color = color, (0, Palette.Body));
        var few = new AnimationClip("Highlighted", 0.9f, isLooping: true)
            .Scale("", (0, 1), (0.12f, 1.12f), (0.26f, 0.98f), (0.4f, 1.06f), (0.6f, 1), (0.9f, 1))
            .Steps<Label, Color>("Count", static (label, color) => label.Color = color, (0, Palette.Warning));
        hud.movesLeftAnimator = well.SceneObject.AddComponent<Animator>(animator =>
            animator.Controller = new AnimatorController().Start(normal).On(normal.Name, normal).On(few.Name, few));
    }

    private static void AddLevelNumber(Image panel, SplitLevelTargetUI hud)
    {
        var caption = panel.Text("common.level", TextStyle.Outlined with { Size = 28 }).Sized(180, 38).At(BlockX, 58);
        var well = panel.Picture("UI/panel_inset").Sized(152, 104).At(BlockX, -14);
        well.Name = "Level";
        var number = well.Label("", TextStyle.Body with { Size = 54 }).Stretched(10, 4);
        var endless = well.Picture("UI/icon_infinity").Sized(96);
        endless.Color = Color.Hex(0x7A63C2);
        endless.SceneObject.SetActive(false);
        (hud.select_text_object, hud.levelNoText, hud.infinite_limit_icon_object) = (caption, number, endless.SceneObject);
        (hud.bottomPanel_bg_2_object, hud.bottomPanel_bg_2_Images) = (well, [Ui.Art("UI/panel_inset"), Ui.Art("UI/panel_inset_endless")]);
    }
}
