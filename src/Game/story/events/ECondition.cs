/*
 * Tells Condition.Holds whether to compare the stars or the level.
 */
namespace ChallengeEvents;

public enum ECondition
{
    Star,
    Level,
}
