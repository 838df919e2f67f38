namespace Game.Tests;

public sealed class ShippedLevelsTests
{
    private const int FirstLevels = 10;

    /// <summary>A new player meets no hard level before a booster can help, and the first levels grow harder a step at a time.</summary>
    [Fact]
    public void TheFirstLevelsRampGentlyAndNoneIsHardBeforeTheFirstBooster()
    {
        using var host = new GameHost();
        var firstBooster = GlobalConstants.BOOSTERUNLOCKLEVELS.Min();
        var difficulties = Enumerable.Range(1, Math.Max(firstBooster - 1, FirstLevels))
            .Select(levelNo => LevelFileReader.ReadHeader(LevelDataReader.Path + levelNo)!.Value.Difficuilty)
            .ToList();

        Assert.All(difficulties.Take(firstBooster - 1), difficulty => Assert.True(difficulty < Difficuilty.Hard, string.Join(", ", difficulties)));
        Assert.Equal(Difficuilty.VeryEasy, difficulties[0]);
        Assert.All(difficulties.Take(FirstLevels).Zip(difficulties.Skip(1).Take(FirstLevels - 1)), pair => Assert.InRange(pair.Second - pair.First, -1, 1));
    }
}
