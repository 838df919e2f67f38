/*
 * Turns each back-end operation into one JSON POST and routes the answer to one of two callbacks.
 * The public calls only pair an operation name with its request and result types; Post builds the
 * request from PlayFabSettings, Decode unwraps a good answer and ErrorOf turns everything else
 * into a PlayFabError. The session ticket is the state the calls share: Login and
 * RegisterPlayFabUser store it, and Post adds it to later requests. Set ServerAddress before the
 * first call, and log in before any call that needs a player.
 */
using System.Text;
using System.Text.Json;

namespace Platform.Online;

/// <summary>What the back-end calls need to know of this install.</summary>
public static class PlayFabSettings
{
    /// <summary>The service's address, such as http://127.0.0.1:5080. Empty when the game has none, and plays offline.</summary>
    public static string ServerAddress { get; set; } = "";

    /// <summary>
    /// Post does not fill this in: a request carries only the TitleId its caller put there.
    /// </summary>
    public static string TitleId { get; set; } = "";

    /// <summary>The install's own id; the login layer keeps it in the preferences, so it stays the same run after run.</summary>
    public static string DeviceUniqueIdentifier { get; set; } = "";

    /// <summary>Real seconds a call may wait for an answer, so that a service that hangs never holds the game up for long.</summary>
    public static float TimeoutSeconds { get; set; } = 5;
}

/// <summary>A failed call: refused by the service, or no answer at all.</summary>
public sealed class PlayFabError
{
    /// <summary>
    /// Zero when no HTTP answer arrived, and also when no service address is set.
    /// </summary>
    public int HttpCode { get; init; }

    /// <summary>
    /// The service's own number when its answer held one. Otherwise ConnectionError for status 0
    /// and Unknown for any other status.
    /// </summary>
    public BackendErrorCode Error { get; init; }

    /// <summary>
    /// Never left null by ErrorOf: a missing service message becomes an empty string.
    /// </summary>
    public string ErrorMessage { get; init; } = "";

    /// <summary>
    /// Filled only from an error answer the service sent in its own format; null for connection
    /// failures and unreadable answers, so check before use.
    /// </summary>
    public Dictionary<string, List<string>>? ErrorDetails { get; init; }

    /// <summary>
    /// With no service set this gives "ConnectionError (0): No service is set." ErrorDetails is
    /// left out, so a caller that wants the details must print them itself.
    /// </summary>
    public string GenerateErrorReport() => $"{Error} ({HttpCode}): {ErrorMessage}";
}

/// <summary>
/// The back end's client calls. Each sends one request and later calls back exactly once, on the main thread:
/// the result or the error. The session ticket of the last login goes with every call.
/// </summary>
public static class PlayFabClientAPI
{
    /// <summary>
    /// Names are written exactly as the classes in Wire declare them, so renaming a property there
    /// changes the protocol. Null properties are sent as null. Case is ignored only when filling
    /// objects; the "data" lookup in Decode still needs the exact lower-case name.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = new() { PropertyNamingPolicy = null, PropertyNameCaseInsensitive = true };

    /// <summary>
    /// Empty means no session. Post reads it while building a request, so a call already sent keeps
    /// the ticket it left with, whatever happens here afterwards.
    /// </summary>
    private static string ticket = "";

    /// <summary>
    /// Tells only whether a ticket is held; the service is not asked. A refused call does not clear
    /// the ticket, so this can stay true after a NotAuthenticated error until ForgetAllCredentials
    /// or a new login.
    /// </summary>
    public static bool IsClientLoggedIn() => ticket.Length > 0;

    /// <summary>
    /// Purely local: no request tells the service. Calls made from now on carry no authorization
    /// header until the next login is answered.
    /// </summary>
    public static void ForgetAllCredentials() => ticket = "";

    /// <summary>
    /// A failed login leaves the earlier ticket in place, since only the success path in Login
    /// writes it.
    /// </summary>
    public static void LoginWithCustomID(LoginWithCustomIDRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) => Login("LoginWithCustomID", request, result, error);

    public static void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) =>
        Login("LoginWithAndroidDeviceID", request, result, error);

    public static void LoginWithIOSDeviceID(LoginWithIOSDeviceIDRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) => Login("LoginWithIOSDeviceID", request, result, error);

    public static void LoginWithPlayFab(LoginWithPlayFabRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) => Login("LoginWithPlayFab", request, result, error);

    /// <summary>
    /// Replaces the current session on success; PeekWithFacebook sends the same operation but goes
    /// straight to Post, so the ticket is not touched.
    /// </summary>
    public static void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) => Login("LoginWithFacebook", request, result, error);

    /// <summary>
    /// A login on the side, as an instance of the client with a context of its own: the answer, with the records its request
    /// asks for, comes back, and the session of the signed-in player stays the one every other call carries.
    /// </summary>
    public static void PeekWithFacebook(LoginWithFacebookRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) =>
        Post("LoginWithFacebook", request, result, error);

    /// <summary>
    /// Registering also signs the player in, but its result type is not LoginResult, so it cannot
    /// go through Login and stores the ticket itself. The type arguments are written out because
    /// the compiler cannot infer the result type from an untyped lambda.
    /// </summary>
    public static void RegisterPlayFabUser(RegisterPlayFabUserRequest request, Action<RegisterPlayFabUserResult>? result, Action<PlayFabError>? error) =>
        Post<RegisterPlayFabUserRequest, RegisterPlayFabUserResult>("RegisterPlayFabUser", request, answer =>
        {
            // Stored before the caller hears of it, so that calls made inside the callback already
            // carry the new session.
            ticket = answer.SessionTicket ?? "";
            result?.Invoke(answer);
        }, error);

    /// <summary>
    /// Returns the same payload type a login can bring back in InfoResultPayload, so one reader can
    /// serve both.
    /// </summary>
    public static void GetPlayerCombinedInfo(GetPlayerCombinedInfoRequest request, Action<GetPlayerCombinedInfoResult>? result, Action<PlayFabError>? error) =>
        Post("GetPlayerCombinedInfo", request, result, error);

    public static void GetAccountInfo(GetAccountInfoRequest request, Action<GetAccountInfoResult>? result, Action<PlayFabError>? error) => Post("GetAccountInfo", request, result, error);

    public static void GetPlayFabIDsFromFacebookIDs(GetPlayFabIDsFromFacebookIDsRequest request, Action<GetPlayFabIDsFromFacebookIDsResult>? result, Action<PlayFabError>? error) =>
        Post("GetPlayFabIDsFromFacebookIDs", request, result, error);

    public static void LinkFacebookAccount(LinkFacebookAccountRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("LinkFacebookAccount", request, result, error);

    /// <summary>
    /// There is nothing to say beyond whose account it is, which the ticket tells, so an
    /// EmptyResult serves as the request and travels as {}.
    /// </summary>
    public static void UnlinkFacebookAccount(Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("UnlinkFacebookAccount", new EmptyResult(), result, error);

    public static void LinkCustomID(LinkCustomIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("LinkCustomID", request, result, error);

    public static void UnlinkCustomID(UnlinkCustomIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("UnlinkCustomID", request, result, error);

    public static void LinkAndroidDeviceID(LinkAndroidDeviceIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("LinkAndroidDeviceID", request, result, error);

    public static void UnlinkAndroidDeviceID(UnlinkAndroidDeviceIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) =>
        Post("UnlinkAndroidDeviceID", request, result, error);

    public static void LinkIOSDeviceID(LinkIOSDeviceIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("LinkIOSDeviceID", request, result, error);

    public static void UnlinkIOSDeviceID(UnlinkIOSDeviceIDRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("UnlinkIOSDeviceID", request, result, error);

    public static void AddUsernamePassword(AddUsernamePasswordRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("AddUsernamePassword", request, result, error);

    public static void AddOrUpdateContactEmail(AddOrUpdateContactEmailRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) =>
        Post("AddOrUpdateContactEmail", request, result, error);

    public static void RemoveContactEmail(Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("RemoveContactEmail", new EmptyResult(), result, error);

    public static void SendAccountRecoveryEmail(SendAccountRecoveryEmailRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) =>
        Post("SendAccountRecoveryEmail", request, result, error);

    public static void AndroidDevicePushNotificationRegistration(PushRegistrationRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) =>
        Post("AndroidDevicePushNotificationRegistration", request, result, error);

    public static void RegisterForIOSPushNotification(PushRegistrationRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) =>
        Post("RegisterForIOSPushNotification", request, result, error);

    public static void ReportPlayer(ReportPlayerClientRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("ReportPlayer", request, result, error);

    /// <summary>
    /// The four user data reads share their request and result types; only the operation name, and
    /// so the path, picks which store is read.
    /// </summary>
    public static void GetUserData(GetUserDataRequest request, Action<GetUserDataResult>? result, Action<PlayFabError>? error) => Post("GetUserData", request, result, error);

    public static void GetUserReadOnlyData(GetUserDataRequest request, Action<GetUserDataResult>? result, Action<PlayFabError>? error) => Post("GetUserReadOnlyData", request, result, error);

    public static void GetUserPublisherData(GetUserDataRequest request, Action<GetUserDataResult>? result, Action<PlayFabError>? error) => Post("GetUserPublisherData", request, result, error);

    public static void GetUserPublisherReadOnlyData(GetUserDataRequest request, Action<GetUserDataResult>? result, Action<PlayFabError>? error) =>
        Post("GetUserPublisherReadOnlyData", request, result, error);

    public static void UpdateUserData(UpdateUserDataRequest request, Action<UpdateUserDataResult>? result, Action<PlayFabError>? error) => Post("UpdateUserData", request, result, error);

    public static void UpdateUserPublisherData(UpdateUserDataRequest request, Action<UpdateUserDataResult>? result, Action<PlayFabError>? error) =>
        Post("UpdateUserPublisherData", request, result, error);

    public static void GetPlayerProfile(GetPlayerProfileRequest request, Action<GetPlayerProfileResult>? result, Action<PlayFabError>? error) => Post("GetPlayerProfile", request, result, error);

    public static void UpdateUserTitleDisplayName(UpdateUserTitleDisplayNameRequest request, Action<UpdateUserTitleDisplayNameResult>? result, Action<PlayFabError>? error) =>
        Post("UpdateUserTitleDisplayName", request, result, error);

    public static void AddFriend(AddFriendRequest request, Action<AddFriendResult>? result, Action<PlayFabError>? error) => Post("AddFriend", request, result, error);

    public static void RemoveFriend(RemoveFriendRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("RemoveFriend", request, result, error);

    public static void GetFriendsList(GetFriendsListRequest request, Action<GetFriendsListResult>? result, Action<PlayFabError>? error) => Post("GetFriendsList", request, result, error);

    /// <summary>
    /// Success brings no values back; use GetPlayerStatistics to read what the service now holds.
    /// </summary>
    public static void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<EmptyResult>? result, Action<PlayFabError>? error) => Post("UpdatePlayerStatistics", request, result, error);

    public static void GetPlayerStatistics(GetPlayerStatisticsRequest request, Action<GetPlayerStatisticsResult>? result, Action<PlayFabError>? error) => Post("GetPlayerStatistics", request, result, error);

    /// <summary>The four boards are one call: <see cref="GetLeaderboardRequest.Around"/> and <see cref="GetLeaderboardRequest.FriendsOnly"/> pick among them.</summary>
    public static void GetLeaderboard(GetLeaderboardRequest request, Action<GetLeaderboardResult>? result, Action<PlayFabError>? error) => Post("GetLeaderboard", request, result, error);

    public static void GetCatalogItems(GetCatalogItemsRequest request, Action<GetCatalogItemsResult>? result, Action<PlayFabError>? error) => Post("GetCatalogItems", request, result, error);

    public static void GetUserInventory(GetUserInventoryRequest request, Action<GetUserInventoryResult>? result, Action<PlayFabError>? error) => Post("GetUserInventory", request, result, error);

    public static void PurchaseItem(PurchaseItemRequest request, Action<PurchaseItemResult>? result, Action<PlayFabError>? error) => Post("PurchaseItem", request, result, error);

    public static void ConsumeItem(ConsumeItemRequest request, Action<ConsumeItemResult>? result, Action<PlayFabError>? error) => Post("ConsumeItem", request, result, error);

    /// <summary>
    /// Shares its types with SubtractUserVirtualCurrency: the operation name, not the sign of
    /// Amount, sets the direction.
    /// </summary>
    public static void AddUserVirtualCurrency(ModifyUserVirtualCurrencyRequest request, Action<ModifyUserVirtualCurrencyResult>? result, Action<PlayFabError>? error) =>
        Post("AddUserVirtualCurrency", request, result, error);

    public static void SubtractUserVirtualCurrency(ModifyUserVirtualCurrencyRequest request, Action<ModifyUserVirtualCurrencyResult>? result, Action<PlayFabError>? error) =>
        Post("SubtractUserVirtualCurrency", request, result, error);

    /// <summary>
    /// The success callback means only that the answer was decoded. The script's own failure
    /// travels inside the result, so check ExecuteCloudScriptResult.Error there too.
    /// </summary>
    public static void ExecuteCloudScript(ExecuteCloudScriptRequest request, Action<ExecuteCloudScriptResult>? result, Action<PlayFabError>? error) => Post("ExecuteCloudScript", request, result, error);

    public static void RedeemCoupon(RedeemCouponRequest request, Action<RedeemCouponResult>? result, Action<PlayFabError>? error) => Post("RedeemCoupon", request, result, error);

    /// <summary>
    /// Opening, accepting and cancelling all answer with a TradeResult holding the trade, so one
    /// handler can serve the three.
    /// </summary>
    public static void OpenTrade(OpenTradeRequest request, Action<TradeResult>? result, Action<PlayFabError>? error) => Post("OpenTrade", request, result, error);

    public static void GetPlayerTrades(GetPlayerTradesRequest request, Action<GetPlayerTradesResponse>? result, Action<PlayFabError>? error) => Post("GetPlayerTrades", request, result, error);

    public static void AcceptTrade(AcceptTradeRequest request, Action<TradeResult>? result, Action<PlayFabError>? error) => Post("AcceptTrade", request, result, error);

    public static void CancelTrade(CancelTradeRequest request, Action<TradeResult>? result, Action<PlayFabError>? error) => Post("CancelTrade", request, result, error);

    /// <summary>
    /// TRequest must stay the concrete request type. Serialising as LoginRequestBase would drop
    /// fields such as CustomId, because the serialiser writes only what the static type declares.
    /// </summary>
    private static void Login<TRequest>(string operation, TRequest request, Action<LoginResult>? result, Action<PlayFabError>? error) =>
        Post<TRequest, LoginResult>(operation, request, answer =>
        {
            // An answer without a ticket leaves the client logged out, even if it held a session
            // before, though the result callback still runs.
            ticket = answer.SessionTicket ?? "";
            // A null callback is allowed; the ticket has been stored by then either way.
            result?.Invoke(answer);
        }, error);

    /// <summary>
    /// Every call ends here. The request is serialised before this returns, so the caller may
    /// change or reuse its object afterwards.
    /// </summary>
    private static void Post<TRequest, TResult>(string operation, TRequest request, Action<TResult>? result, Action<PlayFabError>? error)
    {
        if (PlayFabSettings.ServerAddress.Length == 0)
        {
            // Answered like any other failure, on a later frame, so that a caller never sees its callback before the call returns.
            new WebRequest("none:") { SurvivesSceneLoads = true }.Send(_ => error?.Invoke(new PlayFabError { Error = BackendErrorCode.ConnectionError, ErrorMessage = "No service is set." }));
            // Without this the code below would build a URL with no host and the caller would hear
            // back a second time.
            return;
        }

        // Trimming the slash keeps an address that ends in one from giving "//Client/GetUserData".
        // With the default setting of 5 the timeout is 5 seconds and the deadline 10.
        var web = new WebRequest($"{PlayFabSettings.ServerAddress.TrimEnd('/')}/Client/{operation}")
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(request, Wire),
            TimeoutSeconds = PlayFabSettings.TimeoutSeconds,
            DeadlineSeconds = PlayFabSettings.TimeoutSeconds * 2,
            SurvivesSceneLoads = true,
        };
        web.Headers["Content-Type"] = "application/json";
        // The header is left out rather than sent empty, as on a first login. A login made while
        // signed in still carries the old ticket.
        if (ticket.Length > 0)
        {
            web.Headers["X-Authorization"] = ticket;
        }

        // The callbacks run outside the try blocks of Decode and ErrorOf, so a JsonException
        // thrown by a caller's own code is not mistaken for a bad answer.
        web.Send(done =>
        {
            if (Decode<TResult>(done) is (true, var answer))
            {
                // The value is non-null here, because Decode pairs true only with a decoded
                // object.
                result?.Invoke(answer!);
            }
            else
            {
                error?.Invoke(ErrorOf(done));
            }
        });
    }

    /// <summary>
    /// Unwraps the answer's envelope. {"data":{"DataVersion":7}} gives true and a result with
    /// DataVersion 7, while a missing or null "data" gives false. That holds for EmptyResult too:
    /// the service must send at least "data":{}.
    /// </summary>
    private static (bool, TResult?) Decode<TResult>(WebRequest done)
    {
        // ErrorOf looks at the body of a failed request, so it is not parsed here.
        if (done.Error is not null)
        {
            return (false, default);
        }

        try
        {
            // The element read from this document is only a view into it, so it must be turned
            // into a TResult before the document is disposed.
            using var document = JsonDocument.Parse(done.Bytes);
            return document.RootElement.TryGetProperty("data", out var data) && data.Deserialize<TResult>(Wire) is { } answer ? (true, answer) : (false, default);
        }
        catch (JsonException)
        {
            // Reached for an empty body, broken JSON or a value of the wrong type. ErrorOf then
            // reports it, so a status of 200 can still end in the error callback.
            return (false, default);
        }
    }

    /// <summary>
    /// Prefers the service's own account of the failure and falls back on the status. Called for
    /// every answer Decode rejects, including those that came with a success status.
    /// </summary>
    private static PlayFabError ErrorOf(WebRequest done)
    {
        try
        {
            // Status 0 means there is no answer to read. Requiring a positive errorCode rejects
            // JSON that is not an error answer, since a missing number is read as 0. A body that
            // is not JSON, such as an HTML page, throws and drops to the general error below.
            if (done.StatusCode != 0 && JsonSerializer.Deserialize<ErrorAnswer>(done.Bytes, Wire) is { errorCode: > 0 } answer)
            {
                // The cast accepts any number: 1059 becomes InsufficientFunds, while a code the
                // enum lacks is kept and prints as its digits. A switch on Error therefore needs a
                // default case.
                return new PlayFabError { HttpCode = done.StatusCode, Error = (BackendErrorCode)answer.errorCode, ErrorMessage = Log.Escaped(answer.errorMessage) ?? "", ErrorDetails = answer.errorDetails };
            }
        }
        catch (JsonException)
        {
        }

        // Status 200 with an unreadable body and no request error gives Unknown (200) with the
        // fixed message; status 0 gives ConnectionError with the request's own text.
        return new PlayFabError
        {
            HttpCode = done.StatusCode, Error = done.StatusCode == 0 ? BackendErrorCode.ConnectionError : BackendErrorCode.Unknown,
            ErrorMessage = done.Error ?? "The service's answer could not be read.",
        };
    }
}
