namespace Desktop.Tests;

public class LevelTests
{
    [Fact]
    public void TheSeedDecidesThePictureOfALevel()
    {
        Assert.True(Level(seed: 1).SequenceEqual(Level(seed: 1)));
        Assert.False(Level(seed: 1).SequenceEqual(Level(seed: 2)));

        static byte[] Level(int seed) => WindowRun.OfGame($"--level 3 --seed {seed} --frames 200").Picture.Bytes;
    }

    /// <summary>Level 10 plays the top of a tall board, whose rows below the window are veiled.</summary>
    [Fact]
    public void ABoardLargerThanTheScreenIsFramedWhereItsWindowEnds()
    {
        var run = WindowRun.OfGame("--level 10 --seed 1 --frames 400");

        Assert.True(run.Share(new Rect(160, 1279 - 924, 400, 1), Color.Hex(0xF3B56A)) > 0.95f);
    }
}
