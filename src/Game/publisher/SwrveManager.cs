using System.Text.Json;
using Swrve;

namespace Game;

/// <summary>
/// The CRM service: its events and user properties go out through the analytics uplink, and its A/B resources and
/// in-app messages come from our own service. Until the service has answered every switch reads its default, unless
/// one has been set here.
/// </summary>
public sealed class SwrveManager
{
    /// <summary>The game's own scheme: a message button with it opens nothing.</summary>
    public const string DeepLinkScheme = "cosycorners";

    private static readonly string[] PropertyNames = Enum.GetNames<SwrveUserProperties>();

    private static readonly JsonSerializerOptions ContentWire = new() { PropertyNameCaseInsensitive = true };

    private static SwrveManager? instance;

    private readonly Dictionary<(string Resource, string Attribute), string> resources = [];

    private bool isContentRequested;

    /// <summary>The in-app messages the service offers.</summary>
    public List<CrmMessage> Messages { get; } = [];

    public static SwrveManager GetInstance() => instance ??= new SwrveManager();

    public string GetResource(string resourceId, string attributeName, string defaultValue) =>
        resources.GetValueOrDefault((resourceId, attributeName), defaultValue);

    /// <summary>What the service answered for one attribute.</summary>
    public void SetResource(string resourceId, string attributeName, string value) => resources[(resourceId, attributeName)] = value;

    /// <summary>A bare event name: the game never sends a payload with one.</summary>
    public void LogEvent(string eventName)
    {
        AnalyticsQueue.Begin(EventChannel.Crm, eventName);
        AnalyticsQueue.Commit();
    }

    public void SetUserProperty(SwrveUserProperties property, string value)
    {
        AnalyticsQueue.Begin(EventChannel.Property, PropertyNames[(int)property]).Attribute(value);
        AnalyticsQueue.Commit();
    }

    /// <summary>A number, as decimal text; money is rounded to cents, halves to even.</summary>
    public void SetUserProperty(SwrveUserProperties property, float value, bool isMoney)
    {
        var raised = AnalyticsQueue.Begin(EventChannel.Property, PropertyNames[(int)property]).Metric(value);
        (raised.hasNumber, raised.roundsMetrics) = (true, isMoney);
        AnalyticsQueue.Commit();
    }

    /// <summary>Asks the service once per run for its resources and messages; the answer lands on a later frame.</summary>
    public void RequestContent(string address)
    {
        if (isContentRequested || address.Length == 0)
        {
            return;
        }

        isContentRequested = true;
        new WebRequest(address.TrimEnd('/') + "/Analytics/Content") { SurvivesSceneLoads = true, TimeoutSeconds = 10 }.Send(done =>
        {
            if (done.Error is null && done.Text is { } text)
            {
                Apply(text);
            }
        });
    }

    /// <summary>The service's answer: resources, each a set of attributes, and messages.</summary>
    public void Apply(string content)
    {
        try
        {
            var answer = System.Text.Json.JsonSerializer.Deserialize<CrmContent>(content, ContentWire);
            foreach (var (resource, attributes) in answer?.Resources ?? [])
            {
                foreach (var (attribute, value) in attributes)
                {
                    SetResource(resource, attribute, value);
                }
            }

            Messages.Clear();
            Messages.AddRange(answer?.Messages ?? []);
        }
        catch (JsonException failure)
        {
            Log.Warning("The CRM content could not be read: " + failure.Message);
        }
    }

    /// <summary>A message button was tapped.</summary>
    public void OnAction(string customAction) => HandleDeeplink(customAction);

    /// <summary>
    /// Another scheme opens through the one allow-list of the game's links; the game's own is only read, and a text
    /// that is no link opens nothing. The pairs of an own link, for its diagnostic line and tests.
    /// </summary>
    public static List<(string Name, string Value)> HandleDeeplink(string deeplink)
    {
        List<(string, string)> pairs = [];
        if (!Uri.TryCreate(deeplink, UriKind.Absolute, out var link))
        {
            Log.Info("HandleDeeplink\nInvalid url found!\nException  : " + "not an absolute URI: " + deeplink);
            return pairs;
        }

        if (link.Scheme != DeepLinkScheme)
        {
            Platform.Links.Open(deeplink);
            return pairs;
        }

        foreach (var piece in link.Query.TrimStart('?').Split('&'))
        {
            pairs.Add(piece.Split('=') is [var name, var value] ? (name, value) : (piece.Split('=')[0], ""));
        }

        return pairs;
    }

    private sealed class CrmContent
    {
        public Dictionary<string, Dictionary<string, string>>? Resources { get; set; }
        public List<CrmMessage>? Messages { get; set; }
    }
}

public sealed class CrmMessage
{
    public string Id { get; set; } = "";
    public string Text { get; set; } = "";
    public List<CrmButton> Buttons { get; set; } = [];
}

public sealed class CrmButton
{
    public string Label { get; set; } = "";
    public string Action { get; set; } = "";
}
