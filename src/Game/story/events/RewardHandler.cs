/*
 * Keeps the running count of key streak wins and turns it into rewards. Start restores the count
 * from the saved entry and registers for level completion, failure and abandonment. A win goes
 * through OnLevelComplete, which saves, counts and pays; a loss goes through OnLevelFail, which
 * saves and sets the count to zero. Both announce the change through
 * OnKeyStreakProgressChangedEvent.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Counts the key streak's wins in a level and pays the tier each reaches; a lost or quit level starts it again.</summary>
public sealed class RewardHandler : Component
{
    public int consecutiveWinCount;

    /// <summary>A win counted, or the streak reset.</summary>
    public static event Action? OnKeyStreakProgressChangedEvent;

    public static bool IsKeyStrikeAchieved(int consectiveCount, int defaultValue) => consectiveCount >= defaultValue;

    /// <summary>
    /// Holds on levels divisible by ten with three or more wins in a row: level 20 with a count of
    /// 3 passes, with a count of 2 it does not.
    /// </summary>
    public bool IsKeyChestAchieved() => GameProgressHandler.CurrentLevel % 10 == 0 && consecutiveWinCount > 2;

    public void OnLevelComplete(int numberOfMovesLeft)
    {
        if (GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak) is not { } streak)
        {
            return;
        }

        GameProgressHandler.SetTaskStatus(ChallengeEventType.KeyStreak);
        GameProgressHandler.GameProgressData.activeEvents.eventCurrentState = EventCurrentState.TargetCompleteState;
        GameProgressHandler.SaveData();
        consecutiveWinCount = KeyStreakRules.CountAfterWin(consecutiveWinCount, streak.taskToComplete);
        // Raised before the tier is paid, so listeners see the new count but not yet its reward.
        OnKeyStreakProgressChangedEvent?.Invoke();
        // A negative tier means this count pays nothing.
        if (KeyStreakRules.TierAt(streak.rewards, consecutiveWinCount) is >= 0 and var tier)
        {
            var reward = streak.rewards[tier];
            GlobalData.SetValuesForEventReward(reward.RewardType, reward.Quantity, "game_currency", "serve_streak_event");
        }
    }

    public void OnLevelFail()
    {
        if (!GameProgressHandler.HasActiveEvents(ChallengeEventType.KeyStreak))
        {
            return;
        }

        GameProgressHandler.GameProgressData.activeEvents.eventCurrentState = EventCurrentState.TargetFailState;
        GameProgressHandler.SaveData();
        GameProgressHandler.ResetTaskStatus(ChallengeEventType.KeyStreak);
        consecutiveWinCount = 0;
        OnKeyStreakProgressChangedEvent?.Invoke();
    }

    public void OnLevelFail(bool isAbandoned)
    {
        if (isAbandoned)
        {
            OnLevelFail();
        }
    }

    protected override void Start()
    {
        // Resumes from the stored wins after a restart; without loaded progress or a streak entry
        // the count begins at 0.
        consecutiveWinCount = GameProgressHandler.IsProgressLoaded && GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak) is { } streak ? streak.taskDone : 0;
        MatchThreeController.RegisterOnTargetCompleted(OnLevelComplete, false);
        PreFailState.RegisterOnLevelFailedEvent(OnLevelFail, false);
        QuitPanelState.RegisterLevelAbandonedEvent(OnLevelFail, false);
    }

    /// <summary>
    /// Registration lasts from Start to destruction, so merely disabling the component does not
    /// stop the counting.
    /// </summary>
    protected override void OnDestroy()
    {
        MatchThreeController.UnRegisterOnTargetCompleted(OnLevelComplete);
        PreFailState.UnregisterOnLevelFailedEvent(OnLevelFail);
        QuitPanelState.UnregisterLevelAbandonedEvent(OnLevelFail);
    }
}
