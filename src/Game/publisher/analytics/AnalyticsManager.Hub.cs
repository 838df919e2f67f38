/*
 * Turns game notifications into analytics events. Subscribe attaches the handlers to the game's
 * static events and Unsubscribe detaches them; a handler opens an event with Begin, adds
 * attributes and metrics in a fixed order, and closes it with Commit. Begin gives null while the
 * hub is not initialized or is disabled, so the chained calls do nothing, yet handlers still run
 * then, and their counter updates and saves still happen. AWSInit subscribes on waking and calls
 * SendAppLaunchEvent later, once local progress has been read.
 */
using ChallengeEvents;
using Game;
using PrimaryMeta;
using SecondaryMeta;

namespace AWS;

/// <summary>The hub: every game event it hears becomes one analytics event with the player's common set.</summary>
public static partial class AnalyticsManager
{
    /// <summary>False drops every event of the hub.</summary>
    public static bool isAmazonAnalyticsEnabled = true;

    private const string Normal = "normal";
    private const string Infinite = "infinite";

    /// <summary>
    /// The member names are themselves the event names sent, so renaming one changes the data the
    /// service receives.
    /// </summary>
    public enum AnalyticsEventName
    {
        first_launch,
        app_launch,
        exp_register_player,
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
        key_sunk,
        key_sourced,
        get_treasure,
        place_treasure,
        zone,
        failed_iap,
        timer_event,
        ftue,
        serve_streak_event,
        popup,
    }

    /// <summary>
    /// Indexed by the enum's numeric value, which works only while the members run from zero
    /// without gaps; an explicit value in the enum could pick the wrong name.
    /// </summary>
    private static readonly string[] EventNames = Enum.GetNames<AnalyticsEventName>();

    /// <summary>Whether this run began as the install's first launch and has not yet reported it.</summary>
    internal static bool isFirstLaunchPending;

    /// <summary>
    /// Guards both directions: a second Subscribe would otherwise attach each handler twice and
    /// send its events twice.
    /// </summary>
    private static bool isSubscribed;

    private static string LevelType => MatchThreeState.IsLevelInfinte ? Infinite : Normal;

    /// <summary>The launch flow, each time local progress has been read with analytics running.</summary>
    public static void SendAppLaunchEvent()
    {
        // The stored status may already have moved past FirstLaunch by the time progress is read,
        // so the flag AWSInit captured earlier counts as well.
        var isFirstLaunch = isFirstLaunchPending || GlobalConstants.LaunchStatus == ELaunchStatus.FirstLaunch;
        // Cleared at once, so that another progress read in the same run is reported as an
        // ordinary launch.
        isFirstLaunchPending = false;
        if (isFirstLaunch)
        {
            Send(AnalyticsEventName.first_launch);
            RaiseFtue(Ftue._first_launch);
            // A first launch raises this notification twice, with true here and with false below,
            // and sends first_launch before app_launch.
            RaiseAppLaunch(true);
        }

        RaiseAppLaunch(false);
        Send(AnalyticsEventName.app_launch);
        // If nothing else has moved the status on, it is done here; otherwise the next call would
        // report a first launch again.
        if (GlobalConstants.LaunchStatus == ELaunchStatus.FirstLaunch)
        {
            GlobalConstants.LaunchStatus = ELaunchStatus.GameLaunched;
        }
    }

    /// <summary>For buttons bound in the scenes: the click, then the notification the CRM channel hears.</summary>
    public static void OnUIButtonClick(string buttonName)
    {
        Begin(AnalyticsEventName.ui_button_click)?.Attribute(buttonName);
        Commit();
        // Raised whether or not the hub is enabled, because the CRM channel does not depend on the
        // hub's own switches.
        RaiseUiButtonClick(buttonName);
    }

    public static void OnFtueStarted(Ftue step)
    {
        // The step is sent twice, as number-and-name text and as a bare number.
        Begin(AnalyticsEventName.ftue)?.Attribute(FtueText(step)).Metric((int)step);
        Commit();
    }

    /// <summary>
    /// Each handler attached here needs its counterpart in Unsubscribe: these are mostly static
    /// events, which would keep calling a handler left behind.
    /// </summary>
    internal static void Subscribe()
    {
        if (isSubscribed)
        {
            return;
        }

        isSubscribed = true;
        OnFtueStartedEvent += OnFtueStarted;
        OnGetExpDataFromSwrve += OnGetDataFromSwrve;
        MatchThreeController.OnLevelGenerated += OnMatchStart;
        MatchThreeController.OnTargetCompleted += OnMatchCompleted;
        PreFailState.OnLevelFailedEvent += OnMatchFailed;
        // Three screens can abandon a level, and all of them lead to the same report.
        PauseMenuUIHandler.OnLevelAbandonedEvent += OnMatchAbandoned;
        QuitPanelState.OnLevelAbandonedEvent += OnMatchAbandoned;
        RestartState.OnLevelAbandonedEvent += OnMatchAbandoned;
        CurrencyHandler.OnCoinsChangeEvent += OnCurrencyChanged;
        CurrencyHandler.OnKeysChangeEvent += OnKeyCurrencyChanged;
        CurrencyHandler.OnSelectableBoosterChangeEvent += OnBoosterChanged;
        CurrencyHandler.OnPowerupChangeEvent += OnPowerupChanged;
        LifeController.OnInstantiatedEvent += OnLifeControllerReady;
        LifeController.OnInfiniteLifeTimerStartEvent += OnInfiniteLifeStart;
        TimerEventState.OnGetInfiniteLifeEvent += OnGetInfiniteLife;
        PrimaryMeta.Task.OnTaskUpdatedEvent += OnTaskUpdated;
        RoomRewardState.OnRoomCompletedEvent += OnRoomCompleted;
        InAppPurchaser.OnPurchaseStartEvent += OnPurchaseStart;
        InAppPurchaser.OnPurchaseSuccessEvent += OnPurchaseSuceeded;
        InAppPurchaser.OnPurchaseFailEvent += OnPurchaseFailed;
        CollectTreasuresUIController.OnTreasurePurchasedEvent += OnTreasurePurchase;
        UIData.OnItemPlacedEvent += OnItemPlaced;
        // The three zone sources share one handler; the status text they pass tells them apart in
        // the event.
        LockedZoneManager.OnZoneUnlockedEvent += OnZoneActivate;
        MetaTwoDataController.OnFirstZoneUnlockedEvent += OnZoneActivate;
        ZoneRewardState.OnZoneCompleteEvent += OnZoneActivate;
        TimerEventState.OnRewardCollectEvent += OnTimerEvent;
        RewardHandler.OnKeyStreakProgressChangedEvent += OnStreakEventProgressChanged;
        InternetNotifyState.OnNoInternetPopupActivateEvent += OnNoInternetPopupActivate;
        EventsController.OnChallengeBeginEvent += OnChallengeBegan;
        // Success and failure share a handler, so the event says only that the challenge ended,
        // not how.
        EventsController.OnChallengeSucceededEvent += OnChallengeFinished;
        EventsController.OnChallengeFailedEvent += OnChallengeFinished;
        // A LifeController that already exists will not announce itself again, so its instance is
        // hooked directly here.
        OnLifeControllerReady();
    }

    internal static void Unsubscribe()
    {
        if (!isSubscribed)
        {
            return;
        }

        isSubscribed = false;
        OnFtueStartedEvent -= OnFtueStarted;
        OnGetExpDataFromSwrve -= OnGetDataFromSwrve;
        MatchThreeController.OnLevelGenerated -= OnMatchStart;
        MatchThreeController.OnTargetCompleted -= OnMatchCompleted;
        PreFailState.OnLevelFailedEvent -= OnMatchFailed;
        PauseMenuUIHandler.OnLevelAbandonedEvent -= OnMatchAbandoned;
        QuitPanelState.OnLevelAbandonedEvent -= OnMatchAbandoned;
        RestartState.OnLevelAbandonedEvent -= OnMatchAbandoned;
        CurrencyHandler.OnCoinsChangeEvent -= OnCurrencyChanged;
        CurrencyHandler.OnKeysChangeEvent -= OnKeyCurrencyChanged;
        CurrencyHandler.OnSelectableBoosterChangeEvent -= OnBoosterChanged;
        CurrencyHandler.OnPowerupChangeEvent -= OnPowerupChanged;
        LifeController.OnInstantiatedEvent -= OnLifeControllerReady;
        LifeController.OnInfiniteLifeTimerStartEvent -= OnInfiniteLifeStart;
        TimerEventState.OnGetInfiniteLifeEvent -= OnGetInfiniteLife;
        PrimaryMeta.Task.OnTaskUpdatedEvent -= OnTaskUpdated;
        RoomRewardState.OnRoomCompletedEvent -= OnRoomCompleted;
        InAppPurchaser.OnPurchaseStartEvent -= OnPurchaseStart;
        InAppPurchaser.OnPurchaseSuccessEvent -= OnPurchaseSuceeded;
        InAppPurchaser.OnPurchaseFailEvent -= OnPurchaseFailed;
        CollectTreasuresUIController.OnTreasurePurchasedEvent -= OnTreasurePurchase;
        UIData.OnItemPlacedEvent -= OnItemPlaced;
        LockedZoneManager.OnZoneUnlockedEvent -= OnZoneActivate;
        MetaTwoDataController.OnFirstZoneUnlockedEvent -= OnZoneActivate;
        ZoneRewardState.OnZoneCompleteEvent -= OnZoneActivate;
        TimerEventState.OnRewardCollectEvent -= OnTimerEvent;
        RewardHandler.OnKeyStreakProgressChangedEvent -= OnStreakEventProgressChanged;
        InternetNotifyState.OnNoInternetPopupActivateEvent -= OnNoInternetPopupActivate;
        EventsController.OnChallengeBeginEvent -= OnChallengeBegan;
        EventsController.OnChallengeSucceededEvent -= OnChallengeFinished;
        EventsController.OnChallengeFailedEvent -= OnChallengeFinished;
        // Lives are reported by an instance event, so it can be detached only while there is a
        // current controller.
        if (LifeController.Instance is { } lives)
        {
            lives.OnLivesChangedEvent -= OnLivesIncreased;
        }
    }

    /// <summary>"10_first_launch": the step's number, then its name.</summary>
    public static string FtueText(Ftue step) => ((int)step).ToString(System.Globalization.CultureInfo.InvariantCulture) + step;

    /// <summary>
    /// On null, the callers' ?. skips the entire chain, including the evaluation of its arguments,
    /// so a disabled hub does not even look up the level.
    /// </summary>
    private static RaisedEvent? Begin(AnalyticsEventName type) =>
        AWSInit.isAmazonInitialized && isAmazonAnalyticsEnabled ? AnalyticsQueue.Begin(EventChannel.Game, EventNames[(int)type]) : null;

    /// <summary>
    /// Repeats Begin's test so the two stay paired: nothing is committed when nothing was begun.
    /// Change both conditions together.
    /// </summary>
    private static void Commit()
    {
        if (AWSInit.isAmazonInitialized && isAmazonAnalyticsEnabled)
        {
            AnalyticsQueue.Commit();
        }
    }

    /// <summary>
    /// For events that carry no attributes or metrics of their own.
    /// </summary>
    private static void Send(AnalyticsEventName type)
    {
        Begin(type);
        Commit();
    }

    private static void OnGetDataFromSwrve(string experiment, string variant)
    {
        Begin(AnalyticsEventName.exp_register_player)?.Attribute(experiment).Attribute(variant);
        Commit();
    }

    /// <summary>
    /// On a win, CurrentLevel is taken to have advanced already: with CurrentLevel at 13, a win
    /// reports 12 and a failure reports 13. Infinite levels use their own stored number, and the
    /// win makes no difference.
    /// </summary>
    private static int ReportedLevel(bool won) =>
        MatchThreeState.IsLevelInfinte ? LevelDataReader.StoreInfinteLevel : GameProgressHandler.CurrentLevel - (won ? 1 : 0);

    private static void OnMatchStart()
    {
        // Raised before the match event and outside Begin's test, so it happens even with the hub
        // off.
        RaiseFtue(Ftue._1_match3_start, 4);
        Begin(AnalyticsEventName.match_start)?.Attribute(LevelType).Metric(ReportedLevel(false));
        Commit();
    }

    private static void OnMatchCompleted(int movesLeft)
    {
        // The report must come before the reset below: a level won after three failures and one
        // abandonment sends 3 and 1, and only then do both counters return to zero.
        SendLevelReport("success", true);
        var counters = GameProgressHandler.GameProgressData.analyticsData;
        (counters.levelFailedTimes, counters.levelAbandonedTimes) = (0, 0);
        // Saved at once, so the cleared counters survive a restart.
        GameProgressHandler.SaveData();
    }

    private static void OnMatchFailed() => SendLevelReport("fail", false);

    /// <summary>
    /// Whether a life was lost is not part of the report.
    /// </summary>
    private static void OnMatchAbandoned(bool isLifeReduced) => SendLevelReport("abandoned", false);

    /// <summary>
    /// Shared by all three outcomes. The order is result, level type, then level, failures,
    /// abandonments and moves left; the receiver gets values by position, so append rather than
    /// insert.
    /// </summary>
    private static void SendLevelReport(string result, bool won)
    {
        RaiseFtue(Ftue._1_match3_end, 5);
        var counters = GameProgressHandler.GameProgressData.analyticsData;
        Begin(AnalyticsEventName.match_complete)?.Attribute(result).Attribute(LevelType)
            .Metric(ReportedLevel(won)).Metric(counters.levelFailedTimes).Metric(counters.levelAbandonedTimes).Metric(MatchThreeController.numberOfmovesLeft);
        Commit();
    }

    private static void OnBoosterChanged(SelectableBoosterUpdateParameters change) =>
        SendConsumable(change, AnalyticsConstants.GetBoosterNameBasedOnOnIndex(change.index));

    private static void OnPowerupChanged(PowerupUpdateParameters change) =>
        SendConsumable(change, AnalyticsConstants.GetPowerUpNameBasedOnOnIndex(change.index));

    /// <summary>
    /// Both change types share this base, so boosters and power-ups differ only in how their name
    /// is looked up.
    /// </summary>
    private static void SendConsumable(AnalyticsUpdateParameters change, string name)
    {
        var raised = Begin(change.isCredited ? AnalyticsEventName.get_consumable : AnalyticsEventName.use_consumable)?.Attribute(name);
        // Only a gain carries its reason: a credit has two attributes, name and reason, and a use
        // has the name alone.
        if (change.isCredited)
        {
            raised?.Attribute(change.reason);
        }

        raised?.Metric(change.amount);
        Commit();
    }

    private static void OnLifeControllerReady()
    {
        if (LifeController.Instance is { } lives)
        {
            // Removing before adding leaves exactly one subscription, however often the same
            // controller is announced; removing a handler that is not attached does nothing.
            lives.OnLivesChangedEvent -= OnLivesIncreased;
            lives.OnLivesChangedEvent += OnLivesIncreased;
        }
    }

    private static void OnLivesIncreased(LivesUpdateParameters change)
    {
        // Lost lives and gains without a reason send nothing.
        if (change.isCredited && change.reason.Length > 0)
        {
            Begin(AnalyticsEventName.get_consumable)?.Attribute("life").Attribute(change.reason).Metric(change.amount);
            Commit();
        }
    }

    /// <summary>
    /// Unlike the other consumables, the infinite-life events carry no amount.
    /// </summary>
    private static void OnInfiniteLifeStart()
    {
        Begin(AnalyticsEventName.use_consumable)?.Attribute("infinitelife30");
        Commit();
    }

    private static void OnGetInfiniteLife()
    {
        Begin(AnalyticsEventName.get_consumable)?.Attribute("infinitelife30").Attribute(AnalyticsConstants.TIMER_EVENT);
        Commit();
    }

    private static void OnCurrencyChanged(CoinsUpdateParameters change)
    {
        if (!change.isCredited)
        {
            // A spend is split by the wallet it came from, so the total is followed by the
            // purchased, advert and game shares.
            var shares = change.coinDebitSecondaryWalletParameters;
            Begin(AnalyticsEventName.coin_sunk)?.Attribute(change.reason).Attribute(change.sourceSubtype)
                .Metric(change.amount).Metric(shares.iapCurrency_debited).Metric(shares.adCurrency_debited).Metric(shares.gameCurrency_debited);
            Commit();
            return;
        }

        // The reason decides which attributes follow; a reason not listed below sends only itself
        // and the amount.
        var raised = Begin(AnalyticsEventName.coin_sourced)?.Attribute(change.reason);
        switch (change.reason)
        {
            case AnalyticsConstants.GAME_COINS:
                // The detail goes before the subtype and is left out when null, so game coins
                // carry either two or three attributes.
                if (CoinDetail(change.sourceSubtype) is { } detail)
                {
                    raised?.Attribute(detail);
                }

                raised?.Attribute(change.sourceSubtype);
                break;
            case AnalyticsConstants.AD_COINS:
                raised?.Attribute(change.sourceSubtype);
                break;
            case AnalyticsConstants.IAP_COINS:
                // The test is case-sensitive: a subtype containing "coin" is a coinpack, while one
                // with only "Coin" counts as a bundle.
                raised?.Attribute(change.sourceSubtype.Contains("coin", StringComparison.Ordinal) ? "coinpack" : "bundle").Attribute(change.sourceSubtype);
                break;
        }

        raised?.Metric(change.amount);
        Commit();
    }

    /// <summary>Where earned coins came from, for the subtypes that say more than their name.</summary>
    public static string? CoinDetail(string sourceSubtype)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        switch (sourceSubtype)
        {
            case AnalyticsConstants.ROOM_REWARD or "screenshot_share":
                var meta = GameProgressHandler.GameProgressData.primaryMetaData;
                // Stored indices start at zero and the text at one: season index 0 and room index
                // 2 give "s1_e3".
                return string.Create(invariant, $"s{meta.currentSeasonIndex + 1}_e{meta.CurrentRoomIndex + 1}");
            case AnalyticsConstants.MATCHTHREE_REWARD:
                return GameProgressHandler.CurrentLevel.ToString(invariant);
            case AnalyticsConstants.TIMER_EVENT:
                // Without a cached record the result is empty text, not null, so the caller still
                // adds the attribute and the positions hold.
                return GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask)?.startTime ?? "";
            case "zone":
                return GameProgressHandler.GameProgressData.secondaryMetaData.gacha.currentZoneIndex.ToString(invariant);
            default:
                // Null tells the caller to add no detail at all.
                return null;
        }
    }

    /// <summary>
    /// Follows the coin handler's layout, except that game keys get no extra detail and share a
    /// branch with advert keys.
    /// </summary>
    private static void OnKeyCurrencyChanged(KeyUpdateParameters change)
    {
        if (!change.isCredited)
        {
            var shares = change.keysDebitSecondaryWalletParameters;
            Begin(AnalyticsEventName.key_sunk)?.Attribute(change.reason).Attribute(change.sourceSubtype)
                .Metric(change.amount).Metric(shares.iapCurrency_debited).Metric(shares.adCurrency_debited).Metric(shares.gameCurrency_debited);
            Commit();
            return;
        }

        var raised = Begin(AnalyticsEventName.key_sourced)?.Attribute(change.reason);
        switch (change.reason)
        {
            case AnalyticsConstants.GAME_KEYS or AnalyticsConstants.AD_KEYS:
                raised?.Attribute(change.sourceSubtype);
                break;
            case AnalyticsConstants.IAP_KEYS:
                // The same case-sensitive test as for coins, but the label here is spelled with a
                // capital K.
                raised?.Attribute(change.sourceSubtype.Contains("key", StringComparison.Ordinal) ? "Keypack" : "bundle").Attribute(change.sourceSubtype);
                break;
        }

        raised?.Metric(change.amount);
        Commit();
    }

    private static void OnTaskUpdated(TaskUpdateParameters task)
    {
        // The count is updated and saved before Begin, so it stays right even when no event is
        // sent.
        GameProgressHandler.GameProgressData.analyticsData.totalStarsUsed++;
        GameProgressHandler.SaveData();
        Begin(AnalyticsEventName.use_star)?.Attribute(task.taskName)
            .Metric(1).Metric(task.seasonIndex + 1).Metric(task.roomIndex + 1).Metric(task.taskIndex + 1).Metric(task.selectedIndex + 1);
        Commit();
    }

    private static void OnRoomCompleted(RoomUpdateParameters room)
    {
        Begin(AnalyticsEventName.room_complete)?.Metric(room.seasonIndex + 1).Metric(room.roomIndex + 1);
        Commit();
    }

    private static void OnPurchaseStart(IAPUpdateParameters purchase)
    {
        Begin(AnalyticsEventName.click_iap)?.Attribute(purchase.productId);
        Commit();
    }

    private static void OnPurchaseSuceeded(IAPUpdateParameters purchase)
    {
        var counters = GameProgressHandler.GameProgressData.analyticsData;
        // Counted before the event is built, so the purchase includes itself: after four earlier
        // purchases it reports 5.
        counters.totalPurchaseCompleted++;
        counters.totalPurchaseAmountInDollars += purchase.price;
        Log.Info($"productId:{purchase.productId}");
        Log.Info($"price:{purchase.price}");
        Log.Info($"totalPurchaseCompleted:{counters.totalPurchaseCompleted}");
        Log.Info($"local price:{purchase.localPrice}");
        GameProgressHandler.SaveData();
        var raised = Begin(AnalyticsEventName.buy_iap)?.Attribute(purchase.productId).Metric(purchase.price).Metric(counters.totalPurchaseCompleted).Metric(purchase.localPrice);
        if (raised is not null)
        {
            // Must be set before Commit; the metrics include prices, and this marks them for
            // rounding.
            raised.roundsMetrics = true;
        }

        Commit();
    }

    private static void OnPurchaseFailed(IAPUpdateParameters purchase)
    {
        Begin(AnalyticsEventName.failed_iap)?.Attribute(purchase.productId);
        Commit();
    }

    private static void OnTreasurePurchase(string source, string item, string detail)
    {
        Begin(AnalyticsEventName.get_treasure)?.Attribute(source).Attribute(item).Attribute(detail);
        Commit();
    }

    private static void OnItemPlaced(string source, string item, string detail)
    {
        Begin(AnalyticsEventName.place_treasure)?.Attribute(source).Attribute(item).Attribute(detail);
        Commit();
    }

    private static void OnZoneActivate(string status, string zoneName, int zoneIndex)
    {
        Begin(AnalyticsEventName.zone)?.Attribute(status).Attribute(zoneName).Metric(zoneIndex);
        Commit();
    }

    private static void OnTimerEvent(string status, string rewardType, ChallengeEventType eventType)
    {
        // The start time identifies which run of the challenge is meant, so without a cached
        // record nothing is sent.
        if (GameProgressHandler.GetEventCacheData(eventType) is not { } record)
        {
            return;
        }

        var raised = Begin(AnalyticsEventName.timer_event)?.Attribute(status).Attribute(record.startTime);
        // An empty reward type is left out, giving two attributes instead of three.
        if (rewardType.Length > 0)
        {
            raised?.Attribute(rewardType);
        }

        Commit();
    }

    private static void OnStreakEventProgressChanged()
    {
        if (GameProgressHandler.GetEventCacheData(ChallengeEventType.KeyStreak) is not { } streak)
        {
            return;
        }

        var (done, target) = (streak.taskDone, streak.taskToComplete);
        // Progress is capped at the target: 3 of 5 sends "moveup" and 3, and 5 of 5 sends "moveup"
        // and 5.
        var raised = Begin(AnalyticsEventName.serve_streak_event)?.Attribute(StreakStatus(done, target)).Attribute(streak.startTime).Metric(Math.Min(target, done));
        // Only progress past the target adds a second metric, the excess: 7 of 5 sends "stay", 5
        // and 2.
        if (done > target)
        {
            raised?.Metric(done - target);
        }

        Commit();
    }

    /// <summary>Where the player moved on the streak's ladder.</summary>
    public static string StreakStatus(int done, int target) => done == 0 ? "movedown" : done > target ? "stay" : "moveup";

    private static void OnNoInternetPopupActivate()
    {
        Begin(AnalyticsEventName.popup)?.Attribute("no_internet");
        Commit();
    }

    private static void OnChallengeBegan(ChallengeEventType type) => SendChallenge(type, "begin");

    private static void OnChallengeFinished(ChallengeEventType type) => SendChallenge(type, "complete");

    private static void SendChallenge(ChallengeEventType type, string status)
    {
        // Other challenge types are ignored here, as is a task challenge without a cached record.
        // The event name is the one OnTimerEvent uses, so the status separates "begin" and
        // "complete" from reward collection.
        if (type == ChallengeEventType.CompleteTask && GameProgressHandler.GetEventCacheData(type) is { } record)
        {
            Begin(AnalyticsEventName.timer_event)?.Attribute(status).Attribute(record.startTime);
            Commit();
        }
    }
}
