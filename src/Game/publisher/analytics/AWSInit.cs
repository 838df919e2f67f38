using System.Security.Cryptography;
using Game;
using Platform.Online;

namespace AWS;

/// <summary>
/// Starts the hub once local progress has been read, and moves its events to the service off the frame: into a
/// bounded file first, then in batches whenever the service answers. Nothing on the frame waits for either.
/// </summary>
public sealed class AWSInit : Component
{
    public const string ClientIdKey = "AnalyticsClientId";
    public const string QueueFile = "analytics-queue.jsonl";

    /// <summary>How often, in seconds of real time, what was raised is handed to the uplink.</summary>
    public const float PumpSeconds = 2;

    public static bool isAmazonInitialized;

    /// <summary>False: the hub never starts, and no launch notification goes out.</summary>
    public bool enableAmazonAnalytics = true;

    private static AWSInit? instance;

    private readonly List<string> drained = [];
    private EventUplink? uplink;
    private string address = "";
    private float sinceFlush;
    private bool isPumping;
    private bool isPaused;

    public static AWSInit? Instance => instance;

    /// <summary>The uplink's queue, for the settings screen's diagnostics and for tests.</summary>
    public EventUplink? Uplink => uplink;

    public void Initialize()
    {
        if (!enableAmazonAnalytics)
        {
            return;
        }

        Log.Error("AWS Initialized");
        isAmazonInitialized = true;
        AnalyticsManager.SendAppLaunchEvent();
        Log.Error("AWS Initialized");
    }

    /// <summary>Hands everything raised so far to the uplink now, as the next pump would.</summary>
    public void Flush() => sinceFlush = PumpSeconds;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            return;
        }

        instance = this;
        AnalyticsQueue.Reset();

        // The start-up moves a fresh install past its first launch before progress is read, with or without analytics.
        AnalyticsManager.isFirstLaunchPending = GlobalConstants.LaunchStatus == ELaunchStatus.FirstLaunch;
        address = GameSettings.Current.backendAddress;
        var clientId = Prefs.GetString(ClientIdKey);
        if (clientId.Length == 0)
        {
            // A random name for this install, and nothing of the player's: the service knows no more than that.
            clientId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Prefs.SetString(ClientIdKey, clientId);
        }

        uplink = new EventUplink(Path.Combine(Application.PersistentDataPath, QueueFile), clientId);
        SwrveManager.GetInstance().RequestContent(address);
        AnalyticsManager.Subscribe();
        Swrve.AnalyticsManager.Subscribe();
        GameProgressHandler.OnLocalPlayerProgressRead += Initialize;
    }

    protected override void Update()
    {
        SwrveManager.GetInstance().ShowDueMessage();
        sinceFlush += Time.UnscaledDelta;
        if (isPaused || isPumping || sinceFlush < PumpSeconds || uplink is null || (AnalyticsQueue.Waiting == 0 && (address.Length == 0 || uplink.Pending == 0)))
        {
            return;
        }

        (sinceFlush, isPumping) = (0, true);
        var (sending, to) = (uplink, address);
        OffTheFrame.Run(() => Pump(sending, to), _ => isPumping = false);
    }

    /// <summary>
    /// The session pauses while the app is away: what was raised goes into the file off the frame, so that an app the
    /// device ends in the background loses none of it, and sending waits until the app is back.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!isAmazonInitialized || uplink is null || isPaused == !hasFocus)
        {
            return;
        }

        isPaused = !hasFocus;
        if (isPaused && !isPumping)
        {
            isPumping = true;
            var keeping = uplink;
            OffTheFrame.Run(() => Pump(keeping, ""), _ => isPumping = false);
        }
    }

    /// <summary>What the last two seconds raised goes into the file, to be sent on the next start; a pump in flight keeps its own.</summary>
    protected override void OnApplicationQuit()
    {
        if (uplink is not null && !isPumping)
        {
            Pump(uplink, "");
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }

        GameProgressHandler.OnLocalPlayerProgressRead -= Initialize;
        AnalyticsManager.Unsubscribe();
        Swrve.AnalyticsManager.Unsubscribe();
        (instance, isAmazonInitialized) = (null, false);
    }

    private int Pump(EventUplink sending, string to)
    {
        try
        {
            drained.Clear();
            AnalyticsQueue.Drain(drained);
            sending.Keep(drained);
            return sending.Send(to);
        }
        catch (IOException)
        {
            // A full or locked disk loses what was drained; the game goes on.
            return 0;
        }
    }
}
