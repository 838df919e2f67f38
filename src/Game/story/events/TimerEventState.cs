using ChallengeEvents;

namespace Game;

public static class TimerEventState
{
    public static Action<string, string, ChallengeEventType>? OnRewardCollectEvent;
}
