/*
 * Gathers the game's fixed amounts and level thresholds, along with two launch markers that are
 * kept as integers in the preferences.
 */
namespace Game;

public static class GlobalConstants
{
    public const int DEFAULT_COINS = 500;
    public const int DEFAULT_STARS = 0;
    public const int DEFAULT_KEYS = 300;
    public const int SEASONS = 2;
    public const int TIMEREVENT_START_LEVEL = 5;
    public const int KEYSTREAK_START_LEVEL = 100;
    public const int TOTAL_LEVELS = 190;
    public const int GOTOMETASCENEBUTTONLEVEL = 26;
    public const int SECONDARYMETAUNLOCKLEVEL = 30;

    public static readonly int[] ROOMSINSEASONS = [4, 4];
    public static readonly IReadOnlyList<int> BOOSTERUNLOCKLEVELS = [13, 20, 24];
    public static readonly IReadOnlyList<int> POWERUPUNLOCKLEVELS = [8, 17, 28];

    /// <summary>
    /// Stored as a number, so renumbering ELaunchStatus would change the meaning of saved values. A
    /// missing key reads as -1, FirstLaunch, not as 0.
    /// </summary>
    public static ELaunchStatus LaunchStatus
    {
        get => (ELaunchStatus)Prefs.GetInt("isFirstLaunch", (int)ELaunchStatus.FirstLaunch);
        set => Prefs.SetInt("isFirstLaunch", (int)value);
    }

    public static int IsFirstTime { get => Prefs.GetInt("isFirstTime"); set => Prefs.SetInt("isFirstTime", value); }
}
