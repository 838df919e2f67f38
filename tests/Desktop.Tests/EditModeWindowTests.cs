/*
 * Runs the decorated home twice with the same held finger, stopped at an earlier and a later
 * frame, and compares the two pictures to see the ring fill and then give way to edit mode.
 */
namespace Desktop.Tests;

public class EditModeWindowTests
{
    /// <summary>
    /// Centred on the held point: 130 + 70 = 200 and 930 + 70 = 1000.
    /// </summary>
    private static readonly Rect AroundTheFinger = new(130, 930, 140, 140);

    private static readonly Rect PlayButton = new(260, 100, 200, 60);

    [Fact]
    public void AFingerHeldOnAPieceFillsARingAroundItAndThenOpensEditMode()
    {
        var hold = $"--scene {HomeFlowScenes.Decorated} --seed 1 --hold 200:200,1000:60";
        var loading = WindowRun.OfTestScenes(hold + " --frames 245");
        var editing = WindowRun.OfTestScenes(hold + " --frames 320");

        Assert.InRange(loading.Share(AroundTheFinger, Game.Palette.Reward), 0.02f, 0.5f);
        Assert.Equal(0, editing.Share(AroundTheFinger, Game.Palette.Reward));

        // The menu, its Play button with it, has made way for edit mode.
        Assert.True(Green(loading, PlayButton) > 0.8f);
        Assert.True(Green(editing, PlayButton) < 0.05f);
    }

    /// <summary>
    /// Share of pixels whose green leads both red and blue by more than 0.1, so shades of green
    /// count too.
    /// </summary>
    private static float Green(WindowRun run, Rect region) => run.Colors(region).Average(color => color.G > color.R + 0.1f && color.G > color.B + 0.1f ? 1f : 0);
}
