namespace Desktop.Tests;

public class TransitionTests
{
    private const string Home = "--scene 2 --seed 1";

    [Fact]
    public void PlayOnTheLevelsPanelCoversTheHomeWithATip()
    {
        var run = WindowRun.OfGame($"{Home} --tap 60:360,112 --tap 100:360,326 --frames 190");

        Assert.Equal(1, run.Share(new Rect(0, 0, 720, 60), Game.Palette.Night));
        Assert.True(run.Share(new Rect(110, 380, 500, 190), Color.Hex(0xFFF6E4)) > 0.6f);
    }

    [Fact]
    public void TheRoomIsBlurredButUprightBehindTheCat()
    {
        var window = WindowRun.OfGame($"{Home} --tap 60:92,236 --frames 140").Colors(new Rect(160, 900, 400, 1)).Select(color => color.ToVector()).ToList();

        Assert.InRange(window.Zip(window.Skip(1), Vector4.Distance).Max(), 0.005f, 0.1f);
        Assert.Contains(window, color => color.Z > color.X);
    }
}
