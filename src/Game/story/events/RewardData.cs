namespace ChallengeEvents;

/// <summary>A reward tier, paid at a number of wins.</summary>
[Serializable]
public sealed class RewardData
{
    public RewardType RewardType;
    public int WinningCount;
    public int Quantity;
}
