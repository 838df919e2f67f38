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

    /// <summary>The table in the text, or none, said in the log, when it does not parse, misses what the screens read or holds an amount out of range.</summary>
    public static IAPReadData? Read(string text)
    {
        var table = Check(text, out var error);
        if (table is null)
        {
            Log.Error("Exception while serializing iap data. Excepting details are : " + Log.Escaped(error));
        }

        return table;
    }

    /// <summary>Why the text is no table the screens may read; none when it is one. The download chain keeps its copy until a table passes.</summary>
    public static string? FindFault(string? text) => Check(text ?? "", out var error) is null ? error : null;

    private static IAPReadData? Check(string text, out string error)
    {
        string? problem;
        try
        {
            problem = Json.TryFromJson<IAPReadData>(text, out var table, out var parseError) ? IAPTableCheck.Problem(table) : parseError;
            if (problem is null)
            {
                error = "";
                return table;
            }
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException or OverflowException or ArgumentException)
        {
            problem = exception.Message;
        }

        error = problem ?? "";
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
