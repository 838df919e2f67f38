namespace Desktop.Tests;

/// <summary>The room under the window: the mouse pans and zooms it, and furniture bought through the variant panel sparkles.</summary>
public class RoomEffectsTests
{
    // The moving boxes' cardboard.
    private static readonly Func<Color, bool> IsCardboard = color => color.R > 0.8f && color.G is > 0.55f and < 0.8f && color.B < 0.55f;

    [Fact]
    public void TheWheelAndADragShowAnotherPartOfTheRoom()
    {
        var still = WindowRun.OfTestScenes($"--scene {StoryScenes.HomeWithoutStory} --seed 1 --frames 200");
        var moved = WindowRun.OfTestScenes($"--scene {StoryScenes.HomeWithoutStory} --seed 1 --frames 320 --wheel 150:360,640:4 --drag 220:360,700:140,700");

        // Zoomed in and pulled left, the kitchen's moving boxes reach the left edge, where the bare wall was.
        var leftEdge = new Rect(10, 360, 80, 100);
        Assert.Equal(0, Count(still, leftEdge, IsCardboard));
        Assert.True(Count(moved, leftEdge, IsCardboard) > 6000);
    }

    [Fact]
    public void BoughtFurnitureSparklesAlongItsOutline()
    {
        // The cupboards are previewed from frame 364 and bought at 508; their purchase has played by 590.
        var previewed = WindowRun.OfTestScenes($"--scene {RoomEffectScenes.Bought} --seed 1 --frames 500");
        var bought = WindowRun.OfTestScenes($"--scene {RoomEffectScenes.Bought} --seed 1 --frames 590");

        // The sparks add light: around the cupboards, bought, many pixels are far brighter than they were while previewed.
        var aroundTheCupboards = new Rect(10, 330, 640, 600);
        var lit = bought.Colors(aroundTheCupboards).Zip(previewed.Colors(aroundTheCupboards)).Count(pair => Brightness(pair.First) - Brightness(pair.Second) > 0.25f);
        Assert.True(lit > 2000, $"{lit} pixels lit");
    }

    private static int Count(WindowRun run, Rect region, Func<Color, bool> test) => run.Colors(region).Count(test);

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3;
}
