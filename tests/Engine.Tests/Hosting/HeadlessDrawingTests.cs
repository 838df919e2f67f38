namespace Engine.Tests;

public sealed class HeadlessDrawingTests
{
    [Fact]
    public void FramesAreComposedOnlyWhileATestAsksToSeeThem()
    {
        using var host = new HeadlessHost();
        new SceneObject().AddComponent<Camera>();
        var sprite = new SceneObject().AddComponent<CountedDraws>();
        host.Step(3);
        Assert.Equal(0, sprite.Draws);
        Assert.Throws<InvalidOperationException>(() => host.LastFrame);

        host.DrawsFrames = true;
        host.Step(2);
        Assert.Equal((2, 1), (sprite.Draws, host.LastFrame.Commands.ToArray().Count(command => command.Kind == DrawCommandKind.Quads)));
    }

    private sealed class CountedDraws : Renderer
    {
        private static readonly Texture Picture = new(new Bitmap(4, 4));

        public int Draws { get; private set; }

        protected internal override void Draw(DrawList list)
        {
            Draws++;
            list.Quad(Picture, new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1), Transform.LocalToWorld, Color.White, null);
        }
    }
}
