namespace Game;

/// <summary>The events' countdown texts and remaining times.</summary>
public static class EventClock
{
    /// <summary>The countdown's seconds left; an unreadable start counts as begun now.</summary>
    public static double Remaining(EventCacheData entry, DateTime now) =>
        entry.timeSpan - (StoredDate.Parse(entry.startTime) is { } start ? (now - start).TotalSeconds : 0);

    /// <summary>"1d:01h:01m", "01h:01m", or minutes and seconds with <paramref name="secondsMark"/> after them.</summary>
    public static string Countdown(double seconds, string secondsMark)
    {
        var (days, hours, minutes, rest) = Split(seconds);
        return days > 0 ? $"{days:D1}d:{hours:D2}h:{minutes:D2}m" : hours > 0 ? $"{hours:D2}h:{minutes:D2}m" : $"{minutes:D2}m:{rest:D2}{secondsMark}";
    }

    /// <summary>"1 day ", "01 hours ", "01 minutes ": the largest unit only; under a minute, nothing.</summary>
    public static string Words(double seconds)
    {
        var (days, hours, minutes, _) = Split(seconds);
        return days > 0 ? $"{days:D1} day " : hours > 0 ? $"{hours:D2} hours " : minutes > 0 ? $"{minutes:D2} minutes " : "";
    }

    /// <summary>"1 day " once a day is left, else as <see cref="Countdown"/>.</summary>
    public static string ForIcon(double seconds)
    {
        var (days, _, _, _) = Split(seconds);
        return days > 0 ? $"{days:D1} day " : Countdown(seconds, "");
    }

    // A countdown past its end reads as zero, never as a negative time.
    private static (int Days, int Hours, int Minutes, int Seconds) Split(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Clamp(Math.Floor(seconds), 0, 1e9));
        return ((int)time.TotalDays, time.Hours, time.Minutes, time.Seconds);
    }
}
