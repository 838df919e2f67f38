/*
 * Holds the piñata's entry as deserialized from the challenge-event file.
 */
namespace ChallengeEvents;

[Serializable]
public sealed class PinyataNodeData
{
    public int UnlockLevel;
    public bool Status;
    public int Milestonelevel;
    public RewardData[] Reward = [];
}
