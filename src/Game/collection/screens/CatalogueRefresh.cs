using System.Globalization;

namespace SecondaryMeta;

/// <summary>
/// The catalogue's free refreshes on the wall clock. Days away are caught up one refresh a period, on the schedule of
/// the first stored time; a clock set back never locks the catalogue for more than one period and refreshes nothing.
/// </summary>
public static class CatalogueRefresh
{
    /// <summary>A week's worth: more refreshes in a row would change nothing the player could see.</summary>
    public const int MostCatchUpShuffles = 7;

    /// <returns>How many free refreshes are due, and the next refresh time.</returns>
    public static (int Shuffles, DateTime Target) CatchUp(string? stored, DateTime now, int periodSeconds)
    {
        var period = TimeSpan.FromSeconds(Math.Max(periodSeconds, 1));
        if (StoredDate.Parse(stored) is not { } target || target - now > period)
        {
            return (0, now + period);
        }

        if (now <= target)
        {
            return (0, target);
        }

        var due = ((now - target).Ticks / period.Ticks) + 1;
        return ((int)Math.Min(due, MostCatchUpShuffles), target + (period * due));
    }

    /// <summary>The countdown's text; none at or below zero, when the refresh is due.</summary>
    public static string Countdown(TimeSpan remaining) =>
        remaining <= TimeSpan.Zero ? "0m:0s"
        : remaining.TotalDays < 1 && remaining.TotalHours < 1 ? string.Format(CultureInfo.InvariantCulture, "{0:D2}m:{1:D2}s", remaining.Minutes, remaining.Seconds)
        : remaining.TotalDays < 1 ? string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}m", remaining.Hours, remaining.Minutes)
        : string.Format(CultureInfo.InvariantCulture, "{0:D1}d:{1:D2}h:{2:D2}m", (int)remaining.TotalDays, remaining.Hours, remaining.Minutes);
}
