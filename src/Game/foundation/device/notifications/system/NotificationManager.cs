using Platform;

namespace com.notification.manager;

/// <summary>The system's own notification settings for the game.</summary>
public static class NotificationManager
{
    public static bool AreNotificationsEnabled() => LocalNotifications.AreEnabled;

    public static void OpenNotificationSettings() => LocalNotifications.OpenSystemSettings();
}
