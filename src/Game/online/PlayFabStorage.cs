namespace Game;

/// <summary>A copy of the player's back-end data, as plain keys and texts. Every write is sent at once.</summary>
public sealed class PlayFabStorage : IDataReader, IDataWriter
{
    private readonly HashSet<string> keysToUpdate = [];
    private Dictionary<string, string> dataDict = [];

    /// <summary>After any successful fetch, even an empty one: a new player needs a cloud copy too.</summary>
    public bool IsReady { get; private set; }

    public void SetData(Dictionary<string, string> dataDict) => (this.dataDict, IsReady) = (dataDict, true);

    public bool DataExists(string key) => string.IsNullOrEmpty(key) ? IsReady : dataDict.ContainsKey(key);

    public string? ReadData(string key) => dataDict.GetValueOrDefault(key);

    public void WriteData(string key, string? data)
    {
        if (data is not null)
        {
            dataDict[key] = data;
            keysToUpdate.Add(key);
            CommitChangesToPlayFab();
        }
    }

    /// <summary>Keys that cannot be sent now go out with the next write.</summary>
    private void CommitChangesToPlayFab()
    {
        var login = Scenes.Find<IPlayFabLogin>();
        if (login is { IsSwitchingAccount: true })
        {
            return;
        }

        if (login is not { IsLoggedIn: true })
        {
            login?.LoginWithDeviceId();
            return;
        }

        var batch = dataDict.Where(entry => keysToUpdate.Contains(entry.Key)).ToDictionary();
        keysToUpdate.Clear();
        login.UpdateGameData(batch, _ => keysToUpdate.UnionWith(batch.Keys));
    }
}
