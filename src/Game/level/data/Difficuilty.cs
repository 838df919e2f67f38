/*
 * Grades levels; InfiniteLevelChoice matches them by number, so their order matters.
 */
namespace Game;

public enum Difficuilty
{
    VeryEasy,
    Easy,
    Medium,
    Hard,
    VeryHard,
}
