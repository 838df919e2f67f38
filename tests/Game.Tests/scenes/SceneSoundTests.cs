/*
 * Drives the game through taps and drags and compares the clip names of the host's played sounds,
 * joined by spaces, with an expected sentence, so a missing, extra or reordered sound fails. The
 * first test goes from the home scene into a level, while the others play on small boards.
 */
namespace Game.Tests;

/// <summary>Listens to the scenes as they are built for the player.</summary>
public class SceneSoundTests
{
    [Fact]
    public void FromTheHomeIntoALevelEveryStepIsHeard()
    {
        using var host = new GameHost();
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // The first tap on home.play only opens a panel; the second, a second later, starts the
        // level.
        foreach (var button in new[] { "settings", "close", "home.play", "home.play" })
        {
            host.Tap(Camera.Main!.WorldToScreen(Scenes.FindByName(button)!.Transform.Position));
            host.StepSeconds(1);
        }

        host.StepUntil(() => host.PlayedSounds[^1].Clip.Name == "level");

        Assert.Equal("home tap popup_in close popup_out tap popup_in tap zoom fade_in fade_out popup_in popup_out level", Heard(host));
    }

    /// <summary>
    /// Swapping the left column of BMT/MBB upwards lines up three B, so a match sounds; swapping
    /// sideways lines up nothing, so the tiles go back.
    /// </summary>
    [Theory]
    [InlineData("BMT/MBB", Direction.UP, "swap match_1 landing")]
    [InlineData("BMT/MBB", Direction.RIGHT, "swap swap_back")]
    [InlineData("BMT/*BV", Direction.UP, "blast debris")]
    [InlineData("BMT/-BV", Direction.UP, "rocket drill")]
    public void AMoveIsHeard(string items, Direction swipe, string expected)
    {
        using var board = new BoardFixture(items).Start();
        board.Drag(0, 0, swipe).Settle();
        Assert.Equal(expected, Heard(board.Host));
    }

    [Fact]
    public void ANewSpecialIsHeardInPlaceOfItsMatch()
    {
        using var board = new BoardFixture("MBTV/BMBB").Start();
        board.Drag(1, 1, Direction.DOWN).Settle();
        Assert.Equal("swap special_created landing", Heard(board.Host));
    }

    [Fact]
    public void AReshuffleIsHeard()
    {
        using var board = new BoardFixture("BMTV/TVBM/BMTV/TVBM", refills: true).Start();
        board.Host.StepUntil(() => Heard(board.Host).Contains("shuffle"));
    }

    private static string Heard(GameHost host) => string.Join(' ', host.PlayedSounds.Select(sound => sound.Clip.Name));
}
