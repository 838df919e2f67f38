namespace Game;

/// <summary>Reads the economy table once per handler, from the text that the download chain holds.</summary>
public sealed class IAPReadDataHandler : Component
{
    /// <summary>None until the first table has been read.</summary>
    public static IAPReadData? iapReadData;

    private bool isDeserialized;

    public static event Action? OnInappDataDeserializedEvent;

    public void DeserializeData()
    {
        if (isDeserialized || !DownloadHandler.Instance || string.IsNullOrEmpty(DownloadHandler.Instance.iapData))
        {
            return;
        }

        if (!Json.TryFromJson<IAPReadData>(DownloadHandler.Instance.iapData, out var table, out var error))
        {
            Log.Error("Exception while serializing iap data. Excepting details are : " + error);
            return;
        }

        iapReadData = table;
        OnDeserializeSuccess();
    }

    public void DeserializeData(EFile file)
    {
        if (file == EFile.IAP)
        {
            DeserializeData();
        }
    }

    public void OnDeserializeSuccess()
    {
        isDeserialized = true;
        OnInappDataDeserializedEvent?.Invoke();
    }

    protected override void Awake() => DeserializeData();

    protected override void OnEnable()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
    }

    protected override void OnDisable()
    {
        DownloadHandler.OnReadLocalData -= DeserializeData;
        DownloadHandler.OnDownloadedServerData -= DeserializeData;
    }
}
