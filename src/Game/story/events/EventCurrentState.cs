/*
 * Saved in ActiveEventsData, where it starts as MetaSceneState, the zero value.
 */
namespace ChallengeEvents;

public enum EventCurrentState
{
    MetaSceneState,
    GamePlayState,
    OutOfMoveState,
    TargetCompleteState,
    TargetFailState,
}
