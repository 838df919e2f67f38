using Game;

namespace ChallengeEvents;

/// <summary>
/// One challenge event as the file defines it. A start window opens at midnight of each listed weekday and stays open
/// for <see cref="Duration"/> hours; the event may start while its window is open and its conditions hold.
/// </summary>
[Serializable]
public sealed class Events
{
    public ChallengeEventType EventType;

    /// <summary>Hours of the countdown once the player has started the event.</summary>
    public float TimeSpan;

    /// <summary>Weekdays, 0 for Sunday.</summary>
    public int[] Days = [];

    /// <summary>Hours of a start window.</summary>
    public float Duration;
    public bool Status;

    /// <summary>Tasks to finish, or levels to win in a row.</summary>
    public int Quantity;
    public RewardData[] Rewards = [];
    public Condition[] Conditions = [];

    public bool CanStart
    {
        get
        {
            if (EventType == ChallengeEventType.CompleteTask && !GameProgressHandler.GameProgressData.primaryMetaData.AreRemainingTasksGreaterThan(Quantity))
            {
                return false;
            }

            return CanStartAt(Time.Now, GameProgressHandler.CurrentLevel, CurrencyHandler.GetStars);
        }
    }

    /// <summary>The end of the current start window: midnight of the latest listed weekday, today included, plus the window's length.</summary>
    public static DateTime FinishTime(DateTime now, IReadOnlyList<int> days, float durationHours)
    {
        var nearest = int.MaxValue;
        foreach (var day in days)
        {
            nearest = Math.Min(nearest, ((int)now.DayOfWeek - day + 7) % 7);
        }

        return now.Date.AddDays(-nearest).AddHours(durationHours);
    }

    public DateTime GetEventFinishTime() => FinishTime(Time.Now, Days, Duration);

    /// <summary>The window and the conditions, without the decoration's tasks.</summary>
    public bool CanStartAt(DateTime now, int level, int stars)
    {
        var result = Status && now <= FinishTime(now, Days, Duration);
        foreach (var condition in Conditions)
        {
            result &= condition.Holds(level, stars);
        }

        return result;
    }
}
