/*
 * Lets the controller drive an event: Init takes its definition, then ChangeStatus moves it to
 * running and to its result.
 */
namespace ChallengeEvents;

public interface IEvent
{
    void Init(Events events);

    void ChangeStatus(Game.EventStatus status, ChallengeEventType eventType);

    void StopEvent();

    void OnTargetFailed(ChallengeEventType eventType);

    void OnTargetComplete(ChallengeEventType eventType);

    void OnStartedEvent(ChallengeEventType eventType);

    void OnRunningEvent(ChallengeEventType eventType);
}
