/*
 * Checks the camera's conversion between screen and world, the order in which sprites are drawn,
 * and the clipping of one sprite. The drawing tests set up their sprites, step the host once and
 * then read the draw commands from host.LastFrame, so everything has to be in place before that
 * step.
 */
namespace Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new() { DrawsFrames = true };
    /// <summary>
    /// Field initialisers run from top to bottom, so the host already exists when this object is
    /// made.
    /// </summary>
    private readonly Camera camera = new SceneObject().AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ScreenAndWorldConvertThroughTheViewport()
    {
        camera.Viewport = new Rect(0, 0.5f, 1, 0.5f);
        camera.Transform.Position = new Vector3(2, 3, -10);
        // The point is 1 right of the camera and 5 above it, measured from the middle of a
        // viewport that fills the upper half of the screen.
        Assert.Equal(new Vector2(424, 1280), camera.WorldToScreen(new Vector3(3, 8, 0)));
        Assert.Equal(new Vector3(3, 8, 0), camera.ScreenToWorld(new Vector2(424, 1280)));
    }

    [Fact]
    public void SpritesDrawByCameraThenLayerThenOrderThenDepth()
    {
        // Mask 1 takes layer 0 only and mask 2 layer 1 only, so each sprite belongs to one camera.
        // The second camera has the lower depth and draws first, which puts its sprite ahead
        // despite sorting layer 9.
        camera.CullingMask = 1;
        new SceneObject().AddComponent<Camera>(earlier => (earlier.Depth, earlier.CullingMask) = (-1, 2));
        Add("top layer", sprite => (sprite.SortingLayer, sprite.SortingOrder) = (1, -5));
        Add("high order", sprite => sprite.SortingOrder = 3);
        // Added before "far" but drawn after it, so the order comes from depth and not from
        // creation.
        Add("near", _ => { });
        Add("far", sprite => sprite.Transform.Position = Vector3.UnitZ);
        Add("earlier camera", sprite => (sprite.SceneObject.Layer, sprite.SortingLayer) = (1, 9));
        Add("off screen", sprite => sprite.Transform.Position = new Vector3(50, 0, 0));
        Add("disabled", sprite => sprite.Enabled = false);

        host.Step();

        // Each sprite has its own named texture, which identifies its command. The sprites off
        // screen and disabled must be missing.
        Assert.Equal(["earlier camera", "far", "near", "high order", "top layer"], host.LastFrame.Commands.ToArray().Select(command => command.Texture!.Name));

        static void Add(string name, Action<SpriteRenderer> configure) =>
            new SceneObject().AddComponent(configure).Sprite = new Sprite(new Texture(new Bitmap(8, 8)) { Name = name });
    }

    [Fact]
    public void ASpriteIsCutOffAtItsRectangleOfTheWorldAndTheNextIsNot()
    {
        camera.Transform.Position = new Vector3(0, 0, -10);
        var sprite = new Sprite(new Texture(new Bitmap(8, 8)) { Name = "clipped" });
        // The rectangle spans y = -100 to 0. Only its top edge crosses the screen, so the expected
        // clip is the screen cut off at the height of world y = 0.
        var clipped = new SceneObject().AddComponent<SpriteRenderer>();
        (clipped.Sprite, clipped.ClipRect) = (sprite, new Rect(-100, -100, 200, 100));
        new SceneObject().AddComponent<SpriteRenderer>(other => (other.Sprite, other.SortingOrder) = (new Sprite(new Texture(new Bitmap(8, 8))), 1));

        host.Step();

        var commands = host.LastFrame.Commands.ToArray();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Assert.Equal(screen with { Height = camera.WorldToScreen(Vector3.Zero).Y }, commands[0].Clip);
        Assert.Equal(screen, commands[1].Clip);
    }
}
