namespace ChallengeEvents;

/// <summary>What a won level pays: the key streak's tier, and the level's own keys.</summary>
public static class KeyStreakRules
{
    /// <summary>The position of the one tier paid at this count; −1 when none or several match.</summary>
    public static int TierAt(IReadOnlyList<RewardData> tiers, int count)
    {
        var found = -1;
        for (var i = 0; i < tiers.Count; i++)
        {
            if (tiers[i].WinningCount == count)
            {
                if (found >= 0)
                {
                    return -1;
                }

                found = i;
            }
        }

        return found;
    }

    /// <summary>Past the target every win pays the top tier again.</summary>
    public static int CountAfterWin(int streak, int target) => Math.Min(streak + 1, target);

    /// <summary>Keys for a win in a row from the third on, and a chest when the new level is a tenth one.</summary>
    public static (int Strike, int Chest) LevelKeys(int winsInARow, int nextLevel, int strikeReward, int chestReward) =>
        (winsInARow > 2 ? strikeReward : 0, nextLevel % 10 == 0 ? chestReward : 0);

    /// <summary>The flowers still shown while the bar falls: one per tier reached.</summary>
    public static int TiersReached(IReadOnlyList<RewardData> tiers, int count)
    {
        for (var i = tiers.Count - 1; i >= 0; i--)
        {
            if (count >= tiers[i].WinningCount)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
