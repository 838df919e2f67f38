namespace Desktop.Tests;

public class TransitionTests
{
    private static readonly string Home = $"--scene {StoryScenes.HomeWithoutStory} --seed 1";

    [Fact]
    public void PlayOnTheLevelsPanelCoversTheHomeWithATip()
    {
        var run = WindowRun.OfTestScenes($"{Home} --tap 60:360,112 --tap 100:360,326 --frames 190");

        Assert.Equal(1, run.Share(new Rect(0, 0, 720, 60), Game.Palette.Night));
        Assert.True(run.Share(new Rect(110, 380, 500, 190), Color.Hex(0xFFF6E4)) > 0.6f);
    }

    /// <summary>A new game opens on the story: the host in front of the dimmed room, her line typed into the bubble at the foot.</summary>
    [Theory]
    [InlineData("720,1280")]
    [InlineData("1280,720")]
    public void ANewGameOpensOnTheStoryOverTheDimmedRoom(string size)
    {
        var run = WindowRun.OfGame($"--scene 2 --seed 1 --size {size} --frames 600");

        Assert.True(run.Share(new Rect(200, 60, 320, 120), Color.Hex(0xFFF6E4)) > 0.5f);
        Assert.True(run.Share(new Rect(0, 1150, 720, 100), Game.Palette.Night) < 0.5f || run.Colors(new Rect(0, 1150, 720, 100)).Average(color => color.R) < 0.3f);
    }
}
