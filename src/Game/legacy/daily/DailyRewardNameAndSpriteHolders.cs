/*
 * Pairs a reward name with the icon shown for it.
 */
namespace Legacy;

public sealed class DailyRewardNameAndSpriteHolders
{
    public string nameOfReward = "";
    public Sprite? spriteOfReward;
}
