/*
 * Taps the cat in the home scene, follows its monologue to the last line, and checks that the blur
 * comes and goes with it.
 */
namespace Game.Tests;

public sealed class WelcomeTests
{
    [Fact]
    public void TheCatSpeaksItsLinesOverTheBlurredRoomAndReturnsToTheMenu()
    {
        using var host = new GameHost();
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        var cat = Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>().WorldToScreen(Scenes.FindByName("Cat")!.Transform.Position);

        host.Tap(cat);
        host.StepSeconds(1.2f);
        var monologue = Scenes.Find<Monologue>()!;
        Assert.True(Scenes.Find<ScreenBlur>()!.Enabled);
        Assert.StartsWith("Oh", monologue.label.Text);
        Assert.DoesNotContain("sofa", monologue.label.Text);

        host.Tap(cat);
        Assert.EndsWith("that sofa is mine.", monologue.label.Text);

        // Two taps a line, one completing the text and one moving on. With the tap above, three
        // lines would take 1 + 5 = 6.
        for (var taps = 1; taps < 2 * monologue.lineKeys.Length; taps++)
        {
            host.Tap(cat);
        }

        host.StepSeconds(4);
        Assert.True(StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
        Assert.Empty(Camera.Main!.Effects);
    }
}
