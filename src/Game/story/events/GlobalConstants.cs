namespace Swrve;

/// <summary>The CRM resources that switch the challenge events, and the experiment registry.</summary>
public static class GlobalConstants
{
    public const string timerEvent = "b460f740-f657-4b36-83a4-1fa7c2bee7ba";
    public const string timerEventTimeSpan = "16fd9a40-bfc5-4b9e-a3f5-855ffeee089f";
    public const string keyStreak = "003203da-a0f8-4010-813e-aebb95e992ea";
    public const string isRunning = "ff2b9fe0-ee9b-4ff7-a4cd-9478e43170f1";
}
