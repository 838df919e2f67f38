/*
 * Asks the time service for a control document and acts on it: feature switches first, then the
 * update popup, then the versions of the shop and daily-reward tables. Awake must have run before
 * GetServerTime, because it sets the paths of the copies that an outdated version deletes. With no
 * service address, no connection, a failed request or malformed JSON, FallBack starts the older
 * loader on the built-in tables. The version codes last applied live in Prefs, so they are
 * compared across runs.
 */
namespace Game;

/// <summary>Reads the server-control document once in a process, applies its switches and starts the older loader.</summary>
public sealed class ServerDataHandler : Component
{
    private const string DocumentPath = "/datetime/index1.php";
    private const string VersionCodeKey = "versionCode";
    private const string IapCodeKey = "IAP_DataVersionCode_android";
    private const string DailyRewardCodeKey = "dailyRewardDataVersionCode_android";

    public static ServerDataHandler? instance;
    public static string IAPDataLocalPath = "";
    public static string serverControlDataLocalPath = "";
    public static string dailyRewardDataLocalPath = "";
    public static int versionCode;
    public static bool isFunctionCalled;
    public static bool isCompleted;

    public int applicationCurrentVersionCode;
    public SceneObject? forceUpdatePopup;
    public string serverResponse = "";

    /// <summary>
    /// The code last applied, 1 until one is stored; a document that names 1 on a new install
    /// therefore drops nothing.
    /// </summary>
    public static int IAP_DataVersionCode_android
    {
        get => Prefs.GetInt(IapCodeKey, 1);
        set => Prefs.SetInt(IapCodeKey, value);
    }

    public static int dailyRewardDataVersionCode_android
    {
        get => Prefs.GetInt(DailyRewardCodeKey, 1);
        set => Prefs.SetInt(DailyRewardCodeKey, value);
    }

    public static void LoadVersionCode() => versionCode = Prefs.GetInt(VersionCodeKey);

    public static void SaveVersionCode() => Prefs.SetInt(VersionCodeKey, versionCode);

    public void GetServerTime()
    {
        isFunctionCalled = true;
        // DocumentPath begins with a slash, so one at the end of the address would be doubled.
        var service = GameSettings.Current.timeServiceAddress.TrimEnd('/');
        if (service == "" || !Config.CheckInternetConnection())
        {
            FallBack();
            return;
        }

        // The request outlives a scene change only when this object lies outside the active scene.
        new WebRequest(service + DocumentPath) { SurvivesSceneLoads = SceneObject.Scene != Scenes.Active }.Send(OnAnswer);
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        IAPDataLocalPath = Application.PersistentDataPath + "/IAPData.txt";
        serverControlDataLocalPath = Application.PersistentDataPath + "/ServerData.txt";
        dailyRewardDataLocalPath = Application.PersistentDataPath + "/DailyRewardData.txt";
    }

    protected override void Start()
    {
        LoadVersionCode();
        // Brings the stored code in line with the one set on this component, and writes only when
        // they differ.
        if (versionCode != applicationCurrentVersionCode)
        {
            versionCode = applicationCurrentVersionCode;
            SaveVersionCode();
        }

        Calverin.CalverinSDK.Instance.Initialize();
    }

    /// <summary>
    /// An entry that is absent or no bool reads as null and leaves its switch as it was.
    /// </summary>
    private static void ApplySwitches(ServerControlDocument document)
    {
        GlobalData.enableGPGS = document.Flag("enableGPGS") ?? GlobalData.enableGPGS;

        // The server may switch notifications on, but not off.
        GlobalData.enableNotification |= document.Flag("enableNotification") is not null;
        GlobalData.enableAnalytics = document.Flag("enableAnalytics") ?? GlobalData.enableAnalytics;
        GlobalData.enableAds = document.Flag("enableAds") ?? GlobalData.enableAds;
        GlobalData.isUpdateAvailableForAndroid = document.Flag("android_isGameUpdateAvailable") ?? GlobalData.isUpdateAvailableForAndroid;
    }

    /// <returns>Whether the code differs from the one last applied.</returns>
    private static bool DropCopyIfOutdated(int? code, int appliedCode, string path)
    {
        // No code means the document says nothing about this table. With 1 applied, a 1 keeps the
        // copy, while a 3 deletes it, clears the downloaded flag and returns true.
        if (code is null || code == appliedCode)
        {
            return false;
        }

        if (FileErrors.Of(() => File.Delete(path)) is { } error)
        {
            Log.Error(error);
        }

        DownloadManager.IsDownloaded = false;
        return true;
    }

    private void OnAnswer(WebRequest done)
    {
        var error = done.Error;
        // A failed request keeps the response of an earlier one.
        serverResponse = error is null ? done.Text ?? "" : serverResponse;
        // The parser writes its own fault into error, so the log below names whichever step
        // failed.
        if (error is not null || !Json.TryFromJson<Dictionary<string, object?>>(serverResponse, out var entries, out error))
        {
            FallBack();
            Log.Info("Error =" + error);
        }
        else if (entries.GetValueOrDefault("date") is not null)
        {
            var document = new ServerControlDocument(entries);
            // Must come before ApplyBuildVersion, which reads the update switch that this may
            // change.
            ApplySwitches(document);
            ApplyBuildVersion(document.Number("currentBuildVersionCode_android"));
            ApplyDataVersions(document.Number(IapCodeKey), document.Number(DailyRewardCodeKey));
        }
    }

    /// <summary>
    /// Without a code, or with the update switch off, the popup stays as it is. Otherwise an equal
    /// code disables it and a different one shows it.
    /// </summary>
    private void ApplyBuildVersion(int? code)
    {
        if (code is null || !GlobalData.isUpdateAvailableForAndroid)
        {
            return;
        }

        if (code == applicationCurrentVersionCode)
        {
            HomeController.DisableUpdatePopUp();
        }
        else
        {
            HomeController.ShowUpdatePopUp();
        }
    }

    private void ApplyDataVersions(int? iapCode, int? dailyRewardCode)
    {
        // Both comparisons need the codes applied earlier, so they come before the new ones are
        // stored. With 1 stored for both, a shop code of 2 and no daily-reward code, only the shop
        // file is deleted, 2 is stored, and the loader writes that file anew.
        DropCopyIfOutdated(iapCode, IAP_DataVersionCode_android, IAPDataLocalPath);
        var isDailyRewardDropped = DropCopyIfOutdated(dailyRewardCode, dailyRewardDataVersionCode_android, dailyRewardDataLocalPath);
        IAP_DataVersionCode_android = iapCode ?? IAP_DataVersionCode_android;
        dailyRewardDataVersionCode_android = dailyRewardCode ?? dailyRewardDataVersionCode_android;

        // After both, or a dropped copy would leave the older screens waiting for a flag that nothing sets.
        if (iapCode is not null || isDailyRewardDropped)
        {
            StartOlderLoader();
        }
    }

    /// <summary>
    /// Marks completion at once, without waiting for the loader's routine, and even when there is
    /// no DownloadManager.
    /// </summary>
    private void FallBack()
    {
        StartOlderLoader();
        isCompleted = true;
    }

    private void StartOlderLoader()
    {
        // This component runs the outer routine; the copying that it starts runs on the loader
        // itself.
        if (DownloadManager.instance is { } loader)
        {
            StartRoutine(loader.LoadOrDownloadJsonData());
        }
    }
}
