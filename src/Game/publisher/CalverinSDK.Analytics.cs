/*
 * Fans each analytics call out to as many as three receivers: the attribution tracker, the
 * analytics slot (_awsTracker) and the CRM slot (_swrveTracker), where an empty one is skipped.
 * InitializeAnalytics has to run before StartAnalyticsTracking, which reports the first-launch
 * answer it kept, and trackers have to be set before the start to hear of it. The Track methods do
 * not check that tracking has started. Most take optional customData, add their own entries to it
 * and pass the same dictionary on.
 */
using System.Globalization;
using System.Text.Json;

namespace Calverin;

/// <summary>
/// The SDK's analytics calls. The game reports its play through its own analytics channels and calls none of these;
/// they are here for a tracker that fills the two slots, and for the tests.
/// </summary>
public sealed partial class CalverinSDK
{
    public static string _adPlacementFlag = "";

    /// <summary>
    /// The CRM slot. Many events reach it only when the caller passes isCrmEvent, but the app
    /// start, currency changes, purchases and player property updates go to it regardless.
    /// </summary>
    internal IAnalyticsTracker? _swrveTracker;
    internal IAnalyticsTracker? _awsTracker;
    /// <summary>
    /// False stops ad events from reaching the two slots; the attribution tracker still gets them.
    /// </summary>
    internal bool autoTrackAdAnalytics = true;
    private bool _firstTimeLaunch;
    /// <summary>
    /// Frame clock seconds at the last opening of the store, from which TrackIapStore measures the
    /// time spent.
    /// </summary>
    private float _storeOpenTime = -1;
    /// <summary>
    /// An attribution change held back until tracking starts; StartAnalyticsTracking reports it and
    /// empties the field.
    /// </summary>
    private Platform.Attribution.AdjustAttribution? _adjustAttributionChangedData;

    public enum ConnectedNetworks
    {
        Facebook = 0,
        GooglePlay = 1,
        GameCenter = 2,
        Twitter = 3,
        Instagram = 4,
        Other = 5,
    }

    public enum IapStoreActions
    {
        Open = 0,
        Close = 1,
    }

    /// <summary>
    /// Raised at the end of StartAnalyticsTracking, so at most once for an instance; a handler
    /// added later is not called.
    /// </summary>
    public static event Action? OnCalverinSDKFullyStarted;

    public bool AnalyticsTrackingStarted { get; private set; }

    /// <summary>For a tracker of an analytics service and of a CRM service; nothing in the game fills them.</summary>
    public void SetAnalyticsTrackers(IAnalyticsTracker? analytics, IAnalyticsTracker? crm) => (_awsTracker, _swrveTracker) = (analytics, crm);

    /// <summary>
    /// The answer is kept in a field because StartAnalyticsTracking needs it later, both for the
    /// report and for the preference it writes.
    /// </summary>
    public void InitializeAnalytics() => _firstTimeLaunch = IsFirstLaunch;

    public void StartAnalyticsTracking(string playerId, bool playerIdSetAsSwrveUserId)
    {
        // A second start is logged and dropped, so the app start is not counted twice.
        if (AnalyticsTrackingStarted)
        {
            CVLogger.LogWarning("[Analytics] Game Start already tracked - not sending this time");
            return;
        }

        // The values are text because the trackers take string maps. Both slots receive this same
        // dictionary object.
        Dictionary<string, string> common = new()
        {
            [AnalyticsConstants.Prop_Lifecycle_IsFirstLaunch] = _firstTimeLaunch ? "true" : "false", [AnalyticsConstants.Prop_Build_Install_Mode] = "NotKnown",
            [AnalyticsConstants.Prop_Device_Device_Family] = CVDeviceInfo.AndroidNativeInfo.deviceFamily,
        };
        if (_firstTimeLaunch)
        {
            Prefs.SetInt(AnalyticsConstants.Prefs_Is_Fist_Launch, 0);
        }

        _awsTracker?.TrackAppStart(playerId, playerIdSetAsSwrveUserId, common);
        _swrveTracker?.TrackAppStart(playerId, playerIdSetAsSwrveUserId, common);
        NativeUtils.TrackingIsReady();
        // The app start goes out first, so the trackers have heard of the session before the
        // attribution change is reported.
        if (_adjustAttributionChangedData is { } waiting)
        {
            TrackAttributionChanged(waiting);
            _adjustAttributionChangedData = null;
        }

        // Set before the event is raised, so a handler sees tracking as started, and one that
        // calls this method again is stopped by the check at the top.
        AnalyticsTrackingStarted = true;
        OnCalverinSDKFullyStarted?.Invoke();
    }

    public void TrackFtueStep(string step, int stepNumber, int ftueVersion, Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        // A dictionary passed in is filled in place, so the caller sees the added entries, and an
        // entry already under one of these keys is overwritten. Null gets a new dictionary.
        var data = customData ?? [];
        // Both times are read before anything is written, since the last progress time is replaced
        // further down. For steps at seconds 100, 130 and 150, the first carries no durations, the
        // second 30 since the start and 30 since the last, and the third 50 and 20. The times are
        // kept in the preferences, so the count goes on across restarts.
        var started = Prefs.GetString(AnalyticsConstants.Prefs_Ftue_Start_Time);
        var last = Prefs.GetString(AnalyticsConstants.Prefs_Ftue_Last_Progress_Time);
        data[AnalyticsConstants.Prop_Ftue_Step] = step;
        data[AnalyticsConstants.Prop_Ftue_Step_Number] = stepNumber.ToString(CultureInfo.InvariantCulture);
        data[AnalyticsConstants.Prop_Ftue_Version] = ftueVersion.ToString(CultureInfo.InvariantCulture);
        var now = CVUtils.GetCurrentEpocTime();
        if (started.Length == 0)
        {
            // Written only while no start time is stored, so later steps measure from the first
            // one.
            Prefs.SetString(AnalyticsConstants.Prefs_Ftue_Start_Time, Decimal(now));
        }
        else
        {
            data[AnalyticsConstants.Prop_Ftue_Time_Since_Start] = Since(started, now);
        }

        if (last.Length > 0)
        {
            data[AnalyticsConstants.Prop_Ftue_Time_Since_Last] = Since(last, now);
        }

        // Written after the time since the last step is worked out; written earlier, that
        // difference would be 0.
        Prefs.SetString(AnalyticsConstants.Prefs_Ftue_Last_Progress_Time, Decimal(now));
        _awsTracker?.TrackFtueStep(data);
        Crm(isCrmEvent)?.TrackFtueStep(data);
    }

    public void TrackFtueCompleted(Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        // The attribution tracker is told only that the tutorial is complete; customData goes to
        // the slots.
        _attributionTracker?.TrackTutorialComplete();
        _awsTracker?.TrackFtueCompleted(data);
        Crm(isCrmEvent)?.TrackFtueCompleted(data);
    }

    public void TrackGameProgression(string newLevel, Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        data[AnalyticsConstants.Prop_Current_Level] = newLevel;
        // The level is also saved on the device, so it can be read from CVLocalData after a
        // restart.
        CVLocalData.CurrentLevel = newLevel;
        _attributionTracker?.TrackLevelProgressEvent(newLevel);
        _awsTracker?.TrackGameProgression(data);
        Crm(isCrmEvent)?.TrackGameProgression(data);
    }

    public void TrackConnect(ConnectedNetworks network, string rewardId, string action, List<EconomyWrapper>? rewards, Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        // The enum name becomes the reported value, so GooglePlay goes out as "googleplay";
        // renaming a member changes what is reported.
        data[AnalyticsConstants.Prop_Network] = network.ToString().ToLowerInvariant();
        // An empty or null reward id or action adds no entry, and one the caller already put in
        // customData then stays.
        AddIfSet(data, AnalyticsConstants.Prop_Reward_Id, rewardId);
        AddIfSet(data, AnalyticsConstants.Prop_Action, action);
        _awsTracker?.TrackConnect(data, rewards);
        Crm(isCrmEvent)?.TrackConnect(data, rewards);
    }

    public void TrackClaimedReward(string rewardType, string rewardId, List<EconomyWrapper>? rewards, int consecutiveDays, Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        data[AnalyticsConstants.Prop_Type] = rewardType;
        // Written even when empty, unlike in TrackConnect.
        data[AnalyticsConstants.Prop_Reward_Id] = rewardId;
        data[AnalyticsConstants.Prop_Consecutive_Days] = consecutiveDays.ToString(CultureInfo.InvariantCulture);
        _awsTracker?.TrackClaimedReward(rewards, data);
        Crm(isCrmEvent)?.TrackClaimedReward(rewards, data);
    }

    /// <returns>On closing, the seconds the store was open; on opening, -1.</returns>
    public float TrackIapStore(IapStoreActions action, string locationInGame, Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        data[AnalyticsConstants.Prop_Action] = action.ToString().ToLowerInvariant();
        data[AnalyticsConstants.Prop_Location] = locationInGame;
        var now = (float)Time.Unscaled;
        var isClosing = action == IapStoreActions.Close;
        var result = -1f;
        if (isClosing)
        {
            // Opened at 12.5 and closed at 20, the store was open for 7.5 seconds. The frame clock
            // is used, so changing the device's clock does not alter the result.
            result = now - _storeOpenTime;
            data[AnalyticsConstants.Prop_Time_Spent] = result.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            _storeOpenTime = now;
        }

        _awsTracker?.TrackIapStore(data, isClosing);
        Crm(isCrmEvent)?.TrackIapStore(data, isClosing);
        return result;
    }

    public void TrackGameCurrencyChange(string action, List<EconomyWrapper> economicChange, string itemName, int itemQuantity, string locationInGame, Dictionary<string, string>? customData = null)
    {
        var data = customData ?? [];
        data[AnalyticsConstants.Prop_Action] = action;
        data[AnalyticsConstants.Prop_Product_id] = itemName;
        data[AnalyticsConstants.Prop_Quantity] = itemQuantity.ToString(CultureInfo.InvariantCulture);
        AddIfSet(data, AnalyticsConstants.Prop_Location, locationInGame);
        _awsTracker?.TrackGameCurrencyChange(economicChange, data);
        // There is no isCrmEvent here: each currency change goes to both slots.
        _swrveTracker?.TrackGameCurrencyChange(economicChange, data);
    }

    public void TrackIAP(IapTrackingTypes trackingType, double localRevAmount, string currencyIsoCode, string sku, string receiptData, string transactionId, string locationInGame,
        List<EconomyWrapper>? rewards, Dictionary<string, string>? customData = null)
    {
        var data = customData ?? [];
        AddIfSet(data, AnalyticsConstants.Prop_Location, locationInGame);
        // The attribution tracker gets the amount, currency, product and transaction, but not the
        // receipt, the rewards or the extra data.
        _attributionTracker?.TrackIAP(trackingType, localRevAmount, currencyIsoCode, sku, transactionId);
        _awsTracker?.TrackIAP(trackingType, localRevAmount, currencyIsoCode, sku, receiptData, transactionId, data, rewards);
        _swrveTracker?.TrackIAP(trackingType, localRevAmount, currencyIsoCode, sku, receiptData, transactionId, data, rewards);
    }

    public void TrackCSEvent(CSEventNames eventType, Dictionary<string, string>? customData = null)
    {
        var data = customData ?? [];
        // Goes to the attribution tracker and the analytics slot, not to the CRM slot.
        _attributionTracker?.TrackCSEvent(eventType, data);
        _awsTracker?.TrackCSEvent(eventType, data);
    }

    public void TrackAdEvent(AdEventNames action, AdTypes adType, string locationInGame, string placementId, string adNetwork, string rewardId, List<EconomyWrapper>? rewards,
        Dictionary<string, string>? customData = null, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        // Sent before the autoTrackAdAnalytics check, with the shared _adPlacementFlag in place of
        // the location and placement given by the caller.
        _attributionTracker?.TrackAdEvent(action, adType, _adPlacementFlag);
        if (autoTrackAdAnalytics)
        {
            _awsTracker?.TrackAdEvent(action, adType, locationInGame, placementId, adNetwork, rewardId, rewards, data);
            Crm(isCrmEvent)?.TrackAdEvent(action, adType, locationInGame, placementId, adNetwork, rewardId, rewards, data);
        }
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, string>? customData, bool isCrmEvent = false)
    {
        var data = customData ?? [];
        _attributionTracker?.TrackCustomEvent(eventName, data);
        _awsTracker?.TrackCustomEvent(eventName, data);
        Crm(isCrmEvent)?.TrackCustomEvent(eventName, data);
    }

    /// <summary>
    /// Lets a caller leave out the data; the fresh dictionary keeps one event's entries out of the
    /// next.
    /// </summary>
    public void TrackCustomEvent(string eventName, bool isCrmEvent = false) => TrackCustomEvent(eventName, [], isCrmEvent);

    public void TrackPlayerPropertyUpdate()
    {
        _awsTracker?.TrackUserPropertyUpdate();
        _swrveTracker?.TrackUserPropertyUpdate();
    }

    /// <summary>
    /// Reaches the attribution tracker only, which takes the event by its token as well as its
    /// name.
    /// </summary>
    public void TrackCustomAttributionEvent(string eventToken, string eventName, Dictionary<string, string>? eventData) =>
        _attributionTracker?.TrackEventWithToken(eventToken, eventName, eventData ?? []);

    public void TrackAppRatingInteraction(string message, bool hasCompletedRating) => _awsTracker?.TrackAppRatingInteraction(message);

    public void TrackPushNotifInteraction(string jsonPayload)
    {
        Dictionary<string, string> data = [];
        try
        {
            using var document = JsonDocument.Parse(jsonPayload);
            // Valid JSON that is not an object, such as [1], is thrown into the same catch as
            // broken JSON, so both end in one warning and no event.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException();
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Text is taken without its quotes and other values as raw JSON:
                // {"id":7,"tag":"a"} gives "7" and "a". If a name occurs twice, the last value
                // stays.
                data[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }
        }
        catch (JsonException)
        {
            CVLogger.LogWarning("CalverinSDK.Analytics.TrackPushNotifInteraction - Failed to deserialize pending push pushnotification for tracking: " + Log.Escaped(jsonPayload));
            return;
        }

        _awsTracker?.TrackCustomEvent(AnalyticsConstants.Event_Crm_Push_Open, data);
    }

    protected override void OnApplicationFocus(bool hasFocus) => _awsTracker?.OnApplicationFocus(hasFocus);

    /// <summary>
    /// The invariant culture matters because Since reads this text back the same way; a decimal
    /// comma would not parse as intended.
    /// </summary>
    private static string Decimal(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A stored time that is not a number counts as none, rather than stopping the step's report.</summary>
    private static string Since(string stored, double now) =>
        double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var then) ? Decimal(now - then) : "";

    /// <summary>
    /// Leaves the key out instead of sending an empty value.
    /// </summary>
    private static void AddIfSet(Dictionary<string, string> data, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            data[key] = value;
        }
    }

    /// <summary>
    /// Null when the event is not meant for the CRM service, so the callers' ?. skips the call just
    /// as it does for an empty slot.
    /// </summary>
    private IAnalyticsTracker? Crm(bool isCrmEvent) => isCrmEvent ? _swrveTracker : null;
}
