/*
 * Pairs a reward type with its quantity, for drawing and saving.
 */
namespace ChallengeEvents;

[Serializable]
public sealed class Reward
{
    public RewardType Type;
    public int Quantity;
}
