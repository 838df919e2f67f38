namespace Legacy;

/// <summary>
/// The older daily gift's rules: it counts calendar days, from day 1, and a missed day sends the player back to the
/// first day of the week. Days are told apart by their dates, so a gap across a month's or a year's end is measured
/// as any other.
/// </summary>
public static class DailyRewardCalendar
{
    public const int WeekTwo = 8;
    public const int WeekThree = 15;
    public const int LastDay = 21;

    /// <summary>What the check finds: the day counter to keep, and whether a gift is waiting today.</summary>
    public readonly record struct Outcome(int Day, bool Due);

    /// <param name="day">The next day to claim, from 1; 0 before the first claim.</param>
    /// <param name="hasClaimed">Whether any gift was ever claimed.</param>
    public static Outcome Check(int day, bool hasClaimed, DateTime today, DateTime lastClaim, bool punishing)
    {
        if (!hasClaimed)
        {
            return new(Math.Max(day, 1), true);
        }

        var gap = (today.Date - lastClaim.Date).Days;

        // The clock was set back before the last claim: today's gift has been had.
        if (gap <= 0)
        {
            return new(Math.Max(day, 1), false);
        }

        return new(gap >= 2 && punishing ? WeekStart(day) : Math.Max(day, 1), true);
    }

    /// <summary>The first day of the day's week. The older rule sent a player on the first day of week 2 or 3 back to day 1.</summary>
    public static int WeekStart(int day) => day >= WeekThree ? WeekThree : day >= WeekTwo ? WeekTwo : 1;

    /// <summary>The week (0 to 2) and the slot within it of a day counted from 1.</summary>
    public static (int Category, int Slot) SlotOf(int day) => day switch
    {
        >= WeekThree => (2, Math.Min(day - WeekThree, 6)),
        >= WeekTwo => (1, day - WeekTwo),
        _ => (0, Math.Max(day - 1, 0)),
    };

    /// <summary>The day after a claim: the calendar begins again after its last day.</summary>
    public static int After(int day) => day >= LastDay ? 1 : day + 1;
}
