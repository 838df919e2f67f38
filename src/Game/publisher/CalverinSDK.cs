/*
 * Starts the publisher SDK once per run and drives two routines side by side. Register waits for a
 * network, posts the device record and stores the identity that comes back; InitializeSteps loads
 * the player properties, waits for an identity or for registration to stop pending, and then
 * starts the attribution tracker. They meet in _cvdid and _pendingRegistration. Initialize must
 * come first, because it loads AppConfig and fills in the device details that the record is built
 * from.
 */
using System.Text;
using Platform.Attribution;

namespace Calverin;

/// <summary>
/// The publisher SDK: it registers the device with the publisher's server, keeps the server's time and starts
/// attribution. The older server-data component starts it, in the scenes that hold one.
/// </summary>
public sealed partial class CalverinSDK : Component
{
    public const string RegistrationHeader = "x-api-key";
    /// <summary>
    /// Seconds between looks at the network while the device is offline.
    /// </summary>
    public const float RegistrationRetryInterval = 5;
    /// <summary>
    /// Twelve waits of 5 seconds make registration give up after about 60 seconds offline.
    /// </summary>
    public const int RegistrationPasses = 12;

    /// <summary>
    /// Cached by Instance and tested by its truth value instead of against null; ExistingInstance
    /// reads it without searching the scenes.
    /// </summary>
    private static CalverinSDK? _instance;

    internal bool _testDevice;
    /// <summary>
    /// Starts true so that InitializeSteps waits for an identity. Register clears it when it ends,
    /// or earlier, after its second offline wait.
    /// </summary>
    internal bool _pendingRegistration = true;
    internal IAttributionTracker? _attributionTracker;
    /// <summary>
    /// The identity received in this run; while it is empty, Cvdid falls back to the stored one.
    /// </summary>
    private string _cvdid = "";
    private bool isInitialized;

    public static Action<AdjustAttribution>? OnAttributionChanged;

    /// <summary>
    /// Raised at the end of each Register run, with null when no usable answer came. A response
    /// without a cvdid is still passed on, so handlers must check both.
    /// </summary>
    public static event Action<RegistrationResponse?>? OnDeviceRegistrationComplete;

    public static PlayerProperties? PlayerProperties { get; set; }

    /// <summary>
    /// False until Initialize has copied it from the local data.
    /// </summary>
    public static bool IsFirstLaunch { get; private set; }

    public static CalverinSDK Instance
    {
        get
        {
            if (!_instance)
            {
                // A component placed in a scene is preferred, even an inactive one; a second one
                // is not created beside it.
                _instance = Scenes.Find<CalverinSDK>(includeInactive: true);
            }

            if (!_instance)
            {
                // A newly made SDK brings its own time keeper and outlives scene changes. A
                // component found in a scene is left as it was set up there.
                var carrier = new SceneObject(nameof(CalverinSDK));
                _instance = carrier.AddComponent<CalverinSDK>();
                carrier.AddComponent<CVTimeKeeper>();
                carrier.DontDestroyOnLoad();
            }

            return _instance!;
        }
    }

    /// <summary>Without making one.</summary>
    public static CalverinSDK? ExistingInstance => _instance ? _instance : null;

    /// <summary>While there is no SDK yet, as when its configuration is missing, it counts as in sandbox mode.</summary>
    public static bool SandboxModeNow => ExistingInstance?.SandboxMode ?? true;

    public CalverinSDKConfig? AppConfig { get; private set; }

    /// <summary>
    /// A missing configuration counts as sandbox, so the test device alert in Accept needs a loaded
    /// one.
    /// </summary>
    public bool SandboxMode => AppConfig is null || AppConfig.SandboxMode;

    /// <summary>
    /// Empty when neither this run nor an earlier one obtained an identity.
    /// </summary>
    public string Cvdid => _cvdid.Length > 0 ? _cvdid : CVLocalData.Cvdid;

    public bool IsTestDevice => CVLocalData.HasPersistedTestDeviceFlag || _testDevice;

    public IAttributionTracker? AttributionTracker => _attributionTracker;

    /// <summary>Until registration ends, or gives up waiting for the network.</summary>
    public bool IsRegistrationPending => _pendingRegistration;

    /// <summary>Once in a run; a second call does nothing.</summary>
    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        // Set before the configuration is loaded, so a missing configuration is not looked for
        // again on a later call.
        isInitialized = true;
        AppConfig = CalverinSDKConfig.LoadFromResources();
        if (AppConfig is null)
        {
            CVLogger.LogError("SDK not configured - exiting Calverin SDK init");
            return;
        }

        IsFirstLaunch = CVLocalData.IsFirstLaunch;
        // Must precede RegisterDevice, which copies these details into its record straight away.
        CVDeviceInfo.SetDeviceInfo();
        RegisterDevice();
        StartRoutine(InitializeSteps());
    }

    /// <summary>
    /// Snapshots the identity and device details now, so changes during an offline wait are not
    /// sent. Each call starts another Register run. The primary id is Gaid, or InstallKey when Gaid
    /// is empty.
    /// </summary>
    public void RegisterDevice()
    {
        var record = new RegistrationData
        {
            cvdid = Cvdid, device_name = CVDeviceInfo.DeviceName, device_model = CVDeviceInfo.DeviceModel, platform = "android",
            primary_id = CVDeviceInfo.Gaid.Length > 0 ? CVDeviceInfo.Gaid : CVDeviceInfo.InstallKey, secondary_id = CVDeviceInfo.AndroidId,
        };
        StartRoutine(Register(record));
    }

    /// <summary>Refused for an empty value; a value that is already held writes nothing.</summary>
    /// <exception cref="ArgumentException">The value is empty.</exception>
    public static void SetPlayerCustomProperty(string customPropertyName, string? propertyValue)
    {
        if (string.IsNullOrEmpty(propertyValue))
        {
            throw new ArgumentException("Provided PlayerProperty can not be null or empty", nameof(propertyValue));
        }

        PlayerProperties ??= new PlayerProperties();
        var custom = PlayerProperties.customProperties;
        // A new name counts as changed, and the comparison is exact, so "True" replacing "true" is
        // written out again.
        var isChanged = !custom.TryGetValue(customPropertyName, out var old) || !string.Equals(old, propertyValue, StringComparison.Ordinal);
        custom[customPropertyName] = propertyValue;
        if (isChanged)
        {
            PlayerProperties.PersistCustomProperties();
        }
    }

    /// <summary>
    /// The key travels in a header, so the address must be https, or plain http on this machine only. An address that is
    /// not is refused, and the request is not sent.
    /// </summary>
    internal static string? RefusalOf(string address) =>
        !Uri.TryCreate(address, UriKind.Absolute, out var uri) ? "the registration endpoint is not an address"
        : uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback) ? null
        : "the registration endpoint must be https, or http on this machine";

    private static void Complete(RegistrationResponse? response) => OnDeviceRegistrationComplete?.Invoke(response);

    /// <summary>
    /// Each way out calls Complete once. On the paths that follow the network wait, handlers run
    /// before _pendingRegistration is cleared, so they may still see registration as pending.
    /// </summary>
    private IEnumerator<Wait> Register(RegistrationData record)
    {
        for (var attempt = 0; Application.InternetReachability == NetworkReachability.None; attempt++)
        {
            CVLogger.LogWarning($"Device Registration internet connectivity failure, attempt {attempt + 1}. Retrying device registration in 5 seconds...");
            yield return Wait.Seconds(RegistrationRetryInterval);
            // Attempts count from 0, so this is reached after the twelfth wait. The pending flag
            // was already cleared at attempt 1.
            if (attempt == RegistrationPasses - 1)
            {
                Complete(null);
                CVLogger.LogWarning("Device Registration connectivity timeout level 2 - stopping registration attempts completely");
                yield break;
            }

            // After two waits, about 10 seconds, InitializeSteps may go on without an identity
            // while this loop keeps trying.
            if (attempt == 1)
            {
                CVLogger.LogWarning("Device Registration connectivity timeout level 1 - continuing init without registration info");
                _pendingRegistration = false;
            }
        }

        var json = record.ToJson();
        CVLogger.Log("Registering device with properties:\n" + json);
        var address = AppConfig?.RegistrationEndpoint ?? "";
        // Taken after the offline wait, so the duration set in Accept covers the request alone.
        var sentAt = Time.Unscaled;
        WebRequest? request = null;
        if (RefusalOf(address) is null)
        {
            request = new WebRequest(address) { Body = Encoding.UTF8.GetBytes(new TransmitRegData(record).ToJson()), SurvivesSceneLoads = true, LargestBody = 64 << 10 };
            // AppConfig cannot be null here: without it the address is empty, and RefusalOf turns
            // an empty address down.
            request.Headers[RegistrationHeader] = AppConfig!.CvApiKey;
            request.Headers["Content-Type"] = "application/x-www-form-urlencoded";
            request.Send();
            yield return Wait.Until(() => request.IsDone);
        }

        // True when the address was refused or no HTTP status arrived. An error status such as 500
        // passes on, and its body decides the outcome.
        if (request is not { StatusCode: > 0 })
        {
            // A build set up without the publisher's server registers nowhere, and says so quietly.
            if (address.Length == 0)
            {
                CVLogger.Log("Registration skipped: no registration endpoint is set");
            }
            else
            {
                CVLogger.LogWarning("Registration failed:\n" + (request?.Error ?? RefusalOf(address)));
            }

            Complete(null);
            _pendingRegistration = false;
            yield break;
        }

        var body = request.Text ?? "";
        var decoded = TransmitRegData.Read(body)?.DecodedDataAsJsonString ?? "";
        if (decoded.Length == 0)
        {
            CVLogger.LogWarning("Error decoding device registration response: " + Log.Escaped(body));
            Complete(null);
            _pendingRegistration = false;
            yield break;
        }

        CVLogger.Log("Registration JSON reponse:" + Log.Escaped(decoded));
        var response = RegistrationResponse.Read(decoded);
        // Also true for a null response or a null cvdid, so Accept receives a non-empty identity.
        if (response is not { cvdid.Length: > 0 })
        {
            CVLogger.LogWarning("Returned CVDID is empty");
        }
        else
        {
            Accept(response, sentAt);
        }

        Complete(response);
        _pendingRegistration = false;
    }

    /// <summary>
    /// Runs before Complete, so handlers already see the new identity. An error text in the
    /// response is logged but does not undo the registration.
    /// </summary>
    private void Accept(RegistrationResponse response, double sentAt)
    {
        response.duration = (float)(Time.Unscaled - sentAt);
        (_cvdid, _testDevice) = (response.cvdid, response.test_device);
        CVLocalData.Cvdid = response.cvdid;
        // Written for false as well, because IsTestDevice is true if either the stored or the
        // current flag is set.
        CVLocalData.HasPersistedTestDeviceFlag = response.test_device;
        SetPlayerCustomProperty(CVSystemNames.Prop_Device_Cvdid, response.cvdid);
        // Stored as a word because SetPlayerCustomProperty throws on empty text.
        SetPlayerCustomProperty(CVSystemNames.Prop_Device_Test_Device, response.test_device ? "True" : "False");
        if (response.message.Length > 0)
        {
            CVLogger.Log("Registration message: " + Log.Escaped(response.message));
        }

        if (response.error.Length > 0)
        {
            CVLogger.Log("Registration error: " + Log.Escaped(response.error));
        }

        if (!SandboxMode && _testDevice)
        {
            NativeUtils.ShowNativeAlert(new DialogConfig("Test Device", "This device is currently registered as a test device on Calverin's system", "Ok", ""));
        }
    }

    /// <summary>
    /// An invalid configuration stops attribution but not registration, which Initialize has
    /// already started.
    /// </summary>
    private IEnumerator<Wait> InitializeSteps()
    {
        if (AppConfig is not { IsValid: true })
        {
            CVLogger.LogError("Calverin SDK config invalid. Please configure before use!");
            yield break;
        }

        PlayerProperties ??= new PlayerProperties();
        PlayerProperties.LoadPersistedPlayerProperties();
        // A device with a stored identity passes at once. A new one waits frame by frame until
        // registration delivers an identity or stops pending.
        while (Cvdid.Length == 0 && _pendingRegistration)
        {
            yield return Wait.Frame;
        }

        // The phone's attribution SDK answers through a scene object of this name.
        var adjust = new SceneObject("Adjust");
        adjust.DontDestroyOnLoad();
        // Set before the tracker is initialized, so that it starts with the configured address.
        Adjust.ServiceAddress = AppConfig.AttributionEndpoint;
        var tracker = new AdjustTracker();
        _attributionTracker = tracker;
        tracker.Initialize();
        tracker.TrackAppLaunch();
    }
}
