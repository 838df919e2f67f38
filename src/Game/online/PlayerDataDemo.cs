using kvLanternway;
using Platform.Online;
using Quen.Modules.PlayFabFramework;

namespace Game;

/// <summary>One row of the demo data screen.</summary>
public sealed class DataKVPInputs
{
    public string key = "";
    public string value = "";
}

/// <summary>Reads and writes the player's cloud records. Their texts stay out of the log: a save is the player's own.</summary>
public sealed class PlayerDataDemo : Component
{
    public PlayFabDemo _demoManager = null!;
    public bool showUI;
    public string _keysToRead = "";
    public DataKVPInputs[] _dataKVPs = [];

    /// <summary>An account without data is a success with no keys, so that a new player gets a cloud copy too.</summary>
    public void GetUserData(List<string> keysToRead, Action<Dictionary<string, string>>? onSuccess, Action<string>? onFailure)
    {
        keysToRead.RemoveAll(key => key.IsNullOrEmpty());
        var isSent = _demoManager.playerData.RetrievePlayerData(UserDataTypes.User, keysToRead, (kind, version, userData, _) =>
        {
            FillRows(userData);
            Log.Info($"version: {version} User data: {userData?.Count ?? 0} keys");
            Log.Info($"Get user data for {kind} successfully done");
            ParseUserData(onSuccess, userData);
        }, (kind, code, message, details) =>
        {
            Log.Warning($"Get user data for {kind} has failed with Code: {(BackendErrorCode)code}, message: {message}, Details: {JsonExtensions.ToJson(details ?? [])}");
            onFailure?.Invoke(message);
        });

        // A read that was never sent answers nobody, and the load would wait for it for ever.
        if (!isSent)
        {
            onFailure?.Invoke("Not Logged In!");
        }
    }

    /// <summary>A write that was never sent is a failure too, so that its keys go out with the next one.</summary>
    public void UpdateUserData(Dictionary<string, object>? dataToUpdate, Action? onSuccess, Action<string>? onFailure)
    {
        if (dataToUpdate is null)
        {
            return;
        }

        Log.Info($"data To Update: {JsonExtensions.ToJson(dataToUpdate.Keys.ToList())}");
        var isSent = _demoManager.playerData.UpdatePlayerData(UserDataTypes.User, dataToUpdate, UserDataPermission.Public, (kind, version, _, _) =>
        {
            onSuccess?.Invoke();
            Log.Info($"Update user data successfully for {kind} with version: {version}, extra Data: {{}}");
        }, (kind, code, message, details) =>
        {
            onFailure?.Invoke(message);
            Log.Warning($"Update user data for {kind} has failed with Code: {(BackendErrorCode)code}, message: {message}, Details: {JsonExtensions.ToJson(details ?? [])}");
        });
        if (!isSent)
        {
            onFailure?.Invoke("Not Logged In!");
        }
    }

    public void UpdateUserData()
    {
        var map = _dataKVPs.Where(row => row.key.Trim().Length > 0).GroupBy(row => row.key.Trim()).ToDictionary(rows => rows.Key, rows => (object)rows.Last().value.Trim());
        Log.Info($"data To Update: {JsonExtensions.ToJson(map.Keys.ToList())}");
        _demoManager.playerData.UpdatePlayerData(UserDataTypes.User, map, UserDataPermission.Public,
            (kind, version, _, _) => Log.Info($"Update user data successfully for {kind} with version: {version}, extra Data: {{}}"),
            (kind, code, message, details) => Log.Warning($"Update user data for {kind} has failed with Code: {(BackendErrorCode)code}, message: {message}, Details: {JsonExtensions.ToJson(details ?? [])}"));
    }

    private static void ParseUserData(Action<Dictionary<string, string>>? onSuccess, Dictionary<string, UserDataRecord>? userData)
    {
        if (onSuccess is null)
        {
            return;
        }

        var map = (userData ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.Value ?? "");
        foreach (var key in map.Keys)
        {
            Log.Info("<color=cyan>Playfab OnDataFetched : key => " + key + "</color>");
        }

        onSuccess(map);
    }

    private void FillRows(Dictionary<string, UserDataRecord>? userData)
    {
        foreach (var row in _dataKVPs)
        {
            (row.key, row.value) = ("", "");
        }

        foreach (var (row, entry) in _dataKVPs.Zip(userData ?? []))
        {
            (row.key, row.value) = (entry.Key, entry.Value.Value ?? "");
        }
    }
}
