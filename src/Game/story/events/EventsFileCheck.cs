/*
 * Checks a loaded events file and returns the first fault found as text, or null when it passes.
 * FindFault tests the lists in order and hands each event to FaultOf; event and milestone rewards
 * share AreTiers, and the pool uses IsReward directly. Null tests come before the reads that
 * depend on them, so keep their order.
 */
using Game;

namespace ChallengeEvents;

/// <summary>What the events rely on of their file: a weekday search that ends, the elements read by position, amounts the wallet can hold.</summary>
public static class EventsFileCheck
{
    public static string? FindFault(EventsData file)
    {
        if (file.BasicData is not [not null, ..])
        {
            return "the file has no switch";
        }

        // The pattern also fails on a null or short list. Later events may have any type but may
        // not be null, since FaultOf reads each one unchecked.
        if (file.Events is not [{ EventType: ChallengeEventType.CompleteTask }, { EventType: ChallengeEventType.KeyStreak }, ..] || Array.IndexOf(file.Events, null) >= 0)
        {
            return "the first two events are not the timer event and the key streak";
        }

        foreach (var (index, definition) in file.Events.Index())
        {
            if (FaultOf(definition) is { } fault)
            {
                return $"event {index}: {fault}";
            }
        }

        if (file.Rewards is null || Array.Exists(file.Rewards, reward => reward is null || !IsReward(reward.Type, reward.Quantity)))
        {
            return "the reward pool holds a reward that is no known kind or amount";
        }

        if (file.PinyataNodeData is null)
        {
            return "the milestones are no list";
        }

        foreach (var (node, milestone) in file.PinyataNodeData.Index())
        {
            // The list pattern refuses null or empty rewards before AreTiers reads them. A win
            // count of 0 on the third milestone is reported as "milestone 2", counting from 0.
            if (milestone is null || milestone.Milestonelevel < 1 || milestone.Reward is not [_, ..] || !AreTiers(milestone.Reward))
            {
                return $"milestone {node} needs a count of wins from 1 and rewards of known kinds and amounts of 0 to {IAPTableCheck.LargestAmount}";
            }
        }

        return null;
    }

    private static string? FaultOf(Events definition)
    {
        // Rejects null, an empty list, and a day such as 7, which a weekday search would never
        // meet.
        if (definition.Days is not [_, ..] || Array.Exists(definition.Days, day => day is < 0 or > 6))
        {
            return "its weekdays are not one or more of 0 to 6";
        }

        // Written as a negated "both at least 0" because NaN fails every comparison: testing for
        // below 0 would let NaN through. Zero hours pass.
        if (!(definition.TimeSpan >= 0 && definition.Duration >= 0) || float.IsInfinity(definition.TimeSpan) || float.IsInfinity(definition.Duration))
        {
            return "its hours are not lengths";
        }

        if (definition.Quantity < 1)
        {
            return "its target is below 1";
        }

        if (definition.Rewards is null || !AreTiers(definition.Rewards))
        {
            return "its rewards are not of known kinds and amounts";
        }

        return definition.Conditions is null || Array.IndexOf(definition.Conditions, null) >= 0 ? "its conditions are no list" : null;
    }

    /// <summary>
    /// An empty list passes, so an event may have no rewards; milestones are tested for that
    /// separately.
    /// </summary>
    private static bool AreTiers(RewardData[] tiers) => !Array.Exists(tiers, tier => tier is null || !IsReward(tier.RewardType, tier.Quantity));

    /// <summary>
    /// A number in the file can become an enum value without a name, so the kind is checked as well
    /// as the amount.
    /// </summary>
    private static bool IsReward(RewardType type, int quantity) => Enum.IsDefined(type) && quantity is >= 0 and <= IAPTableCheck.LargestAmount;
}
