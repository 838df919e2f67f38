namespace Desktop.Tests;

public class BlockerLevelTests
{
    /// <summary>A match on level 14 breaks the chain beside it, the extra-moves piece in it and the parcel above it.</summary>
    [Fact]
    public void AMatchAmongBlockersBreaksThemInTheWindow()
    {
        var parcel = new Rect(265, 696, 40, 40);
        var still = WindowRun.OfGame("--level 14 --seed 1 --frames 322");
        var played = WindowRun.OfGame("--level 14 --seed 1 --frames 322 --drag 300:139,570:139,643");

        Assert.False(still.Colors(parcel).SequenceEqual(played.Colors(parcel)));
        Assert.DoesNotContain("There is no blocker", played.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLevelOfTraysMiceAndCarpetOpens()
    {
        var run = WindowRun.OfGame("--level 15 --seed 1 --frames 300");

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("There is no blocker", run.Log, StringComparison.Ordinal);
        Assert.DoesNotContain("Level 15:", run.Log, StringComparison.Ordinal);
    }
}
