/*
 * Holds static switches that last as long as the process, and properties that go to the
 * preferences at every use instead of keeping a copy. Dates pass through GetDate and SetDate,
 * which store them as text. SetValuesForEventReward ties the two worlds together: it hands
 * countable rewards to CurrencyHandler and writes a start time for infinite lives.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Game-wide values outside the save: switches of this run, and values under plain preference keys.</summary>
public static class GlobalData
{
    public static bool canShowPrice;
    public static bool isCustomPermissionPopupShown;
    public static string permissions = "";
    public static string writePermissionStatus = "";
    public static string getAccountPermissionStatus = "";
    public static bool enableGPGS;
    public static bool enableNotification = true;
    public static bool enableAnalytics;
    public static bool enableAds;
    public static bool isUpdateAvailableForAndroid;
    public static float cameraOrthoSize;

    private const string TimerEventSource = "timer_event";

    /// <summary>
    /// The result for a stored date that does not parse. It lies so far back that the time elapsed
    /// since then comes out as many years, not as nearly nothing.
    /// </summary>
    private static readonly DateTime LongAgo = new(2000, 1, 1);

    public static bool IsSplitTargetEnabled { get; set; }

    public static int DialogTaskId { get => Prefs.GetInt("DialogTaskId"); set => Prefs.SetInt("DialogTaskId", value); }

    public static string oldLanguageSelected { get => Prefs.GetString("Language", "English"); set => Prefs.SetString("Language", value); }

    /// <summary>
    /// Kept under a key of its own, so setting it leaves oldLanguageSelected alone, though both
    /// fall back to English.
    /// </summary>
    public static string userSelectedLanguage
    {
        get => Prefs.GetString("userSelectedLanguage", "English");
        set => Prefs.SetString("userSelectedLanguage", value);
    }

    public static string SystemOldlanguage { get => Prefs.GetString("SystemOldlanguage"); set => Prefs.SetString("SystemOldlanguage", value); }

    public static int Rainbow { get => Prefs.GetInt("Rainbow"); set => Prefs.SetInt("Rainbow", value); }

    /// <summary>
    /// A player without a stored count has 9, as with Hammer and ReplaceTile; the getters of
    /// RocketBomb, Bomb and PPlane name no such starting count.
    /// </summary>
    public static int XHammer { get => Prefs.GetInt("XHammer", 9); set => Prefs.SetInt("XHammer", value); }

    public static int Hammer { get => Prefs.GetInt("Hammer", 9); set => Prefs.SetInt("Hammer", value); }

    public static int ReplaceTile { get => Prefs.GetInt("ReplaceTile", 9); set => Prefs.SetInt("ReplaceTile", value); }

    public static int RocketBomb { get => Prefs.GetInt("RocketBomb"); set => Prefs.SetInt("RocketBomb", value); }

    public static int Bomb { get => Prefs.GetInt("Bomb"); set => Prefs.SetInt("Bomb", value); }

    public static int PPlane { get => Prefs.GetInt("PPlane"); set => Prefs.SetInt("PPlane", value); }

    public static int Day { get => Prefs.GetInt("DailyRewardDay"); set => Prefs.SetInt("DailyRewardDay", value); }

    /// <summary>
    /// The stored key is PlayerEndTime, and Day likewise uses DailyRewardDay. Renaming a key to
    /// match its property would lose the values already saved under it.
    /// </summary>
    public static DateTime PreviousDailyRewardClaimedTime { get => GetDate("PlayerEndTime"); set => SetDate("PlayerEndTime", value); }

    public static DateTime playerLastLoginTime { get => GetDate("playerLastLoginTime"); set => SetDate("playerLastLoginTime", value); }

    public static bool setRewardForDay1 { get => Prefs.GetBool("setRewardForDay1"); set => Prefs.SetBool("setRewardForDay1", value); }

    public static string InfiniteStartTime { get => Prefs.GetString("InfiniteStartTime"); set => Prefs.SetString("InfiniteStartTime", value); }

    /// <summary>Grants a challenge event's reward. Only keys are credited to the caller's source.</summary>
    public static void SetValuesForEventReward(RewardType type, int quantity, string source, string subSource)
    {
        // There is no default case, so a reward type not listed here grants nothing and raises no
        // error.
        switch (type)
        {
            // The quantity plays no part: only the moment of the grant is stored, and a second
            // grant replaces the first one's time.
            case RewardType.InfiniteLives: InfiniteStartTime = StoredDate.ToText(Time.Now); break;
            case RewardType.Coins: CurrencyHandler.CreditCoins(quantity, "game_currency", TimerEventSource); break;
            case RewardType.Keys: CurrencyHandler.CreditKeys(quantity, source, subSource); break;
            // The first argument picks the powerup, so an XHammer reward with quantity 3 credits
            // three of powerup 1.
            case RewardType.Hammer: CurrencyHandler.CreditPowerups(0, quantity, TimerEventSource); break;
            case RewardType.XHammer: CurrencyHandler.CreditPowerups(1, quantity, TimerEventSource); break;
            case RewardType.SwapTile: CurrencyHandler.CreditPowerups(2, quantity, TimerEventSource); break;
            // Selectable boosters are numbered from 0 on their own, so this 0 and the Hammer's 0
            // mean different things, told apart by the method called.
            case RewardType.BombDrillCombo: CurrencyHandler.CreditSelectableBoosters(0, quantity, TimerEventSource); break;
            case RewardType.LavaLamp: CurrencyHandler.CreditSelectableBoosters(1, quantity, TimerEventSource); break;
            case RewardType.DoubleRocket: CurrencyHandler.CreditSelectableBoosters(2, quantity, TimerEventSource); break;
        }
    }

    private static DateTime GetDate(string key) => StoredDate.Parse(Prefs.GetString(key)) ?? LongAgo;

    private static void SetDate(string key, DateTime date) => Prefs.SetString(key, StoredDate.ToText(date));
}
