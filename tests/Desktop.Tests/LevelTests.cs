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
}
