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

    private static readonly string[] CurrencyNames = Enum.GetNames<SwrveCurrency>();

    private static readonly JsonSerializerOptions ContentWire = new() { PropertyNameCaseInsensitive = true };

    private static SwrveManager? instance;

    private readonly Dictionary<(string Resource, string Attribute), string> resources = [];

    private bool isContentRequested;
    private CrmMessage? showing;

    // Asked every frame: most frames have nothing due, and need look no further.
    private bool anyDue;

    /// <summary>The in-app messages the service offers.</summary>
    public List<CrmMessage> Messages { get; } = [];

    public static SwrveManager GetInstance() => instance ??= new SwrveManager();

    public string GetResource(string resourceId, string attributeName, string defaultValue) =>
        resources.GetValueOrDefault((resourceId, attributeName), defaultValue);

    /// <summary>What the service answered for one attribute.</summary>
    public void SetResource(string resourceId, string attributeName, string value) => resources[(resourceId, attributeName)] = value;

    /// <summary>A bare event name: the game never sends a payload with one. A message waiting for it becomes due.</summary>
    public void LogEvent(string eventName)
    {
        AnalyticsQueue.Begin(EventChannel.Crm, eventName);
        AnalyticsQueue.Commit();
        foreach (var message in Messages)
        {
            message.isDue |= !message.isShown && message.Trigger == eventName;
            anyDue |= message.isDue;
        }
    }

    /// <summary>
    /// A due message waits for the home's main menu with nothing else on it, so that it never covers a level, a story
    /// or another popup; the card shows its first button, which acts on the message's link, and a close button.
    /// </summary>
    public void ShowDueMessage()
    {
        if (!anyDue || showing is not null || StateMachineHandler.Instance is not { } screens || !screens.IsCurrentState(EState.MAINMENU)
            || screens.IsInTransition || !PopupManager.instance || PopupManager.instance.popup.ActiveSelf)
        {
            return;
        }

        foreach (var message in Messages)
        {
            if (message.isDue)
            {
                Show(message);
                return;
            }
        }

        anyDue = false;
    }

    /// <summary>The message on the card, if one is.</summary>
    public CrmMessage? Showing => showing;

    private void Show(CrmMessage message)
    {
        (message.isDue, message.isShown, showing) = (false, true, message);
        OnShow(message.Id);
        var popup = PopupManager.instance;
        var button = message.Buttons is [var first, ..] ? first : null;
        popup.ShowPopup(Localization.Get("message.title"), message.Text, button?.Label ?? Localization.Get("common.ok"), () =>
        {
            Dismiss(message);
            if (button is { Action.Length: > 0 })
            {
                OnAction(button.Action);
            }
        }, () => Dismiss(message));
        OnShowing(message.Id);
    }

    private void Dismiss(CrmMessage message)
    {
        PopupManager.instance.HidePopup();
        showing = null;
        OnDismiss(message.Id);
    }

    /// <summary>The message callbacks prepare their lines for the logging hook, which writes nothing.</summary>
    public void OnShow(string format) => Log("OnShow: " + format, this);

    public void OnShowing(string format) => Log("OnShowing: " + format, this);

    public void OnDismiss(string format) => Log("OnDismiss: " + format, this);

    /// <summary>The logging hook: it writes nothing, and a build that wants the lines fills it in.</summary>
    public static void Log(string message, object? context)
    {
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

    /// <summary>One date-valued property, written in the invariant round-trip form.</summary>
    public void SetUserProperties(string name, DateTime date)
    {
        AnalyticsQueue.Begin(EventChannel.Property, name).Attribute(date.ToString("s", System.Globalization.CultureInfo.InvariantCulture));
        AnalyticsQueue.Commit();
    }

    /// <summary>An in-game purchase: the item, the currency's name, the cost and the quantity as given.</summary>
    public void LogPurchase(string item, SwrveCurrency currency, int cost, int quantity)
    {
        AnalyticsQueue.Begin(EventChannel.Crm, "purchase").Attribute(item).Attribute(CurrencyNames[(int)currency]).Metric(cost).Metric(quantity);
        AnalyticsQueue.Commit();
    }

    /// <summary>A grant of in-game currency.</summary>
    public void LogCurrencyGiven(SwrveCurrency givenCurrency, double givenAmount)
    {
        AnalyticsQueue.Begin(EventChannel.Crm, "currency_given").Attribute(CurrencyNames[(int)givenCurrency]).Metric((float)givenAmount);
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
            Engine.Log.Warning("The CRM content could not be read: " + failure.Message);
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
            Engine.Log.Info("HandleDeeplink\nInvalid url found!\nException  : " + "not an absolute URI: " + deeplink);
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

public enum SwrveCurrency
{
    Coin,
    Gem,
}

public sealed class CrmMessage
{
    public string Id { get; set; } = "";
    public string Text { get; set; } = "";
    public string Trigger { get; set; } = "";
    public List<CrmButton> Buttons { get; set; } = [];

    /// <summary>Its trigger was sent this run and it has not been shown yet.</summary>
    public bool isDue;
    public bool isShown;
}

public sealed class CrmButton
{
    public string Label { get; set; } = "";
    public string Action { get; set; } = "";
}
