using ChallengeEvents;

namespace Game;

public static class TimerEventState
{
    public static Action<string, string, ChallengeEventType>? OnRewardCollectEvent;

    /// <summary>1 while unlimited lives, won in the timer event, are running.</summary>
    public static int IsRewardActive
    {
        get => Prefs.GetInt("IsRewardActive");
        set => Prefs.SetInt("IsRewardActive", value);
    }
}
