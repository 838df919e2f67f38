/*
 * Joins the project's staged scenes into one list for the launcher and draws scene 0, a picture
 * with one widget or effect in each area. BuildCanvas sets up the main camera and the canvas,
 * places its parts through Widget, and leaves the render texture and the framed sprite to methods
 * of their own. Layers keep the two cameras apart: the main one draws layer 0, the second one
 * layer 1.
 */
namespace Desktop.Tests;

/// <summary>Run as a program, this project takes the game's command line and shows these scenes in place of the game's.</summary>
public static class TestScenes
{
    public const int Canvas = 0;
    public const int Busy = 1;

    public static readonly Color Background = new(0, 0, 0.4f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Yellow = new(1, 1, 0);

    /// <summary>
    /// Canvas and Busy take the numbers 0 and 1, so the game's scenes with those numbers are
    /// filtered out; from 2 up the game's scenes stay in the list.
    /// </summary>
    public static int Main(string[] args) =>
        Launcher.Run(args, [new(Canvas, "Canvas", BuildCanvas), new(Busy, "Busy", BusyScene.Build), .. Game.GameScenes.All.Where(scene => scene.BuildIndex > Busy), .. EndScreenScenes.All, .. BoosterScenes.All, .. EditorScenes.All, .. RoomEffectScenes.All, .. RoomScenes.All, .. HomeFlowScenes.All, .. EventScenes.All, .. ScreenScenes.All, .. LegacyScenes.All, .. StoryScenes.All, .. VillaScenes.All, .. TutorialScenes.All, .. AccountScenes.All, .. SoakScenes.All, .. AtlasScenes.All, .. MessageScenes.All]);

    private static void BuildCanvas()
    {
        // One unit is one pixel, counted from the lower left corner.
        var camera = new SceneObject().AddComponent<Camera>(camera => (camera.OrthographicSize, camera.Background, camera.CullingMask) = (640, Background, 1));
        // The orthographic size is half the view's height, so from y 640 the camera sees 0 to
        // 1280, and in a 720 by 1280 window x 0 to 720.
        camera.Transform.Position = new Vector3(360, 640, 0);
        var canvas = RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>().Transform;

        Widget<Image>(canvas, new Rect(20, 1100, 200, 100)).Color = Red;
        // Overlaps the red image from x 120 to 220, so the picture shows blending over red as well
        // as over the background.
        Widget<Image>(canvas, new Rect(120, 1100, 200, 100)).Color = Green.WithAlpha(0.5f);

        var bar = Widget<Image>(canvas, new Rect(400, 1100, 200, 100));
        (bar.Color, bar.FillMethod, bar.FillAmount) = (Green, FillMethod.FromLeft, 0.25f);

        var mask = Widget<Mask>(canvas, new Rect(20, 900, 100, 100));
        // Reaches 200 past the mask's right side and 50 below it, so a mask that fails to clip
        // shows at once.
        Widget<Image>(mask.Transform, new Rect(0, -50, 300, 150)).Color = Red;

        Widget<Image>(canvas, new Rect(400, 850, 300, 200)).Sprite = FramedSquare();

        var label = Widget<Label>(canvas, new Rect(20, 650, 680, 150));
        (label.Text, label.Layout.FontSize) = ("HH   <color=#ffff00>HH</color>", 110);

        var emitter = new SceneObject().AddComponent<ParticleSystem>(system =>
            (system.Sprite, system.Color, system.Bursts, system.StartSize, system.StartSpeed, system.Lifetime) = (Sprite.White, Yellow, [(0, 80)], 12, (20, 80), 9));
        emitter.Transform.Position = new Vector3(180, 400, 0);

        ShowThroughRenderTexture(canvas, new Rect(450, 300, 200, 200));
    }

    /// <summary>A second camera looks at a red square that fills the upper half of its green view.</summary>
    private static void ShowThroughRenderTexture(Transform canvas, Rect place)
    {
        var texture = new RenderTexture(64, 64);
        new SceneObject().AddComponent<Camera>(camera =>
            (camera.TargetTexture, camera.OrthographicSize, camera.Background, camera.CullingMask) = (texture, 0.5f, Green, 2));
        // Layer 1 matches the culling mask 2 above; the main camera's mask of 1 leaves the square
        // out of the direct view.
        var square = new SceneObject { Layer = 1 }.AddComponent<SpriteRenderer>(square => (square.Sprite, square.Color) = (Sprite.White, Red));
        square.Transform.Position = new Vector3(0, 0.5f, 0);
        Widget<Image>(canvas, place).Sprite = new Sprite(texture);
    }

    /// <summary>White inside a frame that is red at the top and green elsewhere.</summary>
    private static Sprite FramedSquare()
    {
        var bitmap = new Bitmap(40, 40);
        foreach (var (x, y) in Enumerable.Range(0, 1600).Select(i => (i % 40, i / 40)))
        {
            // The top rows are tested first, so the upper corners are red: (5, 2) is red, (5, 20)
            // green and (20, 20) white.
            bitmap[x, y] = y < 10 ? Red : x is < 10 or >= 30 || y >= 30 ? Green : Color.White;
        }

        // The border is 2 wider than the frame of 10, so the part that stretches is white only.
        return new Sprite(new Texture(bitmap)) { Border = new Vector4(12) };
    }

    private static T Widget<T>(Transform parent, Rect place)
        where T : Component, new()
    {
        var rect = RectTransform.Create(typeof(T).Name, parent);
        // With anchors and pivot at the parent's lower left corner, the place's minimum and size
        // can be used directly as position and size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        (rect.AnchoredPosition, rect.SizeDelta) = (place.Min, place.Size);
        return rect.SceneObject.AddComponent<T>();
    }
}
