namespace Engine.Tests;

public sealed class FrameHalvesTests
{
    [Fact]
    public void AFrameSteppedOnAnotherThreadIsDrawnWhenShownAndOnlyThenEnds()
    {
        var seen = new List<string>();
        var display = new Recorder(seen);
        using var host = new HeadlessHost(options => options with { Display = display }) { DrawsFrames = true };
        new SceneObject().AddComponent<Camera>();
        new SceneObject().AddComponent<Watcher>(watcher => watcher.Seen = seen);

        host.RunFrame(HeadlessHost.FrameTime);
        var whole = seen.ToList();
        seen.Clear();

        var stepper = new System.Threading.Thread(() => host.StepFrame(HeadlessHost.FrameTime));
        stepper.Start();
        stepper.Join();
        var stepped = seen.ToList();
        host.ShowFrame();

        Assert.Equal(["update", "drawn 1", "end of frame"], whole);
        Assert.Equal(["update"], stepped);
        Assert.Equal(whole, seen);
    }

    private sealed class Recorder(List<string> seen) : IDisplay
    {
        public void Draw(DrawList frame) => seen.Add($"drawn {frame.Commands.Length}");

        public Bitmap ReadPixels() => new(Screen.Width, Screen.Height);
    }

    private sealed class Watcher : Renderer
    {
        private static readonly Texture Picture = new(new Bitmap(4, 4));

        public List<string> Seen { get; set; } = [];

        protected internal override void Draw(DrawList list) =>
            list.Quad(Picture, new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1), Transform.LocalToWorld, Color.White, null);

        protected override void Update()
        {
            Seen.Add("update");
            StartRoutine(AtTheEnd());
        }

        private IEnumerator<Wait> AtTheEnd()
        {
            yield return Wait.EndOfFrame;
            Seen.Add("end of frame");
        }
    }
}
