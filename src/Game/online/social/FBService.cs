/*
 * Wraps the platform's FB calls so that callers get typed results or a reason for failure. Each
 * network answer goes through Handle, which has PreProcessHandler classify and log it, calls the
 * failure callback itself, and returns true only when the method's own success step may run. Login
 * and RetriveUserInfo fill the shared token, id and e-mail, and Loggout empties them. Gifts are
 * written as JSON into a request's data by AskSendGiftItem and read back by
 * RetriveGiftOrRequestList.
 */
using System.Globalization;
using System.Text.Json;
using Platform;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace kvLanternway.Social;

/// <summary>
/// The shared library's social service: logs the player in and keeps the token, id and e-mail the answers carried, reads
/// the profile and friends, and sends, lists and deletes app requests. Each call answers once, through one of two callbacks.
/// </summary>
public sealed class FBService : SingletonAuto<FBService>
{
    /// <summary>
    /// Asked for when a caller passes no field list or a blank one; FieldsOrDefault makes the
    /// choice.
    /// </summary>
    public const string DefaultFields = "id,email,name,first_name,last_name,verified,install_type,installed,link,picture.width(256).height(256).type(square)";

    /// <summary>
    /// The records hold public fields, which System.Text.Json skips by default. Without this option
    /// a GiftInfo would be sent as an empty object and its fields would keep their initial values
    /// when read.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public readonly string[] readPermission = ["email", "public_profile", "user_friends"];
    public readonly string[] publishPermission = [];

    /// <summary>
    /// Rewritten by PreProcessHandler for each answer that is not null; a null answer leaves the
    /// earlier text in place.
    /// </summary>
    private string lastResponse = "";

    /// <summary>
    /// Turns true only when OnInitComplete runs, so it is still false right after InitFacebook
    /// returns if the network answers later.
    /// </summary>
    public bool isInitialized { get; private set; }

    public string userID { get; private set; } = "";

    public string userEmail { get; private set; } = "";

    public string accessToken { get; private set; } = "";

    /// <summary>
    /// Asked of the network each time, so it can change without any call to this service.
    /// </summary>
    public bool isLoggedIn => FB.IsLoggedIn;

    /// <summary>The token kept is the network's current one: a logout and login on the game's own button since then make it stale.</summary>
    internal bool HoldsCurrentToken => isLoggedIn && accessToken.Length > 0 && accessToken == FB.AccessToken;

    /// <summary>What the last classified answer said.</summary>
    internal string LastResponse => lastResponse;

    public void InitFacebook()
    {
        if (!isInitialized)
        {
            FB.Init(OnInitComplete, _ => { });
        }
    }

    /// <summary>
    /// The success callback runs before the profile is requested, so at that moment the token and
    /// id may be new while userEmail still holds what it held before this login.
    /// </summary>
    public void Login(SuccessCallbackWithOutData? successCallback, FailureCallback? errorCallback) =>
        FB.LogInWithReadPermissions(readPermission, result =>
        {
            if (Handle(result, FBOperation.Login, errorCallback))
            {
                if (result.ResultDictionary is { } answer)
                {
                    // A key missing from the answer keeps the value already held rather than
                    // blanking it.
                    accessToken = Text(answer, "access_token") ?? accessToken;
                    userID = Text(answer, "id") ?? userID;
                }

                successCallback?.Invoke();
            }

            // Stands outside the success branch, so it follows a failed or cancelled login too.
            // With no callbacks, its outcome shows only in the stored id and e-mail and in the
            // log.
            RetriveUserInfo(null, null, null);
        });

    public void RetriveUserInfo(SuccessCallbackWithGenericData<IDictionary<string, object?>>? successCallback, FailureCallback? errorCallback, string? fields = null) =>
        FB.API("/me/" + "?fields=" + FieldsOrDefault(fields), GraphMethod.GET, result =>
        {
            if (Handle(result, FBOperation.RetrivingUserInfo, errorCallback))
            {
                // A success without a parsed body still reaches the caller, as an empty
                // dictionary, and changes neither the id nor the e-mail.
                var answer = result.ResultDictionary ?? new Dictionary<string, object?>();
                userEmail = Text(answer, "email") ?? userEmail;
                userID = Text(answer, "id") ?? userID;
                successCallback?.Invoke(answer);
            }
        });

    public void RetriveFriendsList(SuccessCallbackWithGenericData<Dictionary<string, object?>>? successCallback, FailureCallback? errorCallback) =>
        RetriveFriendsList(successCallback, errorCallback, null, 5, "");

    public void RetriveFriendsList(SuccessCallbackWithGenericData<Dictionary<string, object?>>? successCallback, FailureCallback? errorCallback, string? fields, int limit, string? nextPage)
    {
        // With a limit of 5 and a nextPage of "abc" the query ends in "&limit=5&after=abc"; a
        // limit of zero or less, or an empty nextPage, leaves its part out. The nextPage text is
        // inserted as given.
        var query = "/me/friends/" + "?fields=" + FieldsOrDefault(fields) + (limit > 0 ? "&limit=" + limit.ToString(CultureInfo.InvariantCulture) : "")
            + (string.IsNullOrEmpty(nextPage) ? "" : "&after=" + nextPage);
        FB.API(query, GraphMethod.GET, result =>
        {
            if (!Handle(result, FBOperation.RetrivingFriendList, errorCallback))
            {
                return;
            }

            var friends = new Dictionary<string, object?>();
            // An answer without a data list counts as a success with no friends, not as a failure.
            if (result.ResultDictionary?.TryGetValue("data", out var data) == true && data is List<object?> list)
            {
                foreach (var entry in list)
                {
                    if (entry is IDictionary<string, object?> friend && Text(friend, "id") is { } id)
                    {
                        // Keyed by id, so a friend listed twice appears once, with the later
                        // entry; entries without an id are skipped.
                        friends[id] = friend;
                    }
                }
            }

            successCallback?.Invoke(friends);
        });
    }

    public void SendRequest(AppRequestOptions options, SuccessCallbackWithGenericData<AppRequestResult>? successCallback, FailureCallback? errorCallback) =>
        FB.AppRequest(options.message, options.sentTo, null, options.excludePlayer, null, options.data, options.title, result =>
        {
            if (Handle(result, FBOperation.AppRequest, errorCallback))
            {
                successCallback?.Invoke(ProcessAppRequestResult(result));
            }
        });

    public void AskSendGiftItem<T>(GiftReqestOption<T> options, SuccessCallbackWithGenericData<AppRequestResult>? successCallback, FailureCallback? errorCallback)
    {
        // The gift's item, count and direction travel as JSON in the request's data, so
        // RetriveGiftOrRequestList must be called with a T that can read the same JSON.
        var gift = new GiftInfo<T> { giftItem = options.giftItemType, count = options.count, askSend = options.askSend };
        FB.AppRequest(options.message, options.sentTo, null, options.excludePlayer, options.maxRecipients, JsonSerializer.Serialize(gift, Fields), options.title, result =>
        {
            if (Handle(result, FBOperation.GiftingAskOrSend, errorCallback))
            {
                successCallback?.Invoke(ProcessAppRequestResult(result));
            }
        });
    }

    public void RetriveGiftOrRequestList<T>(SuccessCallbackWithGenericData<GiftAskSendRetriveResult<T>>? successCallback, FailureCallback? errorCallback) =>
        FB.API("/me/apprequests/", GraphMethod.GET, result =>
        {
            if (!Handle(result, FBOperation.GiftingAskOrSend, errorCallback))
            {
                return;
            }

            // Null here means an empty body or one that is not JSON of the list. The failure
            // callback then gets the reason Successful, so callers cannot take that reason as
            // proof that a list arrived.
            if (FromJson<GiftAskSendRetriveResult<T>>(result.RawResult) is not { } list)
            {
                errorCallback?.Invoke(FBResultReasons.Successful, "Asking/Sending Gift successful with invalid/unknown response");
                return;
            }

            // Has to come before the callback: until it runs, giftRequestItems is empty and the
            // entries sit in an internal field.
            list.PopulateGiftItems();
            successCallback?.Invoke(list);
        });

    public void RemoveFacebookRequest(string requestID, SuccessCallbackWithOutData? successCallback, FailureCallback? errorCallback) =>
        FB.API("/" + requestID, GraphMethod.DELETE, result =>
        {
            if (Handle(result, FBOperation.RemovingGiftRequest, errorCallback))
            {
                successCallback?.Invoke();
            }
        });

    public void Loggout()
    {
        // Only the player's own values are emptied; isInitialized stays as it is, so InitFacebook
        // need not run again.
        FB.LogOut();
        (userEmail, userID, accessToken) = ("", "", "");
    }

    /// <summary>None for a text that is empty or not JSON of that record.</summary>
    internal static T? FromJson<T>(string? json)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            // A request whose data is the plain word Life is not JSON, so it ends in the catch
            // below and its gift info is null, while the rest of the list is kept.
            return JsonSerializer.Deserialize<T>(json, Fields);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string FieldsOrDefault(string? fields) => string.IsNullOrWhiteSpace(fields) ? DefaultFields : fields;

    /// <summary>
    /// Null for a missing key or a null value, which lets callers fall back with ??. Other values
    /// become culture-independent text, so the number 42 gives "42".
    /// </summary>
    private static string? Text(IDictionary<string, object?> map, string key) => map.TryGetValue(key, out var value) && value is not null ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    private void OnInitComplete()
    {
        isInitialized = true;
        Log.Info($"App {FB.AppId} is initialized");

        // Our network signs no Android packages, so there is no key hash to show.
        Log.Info("Android Keyhash: ");
    }

    /// <summary>Classifies an answer, logs a failure and hands it on; true for a success, whose own step then runs.</summary>
    private bool Handle(FBResult? result, FBOperation operation, FailureCallback? errorCallback)
    {
        var status = PreProcessHandler(result, operation);
        switch (status)
        {
            case FBResultReasons.FailedAsUserCancelled:
                errorCallback?.Invoke(status, "User has cancelled operation");
                return false;
            case FBResultReasons.FailedWithError:
                // Neither value can be null here: PreProcessHandler returns FailedWithError only
                // for a result with a non-empty Error.
                errorCallback?.Invoke(status, result!.Error!);
                return false;
            case FBResultReasons.FailedNullResponse:
                errorCallback?.Invoke(status, "");
                return false;
            default:
                return true;
        }
    }

    private FBResultReasons PreProcessHandler(FBResult? result, FBOperation operation)
    {
        FBResultReasons status;
        if (result is null)
        {
            Log.Info($"{operation} operation is fail due to null response.");
            return FBResultReasons.FailedNullResponse;
        }

        // The error is tested before the cancel flag, so an answer carrying both is reported as
        // FailedWithError.
        if (!string.IsNullOrEmpty(result.Error))
        {
            lastResponse = "ERROR: " + result.Error;
            status = FBResultReasons.FailedWithError;
            Log.Info($"{operation} operation is failed with ERROR: {result.Error}");
        }
        else if (result.Cancelled)
        {
            lastResponse = "Cancelled by user";
            status = FBResultReasons.FailedAsUserCancelled;
            Log.Info($"{operation} operation is cancelled by User");
        }
        else
        {
            lastResponse = "Successful";
            return FBResultReasons.Successful;
        }

        // A failed answer carries no token, so it may be logged whole.
        Log.Info(JsonSerializer.Serialize(new { result.Error, result.Cancelled, result.RawResult }));
        return status;
    }

    private static AppRequestResult ProcessAppRequestResult(FBResult result)
    {
        Log.Info($"AppRequest Request: {result.RawResult}");
        var record = new AppRequestResult();
        if (result.ResultDictionary is { } answer)
        {
            record.requestID = Text(answer, "request") ?? record.requestID;
            if (Text(answer, "to") is { } to)
            {
                // A "to" of "12,34" gives two receivers; without that key the array stays null.
                record.receivers = to.Split(',');
            }
        }

        Log.Info($"Final result: {JsonSerializer.Serialize(record, Fields)}");
        return record;
    }
}
