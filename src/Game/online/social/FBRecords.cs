/*
 * Holds the data that FBService exchanges with its callers and with the Graph API: failure reasons
 * and callback types, the options of outgoing requests, and the records read from JSON answers. A
 * gift leaves as a GiftInfo serialized into a request's data text and comes back in a
 * GiftAskSendRetriveResult, whose PopulateGiftItems turns the raw entries into gift items. The
 * records keep their values in public fields, so the serializer has to be told to include fields.
 */
using System.Text.Json.Serialization;

namespace kvLanternway.Social;

public enum FBResultReasons
{
    Successful = 0,
    FailedNullResponse = 1,
    FailedAsUserCancelled = 2,
    FailedWithError = 3,
}

public enum FBOperation
{
    Login = 0,
    GettingPublishPermission = 1,
    ReAuthentication = 2,
    AppRequest = 3,
    GiftingAskOrSend = 4,
    RetrivingUserInfo = 5,
    RetrivingFriendList = 6,
    RemovingGiftRequest = 9,
}

/// <summary>
/// Travels as its number inside a serialized GiftInfo, so renumbering a value changes how requests
/// already sent are read.
/// </summary>
public enum GiftOption
{
    Ask = 0,
    Send = 1,
}

public delegate void SuccessCallbackWithOutData();

public delegate void SuccessCallbackWithGenericData<in T>(T data);

/// <summary>
/// The reason can be Successful: the network accepted the call, but its body could not be read as a
/// request list.
/// </summary>
public delegate void FailureCallback(FBResultReasons reason, string error);

public class RequestOptions
{
    public List<string>? sentTo;
    public List<string>? excludePlayer;
    public string title = "";
    public string message = "";
    public int? maxRecipients;
}

public sealed class AppRequestOptions : RequestOptions
{
    public string data = "";
}

public sealed class GiftReqestOption<T> : RequestOptions
{
    public T? giftItemType;
    public int count = 1;
    public GiftOption askSend = GiftOption.Ask;
}

public sealed class GiftInfo<T>
{
    public T? giftItem;
    public int count = 1;
    public GiftOption askSend = GiftOption.Ask;
}

public sealed class AppRequestResult
{
    public string requestID = "";
    /// <summary>
    /// Stays null when the answer names no recipients.
    /// </summary>
    public string[]? receivers;
}

public class RequestItem
{
    public string message = "";
    public string senderID = "";
    public string senderName = "";
    public string requestID = "";
}

public sealed class GiftRequestItem<T> : RequestItem
{
    /// <summary>
    /// Null when the request's data text is empty or not JSON of a GiftInfo; the request is still
    /// listed.
    /// </summary>
    public GiftInfo<T>? info;
}

public class GraphAPIResult
{
    [JsonInclude]
    internal List<object?>? data = [];
    public GraphAPIResultPaging paging = new();
}

public sealed class GraphAPIResultPaging
{
    public GraphAPIResultCursor cursors = new();
    public string next = "";
    public string previous = "";
}

public sealed class GraphAPIResultCursor
{
    public string before = "";
    public string after = "";
}

/// <summary>The requests addressed to the player, as the Graph list gives them and then taken apart into gift items.</summary>
public sealed class GiftAskSendRetriveResult<T> : GraphAPIResult
{
    /// <summary>
    /// Hides the base list so that the answer's data array is read as typed entries; the attribute
    /// is needed because the field is not public.
    /// </summary>
    [JsonInclude]
    internal new List<RequestListData?>? data;

    public List<GiftRequestItem<T>> giftRequestItems = [];

    internal void PopulateGiftItems()
    {
        if (data is null)
        {
            return;
        }

        foreach (var entry in data)
        {
            if (entry is null)
            {
                continue;
            }

            giftRequestItems.Add(new GiftRequestItem<T>
            {
                requestID = entry.id ?? "",
                info = FBService.FromJson<GiftInfo<T>>(entry.data),
                message = entry.message ?? "",
                senderID = entry.from?.id ?? "",
                senderName = entry.from?.name ?? "",
            });
        }

        // Dropping the raw entries makes a second call return at once instead of adding the same
        // gifts twice.
        data = null;
    }
}

#pragma warning disable CA1707 // The Graph list's own field names.
public sealed class RequestListData
{
    public FBApplication? application;
    public string? created_time;
    public string? data;
    public UserInfo? from;
    public string? message;
    public UserInfo? to;
    public string? id;
}
#pragma warning restore CA1707

public sealed class FBApplication
{
    public string? category;
    public string? link;
    public string? name;
    public string? id;
}

public sealed class UserInfo
{
    public string? name;
    public string? id;
}
