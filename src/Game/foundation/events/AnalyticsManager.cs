namespace AWS;

/// <summary>The analytics side's entry for experiments the CRM service runs; the analytics channel listens.</summary>
public static class AnalyticsManager
{
    /// <summary>The player takes part in an experiment: its name and the variant they see.</summary>
    public static event Action<string, string>? OnGetExpDataFromSwrve;

    public static void RaiseExperimentJoined(string experiment, string variant) => OnGetExpDataFromSwrve?.Invoke(experiment, variant);
}
