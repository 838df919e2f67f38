namespace Game;

/// <summary>The collection tutorial's overlay: a dim with a hole over the target, spotlights, the arrow and the bubble.</summary>
public static class TutorialOverlay
{
    private const int AboveTheScreens = 900;
    private const int Spotlights = 3;
    private const float Far = 4000;

    private static readonly (MaskType Type, string Picture, Vector2 Size)[] Shapes =
    [
        (MaskType.Round, "UI/circle", new(190, 190)),
        (MaskType.Card, "UI/rounded", new(250, 330)),
        (MaskType.Replay, "UI/circle", new(150, 150)),
        (MaskType.Button, "UI/rounded", new(230, 120)),
        (MaskType.Star, "UI/circle", new(120, 120)),
    ];

    public static void Build(Transform parent)
    {
        // On the interface camera of whichever scene it covers, so that its spotlights and the targets share one world.
        var canvas = Ui.Canvas("Tutorial", AboveTheScreens, parent);
        canvas.Mode = CanvasMode.Camera;
        canvas.SceneObject.Layer = Stage.UiLayer;
        var content = canvas.Node("Content").Stretched();
        var masks = new List<MaskShape>();
        for (var i = 0; i < Spotlights; i++)
        {
            masks.Add(AddMask(content, i, withDim: i == 0));
        }

        // The board's arrow points down; the overlay's is turned from pointing up.
        var pointer = content.Node("Arrow").Sized(110, 110);
        var picture = pointer.Picture("Board/arrow").Sized(110);
        (picture.Color, picture.Transform.LocalRotation) = (Palette.Reward, 180);
        var arrow = pointer.SceneObject.AddComponent<OnboardingArrow>();
        var bob = new AnimationClip("Bob", 0.9f, isLooping: true).Scale("", (0, 1), (0.45f, 1.12f), (0.9f, 1));
        arrow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        arrow.SceneObject.SetActive(false);

        var bubble = content.Picture("UI/panel").Sized(440, 200);
        var panel = bubble.SceneObject.AddComponent<CalloutPanel>();
        panel.calloutContent = bubble.Label("", TextStyle.Body with { Size = 30 }).Stretched(34, 30);
        foreach (var (direction, x, y) in new[] { (CalloutDirection.TopLeft, -150f, 100f), (CalloutDirection.TopRight, 150f, 100f), (CalloutDirection.BottomLeft, -150f, -100f), (CalloutDirection.BottomRight, 150f, -100f) })
        {
            var tip = bubble.Picture("UI/rounded").Sized(44).At(x, y);
            (tip.Color, tip.Transform.LocalRotation, tip.Transform.SiblingIndex) = (Color.Hex(0xFFF6E4), 45, 0);
            panel.arrowsData.Add(new PointingArrowData { direction = direction, arrow = tip.SceneObject });
        }

        bubble.SceneObject.SetActive(false);
        content.SceneObject.SetActive(false);
        var bridge = canvas.SceneObject.AddComponent<FTUENarrativeController>();
        canvas.SceneObject.AddComponent<FTUEHandler>(overlay =>
        {
            (overlay.content, overlay.arrow, overlay.calloutPanel, overlay.maskShapes) = (content.SceneObject, arrow, panel, masks);
            (overlay.data, overlay.narrativeController) = (TutorialSteps.All(), bridge);
        });
    }

    /// <summary>A ring over a target; the first carries the dim around it, so the hole goes wherever it goes.</summary>
    private static MaskShape AddMask(RectTransform content, int index, bool withDim)
    {
        var node = content.Node("Mask " + index).Sized(10, 10);
        var mask = node.SceneObject.AddComponent<MaskShape>();
        foreach (var (type, picture, size) in Shapes)
        {
            var shape = node.Node(type.ToString()).Sized(size.X, size.Y);
            if (withDim)
            {
                var dim = Palette.Night.WithAlpha(0.72f);
                Dim(shape, dim, 0, (size.Y + Far) / 2, Far * 2, Far);
                Dim(shape, dim, 0, -(size.Y + Far) / 2, Far * 2, Far);
                Dim(shape, dim, -(size.X + Far) / 2, 0, Far, size.Y);
                Dim(shape, dim, (size.X + Far) / 2, 0, Far, size.Y);
            }

            var ring = shape.Picture(picture).Stretched(-10, -10);
            ring.Color = Color.White.WithAlpha(0.35f);
            var pulse = new AnimationClip("Pulse", 1.2f, isLooping: true).Alpha("", (0, 0.2f), (0.6f, 0.55f), (1.2f, 0.2f));
            ring.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pulse));
            shape.SceneObject.SetActive(false);
            mask.shapes.Add(new MaskUI { type = type, parent = shape.SceneObject });
        }

        node.SceneObject.SetActive(false);
        return mask;
    }

    private static void Dim(RectTransform shape, Color color, float x, float y, float width, float height)
    {
        var sheet = shape.Picture("UI/rounded").Sized(width, height).At(x, y);
        sheet.Sprite = Sprite.White;
        sheet.Color = color;
    }
}
