namespace Desktop.Tests;

/// <summary>A message of the CRM service, shown on the home's main menu in both window shapes.</summary>
public sealed class MessageWindowTests
{
    private static readonly Color Card = Color.Hex(0xFFF6E4);

    [Fact]
    public void ADueMessageShowsOnItsCardInAPortraitAndALandscapeWindow()
    {
        var portrait = WindowRun.OfTestScenes($"--scene {MessageScenes.Due} --seed 1 --frames 300");
        Assert.True(portrait.Share(new Rect(150, 620, 420, 1), Card) > 0.95f);

        var landscape = WindowRun.OfTestScenes($"--scene {MessageScenes.Due} --seed 1 --frames 300 --size 1280,720");
        Assert.True(landscape.Pixels(new Rect(520, 340, 240, 1)).Average(seen => Vector4.Distance(seen.ToVector(), Card.ToVector()) < 0.05f ? 1f : 0) > 0.95f);
    }
}
