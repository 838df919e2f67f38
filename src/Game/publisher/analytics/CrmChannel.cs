/*
 * Turns what happens in the game into CRM event names and user property updates. Subscribe
 * attaches handlers to the game's static events and to the current life controller. The handlers
 * read the save, then set properties through SetNumber, SetMoney or SetText, send an event through
 * SendEventForSwrve, or do both. SendEventForSwrve gets the dotted name from GetEventName and
 * hands it to SwrveManager unless it is empty. The isSubscribed flag keeps the handlers from being
 * attached twice, and Unsubscribe takes them off again.
 */
using Game;
using PrimaryMeta;

namespace Swrve;

/// <summary>
/// Member names are part of what is sent: GetEventName returns eventName.ToString() for plain
/// events and puts it before the dot for consumables. Renaming a member such as use_star would
/// therefore change the name the service receives.
/// </summary>
public enum SwrveAnalyticsEventName
{
    first_launch,
    app_launch,
    match_start,
    match_complete,
    use_consumable,
    get_consumable,
    coin_sunk,
    coin_sourced,
    use_star,
    ui_button_click,
    room_complete,
    buy_iap,
    click_iap,
    failed_iap,
    season_complete,
}

/// <summary>The CRM channel: a subset of the game's events as bare dotted names, and the player's user properties.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// Button names that go out unchanged. Any other is reported as feedback, so "map" gives
    /// ui_button_click.map while an unlisted "shop" gives ui_button_click.feedback. A new button
    /// needs an entry here to be counted under its own name.
    /// </summary>
    private static readonly string[] KnownButtons = ["play_game", "fblogin", "play_match", "task", "map", "store", "life", "settings", "retry", "playon", "fblogin_settings"];

    /// <summary>
    /// True between Subscribe and Unsubscribe, so that repeating either call does nothing.
    /// </summary>
    private static bool isSubscribed;

    /// <summary>The name sent for an event and its one detail; empty for an event the service has no name for.</summary>
    public static string GetEventName(SwrveAnalyticsEventName eventName, string detail = "") => eventName switch
    {
        SwrveAnalyticsEventName.match_complete => "match_complete." + (detail is "success" or "fail" ? detail : "abandoned"),
        SwrveAnalyticsEventName.use_consumable or SwrveAnalyticsEventName.get_consumable => eventName + "." + detail switch
        {
            "booster_doublepaper" or "booster_drillbomb" or "booster_lavalamp" or "powerup_hammer" or "powerup_sledgehammer" => detail,
            "powerup_swaptile" => "powerup_swaptiles",
            _ => "life",
        },
        SwrveAnalyticsEventName.coin_sunk => "coin_sunk." + (detail is "booster" or "powerup" or "life" or "specialitem" ? detail : "playon"),
        SwrveAnalyticsEventName.coin_sourced => "coin_sourced." + (detail is "ad_currency" or "iap_currency" ? detail : "game_currency"),
        SwrveAnalyticsEventName.ui_button_click => "ui_button_click." + (KnownButtons.Contains(detail) ? detail : "feedback"),
        SwrveAnalyticsEventName.season_complete => "",
        _ => eventName.ToString(),
    };

    /// <summary>
    /// An unknown or null detail is not refused. GetEventName replaces it with the default ending
    /// for that event, so coin_sunk with an unlisted reason goes out as coin_sunk.playon, and a
    /// consumable it does not know goes out as life.
    /// </summary>
    public static void SendEventForSwrve(SwrveAnalyticsEventName eventName, string detail = "")
    {
        var name = GetEventName(eventName, detail);
        // An empty name means the event has no counterpart in the service, as with
        // season_complete, and nothing is logged for it.
        if (name.Length > 0)
        {
            SwrveManager.GetInstance().LogEvent(name);
        }
    }

    internal static void Subscribe()
    {
        // Without this check a second call would add each handler again, and one match start would
        // be sent twice.
        if (isSubscribed)
        {
            return;
        }

        isSubscribed = true;
        // The namespace is needed because a bare AnalyticsManager here would mean this class. Each
        // handler added in this list has its matching removal in Unsubscribe, so a new hook must
        // be added in both places.
        AWS.AnalyticsManager.OnAppLaunchEvent += OnAppLaunch;
        AWS.AnalyticsManager.OnUiButtonClickEvent += OnUIButtonClick;
        AnalyticsData.GetSessionDataEvent += GetSessionData;
        SplashState.FbLoginStatus += LoginStatus;
        SplashState.PayerStatus += PurchaseStatus;
        RoomCameraEvents.OnItemPurchasedEvent += OnItemPurchase;
        CurrencyHandler.OnStarsChangeEvent += OnStarChanged;
        SeasonsHandler.OnSeasonCompleteEvent += OnSeasonComplete;
        MatchThreeController.OnLevelGenerated += OnMatchStart;
        MatchThreeController.OnTargetCompleted += OnMatchCompleted;
        PreFailState.OnLevelFailedEvent += OnMatchFailed;
        PauseMenuUIHandler.OnLevelAbandonedEvent += OnMatchAbandoned;
        QuitPanelState.OnLevelAbandonedEvent += OnMatchAbandoned;
        RestartState.OnLevelAbandonedEvent += OnMatchAbandoned;
        LifeController.OnInstantiatedEvent += OnLifeControllerReady;
        CurrencyHandler.OnSelectableBoosterChangeEvent += OnBoosterChanged;
        CurrencyHandler.OnPowerupChangeEvent += OnPowerupChanged;
        CurrencyHandler.OnCoinsChangeEvent += OnCurrencyChanged;
        PrimaryMeta.Task.OnTaskUpdatedEvent += OnTaskUpdated;
        RoomRewardState.OnRoomCompletedEvent += OnRoomCompleted;
        InAppPurchaser.OnPurchaseSuccessEvent += OnPurchaseSuceeded;
        InAppPurchaser.OnPurchaseStartEvent += OnPurchaseStart;
        InAppPurchaser.OnPurchaseFailEvent += OnPurchaseFailed;
        // The controller may already exist, in which case its instantiated event has passed and
        // would not bring the handler in. Calling it directly covers that case, and it does
        // nothing when there is no instance yet.
        OnLifeControllerReady();
    }

    internal static void Unsubscribe()
    {
        if (!isSubscribed)
        {
            return;
        }

        // Cleared so that a later Subscribe can attach the handlers again.
        isSubscribed = false;
        AWS.AnalyticsManager.OnAppLaunchEvent -= OnAppLaunch;
        AWS.AnalyticsManager.OnUiButtonClickEvent -= OnUIButtonClick;
        AnalyticsData.GetSessionDataEvent -= GetSessionData;
        SplashState.FbLoginStatus -= LoginStatus;
        SplashState.PayerStatus -= PurchaseStatus;
        RoomCameraEvents.OnItemPurchasedEvent -= OnItemPurchase;
        CurrencyHandler.OnStarsChangeEvent -= OnStarChanged;
        SeasonsHandler.OnSeasonCompleteEvent -= OnSeasonComplete;
        MatchThreeController.OnLevelGenerated -= OnMatchStart;
        MatchThreeController.OnTargetCompleted -= OnMatchCompleted;
        PreFailState.OnLevelFailedEvent -= OnMatchFailed;
        PauseMenuUIHandler.OnLevelAbandonedEvent -= OnMatchAbandoned;
        QuitPanelState.OnLevelAbandonedEvent -= OnMatchAbandoned;
        RestartState.OnLevelAbandonedEvent -= OnMatchAbandoned;
        LifeController.OnInstantiatedEvent -= OnLifeControllerReady;
        CurrencyHandler.OnSelectableBoosterChangeEvent -= OnBoosterChanged;
        CurrencyHandler.OnPowerupChangeEvent -= OnPowerupChanged;
        CurrencyHandler.OnCoinsChangeEvent -= OnCurrencyChanged;
        PrimaryMeta.Task.OnTaskUpdatedEvent -= OnTaskUpdated;
        RoomRewardState.OnRoomCompletedEvent -= OnRoomCompleted;
        InAppPurchaser.OnPurchaseSuccessEvent -= OnPurchaseSuceeded;
        InAppPurchaser.OnPurchaseStartEvent -= OnPurchaseStart;
        InAppPurchaser.OnPurchaseFailEvent -= OnPurchaseFailed;
        // Lives are reported by an instance event, so the handler can be removed only from the
        // controller that exists now; with no instance there is nothing to detach.
        if (LifeController.Instance is { } lives)
        {
            lives.OnLivesChangedEvent -= OnLivesIncreased;
        }
    }

    /// <summary>Splash hands over to the main menu with the player's Facebook status.</summary>
    public static void LoginStatus(string status)
    {
        Log.Info("LoginStatus:" + status);
        SetText(SwrveUserProperties.a_fb_login_status, status);
    }

    public static void PurchaseStatus(string status)
    {
        Log.Info("PurchaseStatus:" + status);
        SetText(SwrveUserProperties.a_payer_status, status);
    }

    /// <summary>
    /// Looked up afresh on each use, so a handler sees the progress object that is current when its
    /// event fires. The handlers do not test IsProgressLoaded, so progress must be loaded before
    /// events reach them.
    /// </summary>
    private static Data Save => GameProgressHandler.GameProgressData;

    private static void OnAppLaunch(bool isFirstLaunch)
    {
        // A first launch sends first_launch and a full set of starting values, then returns. It
        // sends neither app_launch nor the session count, which belong to later launches.
        if (isFirstLaunch)
        {
            SendEventForSwrve(SwrveAnalyticsEventName.first_launch);
            SetText(SwrveUserProperties.a_install_date, Save.analyticsData.str_InstallDate);
            SetNumber(SwrveUserProperties.m_progress_day, Save.analyticsData.totalPlayedDaysCount);
            SetNumber(SwrveUserProperties.m_progress_current_level, GameProgressHandler.CurrentLevel);
            SetBoosters();
            SetPowerups();
            SetNumber(SwrveUserProperties.m_wallet_coins, Save.gameData.coins);
            SetNumber(SwrveUserProperties.m_wallet_life, Save.gameData.lives);
            SetNumber(SwrveUserProperties.m_wallet_star, Save.gameData.stars);
            return;
        }

        SetNumber(SwrveUserProperties.m_progress_sessions, Save.analyticsData.sessionCount);
        SendEventForSwrve(SwrveAnalyticsEventName.app_launch);
    }

    /// <summary>
    /// Refreshes the two day counters only; no event is sent.
    /// </summary>
    private static void GetSessionData()
    {
        SetNumber(SwrveUserProperties.m_progress_day, Save.analyticsData.totalPlayedDaysCount);
        SetNumber(SwrveUserProperties.m_progress_calander_days, Save.analyticsData.installDaysCount);
    }

    /// <summary>
    /// Answers an item bought in a room, not a store purchase. It sends no event, but brings the
    /// current task and the total of stars spent up to date.
    /// </summary>
    private static void OnItemPurchase()
    {
        SetText(SwrveUserProperties.a_meta_current_task, Save.primaryMetaData.CurrentTaskString(Save.primaryMetaData.currentTaskAt));
        SetNumber(SwrveUserProperties.m_meta_stars_used, Save.analyticsData.totalStarsUsed);
    }

    /// <summary>
    /// The total comes from the save and not from the change, so the save must already hold the new
    /// count when the event is raised. The coin, booster and powerup handlers depend on the same
    /// order.
    /// </summary>
    private static void OnStarChanged(StarsUpdateParameters change) => SetNumber(SwrveUserProperties.m_wallet_star, Save.gameData.stars);

    private static void OnSeasonComplete() => SendEventForSwrve(SwrveAnalyticsEventName.season_complete);

    private static void OnMatchStart() => SendEventForSwrve(SwrveAnalyticsEventName.match_start);

    private static void OnMatchCompleted(int movesLeft)
    {
        // The level is set ahead of the event, so SwrveManager receives the property first and the
        // completion second.
        SetNumber(SwrveUserProperties.m_progress_current_level, GameProgressHandler.CurrentLevel);
        SendEventForSwrve(SwrveAnalyticsEventName.match_complete, "success");
    }

    private static void OnMatchFailed()
    {
        SendEventForSwrve(SwrveAnalyticsEventName.match_complete, "fail");
        // A failed match always costs a life in these reports: match_complete.fail is followed by
        // use_consumable.life, then by the life count from the save.
        SendEventForSwrve(SwrveAnalyticsEventName.use_consumable, "life");
        SetNumber(SwrveUserProperties.m_wallet_life, Save.gameData.lives);
    }

    /// <summary>
    /// Shared by the pause menu, the quit panel and the restart state. With isLifeReduced true it
    /// sends match_complete.abandoned and use_consumable.life and refreshes the life count; with
    /// false it sends only the first.
    /// </summary>
    private static void OnMatchAbandoned(bool isLifeReduced)
    {
        SendEventForSwrve(SwrveAnalyticsEventName.match_complete, "abandoned");
        if (isLifeReduced)
        {
            SendEventForSwrve(SwrveAnalyticsEventName.use_consumable, "life");
            SetNumber(SwrveUserProperties.m_wallet_life, Save.gameData.lives);
        }
    }

    private static void OnLifeControllerReady()
    {
        if (LifeController.Instance is { } lives)
        {
            // Removing before adding leaves exactly one handler, even when this runs twice for the
            // same controller. Removing a handler that is not attached is harmless.
            lives.OnLivesChangedEvent -= OnLivesIncreased;
            lives.OnLivesChangedEvent += OnLivesIncreased;
        }
    }

    private static void OnLivesIncreased(LivesUpdateParameters change)
    {
        // Only credits that state a reason are reported. Losses are left out here because the
        // match handlers send use_consumable.life themselves, and reporting them again would count
        // a life twice.
        if (change.isCredited && change.reason.Length > 0)
        {
            SendEventForSwrve(SwrveAnalyticsEventName.get_consumable, "life");
        }
    }

    private static void OnBoosterChanged(SelectableBoosterUpdateParameters change)
    {
        SetBoosters();
        // The index becomes a name, and GetEventName then checks that name against its list. A
        // credit named booster_drillbomb is sent as get_consumable.booster_drillbomb, and a spend
        // as use_consumable.booster_drillbomb.
        SendEventForSwrve(change.isCredited ? SwrveAnalyticsEventName.get_consumable : SwrveAnalyticsEventName.use_consumable,
            AnalyticsConstants.GetBoosterNameBasedOnOnIndex(change.index));
    }

    private static void OnPowerupChanged(PowerupUpdateParameters change)
    {
        SetPowerups();
        // GetEventName sends powerup_swaptile in the plural, so spending one is reported as
        // use_consumable.powerup_swaptiles.
        SendEventForSwrve(change.isCredited ? SwrveAnalyticsEventName.get_consumable : SwrveAnalyticsEventName.use_consumable,
            AnalyticsConstants.GetPowerUpNameBasedOnOnIndex(change.index));
    }

    private static void OnCurrencyChanged(CoinsUpdateParameters change)
    {
        // The reason picks the ending, and the direction picks the list it is checked against. A
        // credit for ad_currency gives coin_sourced.ad_currency, while a credit with an unlisted
        // reason gives coin_sourced.game_currency.
        SendEventForSwrve(change.isCredited ? SwrveAnalyticsEventName.coin_sourced : SwrveAnalyticsEventName.coin_sunk, change.reason);
        SetNumber(SwrveUserProperties.m_wallet_coins, Save.gameData.coins);
    }

    private static void OnTaskUpdated(TaskUpdateParameters task) => SendEventForSwrve(SwrveAnalyticsEventName.use_star);

    private static void OnRoomCompleted(RoomUpdateParameters room) => SendEventForSwrve(SwrveAnalyticsEventName.room_complete);

    private static void OnPurchaseSuceeded(IAPUpdateParameters purchase)
    {
        SendEventForSwrve(SwrveAnalyticsEventName.buy_iap);
        // This is the player's running total in dollars, not the price of the purchase just made.
        SetMoney(SwrveUserProperties.m_ltv, Save.analyticsData.totalPurchaseAmountInDollars);
    }

    private static void OnPurchaseStart(IAPUpdateParameters purchase) => SendEventForSwrve(SwrveAnalyticsEventName.click_iap);

    private static void OnPurchaseFailed(IAPUpdateParameters purchase) => SendEventForSwrve(SwrveAnalyticsEventName.failed_iap);

    private static void OnUIButtonClick(string button) => SendEventForSwrve(SwrveAnalyticsEventName.ui_button_click, button);

    private static void SetBoosters()
    {
        // The save's order differs from the property order: 0 is drillbomb, 1 is lavalamp and 2 is
        // doublepaper. ToJson in RaisedEvent uses the same mapping, so the two must change
        // together. The array needs at least three entries.
        var boosters = Save.gameData.boostersData;
        SetNumber(SwrveUserProperties.m_wallet_booster_doublepaper, boosters[2].boostersCount);
        SetNumber(SwrveUserProperties.m_wallet_booster_drillbomb, boosters[0].boostersCount);
        SetNumber(SwrveUserProperties.m_wallet_booster_lavalamp, boosters[1].boostersCount);
    }

    private static void SetPowerups()
    {
        var powerups = Save.gameData.powerupsData;
        SetNumber(SwrveUserProperties.m_wallet_powerup_hammer, powerups[0].powerupsCount);
        SetNumber(SwrveUserProperties.m_wallet_powerup_sledgehammer, powerups[1].powerupsCount);
        SetNumber(SwrveUserProperties.m_wallet_powerup_doublepaper, powerups[2].powerupsCount);
    }

    private static void SetNumber(SwrveUserProperties property, int value) => SwrveManager.GetInstance().SetUserProperty(property, value, false);

    /// <summary>
    /// Dollar amounts pass true as the last argument where SetNumber passes false, so a new money
    /// property belongs here and a plain count belongs in SetNumber.
    /// </summary>
    private static void SetMoney(SwrveUserProperties property, float value) => SwrveManager.GetInstance().SetUserProperty(property, value, true);

    private static void SetText(SwrveUserProperties property, string value) => SwrveManager.GetInstance().SetUserProperty(property, value);
}

/// <summary>
/// The prefix tells which setter is used: a_ properties are text and go through SetText, while m_
/// properties are numbers and go through SetNumber or SetMoney.
/// </summary>
public enum SwrveUserProperties
{
    a_meta_current_task,
    m_meta_stars_used,
    m_progress_current_level,
    m_progress_day,
    m_progress_sessions,
    m_progress_calander_days,
    a_fb_login_status,
    a_payer_status,
    m_ltv,
    m_wallet_coins,
    m_wallet_life,
    m_wallet_star,
    m_wallet_booster_doublepaper,
    m_wallet_booster_drillbomb,
    m_wallet_booster_lavalamp,
    m_wallet_powerup_hammer,
    m_wallet_powerup_sledgehammer,
    m_wallet_powerup_doublepaper,
    a_install_date,
}
