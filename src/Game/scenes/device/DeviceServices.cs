/*
 * Assembles one overlay canvas under the given root and hangs the device components on its scene
 * object. AddTo is the entry point: it publishes the device settings first, then adds the
 * components and gives them popups and a toast made on the same canvas. The popups start inactive
 * and the toast fully transparent, so both wait for a component to show them.
 */
using Platform;

namespace Game;

/// <summary>The download chain and the device services, with the popups and toasts that they may show in any scene.</summary>
public static class DeviceServices
{
    private const int AboveTheFader = 2000;

    public static void AddTo(Transform root)
    {
        // Assigned before the components are added, so the settings are in place whenever their
        // start-up code runs.
        Device.Settings = GameSettings.Current.device;
        var canvas = Ui.Canvas("DeviceServices", AboveTheFader, root);
        var services = canvas.SceneObject;
        services.AddComponent<AndroidNative>();
        services.AddComponent<NotificationManager>(AddReminders);
        services.AddComponent<DownloadHandler>(handler => handler.ServerVersionCode = GameSettings.Current.serverVersionCode);
        services.AddComponent<DownloadManager>();

        var permissions = services.AddComponent<PermissionsHandler>();
        // The popup's button calls a method of the component, so the component has to exist before
        // its popup is made.
        permissions.permisionsPopup = AddNotice(canvas, "permission", "info", permissions.OnPermissionAccepted);
        permissions.popupSFX = Clips.PopupOut;

        // One popup each, or the older reader's all-clear would lift the chain's demand.
        var update = services.AddComponent<ForceUpdateHandler>();
        update.forceUpdatePopup = AddNotice(canvas, "update", "download", update.OnOkButtonClicked);
        services.AddComponent<ServerDataHandler>(handler =>
        {
            handler.applicationCurrentVersionCode = GameSettings.Current.applicationVersionCode;
            // A second popup with the same texts; its button also calls the ForceUpdateHandler, so
            // one method answers both.
            handler.forceUpdatePopup = AddNotice(canvas, "update", "download", update.OnOkButtonClicked);
        });

        AddToast(canvas);
    }

    /// <summary>
    /// Builds a hidden, dimmed popup and returns its outermost object, so switching that object
    /// shows or hides dimmer and card together. The topic is a key prefix: "update" reads
    /// "update.title" here and "update.message" and "update.button" in AsNotice.
    /// </summary>
    private static SceneObject AddNotice(Canvas canvas, string topic, string icon, Action onClick)
    {
        var popup = canvas.Node(topic).Stretched();
        popup.SceneObject.SetActive(false);
        popup.Sheet(Palette.Dimmer);
        var card = popup.Card(NoticeCard.Height);
        card.Ribbon().Text(topic + ".title", TextStyle.Title).OnRibbon();
        card.AsNotice(topic, icon, onClick);
        return popup.SceneObject;
    }

    private static void AddToast(Canvas canvas)
    {
        var bubble = canvas.Picture("UI/rounded").Sized(640, 110).At(Anchor.Bottom, 0, 290);
        bubble.Color = Palette.Night.WithAlpha(0.88f);
        canvas.SceneObject.AddComponent<ToastView>(toast =>
        {
            toast.label = bubble.Label("", TextStyle.Body with { Size = 30, Color = Color.White }).Stretched(24, 12);
            // Zero alpha hides the bubble and its label together while the object stays active.
            toast.bubble = bubble.SceneObject.AddComponent<CanvasGroup>(group => group.Alpha = 0);
        });
    }

    /// <summary>
    /// The ids 1 to 5 differ across all three lists. The two "gift" entries share a name and texts,
    /// so only the id and the hours tell them apart.
    /// </summary>
    private static void AddReminders(NotificationManager manager)
    {
        manager.notificationSound = "default";
        manager.inactivityNotification = [Reminder(1, "away", new HoursNotification { hours = 24 }), Reminder(2, "long_away", new HoursNotification { hours = 48 })];
        manager.dailyRewardNotification = [Reminder(3, "gift", new HoursNotification { hours = 20 }), Reminder(4, "gift", new HoursNotification { hours = 24 })];
        manager.fullLivesNotofication = [Reminder(5, "lives", new MinutesNotification())];
    }

    /// <summary>
    /// Fills the fields common to all entries and returns the same object. Being generic, it keeps
    /// the entry's own type for the list that receives it.
    /// </summary>
    private static T Reminder<T>(int id, string name, T entry)
        where T : NotificationEntry
    {
        (entry.notificationId, entry.notificationName) = (id, name);
        (entry.notificationTitle, entry.notificationMessage) = ("reminder.title", "reminder." + name);
        return entry;
    }
}
