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

    /// <summary>The minutes of unlimited lives granted.</summary>
    public static float InfinteLifeTimespan
    {
        get => Prefs.GetFloat("InfinteLifeTimespan");
        set => Prefs.SetFloat("InfinteLifeTimespan", value);
    }
}
