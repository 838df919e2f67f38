namespace Game;

/// <summary>A reminder. Its title and message are translated when the text table has them as keys.</summary>
public abstract class NotificationEntry
{
    public string notificationName = "";
    public string notificationTitle = "";
    public string notificationMessage = "";
    public string notificationImageName = "";
    public int notificationId;
}

public sealed class MinutesNotification : NotificationEntry
{
    public int minutes;
}

public sealed class HoursNotification : NotificationEntry
{
    public int hours;
}

public sealed class DaysNotification : NotificationEntry
{
    public int day;
}
