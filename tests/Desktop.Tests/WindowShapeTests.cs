namespace Desktop.Tests;

/// <summary>The window in shapes other than the portrait one it opens in: opened so, or dragged to it while the game runs.</summary>
public class WindowShapeTests
{
    // The tiles under the board's items, light and dark.
    private static readonly Color[] Tiles = [Color.Hex(0x575992), Color.Hex(0x4A4C83)];

    /// <summary>Screens, the one the game opened with, the one it has now, the window's drawable size, and the screen that follows.</summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280, 552, 981, 720, 1280)]
    [InlineData(720, 1280, 720, 1280, 1200, 675, 1280, 720)]
    [InlineData(720, 1280, 1280, 720, 1201, 676, 1280, 720)]
    [InlineData(720, 1280, 1280, 720, 361, 640, 720, 1280)]
    [InlineData(720, 1280, 1280, 720, 0, 0, 1280, 720)]
    [InlineData(780, 520, 780, 520, 520, 780, 520, 780)]
    [InlineData(720, 1280, 720, 1280, 800, 800, 960, 960)]
    public void TheScreenTakesTheWindowsShapeWithThePixelsItOpenedWith(int openWidth, int openHeight, int width, int height, float windowWidth, float windowHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), ScreenShape.For((openWidth, openHeight), (width, height), new Vector2(windowWidth, windowHeight)));

    [Fact]
    public void AWindowDraggedToLandscapeLaysTheHomeOutAcrossIt()
    {
        var run = WindowRun.OfTestScenes($"--scene {StoryScenes.HomeWithoutStory} --seed 1 --frames 300 --resize 120:1280,720");

        // The whole window is the game's: the room in the middle with the sides beyond it, Play at the foot of the middle.
        Assert.Equal((1280, 720), (run.Picture.Width, run.Picture.Height));
        Assert.True(run.Pixels(new Rect(150, 300, 200, 100)).All(color => Vector4.Distance(color.ToVector(), Color.Hex(0x4A2E3C).ToVector()) < 0.05f));
        Assert.True(run.Pixels(new Rect(556, 40, 30, 20)).Average(color => color.G > color.R + 0.2f && color.G > color.B + 0.2f ? 1f : 0) > 0.9f);
    }

    /// <summary>The account popups come over the main menu without leaving it: their dimmer reaches the window's sides and the controls there.</summary>
    [Fact]
    public void ALandscapeWindowIsDimmedWholeUnderTheAccountPopups()
    {
        var run = WindowRun.OfTestScenes($"--scene {AccountScenes.ForceLink} --seed 1 --size 1280,720 --frames 200");

        var dimmedSide = Color.Lerp(Color.Hex(0x4A2E3C), Game.Palette.Night, Game.Palette.Dimmer.A);
        Assert.True(run.Pixels(new Rect(150, 300, 200, 100)).All(color => Vector4.Distance(color.ToVector(), dimmedSide.ToVector()) < 0.05f));
        Assert.True(run.Pixels(new Rect(1140, 0, 140, 720)).Max(color => color.R) < 0.5f);
    }

    /// <summary>Level 148 scrolls sideways: a landscape window shows the board's window in play, veiled beside it as a portrait window's edges cut it.</summary>
    [Fact]
    public void ALandscapeWindowVeilsTheBoardBesideTheWindowInPlay()
    {
        var run = WindowRun.OfGame("--level 148 --seed 1 --size 1280,720 --frames 400");

        Assert.Equal((1280, 720), (run.Picture.Width, run.Picture.Height));
        Assert.True(CountOfTiles(run, new Rect(520, 250, 240, 200)) > 4000);
        Assert.Equal(0, CountOfTiles(run, new Rect(880, 250, 300, 200)));
    }

    private static int CountOfTiles(WindowRun run, Rect region) =>
        run.Pixels(region).Count(color => Tiles.Any(tile => Vector4.Distance(color.ToVector(), tile.ToVector()) < 0.03f));
}
