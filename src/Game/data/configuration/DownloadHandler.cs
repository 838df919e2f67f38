/*
 * Drives a run from a permission answer to the last download. Awake ties an accepted permission to
 * DownloadData and a rejected one to ReadResourcesData, and both pass through BeginRun, which
 * loads the saved versions that later steps compare and change. A good version record leads
 * through ProcessServerData to ReadLocalData and then CompareVersionCodes, while a failed one
 * leads to ReadLocalData alone. The runs share the request, serverBaseData and cachedBaseData
 * fields, so a new run first cancels the request of the old one.
 */
namespace Game;

/// <summary>
/// Keeps the configuration files current. A run fetches the version record, reads the local copies, lets the saved
/// progress load, and then downloads the changed files one after the other.
/// </summary>
public sealed partial class DownloadHandler : Component
{
    public const string DefaultServerVersionCode = "0";

    // The loading screen waits for the version record, which is a kilobyte: a server that takes longer is not
    // worth waiting for, however it keeps the line busy.
    private const float VersionRecordTimeoutSeconds = 4;
    private const float VersionRecordDeadlineSeconds = 6;

    /// <summary>
    /// Turns true at the end of ReadLocalData and is not cleared when another run begins.
    /// </summary>
    public static bool isLocalDataRead;

    public string ServerVersionCode = DefaultServerVersionCode;
    public ServerBaseData serverBaseData = new();
    public BaseData cachedBaseData = new();
    /// <summary>
    /// The file whose turn it is in the run. CompareVersionCodes also sets it for files it then
    /// skips as unchanged, so it does not prove a download.
    /// </summary>
    public EFile recentlyDownloadedFile;

    private WebRequest? request;

    public static event Action<EFile>? OnReadLocalData;

    public static event Action<EFile>? OnDownloadedServerData;

    public static event Action? ShowForceUpdatePopupEvent;

    /// <summary>Raised when the saved progress has been read.</summary>
    public static event Action? OnReadLocalDataFinishedEvent;

    public static event Action? OnDownloadFinishedEvent;

    public static DownloadHandler Instance { get; private set; } = null!;

    public static void RegisterLocalDataReadEvent(Action callback, bool shouldTrigger)
    {
        // The callback stays registered even when it is called at once below, so it must bear
        // being called again at each later raise of the event.
        OnReadLocalDataFinishedEvent += callback;
        if (isLocalDataRead && shouldTrigger)
        {
            callback();
        }
    }

    public static void UnRegisterLocalDataReadEvent(Action callback) => OnReadLocalDataFinishedEvent -= callback;

    /// <summary>Starts a run with the network, if there is one.</summary>
    public void DownloadData()
    {
        if (!NetworkUtility.HasNetworkReachability)
        {
            ReadResourcesData();
            return;
        }

        BeginRun();
        recentlyDownloadedFile = EFile.SERVERBASEDATA;
        request = new WebRequest(UrlOf(ConfigFile.VersionRecordPath))
        {
            SurvivesSceneLoads = true,
            TimeoutSeconds = VersionRecordTimeoutSeconds,
            DeadlineSeconds = VersionRecordDeadlineSeconds,
            LargestBody = ConfigFile.LargestLength,
        }.Send(OnVersionRecord);
    }

    /// <summary>Starts a run without the network.</summary>
    public void ReadResourcesData()
    {
        BeginRun();
        ReadLocalData();
    }

    protected override void Awake()
    {
        Instance = this;
        Log.Error(Application.PersistentDataPath);
        Host.Current.Connectivity.Watch(Bucket.Address);
        PermissionsHandler.OnPermissionAcceptedEvent += DownloadData;
        PermissionsHandler.OnPermissionRejectedEvent += ReadResourcesData;
        Signals.Get<LocalPlayerProgressReadSignal>().AddListener(OnProgressRead);
    }

    protected override void OnDestroy()
    {
        // Undoes what Awake set up: the permission events are static and would otherwise go on
        // calling a destroyed handler.
        request?.Cancel();
        PermissionsHandler.OnPermissionAcceptedEvent -= DownloadData;
        PermissionsHandler.OnPermissionRejectedEvent -= ReadResourcesData;
        Signals.Get<LocalPlayerProgressReadSignal>().RemoveListener(OnProgressRead);
    }

    private static void LogFailure(EFile file, WebRequest failed, string error) =>
        Log.Error($"Download stopped while downloading {file}\n url :: {Log.AddressOf(failed.Url)}\nError :: {Log.Escaped(error)}");

    private void OnProgressRead() => OnReadLocalDataFinishedEvent?.Invoke();

    private string UrlOf(string path) => Bucket.Address + Bucket.PathOf(ServerVersionCode, path);

    private void BeginRun()
    {
        request?.Cancel();
        GetSavedVersionCodes();
    }

    private void OnVersionRecord(WebRequest done)
    {
        var error = done.Error;
        // A failed request is not parsed. Otherwise the parser overwrites the error, so the log
        // below names whichever step went wrong.
        if (error is not null || !Json.TryFromJson<ServerBaseData>(done.Text ?? "", out var record, out error))
        {
            LogFailure(EFile.SERVERBASEDATA, done, error);
            ReadLocalData();
            return;
        }

        serverBaseData = record;
        OnDownloadedServerData?.Invoke(EFile.SERVERBASEDATA);
        ProcessServerData();
    }

    private void ProcessServerData()
    {
        cachedBaseData.serverTime = serverBaseData.serverTime;
        cachedBaseData.appVersion = Application.Version;
        SaveVersionDataInCache();
        // A forced update ends the run here: no local copies are read, nothing is downloaded and
        // OnDownloadFinishedEvent is not raised. The version test is for difference, not order,
        // and an app at the record's own version goes on even with the flag set.
        if (serverBaseData.isForceUpdateNeeded && serverBaseData.appVersion != Application.Version)
        {
            ShowForceUpdatePopupEvent?.Invoke();
            return;
        }

        // Has to come before the comparison, because restoring a built-in copy changes the held
        // version that the comparison reads.
        ReadLocalData();
        CompareVersionCodes(ConfigFile.All);
    }

    /// <summary>Requests the first of the files that has changed; its completion goes on with the ones after it.</summary>
    private void CompareVersionCodes(IEnumerable<ConfigFile> files)
    {
        // Each call copies what is left into a new queue, so the chain shrinks until it ends. With
        // files A, B and C of which B and C changed, A is skipped, B is requested, and its
        // completion starts again with C.
        var remaining = new Queue<ConfigFile>(files.Where(file => file.IsDownloaded));
        while (remaining.TryDequeue(out var file))
        {
            recentlyDownloadedFile = file.Id;
            // Inequality decides, so a server version set back from 7 to 6 is fetched as well.
            if (cachedBaseData.VersionOf(file.Id) != serverBaseData.VersionOf(file.Id))
            {
                request = new WebRequest(UrlOf(file.Path)) { SurvivesSceneLoads = true, LargestBody = ConfigFile.LargestLength }.Send(done =>
                {
                    Downloaded(file, done);
                    CompareVersionCodes(remaining);
                });
                return;
            }
        }

        OnDownloadFinishedEvent?.Invoke();
    }

    private void Downloaded(ConfigFile file, WebRequest done)
    {
        // The checks stop at the first error: transfer, checksum, content, then writing. WriteFile
        // comes last so that only text that passed the others replaces the local copy.
        var error = done.Error
            ?? (serverBaseData.Lists(file, done.Bytes) ? null : "The version record does not list its checksum.")
            ?? file.FindFault(done.Text)
            ?? WriteFile(file, done.Text!);
        if (error is not null)
        {
            // The held version stays as it was, so a later run tries this file again, while the
            // caller goes on with the next file.
            LogFailure(file.Id, done, error);
            return;
        }

        TextOf(file.Id) = done.Text;
        // Recorded only after the file is written, so the saved version does not run ahead of the
        // copy on the device.
        cachedBaseData.VersionOf(file.Id) = serverBaseData.VersionOf(file.Id);
        SaveVersionDataInCache();
        OnDownloadedServerData?.Invoke(file.Id);
    }
}
