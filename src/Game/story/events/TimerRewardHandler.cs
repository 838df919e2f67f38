using Game;

namespace ChallengeEvents;

/// <summary>
/// Draws the timer event's rewards. Its list is the save's: nothing, the candidates offered, or the one chosen, so that
/// a restart offers and pays the same ones.
/// </summary>
public sealed class TimerRewardHandler(EventsData timerRewardInfo)
{
    public EventsData timerRewardInfo = timerRewardInfo;

    private static Reward[] Saved => GameProgressHandler.GameProgressData.gameData.rewards ?? [];

    /// <summary>The pool in a random order, without keys, and no longer than asked. A saved list is answered as it is.</summary>
    public static Reward[] Draw(IReadOnlyList<Reward> pool, int rewardCount, Random random)
    {
        var keyed = new List<(int Key, Reward Reward)>();
        foreach (var reward in pool)
        {
            if (reward.Type != RewardType.Keys)
            {
                keyed.Add((random.Next(), reward));
            }
        }

        return [.. keyed.OrderBy(entry => entry.Key).Take(rewardCount).Select(entry => entry.Reward)];
    }

    public Reward[] GetRewardsList(int rewardCount)
    {
        if (Saved.Length == 0)
        {
            GameProgressHandler.UpdateRewardList(Draw(timerRewardInfo.Rewards, rewardCount, Rng.Fork()));
        }

        return Saved;
    }

    /// <summary>None when nothing was offered.</summary>
    public Reward? GetRandomReward() => Saved.Length > 1 ? SelectRandomReward() : Saved.FirstOrDefault();

    public Reward SelectRandomReward()
    {
        var chosen = Draw(Saved, 1, Rng.Fork())[0];
        ClearRewardList();
        GameProgressHandler.UpdateRewardList([chosen]);
        return chosen;
    }

    public void ClearRewardList()
    {
        if (Saved.Length > 0)
        {
            GameProgressHandler.UpdateRewardList([]);
        }
    }
}
