/*
 * Funnels focus, pause and quit into OnPresenceChanged, which schedules reminders on leaving and
 * cancels them on return. Inactivity and daily reward reminders go through SendInARow, the full
 * lives reminder works out its own delay, and all of them end in Send. One departure can raise
 * more than one of these events; the later pass replaces the earlier reminders by id, so ids have
 * to differ between entries. Without an AndroidNative instance nothing is sent or cancelled.
 */
namespace Game;

/// <summary>Schedules the reminders when the game goes to the background, and withdraws them when it comes back.</summary>
public sealed class NotificationManager : Component
{
    private const string SmallIcon = "notify_icon_small";
    private const int RemindersInARow = 2;

    public static NotificationManager? instance;

    public List<HoursNotification> inactivityNotification = [];
    public List<HoursNotification> dailyRewardNotification = [];
    public List<HoursNotification> unclaimedRewardNotification = [];
    public List<MinutesNotification> incompleteOnboarding = [];
    public List<MinutesNotification> unclaimedLifeNotification = [];
    public List<MinutesNotification> fullLivesNotofication = [];
    public string notificationSound = "";
    public LifeData lifeData = new();

    /// <summary>
    /// An unknown unit leaves the number as it is, so it counts as seconds; 2 with "Hours" gives
    /// 7200.
    /// </summary>
    public static int ConvertTimeToSeconds(int time, string timeFormat) => timeFormat switch
    {
        "Days" => time * 86400,
        "Hours" => time * 3600,
        "Minutes" => time * 60,
        _ => time,
    };

    public void SetNotifications()
    {
        if (GlobalData.enableNotification && CUtils.IsNotification)
        {
            SetInactivityNotification();
            SetDailyRewardNotification();
            SetFullLivesNotification();
        }
    }

    /// <summary>
    /// Does not look at the player's switch, so reminders scheduled before it was turned off are
    /// withdrawn too.
    /// </summary>
    public void CancelAllNotification()
    {
        NotificationEntry[] entries =
        [
            .. incompleteOnboarding, .. inactivityNotification, .. dailyRewardNotification,
            .. unclaimedLifeNotification, .. unclaimedRewardNotification, .. fullLivesNotofication,
        ];
        foreach (var entry in entries)
        {
            AndroidNative.instance?.CancelNotification(entry.notificationId);
        }
    }

    public void SetInactivityNotification() => SendInARow(inactivityNotification);

    public void SetDailyRewardNotification() => SendInARow(dailyRewardNotification);

    public void SetFullLivesNotification()
    {
        // Behind a forced update the progress is never read.
        var missing = GameProgressHandler.IsProgressLoaded ? lifeData.maxNoOfLife - GameProgressHandler.GameProgressData.gameData.lives : 0;
        // With full lives, or progress not loaded, missing is zero and nothing is sent. Only the
        // first entry of the list is used, and an empty list sends nothing.
        if (missing > 0 && fullLivesNotofication is [var entry, ..])
        {
            var untilNextLife = LifeController.Instance ? LifeController.Instance.CurrentLiveWaitTime : lifeData.timeToUnlockOneLife;
            // The next life needs only the current wait, each further one a full interval. With
            // 1800 seconds per life, 3 missing and 600 left to wait, the delay is 600 + 1800 * 2 =
            // 4200. Without a LifeController the first life counts as a full interval too, giving
            // 5400.
            Send(entry, untilNextLife + (lifeData.timeToUnlockOneLife * (missing - 1)));
        }
    }

    // These three groups are only ever withdrawn.
    public void SetOnboardingNotification()
    {
    }

    public void SetUnclaimedLifeNotification()
    {
    }

    public void SetUnclaimedRewardNotification()
    {
    }

    protected override void Awake()
    {
        // The first manager to wake takes the static reference and outlives scene changes; a later
        // one leaves the reference alone.
        if (!instance)
        {
            instance = this;
            SceneObject.DontDestroyOnLoad();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => OnPresenceChanged(isAway: !hasFocus);

    protected override void OnApplicationPause(bool isPaused) => OnPresenceChanged(isAway: isPaused);

    protected override void OnApplicationQuit() => OnPresenceChanged(isAway: true);

    private void OnPresenceChanged(bool isAway)
    {
        if (isAway)
        {
            SetNotifications();
            // Keeps the day without the time, and is set even when reminders are switched off.
            GlobalData.playerLastLoginTime = Time.Now.Date;
        }
        else
        {
            CancelAllNotification();
        }
    }

    /// <summary>The second reminder counts from the first.</summary>
    private void SendInARow(List<HoursNotification> entries)
    {
        var delay = 0;
        foreach (var entry in entries.Take(RemindersInARow))
        {
            // The delays add up: entries of 24 and 48 hours go out after 24 and 72 hours. Entries
            // past the second are not scheduled.
            delay += ConvertTimeToSeconds(entry.hours, "Hours");
            Send(entry, delay);
        }
    }

    /// <summary>
    /// The empty activity name has no effect, because AndroidNative puts its own setting in its
    /// place.
    /// </summary>
    private void Send(NotificationEntry entry, int seconds) => AndroidNative.instance?.SendNotification(
        entry.notificationName,
        Localization.Get(entry.notificationTitle),
        Localization.Get(entry.notificationMessage),
        seconds,
        entry.notificationId,
        mainActivity: "",
        largeIconResource: "",
        SmallIcon,
        notificationSound,
        imagePath: "",
        vibrate: true);
}
