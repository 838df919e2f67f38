/*
 * Fetches and stores a player's key-value data through the PlayFab client API and mirrors the
 * signed-in player's records in the shared PlayFabDataCache. The short overloads fill in defaults
 * and end in the longest one of their name, which checks sign-in, picks the API call for the data
 * type and sends it. A true result means the request was sent; the outcome arrives later through
 * one of the two delegates. Replies are merged into the cache before the success delegate runs, so
 * that delegate can already read the new state there.
 */
using System.Collections;
using System.Globalization;
using kvLanternway;
using Platform.Online;

namespace Quen.Modules.PlayFabFramework;

/// <summary>Reads and writes the signed-in player's four kinds of key-value data.</summary>
public sealed class PlayerData(PlayFabDataCache dataCache)
{
    /// <summary>
    /// Passes an empty ID, which stands for the signed-in player, and a null key list, which sets
    /// no key filter.
    /// </summary>
    public bool RetrievePlayerData(UserDataTypes dataType, DataOperationSuccessfulDelegate? successCallback, RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        RetrievePlayerData(dataType, "", null, successCallback, failureCallback);

    public bool RetrievePlayerData(UserDataTypes dataType, string userId, DataOperationSuccessfulDelegate? successCallback, RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        RetrievePlayerData(dataType, userId, null, successCallback, failureCallback);

    public bool RetrievePlayerData(UserDataTypes dataType, List<string>? keys, DataOperationSuccessfulDelegate? successCallback, RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        RetrievePlayerData(dataType, "", keys, successCallback, failureCallback);

    public bool RetrievePlayerData(UserDataTypes dataType, string playerPlayFabID, List<string>? keys, DataOperationSuccessfulDelegate? successCallback,
        RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback)
    {
        if (dataCache.RefusesSignedOut())
        {
            return false;
        }

        // The four calls share one request and result shape, so picking the method here lets one
        // callback serve them all. An unlisted type gives null and ends below with false, before
        // anything is sent.
        Action<GetUserDataRequest, Action<GetUserDataResult>, Action<PlayFabError>>? send = dataType switch
        {
            UserDataTypes.User => PlayFabClientAPI.GetUserData,
            UserDataTypes.UserReadOnly => PlayFabClientAPI.GetUserReadOnlyData,
            UserDataTypes.UserDataForPublisher => PlayFabClientAPI.GetUserPublisherData,
            UserDataTypes.UserDataForPublisherReadOnly => PlayFabClientAPI.GetUserPublisherReadOnlyData,
            _ => null,
        };
        if (send is null)
        {
            return false;
        }

        send(new GetUserDataRequest { Keys = keys, PlayFabId = playerPlayFabID }, result =>
        {
            // Only the signed-in player's records may enter the cache, as its maps have no field
            // for an owner. Another player's data goes to the delegate alone.
            if (playerPlayFabID.IsNullOrEmpty() || playerPlayFabID == dataCache.currentPlayersPlayFabID)
            {
                KeyValuePairExtensions.Merge(MapOf(dataType), result.Data);
            }

            successCallback?.Invoke(dataType, result.DataVersion, result.Data, null);
        }, error => PlayFabDataCache.PassDataOperationFiledCallback(failureCallback, dataType, error));
        return true;
    }

    /// <summary>
    /// Writes with Public permission and removes no keys; use the overload with a permission
    /// argument for data that must not be public.
    /// </summary>
    public bool UpdatePlayerData(UserDataTypes dataType, IDictionary dataToUpdate, DataOperationSuccessfulDelegate? successCallback, RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        UpdatePlayerData(dataType, dataToUpdate, UserDataPermission.Public, [], successCallback, failureCallback);

    public bool UpdatePlayerData(UserDataTypes dataType, IDictionary dataToUpdate, UserDataPermission dataPermission, DataOperationSuccessfulDelegate? successCallback,
        RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        UpdatePlayerData(dataType, dataToUpdate, dataPermission, [], successCallback, failureCallback);

    public bool UpdatePlayerData(UserDataTypes dataType, IDictionary dataToUpdate, List<string> keysToRemove, DataOperationSuccessfulDelegate? successCallback,
        RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback) =>
        UpdatePlayerData(dataType, dataToUpdate, UserDataPermission.Public, keysToRemove, successCallback, failureCallback);

    public bool UpdatePlayerData(UserDataTypes dataType, IDictionary dataToUpdate, UserDataPermission userDataPermission, List<string> keysToRemove,
        DataOperationSuccessfulDelegate? successCallback, RetrieveGenericTypeOrDataFailedDelegate<UserDataTypes>? failureCallback)
    {
        if (dataCache.RefusesSignedOut())
        {
            return false;
        }

        // Read-only types are turned away first so that they get their own warning; the switch
        // below would refuse them too, but silently.
        if (dataType is UserDataTypes.UserReadOnly or UserDataTypes.UserDataForPublisherReadOnly)
        {
            Log.Warning($"You can't write {dataType} data from your deivice. these data can updated by Admin API or Server API");
            return false;
        }

        Action<UpdateUserDataRequest, Action<UpdateUserDataResult>, Action<PlayFabError>>? send = dataType switch
        {
            UserDataTypes.User => PlayFabClientAPI.UpdateUserData,
            UserDataTypes.UserDataForPublisher => PlayFabClientAPI.UpdateUserPublisherData,
            _ => null,
        };
        if (send is null)
        {
            return false;
        }

        var converted = new Dictionary<string, string>();
        // Keys become culture-independent text, so 1.5 is "1.5" on every device. Keys that turn
        // into the same text, such as 5 and "5", collapse into one entry and the last one
        // enumerated wins.
        foreach (DictionaryEntry entry in dataToUpdate)
        {
            converted[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = TextOf(entry.Value);
        }

        send(new UpdateUserDataRequest { Data = converted, Permission = userDataPermission, KeysToRemove = keysToRemove }, result =>
        {
            // The cached records are built from the converted values that were sent, and only once
            // the service has accepted them. One timestamp is taken up front so that the whole
            // batch shares it.
            var now = Time.UtcNow;
            KeyValuePairExtensions.Merge(MapOf(dataType), converted.ToDictionary(entry => entry.Key, entry => new UserDataRecord { Value = entry.Value, Permission = userDataPermission, LastUpdated = now }));
            // Passes null for the data, unlike a retrieval, so a delegate used for both must
            // accept null.
            successCallback?.Invoke(dataType, result.DataVersion, null, null);
        }, error => PlayFabDataCache.PassDataOperationFiledCallback(failureCallback, dataType, error));
        return true;
    }

    /// <summary>
    /// Turns a value into the text that is stored. The order of the cases matters: a string must
    /// match first to be stored as it is, without JSON quotes, and true becomes "True", not JSON's
    /// "true". Values that are neither text nor primitive are stored as JSON.
    /// </summary>
    internal static string TextOf(object? value) => value switch
    {
        string text => text,
        bool flag => flag ? "True" : "False",
        _ when value.IsPrimitiveType() => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        IDictionary map => JsonExtensions.ToJson(map),
        _ => JsonExtensions.ToJson(value),
    };

    /// <summary>
    /// Picks the cache map that mirrors a data type. The fallback serves User, since both callers
    /// have returned before this point for a type without an API call.
    /// </summary>
    private Dictionary<string, UserDataRecord> MapOf(UserDataTypes dataType) => dataType switch
    {
        UserDataTypes.UserReadOnly => dataCache.playerDataReadOnly,
        UserDataTypes.UserDataForPublisher => dataCache.playerDataPublisher,
        UserDataTypes.UserDataForPublisherReadOnly => dataCache.playerDataPublisherReadOnly,
        _ => dataCache.playerData,
    };
}
