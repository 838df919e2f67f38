/*
 * ActiveEventsData.TypeCasted keeps entries of the first two kinds and drops All.
 */
namespace ChallengeEvents;

public enum ChallengeEventType
{
    CompleteTask,
    KeyStreak,
    All,
}
