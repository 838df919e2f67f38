/*
 * Turns launches, tutorial completion, purchases, ads, level progress and custom events into
 * Adjust events and sends them. Initialize comes first: it gathers the base parameters, configures
 * and starts the Adjust SDK, and sets the flag that the methods using a configured token check
 * before sending. BuildAdjustEvent then creates an event with the shared parameters, and Send adds
 * the event's own and hands it to the SDK. Answers from the SDK come back through the private
 * callbacks, which log them and pass attribution changes and deep links on to CalverinSDK.
 */
using System.Globalization;
using System.Text;
using Platform.Attribution;

namespace Calverin;

/// <summary>
/// Lets callers report events without knowing which attribution service receives them;
/// AdjustTracker implements it.
/// </summary>
public interface IAttributionTracker
{
    /// <summary>
    /// May be null, as a tracker need not live in the scene.
    /// </summary>
    SceneObject? GetGameObject();

    void Initialize();

    void TrackAppLaunch();

    void TrackTutorialComplete();

    void TrackIAP(CalverinSDK.IapTrackingTypes trackingTypes, double localRevAmount, string currencyIsoCode, string sku, string transactionId);

    void TrackCSEvent(CalverinSDK.CSEventNames eventEnum, Dictionary<string, string> eventData);

    void TrackAdEvent(CalverinSDK.AdEventNames eventEnum, CalverinSDK.AdTypes adType, string adLocation);

    void TrackLevelProgressEvent(string levelName);

    void TrackCustomEvent(string eventName, Dictionary<string, string> eventData);

    /// <summary>
    /// Takes the service's event token from the caller, for events that have no token of their own
    /// in the configuration.
    /// </summary>
    void TrackEventWithToken(string token, string eventName, Dictionary<string, string> eventData);
}

/// <summary>The attribution tracker: every event carries the device's and the build's parameters, its publisher id and the local and server times.</summary>
public sealed class AdjustTracker : IAttributionTracker
{
    public const string NotInitialized = "AdjustTracker not initialized";

    /// <summary>
    /// Printable characters that UrlEncodeString must still escape. The list has to keep '%' and
    /// '+', because UrlDecodeString gives both a special meaning and would otherwise not restore
    /// the text.
    /// </summary>
    private const string Escaped = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// Filled by Initialize and copied into each event by BuildAdjustEvent. It is a snapshot: a
    /// player id learned later is not added here but looked up when an event is built.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> _baseEventParams = [];
    private bool initialized;

    /// <summary>
    /// Raised after CalverinSDK has been told of the link. A link that arrives while nobody listens
    /// is not kept for later listeners.
    /// </summary>
    public static event Action<string>? OnDeferredDeeplinkData;

    /// <summary>Nothing switches it on: while off, custom events are not sent.</summary>
    public static bool TrackCustomEvents { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> BaseEventParams => _baseEventParams;

    /// <summary>
    /// Reading it has a side effect: while the tracker is not initialized, each read logs a
    /// warning. The Track methods use it as their guard, so an event dropped for this reason leaves
    /// a trace in the log.
    /// </summary>
    public bool Initialized
    {
        get
        {
            if (!initialized)
            {
                CVLogger.LogWarning(NotInitialized);
            }

            return initialized;
        }
    }

    /// <summary>
    /// Falls back to a fresh configuration when the SDK has none, so reading a token does not fail
    /// on null.
    /// </summary>
    private static CalverinSDKConfig Config => CalverinSDK.Instance.AppConfig ?? new CalverinSDKConfig();

    /// <summary>
    /// Works on the UTF-8 bytes, not on characters: a space becomes '+', while control bytes, bytes
    /// above 126 and the listed punctuation become '%' and two lowercase hex digits. "a b&amp;é"
    /// gives "a+b%26%c3%a9", the é taking two bytes.
    /// </summary>
    public static string UrlEncodeString(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ')
            {
                escaped.Append('+');
            }
            else if (b is < 32 or > 126 || Escaped.Contains((char)b, StringComparison.Ordinal))
            {
                escaped.Append('%').Append(b.ToString("x2", CultureInfo.InvariantCulture));
            }
            else
            {
                escaped.Append((char)b);
            }
        }

        return escaped.ToString();
    }

    /// <summary>Bytes that do not make UTF-8 text become replacement characters.</summary>
    public static string UrlDecodeString(string text)
    {
        // Bytes are gathered first and decoded together at the end, because one character can span
        // several escapes: "%c3%a9" is a single é, and neither half is valid text alone.
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '+')
            {
                bytes.Add((byte)' ');
            }
            else if (text[i] == '%' && i + 2 < text.Length && byte.TryParse(text.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b))
            {
                bytes.Add(b);
                i += 2;
            }
            else
            {
                // A surrogate pair is encoded as one unit, since either half alone would turn into
                // a replacement character. A '%' without two hex digits after it, as in "50%" or
                // "%zz", also lands here and is kept literally.
                var length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
                bytes.AddRange(Encoding.UTF8.GetBytes(text.Substring(i, length)));
                i += length - 1;
            }
        }

        return Encoding.UTF8.GetString([.. bytes]);
    }

    public SceneObject? GetGameObject() => null;

    public void Initialize()
    {
        // No player properties yet is treated as none known, so initialization still goes ahead
        // without the network ids.
        var known = CalverinSDK.PlayerProperties?.knownProperties ?? [];
        // Initialize may run again; without the clearing, each base parameter would be listed
        // twice.
        _baseEventParams.Clear();
        _baseEventParams.Add(new(CVSystemNames.Prop_Build_GameVersionBuild, CVDeviceInfo.GameBuildNumber));
        _baseEventParams.Add(new(CVSystemNames.Prop_Build_GameVersion, CVDeviceInfo.GameVersion));
        if (known.TryGetValue(PlayerProperties.KnownProperties.FacebookId, out var facebook))
        {
            _baseEventParams.Add(new(CVSystemNames.Prop_Connectivity_FacebookId, facebook));
        }

        _baseEventParams.Add(new(CVSystemNames.Prop_Device_AndroidAId, CVDeviceInfo.AndroidId));
        if (known.TryGetValue(PlayerProperties.KnownProperties.GoogleplayId, out var googlePlay))
        {
            _baseEventParams.Add(new(CVSystemNames.Prop_Connectivity_GooglPlayId, UrlEncodeString(googlePlay)));
        }

        _baseEventParams.Add(new(CVSystemNames.Prop_Device_Install_Key, CVDeviceInfo.InstallKey));

        var sandbox = CalverinSDK.Instance.SandboxMode;
        var config = new AdjustConfig(Config.AdjustAppToken, sandbox ? AdjustEnvironment.Sandbox : AdjustEnvironment.Production);
        // Sandbox builds log in full and send events unbuffered; production logs errors only and
        // turns event buffering on.
        config.setLogLevel(sandbox ? AdjustLogLevel.Verbose : AdjustLogLevel.Error);
        config.setSessionFailureDelegate(SessionFailureCallback, "Adjust");
        config.setEventFailureDelegate(EventFailureCallback, "Adjust");
        config.setAttributionChangedDelegate(AttributionChangedCallback, "Adjust");
        config.setDeferredDeeplinkDelegate(OnDeferredDeeplinkDataInternal, "Adjust");
        if (!sandbox)
        {
            config.setEventBufferingEnabled(true);
        }

        // The log level, callbacks and buffering are all set on the configuration before it is
        // handed over here. The flag below goes up only after the start, so a start that throws
        // leaves the tracker uninitialized.
        Adjust.start(config);
        Adjust.getGoogleAdId(_ => { });
        initialized = true;
    }

    public void TrackAppLaunch()
    {
        if (Initialized)
        {
            Send(BuildAdjustEvent(Config.AdjustAppLaunchToken, CVSystemNames.Event_AppLaunch), (CVSystemNames.Prop_Lifecycle_IsFirstLaunch, CalverinSDK.IsFirstLaunch ? "True" : "False"));
        }
    }

    public void TrackTutorialComplete()
    {
        if (Initialized)
        {
            Send(BuildAdjustEvent(Config.AdjustTutorialComplete, CVSystemNames.Event_Tutorial_Complete));
        }
    }

    public void TrackCSEvent(CalverinSDK.CSEventNames eventEnum, Dictionary<string, string> eventData)
    {
        if (Initialized)
        {
            // The event goes out under one configured token for the whole group; the particular
            // event is told apart by the sub-name added after the caller's data.
            Send(BuildAdjustEvent(Config.AdjustCSEvent, CVSystemNames.Event_CS), [.. Pairs(eventData), (CVSystemNames.Prop_Event_Name_Sub, eventEnum.ToString())]);
        }
    }

    public void TrackAdEvent(CalverinSDK.AdEventNames eventEnum, CalverinSDK.AdTypes adType, string adLocation)
    {
        if (Initialized)
        {
            Send(BuildAdjustEvent(Config.AdjustAdEvent, CVSystemNames.Event_Ad), (CVSystemNames.Prop_Event_Name_Sub, eventEnum.ToString()), (CVSystemNames.Prop_Ad_Type, adType.ToString()),
                (CVSystemNames.Prop_Ad_Location, adLocation));
        }
    }

    public void TrackLevelProgressEvent(string levelName)
    {
        if (Initialized)
        {
            Send(BuildAdjustEvent(Config.AdjustLevelProgressEvent, CVSystemNames.Event_LevelProgress), (CVSystemNames.Prop_Current_Level, levelName));
        }
    }

    public void TrackCustomEvent(string eventName, Dictionary<string, string> eventData)
    {
        // Initialized is read first, so the missing-initialization warning appears even while
        // custom events are switched off.
        if (Initialized && TrackCustomEvents)
        {
            Send(BuildAdjustEvent(Config.AdjustCustomEvent, CVSystemNames.Event_Custom), [.. Pairs(eventData), (CVSystemNames.Prop_Event_Name_Sub, eventName)]);
        }
    }

    public void TrackEventWithToken(string token, string eventName, Dictionary<string, string> eventData) => Send(BuildAdjustEvent(token, eventName), Pairs(eventData));

    public void TrackIAP(CalverinSDK.IapTrackingTypes trackingTypes, double localRevAmount, string currencyIsoCode, string sku, string transactionId)
    {
        if (Initialized)
        {
            var isTest = CalverinSDK.Instance.IsTestDevice;
            // Success counts as revenue on any device, SuccessAutoDetermineTestMode only when this
            // is not a test device. For example, a 4.99 purchase of the second type on a test
            // device goes to the else branch and adds no revenue.
            if (trackingTypes == CalverinSDK.IapTrackingTypes.Success || (trackingTypes == CalverinSDK.IapTrackingTypes.SuccessAutoDetermineTestMode && !isTest))
            {
                var purchase = BuildAdjustEvent(Config.AdjustIapBuy, CVSystemNames.Event_Iap_Buy);
                purchase.setRevenue(localRevAmount, currencyIsoCode);
                purchase.setTransactionId(transactionId);
                Send(purchase, (CVSystemNames.Prop_Iap_Sku, sku), (CVSystemNames.Prop_Iap_TransactionId, transactionId));
            }
            else
            {
                // Every other case is sent as a custom event named after its tracking type. It
                // goes straight to Send, so the TrackCustomEvents switch does not hold it back.
                var custom = BuildAdjustEvent(Config.AdjustCustomEvent, CVSystemNames.Event_Custom);
                if (trackingTypes == CalverinSDK.IapTrackingTypes.SuccessAutoDetermineTestMode)
                {
                    // The test purchase's amount is kept as a plain parameter, with a point as
                    // decimal separator in every culture, instead of being set as revenue.
                    custom.addCallbackParameter(AnalyticsConstants.Prop_Iap_Price_Local, localRevAmount.ToString(CultureInfo.InvariantCulture));
                }

                Send(custom, (CVSystemNames.Prop_Event_Name_Sub, trackingTypes.ToString()), (CVSystemNames.Prop_Iap_Sku, sku), (CVSystemNames.Prop_Iap_TransactionId, transactionId));
            }
        }

        // Outside the Initialized check, so the local spend and currency are updated even when no
        // event could be sent. The returned amount is then published as a player property, in a
        // format that parses back to the same number.
        var total = CVLocalData.UpdateLocalSpendAmount(localRevAmount);
        CVLocalData.LocalCurrencyIsoCode = currencyIsoCode;
        CalverinSDK.SetPlayerCustomProperty(CVSystemNames.CSMetadataKey_LocalSpend, total.ToString("R", CultureInfo.InvariantCulture));
        CalverinSDK.SetPlayerCustomProperty(CVSystemNames.CSMetadataKey_LocalCurrency, currencyIsoCode);
    }

    /// <summary>
    /// Creates the event but does not send it, which lets TrackIAP set revenue and transaction id
    /// before passing it to Send. It reads the ids, test flag and times anew on each call, so an
    /// event describes the moment it was built.
    /// </summary>
    public AdjustEvent BuildAdjustEvent(string token, string name)
    {
        var built = new AdjustEvent(token);
        foreach (var (key, value) in _baseEventParams)
        {
            built.addCallbackParameter(key, UrlEncodeString(value));
        }

        var known = CalverinSDK.PlayerProperties?.knownProperties ?? [];
        foreach (var (key, property) in (ReadOnlySpan<(string, PlayerProperties.KnownProperties)>)[
            (CVSystemNames.Prop_Connectivity_FacebookId, PlayerProperties.KnownProperties.FacebookId),
            (CVSystemNames.Prop_Connectivity_GamecenterId, PlayerProperties.KnownProperties.GamecenterId),
            (CVSystemNames.Prop_Connectivity_GooglPlayId, PlayerProperties.KnownProperties.GoogleplayId)])
        {
            // Adds an id that became known after Initialize. One already among the base parameters
            // is skipped, so the same key is not added twice, and an empty id is left out.
            if (!_baseEventParams.Exists(pair => pair.Key == key) && known.GetValueOrDefault(property) is { Length: > 0 } value)
            {
                built.addCallbackParameter(key, UrlEncodeString(value));
            }
        }

        built.addCallbackParameter(CVSystemNames.Prop_Event_Name, name);
        var sdk = CalverinSDK.Instance;
        if (sdk.Cvdid.Length > 0)
        {
            built.addCallbackParameter(CVSystemNames.Prop_Device_Cvdid, UrlEncodeString(sdk.Cvdid));
        }

        built.addCallbackParameter(CVSystemNames.Prop_Device_Test_Device, UrlEncodeString(sdk.IsTestDevice ? "True" : "False"));
        built.addCallbackParameter(CVSystemNames.Prop_Device_LocalTime, UrlEncodeString(CVTimeKeeper.LocalEpochTime.ToString(CultureInfo.InvariantCulture)));
        // Until the server time is ready the parameter is omitted, so a reader of the events must
        // accept its absence.
        if (CVTimeKeeper.ServerTimeReady)
        {
            built.addCallbackParameter(CVSystemNames.Prop_Device_ServerTime, UrlEncodeString(CVTimeKeeper.ServerEpochTime.ToString(CultureInfo.InvariantCulture)));
        }

        return built;
    }

    private static IEnumerable<(string, string)> Pairs(Dictionary<string, string> data) => data.Select(pair => (pair.Key, pair.Value));

    /// <summary>
    /// The params sequence accepts loose pairs, a spread list or the result of Pairs, and may be
    /// empty, as for the tutorial event. The parameters must be added before trackEvent receives
    /// the event.
    /// </summary>
    private static void Send(AdjustEvent built, params IEnumerable<(string Key, string Value)> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            built.addCallbackParameter(key, value);
        }

        Adjust.trackEvent(built);
    }

    private static void SessionFailureCallback(AdjustSessionFailure failure)
    {
        CVLogger.LogWarning("Session tracking failed!");
        LogIfPresent("Message: ", failure.Message);
        LogIfPresent("Timestamp: ", failure.Timestamp);
        LogIfPresent("Adid: ", failure.Adid);
        CVLogger.Log("WillRetry: " + (failure.WillRetry ? "True" : "False"));
        LogIfPresent("JsonResponse: ", failure.JsonResponse);
    }

    private static void EventFailureCallback(AdjustEventFailure failure)
    {
        CVLogger.LogWarning("Event tracking failed!");
        LogIfPresent("Message: ", failure.Message);
        LogIfPresent("Timestamp: ", failure.Timestamp);
        LogIfPresent("Adid: ", failure.Adid);
        LogIfPresent("EventToken: ", failure.EventToken);
        CVLogger.Log("WillRetry: " + (failure.WillRetry ? "True" : "False"));
        LogIfPresent("JsonResponse: ", failure.JsonResponse);
    }

    /// <summary>
    /// Skips fields the SDK left empty, and passes the rest through Log.Escaped before they are
    /// written.
    /// </summary>
    private static void LogIfPresent(string label, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            CVLogger.Log(label + Log.Escaped(value));
        }
    }

    private static void AttributionChangedCallback(AdjustAttribution attribution)
    {
        CVLogger.Log("Attribution changed!");
        CalverinSDK.Instance.TrackAttributionChanged(attribution);
    }

    /// <summary>
    /// CalverinSDK records the link before the listeners hear of it, so a listener that throws does
    /// not prevent the record.
    /// </summary>
    private static void OnDeferredDeeplinkDataInternal(string url)
    {
        CVLogger.Log(string.Format(CultureInfo.InvariantCulture, "[AdjustTracker] OnDeferredDeeplinkDataInternal {0}", Log.Escaped(url)));
        CalverinSDK.Instance.TrackDeeplinkTriggered(url, true);
        OnDeferredDeeplinkData?.Invoke(url);
    }
}
