/*
 * Finds a reward's icon by scanning the holders in array order.
 */
namespace Legacy;

/// <summary>The icon of each kind of reward.</summary>
public sealed class DailyRewardNameToSprite
{
    public DailyRewardNameAndSpriteHolders[] dailyRewardNameAndSpriteHolders = [];

    public Sprite? GetSprite(string nameOfReward)
    {
        foreach (var holder in dailyRewardNameAndSpriteHolders)
        {
            // The first contained name wins: "Coins_50" matches a holder named "Coins".
            if (nameOfReward.Contains(holder.nameOfReward, StringComparison.Ordinal))
            {
                return holder.spriteOfReward;
            }
        }

        return null;
    }
}
