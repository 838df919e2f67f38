namespace Engine;

/// <summary>Frame time in seconds, and the wall clock.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    // Durations are floats: without some slack, sixty frames of 1/60 s could fall short of a second.
    private const double Slack = 1e-5;

    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Takes effect from the next frame.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(0, value);
    }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Game => Clock.Game;

    public static double Unscaled => Clock.Unscaled;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Local wall-clock time. Use it in place of <c>DateTime.Now</c>, so that tests can move it.</summary>
    public static DateTime Now => Host.Current.Options.WallClock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Host.Current.Options.WallClock.GetUtcNow().UtcDateTime;

    private static FrameClock Clock => Host.Current.Clock;

    internal static bool HasReached(double now, double due) => now >= due - Slack;
}
