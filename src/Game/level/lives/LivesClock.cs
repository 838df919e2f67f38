namespace Game;

/// <summary>The lives after a time away, by the wall-clock seconds stored with them.</summary>
/// <param name="Lives">The count.</param>
/// <param name="Wait">Seconds until the next life; 0 when the timer does not run.</param>
/// <param name="Stored">The seconds to store: the start of the running interval, or of the last life.</param>
/// <param name="IsTimerOn">Whether a life is on its way.</param>
public readonly record struct LivesClock(int Lives, int Wait, long Stored, bool IsTimerOn)
{
    /// <summary>The count that every caller treats as full.</summary>
    public const int Full = 5;

    /// <summary>
    /// Catches up on the lives regenerated since <paramref name="stored"/>. A stored time ahead of the clock (the clock
    /// was set back) gains nothing and costs nothing: the interval starts again from now.
    /// </summary>
    public static LivesClock CatchUp(int lives, long stored, long now, int secondsPerLife, int max)
    {
        var elapsed = now - stored;
        if (elapsed < 0)
        {
            (elapsed, stored) = (0, now);
        }

        if (elapsed >= (long)max * secondsPerLife)
        {
            return new(lives > Full - 1 ? lives : Math.Min(Full, lives + max - lives), 0, now, false);
        }

        var gained = (int)(elapsed / secondsPerLife);
        var rest = (int)(elapsed % secondsPerLife);
        if (lives >= max || lives > Full - 1)
        {
            return new(lives, 0, stored, false);
        }

        var after = lives + gained;
        return after >= Full ? new(Math.Min(after, Full), 0, now, false) : new(after, secondsPerLife - rest, now - rest, true);
    }

    /// <summary>"mm:ss" of a wait; hours are not shown.</summary>
    public static string Countdown(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{time.Minutes:00}:{time.Seconds:00}";
    }
}
