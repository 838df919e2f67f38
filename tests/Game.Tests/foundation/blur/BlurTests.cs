namespace Game.Tests;

public sealed class BlurTests : IDisposable
{
    private readonly GameHost host = new() { DrawsFrames = true };
    private readonly Camera camera = Stage.AddMainCamera();
    private readonly ScreenBlur blur;
    private readonly BlurrHandler handler;

    public BlurTests()
    {
        Ui.Canvas("Screens").StateMachine();
        blur = camera.SceneObject.AddComponent<ScreenBlur>(effect => effect.Enabled = false);
        handler = camera.SceneObject.AddComponent<BlurrHandler>(component =>
            (component.blur, component.timeForBlurrTransisition, component.interpolatedValue) = (blur, 0.5f, 1));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBlurFollowsTheNarrativeInAndOut()
    {
        handler.OnStateChangeStarted(EState.MAINMENU, EState.NARRATIVE);
        Assert.Equal(18, host.StepUntil(() => blur.Enabled));
        host.StepSeconds(handler.timeForBlurrTransisition);
        Assert.Equal((1, 2, 2), (blur.Interpolation, blur.Iterations, blur.Downsample));
        Assert.Contains(host.LastFrame.Commands.ToArray(), command => command.Kind == DrawCommandKind.CopyTarget);

        handler.OnStateChangeStarted(EState.NARRATIVE, EState.MAINMENU);
        Assert.InRange(host.StepUntil(() => !blur.Enabled), 191, 192);
        Assert.Equal((0, 0, 0), (blur.Interpolation, blur.Iterations, blur.Downsample));
        Assert.Empty(camera.Effects);
    }

    [Theory]
    [InlineData(EState.MAINMENU, true)]
    [InlineData(EState.NARRATIVE, false)]
    public void ReopeningDuringTheBlurOutKeepsTheBlurUnlessTheNarrativeIsAlsoBeingLeft(EState from, bool endsBlurred)
    {
        handler.OnStateChangeStarted(EState.NARRATIVE, EState.MAINMENU);
        host.StepSeconds(1);

        handler.OnStateChangeStarted(from, EState.NARRATIVE);
        host.StepSeconds(5);

        Assert.Equal(endsBlurred, blur.Enabled);
    }

    [Fact]
    public void GrabbersAttachOnceWhileEnabledAndPublishTheirTextures()
    {
        var pane = Stage.AddBackdrop("home").SceneObject;
        var named = pane.AddComponent<BlurrRenderImage.RenderImage>(grabber => grabber.globalTextureName = "_Room");
        pane.AddComponent<RenderImage>();
        host.Step(3);
        Assert.Single(camera.Effects);

        named.m_Cam = camera;
        host.Step(3);
        Assert.Equal(2, camera.Effects.Count);
        Assert.Equal([360, 720, 360], new[] { "_GrabTexture", "_GrabBlurTexture", "_Room" }.Select(name => Material.GetGlobalTexture(name)!.Width));

        pane.SetActive(false);
        Assert.Empty(camera.Effects);
        pane.SetActive(true);
        host.Step();
        Assert.Equal(2, camera.Effects.Count);
    }
}
