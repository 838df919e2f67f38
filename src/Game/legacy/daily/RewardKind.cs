/*
 * Classifies rewards; None is the default and means no match.
 */
namespace Legacy;

public enum RewardKind
{
    None,
    Coins,
    Hammer,
    PaperPlane,
    Glove,
    RainbowBall,
    RocketnBomb,
    Sledge,
}
