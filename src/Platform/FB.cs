using System.Text.Json;
using Platform.Online;

namespace Platform;

public enum GraphMethod
{
    GET,
    POST,
    DELETE,
}

/// <summary>One answer of the social network: its error text, whether the player cancelled, the raw text and that text parsed.</summary>
public sealed class FBResult
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public string RawResult { get; init; } = "";

    /// <summary>The raw text as nested maps, lists, texts, numbers and flags; none when it is not a JSON object.</summary>
    public IDictionary<string, object?>? ResultDictionary { get; init; }

    public static FBResult Of(string raw) => new() { RawResult = raw, ResultDictionary = Parse(raw) };

    public static IDictionary<string, object?>? Parse(string raw)
    {
        try
        {
            using var document = JsonDocument.Parse(raw);
            return document.RootElement.ValueKind == JsonValueKind.Object ? (IDictionary<string, object?>)Value(document.RootElement)! : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Value(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(property => property.Name, property => Value(property.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(Value).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}

/// <summary>A name and password typed into the sign-in panel.</summary>
public sealed record SocialCredentials(string Name, string Password, bool IsNewAccount = false);

/// <summary>
/// The social network, which is the game service's own: the SDK's calls in their usual shapes, answered by the service's
/// social side. Its login is a name and a password typed into the game's sign-in panel, not another app's dialog. The token
/// is kept in the preferences, as the network's app would keep it, so a player stays logged in from run to run.
/// </summary>
public static class FB
{
    public const string TokenKey = "social.token";
    public const string UserIdKey = "social.id";
    public const string UserNameKey = "social.name";

    /// <summary>The game's id on the network, which the service knows it by.</summary>
    public const string AppId = "cosy-corners";

    private static readonly JsonSerializerOptions Wire = new() { PropertyNamingPolicy = null };

    public static bool IsInitialized { get; private set; }

    public static bool IsLoggedIn => AccessToken.Length > 0;

    public static string AccessToken => Prefs.GetString(TokenKey);

    public static string UserId => Prefs.GetString(UserIdKey);

    public static string UserName => Prefs.GetString(UserNameKey);

    /// <summary>The sign-in panel: shown by a login, it answers with what was typed, or none when the player closes it.</summary>
    public static Action<Action<SocialCredentials?>>? LoginDialog { get; set; }

    public static void Init(Action? onInitComplete = null, Action<bool>? onHideUnity = null)
    {
        IsInitialized = true;
        onInitComplete?.Invoke();
    }

    /// <summary>Our network grants every permission with the login, so the list asked for changes nothing.</summary>
    public static void LogInWithReadPermissions(IEnumerable<string>? permissions, Action<FBResult>? callback)
    {
        // Logged in already, the network answers with the login it has, without asking again.
        if (IsLoggedIn)
        {
            Later(FBResult.Of(JsonSerializer.Serialize(new Dictionary<string, string> { ["access_token"] = AccessToken, ["id"] = UserId, ["name"] = UserName })), callback);
            return;
        }

        if (LoginDialog is not { } dialog)
        {
            Later(new FBResult { Error = "No sign-in panel is shown in this scene." }, callback);
            return;
        }

        dialog(credentials =>
        {
            if (credentials is null)
            {
                callback?.Invoke(new FBResult { Cancelled = true, RawResult = "{\"cancelled\":true}" });
                return;
            }

            Send(credentials.IsNewAccount ? "SignUp" : "Login", new { name = credentials.Name, password = credentials.Password }, false, result =>
            {
                if (result.Error is null && result.ResultDictionary is { } answer)
                {
                    Prefs.SetString(TokenKey, answer.TryGetValue("access_token", out var token) ? token as string ?? "" : "");
                    Prefs.SetString(UserIdKey, answer.TryGetValue("id", out var id) ? id as string ?? "" : "");
                    Prefs.SetString(UserNameKey, answer.TryGetValue("name", out var name) ? name as string ?? "" : "");
                }

                callback?.Invoke(result);
            });
        });
    }

    public static void LogOut()
    {
        if (IsLoggedIn)
        {
            Send("Logout", new { }, true, null);
        }

        Prefs.DeleteKey(TokenKey);
        Prefs.DeleteKey(UserIdKey);
        Prefs.DeleteKey(UserNameKey);
    }

    /// <summary>The Graph paths the game reads: "/me", "/me/friends", "/me/apprequests", and DELETE "/" + a request's id.</summary>
    public static void API(string query, GraphMethod method, Action<FBResult>? callback)
    {
        var path = query.Split('?')[0].TrimEnd('/');
        switch (method, path)
        {
            case (GraphMethod.GET, "/me"):
                Send("Me", new { }, true, callback);
                break;
            case (GraphMethod.GET, "/me/friends"):
                Send("Friends", new { }, true, callback);
                break;
            case (GraphMethod.GET, "/me/apprequests"):
                Send("AppRequests", new { }, true, callback);
                break;
            case (GraphMethod.DELETE, _) when path.Length > 1 && path.LastIndexOf('/') == 0:
                Send("DeleteRequest", new { id = path[1..] }, true, callback);
                break;
            default:
                Later(new FBResult { Error = $"The network answers no {method} on {path}." }, callback);
                break;
        }
    }

    /// <summary>Recipients left open are the dialog's choice: our network's dialog sends to every friend.</summary>
    public static void AppRequest(string message, IEnumerable<string>? to = null, IEnumerable<object>? filters = null, IEnumerable<string>? excludeIds = null,
        int? maxRecipients = null, string data = "", string title = "", Action<FBResult>? callback = null)
    {
        var recipients = (to ?? []).Except(excludeIds ?? []).Take(maxRecipients ?? int.MaxValue).ToList();
        Send("AppRequest", new { message, to = recipients, data, title }, true, callback);
    }

    /// <summary>Befriending is the network's own business, done in its app; the sign-in panel offers it here, as a test does.</summary>
    public static void AddFriend(string name, Action<FBResult>? callback) => Send("AddFriend", new { name }, true, callback);

    /// <summary>Our network keeps no install statistics, so there is nobody to tell.</summary>
    public static void ActivateApp()
    {
    }

    private static void Send(string operation, object body, bool signedIn, Action<FBResult>? callback)
    {
        if (PlayFabSettings.ServerAddress.Length == 0)
        {
            Later(new FBResult { Error = "No service is set." }, callback);
            return;
        }

        var web = new WebRequest($"{PlayFabSettings.ServerAddress.TrimEnd('/')}/Social/{operation}")
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(body, Wire),
            TimeoutSeconds = PlayFabSettings.TimeoutSeconds,
            DeadlineSeconds = PlayFabSettings.TimeoutSeconds * 2,
            SurvivesSceneLoads = true,
        };
        web.Headers["Content-Type"] = "application/json";
        if (signedIn)
        {
            web.Headers["X-Social-Token"] = AccessToken;
        }

        web.Send(done =>
        {
            var raw = done.Text ?? "";
            if (done.Error is null)
            {
                callback?.Invoke(FBResult.Of(raw));
                return;
            }

            // A token the network no longer knows is a logout, as the SDK reports it.
            if (done.StatusCode == 401 && signedIn)
            {
                LogOut();
            }

            var refusal = FBResult.Parse(raw) is { } answer && answer.TryGetValue("errorMessage", out var message) ? message as string : null;
            callback?.Invoke(new FBResult { Error = Log.Escaped(refusal) ?? done.Error, RawResult = raw, ResultDictionary = FBResult.Parse(raw) });
        });
    }

    /// <summary>A failure found before sending still answers on a later frame, so no caller sees its callback before the call returns.</summary>
    private static void Later(FBResult result, Action<FBResult>? callback) => new WebRequest("none:") { SurvivesSceneLoads = true }.Send(_ => callback?.Invoke(result));
}
