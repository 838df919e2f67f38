namespace Desktop.Tests;

/// <summary>The room under the window: the mouse pans and zooms it, a task zoom frames the sofa, and bought furniture sparkles.</summary>
public class RoomEffectsTests
{
    // The sofa's teal, and the yellow to red of the sparks.
    private static readonly Func<Color, bool> IsSofa = color => color.G > 0.6f && color.B > 0.6f && color.R < 0.45f;
    private static readonly Func<Color, bool> IsSpark = color => color.R > 0.9f && color.B < 0.35f && color.G > 0.25f;

    [Fact]
    public void TheWheelAndADragShowAnotherPartOfTheRoom()
    {
        var still = WindowRun.OfGame("--scene 2 --seed 1 --frames 200");
        var moved = WindowRun.OfGame("--scene 2 --seed 1 --frames 320 --wheel 150:360,640:4 --drag 220:360,700:140,700");

        // Zoomed in and pulled left, the sofa's back reaches the left edge, where the wall was.
        var leftEdge = new Rect(10, 590, 80, 40);
        Assert.Equal(0, Count(still, leftEdge, IsSofa));
        Assert.True(Count(moved, leftEdge, IsSofa) > 2000);
    }

    [Fact]
    public void BoughtFurnitureSparklesAlongItsOutline()
    {
        var before = WindowRun.OfTestScenes($"--scene {RoomEffectScenes.Bought} --seed 1 --frames 60");
        var after = WindowRun.OfTestScenes($"--scene {RoomEffectScenes.Bought} --seed 1 --frames 200");

        var aroundTheSofa = new Rect(130, 400, 460, 300);
        Assert.True(Count(after, aroundTheSofa, IsSpark) > Count(before, aroundTheSofa, IsSpark) + 400);
    }

    private static int Count(WindowRun run, Rect region, Func<Color, bool> test) => run.Colors(region).Count(test);
}
