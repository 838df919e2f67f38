namespace Game;

/// <summary>The older daily-reward screen.</summary>
public sealed class DailyRewardManager : Component
{
    private const string CalendarKey = "dailyRewardJSONData";

    /// <summary>The reward calendar, as the older loader stored it.</summary>
    public static string DailyRewardJSONData
    {
        get => Prefs.GetString(CalendarKey, "null");
        set => Prefs.SetString(CalendarKey, value);
    }
}
