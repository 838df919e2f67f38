namespace Platform;

/// <summary>Keeps and logs what a phone would have scheduled. Nothing is ever shown, and the list ends with the process.</summary>
public sealed class LocalNotifications
{
    private readonly SortedDictionary<int, LocalNotification> pending = [];

    public static bool AreEnabled => !Device.Settings.blocksNotifications;

    /// <summary>By id.</summary>
    public IReadOnlyCollection<LocalNotification> Pending => pending.Values;

    public static void OpenSystemSettings() => Log.Info("Notifications are switched by device.blocksNotifications in settings.json.");

    /// <summary>Replaces a pending notification of the same id.</summary>
    public void Schedule(LocalNotification notification)
    {
        pending[notification.Id] = notification;
        Log.Info($"Notification {notification.Id} ({notification.Name}) is due at {notification.Due:s}.");
    }

    public void Cancel(int id) => pending.Remove(id);

    public void CancelAll() => pending.Clear();
}
