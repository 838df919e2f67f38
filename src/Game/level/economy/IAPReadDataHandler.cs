namespace Game;

/// <summary>Reads the economy table once per handler, from the text that the download chain holds. A table that is refused leaves the one before.</summary>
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

        if (Read(DownloadHandler.Instance.iapData) is { } table)
        {
            iapReadData = table;
            OnDeserializeSuccess();
        }
    }

    /// <summary>The table in the text, or none, said in the log, when it does not parse or misses what the screens read.</summary>
    public static IAPReadData? Read(string text)
    {
        string? error;
        try
        {
            error = Json.TryFromJson<IAPReadData>(text, out var table, out var parseError) ? IAPTableCheck.Problem(table) : parseError;
            if (error is null)
            {
                return table;
            }
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            error = exception.Message;
        }

        Log.Error("Exception while serializing iap data. Excepting details are : " + Log.Escaped(error ?? ""));
        return null;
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
