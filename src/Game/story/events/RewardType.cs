/*
 * Lists reward kinds; their numeric order indexes TimerEventState's rewardImages.
 */
namespace ChallengeEvents;

public enum RewardType
{
    InfiniteLives,
    Coins,
    Keys,
    Hammer,
    XHammer,
    SwapTile,
    LavaLamp,
    BombDrillCombo,
    DoubleRocket,
}
