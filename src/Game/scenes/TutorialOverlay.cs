/*
 * Builds the tutorial overlay under a given root: a dim sheet with holes, three spotlight masks,
 * an arrow and a speech bubble. All of it hangs under one content node that starts inactive, while
 * FTUEHandler sits on the canvas above and receives the parts and the tutorial's steps. The mask
 * list is shared: the dim reads the same masks that the handler is given, so the holes and the
 * rings work from one set of objects.
 */
namespace Game;

/// <summary>The collection tutorial's overlay: a dim with a hole over the target, spotlights, the arrow and the bubble.</summary>
public static class TutorialOverlay
{
    /// <summary>
    /// Above the message popup's 50 but below the screen fader's 1000, so a scene change still
    /// covers the tutorial.
    /// </summary>
    private const int AboveTheScreens = 900;
    private const int Spotlights = 3;

    /// <summary>
    /// Every mask gets one ring of each of these kinds. The flag picks the round or the rounded
    /// ring art, and the size serves both the node and the MaskUI entry.
    /// </summary>
    private static readonly (MaskType Type, bool Round, Vector2 Size)[] Shapes =
    [
        (MaskType.Round, true, new(190, 190)),
        (MaskType.Card, false, new(250, 330)),
        (MaskType.Replay, true, new(150, 150)),
        (MaskType.Button, false, new(230, 120)),
        (MaskType.Star, true, new(120, 120)),
    ];

    public static void Build(Transform parent)
    {
        // On the interface camera of whichever scene it covers, so that its spotlights and the targets share one world.
        var canvas = Ui.Canvas("Tutorial", AboveTheScreens, parent);
        canvas.Mode = CanvasMode.Camera;
        canvas.SceneObject.Layer = Stage.UiLayer;
        var content = canvas.Node("Content").Stretched();
        var dim = content.Node("Dim").Stretched().SceneObject.AddComponent<SpotlightDim>();
        var masks = new List<MaskShape>();
        for (var i = 0; i < Spotlights; i++)
        {
            masks.Add(AddMask(content, i));
        }

        // The dim can be filled only now, because it needs the finished list of masks.
        BuildDim(dim, masks);

        // The board's arrow points down; the overlay's is turned from pointing up.
        var pointer = content.Node("Arrow").Sized(110, 110);
        // The half turn is on the picture inside, so the pointer node itself keeps an unturned
        // rotation.
        var picture = pointer.Picture("Board/arrow").Sized(110);
        (picture.Color, picture.Transform.LocalRotation) = (Palette.Reward, 180);
        var arrow = pointer.SceneObject.AddComponent<OnboardingArrow>();
        var bob = new AnimationClip("Bob", 0.9f, isLooping: true).Scale("", (0, 1), (0.45f, 1.12f), (0.9f, 1));
        arrow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        arrow.SceneObject.SetActive(false);

        var bubble = content.Picture("UI/panel").Sized(CalloutPanel.Width, CalloutPanel.Height);
        var panel = bubble.SceneObject.AddComponent<CalloutPanel>();
        panel.calloutContent = bubble.Label("", TextStyle.Body with { Size = 30 }).Stretched(34, 30);
        // The sign of x picks the side and the flag picks the edge. A top tip lies above the
        // bubble and is turned by 180, a bottom tip lies below it unturned.
        foreach (var (direction, x, up) in new[] { (CalloutDirection.TopLeft, -150f, true), (CalloutDirection.TopRight, 150f, true), (CalloutDirection.BottomLeft, -150f, false), (CalloutDirection.BottomRight, 150f, false) })
        {
            // Tucked under the bubble's frame, so that only the point shows past its edge.
            var tip = bubble.Picture("UI/callout_tip").At(x, (up ? 1 : -1) * ((CalloutPanel.Height / 2) + CalloutPanel.TipReach - 26));
            (tip.Transform.LocalRotation, tip.Transform.SiblingIndex) = (up ? 180 : 0, 0);
            panel.arrowsData.Add(new PointingArrowData { direction = direction, arrow = tip.SceneObject });
        }

        bubble.SceneObject.SetActive(false);
        content.SceneObject.SetActive(false);
        // The bridge is created first because the handler takes a reference to it.
        var bridge = canvas.SceneObject.AddComponent<FTUENarrativeController>();
        canvas.SceneObject.AddComponent<FTUEHandler>(overlay =>
        {
            (overlay.content, overlay.arrow, overlay.calloutPanel, overlay.maskShapes) = (content.SceneObject, arrow, panel, masks);
            (overlay.data, overlay.narrativeController) = (TutorialSteps.All(), bridge);
        });
    }

    /// <summary>A ring over a target, sized for each kind of target; the hole in the dim follows the rings that are on.</summary>
    private static MaskShape AddMask(RectTransform content, int index)
    {
        var node = content.Node("Mask " + index).Sized(10, 10);
        var mask = node.SceneObject.AddComponent<MaskShape>();
        foreach (var (type, round, size) in Shapes)
        {
            var shape = node.Node(type.ToString()).Sized(size.X, size.Y);
            var ring = shape.Picture(round ? "UI/spot_ring" : "UI/spot_ring_rounded").Stretched(-8, -8);
            ring.Color = Color.White;
            var pulse = new AnimationClip("Pulse", 1.2f, isLooping: true).Alpha("", (0, 0.45f), (0.6f, 1), (1.2f, 0.45f));
            ring.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(pulse));
            // Shapes and mask both start off, so a ring shows only when its mask and its own shape
            // are switched on.
            shape.SceneObject.SetActive(false);
            mask.shapes.Add(new MaskUI { type = type, parent = shape.SceneObject, size = size });
        }

        node.SceneObject.SetActive(false);
        return mask;
    }

    private static void BuildDim(SpotlightDim dim, List<MaskShape> masks)
    {
        var color = Palette.Night.WithAlpha(0.72f);
        Image Piece(string path)
        {
            var piece = dim.Picture(path);
            piece.Color = color;
            return piece;
        }

        dim.masks = masks;
        // Four plain sheets and two hole pictures make up the dim, all in one colour so that they
        // read as a single surface.
        dim.sheets = [.. Enumerable.Range(0, 4).Select(_ => Piece("UI/rounded"))];
        foreach (var sheet in dim.sheets)
        {
            // Each sheet is created from rounded art and then given the plain white sprite, which
            // leaves square edges.
            sheet.Sprite = Sprite.White;
        }

        (dim.roundHole, dim.roundedHole) = (Piece("UI/spot_hole"), Piece("UI/spot_hole_rounded"));
        // Fit comes last, once the masks, the sheets and both holes are assigned.
        dim.Fit();
    }
}
