using ChallengeEvents;

namespace Game;

public static class TargetCompleteEvent
{
    public static Action<ChallengeEventType>? OnEventFailed;
}
