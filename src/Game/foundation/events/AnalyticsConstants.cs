/*
 * The constants are the texts sent as reason or source, and two lookups turn a booster's or
 * power-up's index into its analytics name.
 */
namespace Game;

/// <summary>The reason or source every wallet, lives, booster and power-up change carries to analytics.</summary>
public static class AnalyticsConstants
{
    public const string IAP = "iap";
    public const string COIN = "coin";
    public const string FRIENDS = "friends";
    public const string ROOM_REWARD = "room_completion";
    public const string MATCHTHREE_REWARD = "match3_completion";
    public const string TIMER = "timer";
    public const string TASK_UPGRADE = "task";
    public const string TASK_EDIT = "task_edit";
    public const string LIVES = "life";
    public const string OUTOFMOVES = "playon";
    public const string BOOSTER = "booster";
    public const string POWERUP = "powerup";
    /// <summary>
    /// The coin and key constants of each pair share one text, here "iap_currency", so the text
    /// alone does not tell which currency changed.
    /// </summary>
    public const string IAP_COINS = "iap_currency";
    public const string IAP_KEYS = "iap_currency";
    public const string AD_COINS = "ad_currency";
    public const string AD_KEYS = "ad_currency";
    public const string GAME_COINS = "game_currency";
    public const string GAME_KEYS = "game_currency";
    public const string DAILY_REWARD = "daily_reward";
    public const string TIMER_EVENT = "timer_event";

    /// <summary>
    /// Index 0 gives "booster_drillbomb"; an index outside 0 to 2, such as 3 or -1, gives an empty
    /// text instead of an exception.
    /// </summary>
    public static string GetBoosterNameBasedOnOnIndex(int index) => index switch
    {
        0 => "booster_drillbomb",
        1 => "booster_lavalamp",
        2 => "booster_doublepaper",
        _ => "",
    };

    /// <summary>
    /// Follows the same rule with its own names: 2 gives "powerup_swaptile", 3 an empty text.
    /// </summary>
    public static string GetPowerUpNameBasedOnOnIndex(int index) => index switch
    {
        0 => "powerup_hammer",
        1 => "powerup_sledgehammer",
        2 => "powerup_swaptile",
        _ => "",
    };
}
