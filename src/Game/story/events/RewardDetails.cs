using ChallengeEvents;

namespace Game;

/// <summary>A reward and the bubble it is drawn from.</summary>
public readonly record struct RewardDetails(RewardType rewardType, int index);
