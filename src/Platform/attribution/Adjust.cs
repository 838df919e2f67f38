/*
 * Reports a session and tracked events to an attribution service as JSON posts, and hands failures
 * and a deferred link back through callbacks. A caller fills an AdjustConfig and passes it to
 * Adjust.start, which keeps it in a static field and posts the session; trackEvent then posts each
 * AdjustEvent under that config. Events tracked before start are dropped, and with an empty
 * ServiceAddress nothing is sent. Both kinds of post carry the same adid, which is kept in the
 * preferences.
 */
using System.Text;
using System.Text.Json;

namespace Platform.Attribution;

public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}

public enum AdjustLogLevel
{
    Verbose = 1,
    Error = 5,
}

public sealed class AdjustSessionFailure
{
    public string? Message { get; init; }
    public string? Timestamp { get; init; }
    public string? Adid { get; init; }
    /// <summary>
    /// Not set where Adjust builds a failure, so it reads false there, in keeping with nothing
    /// being sent again.
    /// </summary>
    public bool WillRetry { get; init; }
    public string? JsonResponse { get; init; }
}

public sealed class AdjustEventFailure
{
    public string? Message { get; init; }
    public string? Timestamp { get; init; }
    public string? Adid { get; init; }
    public string? EventToken { get; init; }
    public bool WillRetry { get; init; }
    public string? JsonResponse { get; init; }
}

public sealed class AdjustAttribution
{
    public string? adgroup { get; init; }
    public string? campaign { get; init; }
    public string? clickLabel { get; init; }
    public string? creative { get; init; }
    public string? network { get; init; }
    public string? trackerName { get; init; }
    public string? trackerToken { get; init; }
}

/// <summary>
/// Adjust holds this object itself and reads its callbacks only when an answer arrives, so one set
/// after start but before the answer still takes effect. Each setter replaces the earlier callback
/// and does not add to it.
/// </summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment)
{
    public string AppToken => appToken;

    public AdjustEnvironment Environment => environment;

    public AdjustLogLevel LogLevel { get; private set; } = AdjustLogLevel.Error;

    public bool EventBuffering { get; private set; }

    internal Action<AdjustSessionFailure>? SessionFailure { get; private set; }

    internal Action<AdjustEventFailure>? EventFailure { get; private set; }

    internal Action<AdjustAttribution>? AttributionChanged { get; private set; }

    internal Action<string>? DeferredDeeplink { get; private set; }

    public void setLogLevel(AdjustLogLevel level) => LogLevel = level;

    public void setEventBufferingEnabled(bool isEnabled) => EventBuffering = isEnabled;

    // The scene object's name is how the phone's SDK finds its way back to the main thread; here answers arrive there anyway.
    public void setSessionFailureDelegate(Action<AdjustSessionFailure> callback, string sceneObjectName = "Adjust") => SessionFailure = callback;

    public void setEventFailureDelegate(Action<AdjustEventFailure> callback, string sceneObjectName = "Adjust") => EventFailure = callback;

    public void setAttributionChangedDelegate(Action<AdjustAttribution> callback, string sceneObjectName = "Adjust") => AttributionChanged = callback;

    public void setDeferredDeeplinkDelegate(Action<string> callback, string sceneObjectName = "Adjust") => DeferredDeeplink = callback;
}

/// <summary>
/// Fill it in before trackEvent: the request body is serialised during that call, so later changes
/// are not sent.
/// </summary>
public sealed class AdjustEvent(string eventToken)
{
    /// <summary>
    /// Keeps repeated keys in the order added; trackEvent settles which value is sent.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> parameters = [];

    public string EventToken => eventToken;

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => parameters;

    /// <summary>
    /// Null until setRevenue is called, and sent as a JSON null, so no revenue stays distinct from
    /// a revenue of 0.
    /// </summary>
    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public string? TransactionId { get; private set; }

    public void addCallbackParameter(string key, string value) => parameters.Add(new(key, value));

    public void setRevenue(double amount, string currency) => (Revenue, Currency) = (amount, currency);

    public void setTransactionId(string transactionId) => TransactionId = transactionId;
}

/// <summary>
/// The attribution SDK's desktop stand-in: it speaks to the attribution endpoints of the game's own service. It keeps no
/// buffer: an event that fails is reported and dropped. The device is known by a random id of its own, never by the hardware.
/// </summary>
public static class Adjust
{
    public const string AdidKey = "adjust.adid";

    /// <summary>
    /// The config of the latest start, null before the first. It is not cleared when the session
    /// fails, so events are still posted after that.
    /// </summary>
    private static AdjustConfig? started;

    /// <summary>The attribution service, such as http://127.0.0.1:5080. Empty for none: events then go nowhere.</summary>
    public static string ServiceAddress { get; set; } = "";

    /// <summary>
    /// The first read creates the id and stores it, so reading has a side effect. Later reads
    /// return the same 32 hex digits for as long as the preference exists; deleting it makes the
    /// device count as a new one.
    /// </summary>
    public static string adid
    {
        get
        {
            if (!Prefs.HasKey(AdidKey))
            {
                Prefs.SetString(AdidKey, Guid.NewGuid().ToString("N"));
            }

            return Prefs.GetString(AdidKey);
        }
    }

    public static bool IsStarted => started is not null;

    public static void start(AdjustConfig config)
    {
        // Set before the post, so events can be tracked without waiting for the session's answer.
        // A second start replaces the config and posts another session.
        started = config;
        Post("/attribution/session", new Dictionary<string, object?> { ["app_token"] = config.AppToken, ["adid"] = adid, ["environment"] = Name(config.Environment) }, done =>
        {
            // Success is exactly 200: a 204 without an error text is reported as "Status 204".
            if (done.Error is not null || done.StatusCode != 200)
            {
                config.SessionFailure?.Invoke(new AdjustSessionFailure { Message = done.Error ?? "Status " + done.StatusCode, Timestamp = Time.UtcNow.ToString("O"), Adid = adid, JsonResponse = done.Text });
                return;
            }

            // A link that is missing, empty or not a string leaves the callback uncalled.
            if (Field(done.Text, "deferred_link") is { Length: > 0 } link)
            {
                config.DeferredDeeplink?.Invoke(link);
            }
        });
    }

    public static void trackEvent(AdjustEvent adjustEvent)
    {
        if (started is not { } config)
        {
            return;
        }

        // Grouping lets the last value of a repeated key win, where a plain ToDictionary would
        // throw on the duplicate: a=1, b=2, a=3 is sent as a=3, b=2.
        var body = new Dictionary<string, object?>
        {
            ["app_token"] = config.AppToken, ["adid"] = adid, ["event_token"] = adjustEvent.EventToken,
            ["parameters"] = adjustEvent.CallbackParameters.GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Last().Value),
            ["revenue"] = adjustEvent.Revenue, ["currency"] = adjustEvent.Currency, ["transaction_id"] = adjustEvent.TransactionId,
        };
        // The answer goes to the config that was current when the event was tracked, even if start
        // has since installed another.
        Post("/attribution/event", body, done =>
        {
            if (done.Error is not null || done.StatusCode != 200)
            {
                config.EventFailure?.Invoke(new AdjustEventFailure
                {
                    Message = done.Error ?? "Status " + done.StatusCode, Timestamp = Time.UtcNow.ToString("O"), Adid = adid, EventToken = adjustEvent.EventToken, JsonResponse = done.Text,
                });
            }
        });
    }

    /// <summary>A desktop has no advertising id: the answer is always empty.</summary>
    public static void getGoogleAdId(Action<string> callback) => callback("");

    /// <summary>
    /// Any value but Sandbox is sent as "production".
    /// </summary>
    private static string Name(AdjustEnvironment environment) => environment == AdjustEnvironment.Sandbox ? "sandbox" : "production";

    private static void Post(string path, Dictionary<string, object?> body, Action<WebRequest> onDone)
    {
        // Returns without calling onDone, so with no service neither success nor failure is
        // reported, although IsStarted is true.
        if (string.IsNullOrEmpty(ServiceAddress))
        {
            return;
        }

        // Paths begin with a slash, so trailing ones are trimmed from the address to avoid a
        // double slash. The limit 64 << 10 is 65,536.
        var request = new WebRequest(ServiceAddress.TrimEnd('/') + path) { Body = JsonSerializer.SerializeToUtf8Bytes(body), SurvivesSceneLoads = true, LargestBody = 64 << 10 };
        request.Headers["Content-Type"] = "application/json";
        request.Send(onDone);
    }

    /// <summary>
    /// Gives null unless the text is a JSON object holding a string under that name. A null text
    /// becomes an empty one, which fails to parse and ends in the same null, so callers need no
    /// check of their own.
    /// </summary>
    private static string? Field(string? json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
