namespace Platform;

/// <param name="Due">Local wall-clock time.</param>
/// <param name="Activity">What a tap on the notification opens.</param>
public sealed record LocalNotification(
    int Id,
    string Name,
    string Title,
    string Message,
    DateTime Due,
    string Activity,
    string LargeIcon,
    string SmallIcon,
    string Sound,
    string ImagePath,
    bool Vibrate);
