/*
 * Carries one reward's icon, amount and name, "null" until set.
 */
namespace Legacy;

public sealed class DailyRewardValue
{
    public Sprite? sprite;
    public int amount;
    public string rewardName = "null";
}
