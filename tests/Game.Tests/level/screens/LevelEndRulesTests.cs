/*
 * Calls ScoreSystem.CoinsFor and RetryMenu.Recommendation with plain values, and asks
 * LevelResultState.IsPowerupUnlocked about the saved progress of a running host.
 */
namespace Game.Tests;

/// <summary>The rules of the level's end that are plain values: what a special pays, and which booster the retry screen suggests.</summary>
public sealed class LevelEndRulesTests
{
    [Theory]
    [InlineData(ItemType.ROCKET, 1)]
    [InlineData(ItemType.PLANE, 1)]
    [InlineData(ItemType.BOMB, 2)]
    [InlineData(ItemType.RAINBOW, 5)]
    [InlineData(ItemType.MUG, 0)]
    [InlineData(ItemType.NONE, 0)]
    [InlineData(ItemType.EXTRAMOVES, 0)]
    public void ASpecialSetOffAfterTheWinPaysItsCoins(ItemType type, int coins) => Assert.Equal(coins, ScoreSystem.CoinsFor(type));

    /// <summary>
    /// The result is an index into the owned counts, or -1 when the list is empty or holds a zero.
    /// A tie goes to the lowest index, so 2, 4, 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1)]
    [InlineData(new[] { 2, 0, 5 }, -1)]
    [InlineData(new[] { 2, 4, 4 }, 1)]
    [InlineData(new[] { 3 }, 0)]
    [InlineData(new[] { 1, 1, 2 }, 2)]
    public void TheRetryScreenSuggestsTheFirstMostOwnedBoosterWhenAllAreOwned(int[] owned, int suggested) =>
        Assert.Equal(suggested, RetryMenu.Recommendation(owned));

    [Theory]
    [InlineData(8, 0)]
    [InlineData(17, 1)]
    [InlineData(9, -1)]
    public void APowerUpOpensOnceAtItsLevel(int level, int slot)
    {
        using var host = new GameHost();
        host.OpenScene(PersistentServices.AddController);
        GameProgressHandler.SetCurrentLevel(level);

        // The first call also records the unlock in the saved data, which is why the second
        // answers false at the same level. Level 9 opens nothing, so no entry turns true and
        // IndexOf gives -1.
        Assert.Equal(slot >= 0, LevelResultState.IsPowerupUnlocked());
        Assert.False(LevelResultState.IsPowerupUnlocked());
        Assert.Equal(slot, Array.IndexOf(GameProgressHandler.GameProgressData.gameData.powerupsUnlockStatus, true));
    }
}
