/*
 * Copies the built-in shop and daily-reward texts into encrypted files wherever those files are
 * missing. LoadOrDownloadJsonData clears the stored flag and starts DownloadFromLocal, which fills
 * the gaps and then sets the flag again, raising OnDownloadedEvent. A file that exists is kept, so
 * a newer table gets in only after ServerDataHandler has deleted the old copy.
 */
namespace Game;

/// <summary>The older loader: puts the built-in shop and daily-reward tables where the older screens look for them.</summary>
public sealed class DownloadManager : Component
{
    private const string DownloadedKey = "isDownloadComplete";

    private static DownloadManager? registered;

    public static event Action? OnDownloadedEvent;

    public static DownloadManager? instance => registered ? registered : Scenes.Find<DownloadManager>();

    public static string JsonEncryptionKey => GameSettings.Current.jsonEncryptionKey;

    public static bool IsDownloaded
    {
        get => Prefs.GetBool(DownloadedKey);
        set
        {
            Prefs.SetBool(DownloadedKey, value);
            // Raised after the flag is stored, so a listener that reads it sees true; clearing the
            // flag raises nothing.
            if (value)
            {
                OnDownloadedEvent?.Invoke();
            }
        }
    }

    public IEnumerator<Wait> LoadOrDownloadJsonData()
    {
        IsDownloaded = false;
        StartRoutine(DownloadFromLocal());
        yield return Wait.Frame;
    }

    protected override void Awake()
    {
        // The first one to wake stays registered and outlives its scene; a later one changes
        // nothing.
        if (!registered)
        {
            registered = this;
            SceneObject.DontDestroyOnLoad();
        }
    }

    private static IEnumerator<Wait> DownloadFromLocal()
    {
        SetLoadingBar(175);
        CopyIfMissing("IAP/IAPData", ServerDataHandler.IAPDataLocalPath, text => InAppPurchaseScript.IAPJSONData = text);
        CopyIfMissing("DailyReward/DailyRewardData", ServerDataHandler.dailyRewardDataLocalPath, text => Legacy.DailyRewardManager.DailyRewardJSONData = text);
        SetLoadingBar(350);
        // Set before the flag below, whose event runs its listeners at once: they find both marks
        // set.
        ServerDataHandler.isCompleted = true;
        IsDownloaded = true;
        yield return Wait.Frame;
    }

    private static void CopyIfMissing(string asset, string path, Action<string> storePlainText)
    {
        if (File.Exists(path))
        {
            return;
        }

        // The file marks the work as done, so the plain text is safe on disk before the file appears.
        var text = Resources.LoadText(asset) ?? "";
        // A missing asset gives an empty text, which Encrypt refuses, so no file appears and the
        // next run of the loader tries again.
        storePlainText(text);
        Prefs.Save();
        WriteEncrypted(path, text);
        Log.Error($"downloaded data {Path.GetFileName(asset)}:\t{File.Exists(path)}");
    }

    /// <summary>
    /// Neither failure reaches the caller: without bytes nothing is written, and a file error is
    /// only logged.
    /// </summary>
    internal static void WriteEncrypted(string path, string text)
    {
        if (RijndaleEnc.Encrypt(text, JsonEncryptionKey) is { } bytes && FileErrors.Of(() => AtomicFile.WriteBytes(path, bytes)) is { } error)
        {
            Log.Error(error);
        }
    }

    private static void SetLoadingBar(float width)
    {
        if (HomeController.instance && HomeController.instance.loadingLevel is { } bar)
        {
            bar.RectTransform.SizeDelta = new Vector2(width, 23);
        }
    }
}
