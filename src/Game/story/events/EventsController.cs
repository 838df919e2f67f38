using ChallengeEvents;

namespace Game;

public static class EventsController
{
    public static Action<ChallengeEventType>? OnChallengeBeginEvent;
}
