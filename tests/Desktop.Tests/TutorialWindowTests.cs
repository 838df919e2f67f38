namespace Desktop.Tests;

/// <summary>The tutorial's spotlight in the window: what it points at shows as it does without the tutorial, and the rest is dimmed.</summary>
public class TutorialWindowTests
{
    [Fact]
    public void ThePricePointedAtShowsUntouchedThroughTheDimAndTheOtherPricesAreDimmed()
    {
        var alone = WindowRun.OfTestScenes($"--scene {TutorialScenes.CatalogueAlone} --seed 1 --frames 200");
        var pointed = WindowRun.OfTestScenes($"--scene {TutorialScenes.FirstStep + (int)Game.OnboardingID.FirstCatalogueCost} --seed 1 --frames 200");

        // The face of the first card's price, right of its figure, and the same place on the second card's.
        var (first, second) = (new Rect(205, 662, 16, 28), new Rect(415, 662, 16, 28));

        Assert.True(Distance(alone, pointed, first) < 0.04f, $"the price pointed at is changed by {Distance(alone, pointed, first)}");
        Assert.True(Brightness(pointed, second) < 0.6f * Brightness(alone, second), "the other price is not dimmed");
    }

    private static float Distance(WindowRun a, WindowRun b, Rect region) => Vector4.Distance(Mean(a, region), Mean(b, region));

    private static float Brightness(WindowRun run, Rect region) => Mean(run, region) is var mean ? (mean.X + mean.Y + mean.Z) / 3 : 0;

    private static Vector4 Mean(WindowRun run, Rect region)
    {
        var colors = run.Colors(region).Select(color => color.ToVector()).ToList();
        return colors.Aggregate(Vector4.Zero, (sum, color) => sum + color) / colors.Count;
    }
}
