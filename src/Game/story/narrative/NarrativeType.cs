/*
 * Tells narratives apart; Task alone shows the skip button.
 */
namespace NarrativeTool;

public enum NarrativeType
{
    None,
    Task,
    GameIntro,
    EpisodeIntro,
    EpisodeFinish,
    Event,
    FTUE,
}
