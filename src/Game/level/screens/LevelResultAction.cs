/*
 * Names the steps of the result screen, which LevelResultState walks through.
 */
namespace Game;

public enum LevelResultAction
{
    LevelReward = 0,
    LevelRewardAnimate = 1,
    KeyReward = 2,
    KeyRewardAnimate = 3,
    PinyataBlast = 4,
    PinyataRewardAnimate = 5,
    PowerupUnlock = 6,
    ChangeScene = 7,
}
