namespace Engine.Tests;

public class RngTests
{
    [Fact]
    public void TheSeedDecidesTheDrawsAndIntegersExcludeTheUpperBound()
    {
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
        Assert.Equal([2, 3, 4], Draws(7).Distinct().Order());

        static int[] Draws(int seed)
        {
            using var host = new HeadlessHost(options => options with { Seed = seed });
            return [.. Enumerable.Range(0, 50).Select(_ => Rng.Range(2, 5))];
        }
    }

    [Fact]
    public void AReseededHostDrawsAsANewHostWithTheSeed()
    {
        using var host = new HeadlessHost(options => options with { Seed = 3 });
        var first = Enumerable.Range(0, 20).Select(_ => Rng.Value).ToArray();
        _ = Rng.Value;
        host.Reseed(3);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rng.Value));
    }
}
