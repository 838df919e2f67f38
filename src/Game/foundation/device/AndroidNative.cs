using Platform;

namespace Game;

/// <summary>The game's way to the device's toasts and local notifications.</summary>
public sealed class AndroidNative : Component
{
    private static AndroidNative? registered;

    /// <summary>What a tap on a notification opens.</summary>
    public string mainActivity = "MainActivity";

    /// <summary>None when the loaded scenes hold no bridge.</summary>
    public static AndroidNative? instance => registered ? registered : registered = Scenes.Find<AndroidNative>();

    public void ShowToast(string toastMessage, bool isShortDuration) => Device.Toasts.Show(toastMessage, isShortDuration);

    public void CancelToast() => Device.Toasts.Cancel();

    /// <summary>Replaces the pending notification of the same id and leaves the others alone.</summary>
    /// <param name="mainActivity">Gives way to the component's own setting.</param>
    public void SendNotification(
        string name,
        string title,
        string message,
        int secondsFromNow,
        int notificationId,
        string mainActivity,
        string largeIconResource,
        string smallIconResource,
        string soundResource,
        string imagePath,
        bool vibrate) =>
        Device.Notifications.Schedule(new LocalNotification(
            notificationId, name, title, message, Time.Now.AddSeconds(secondsFromNow), this.mainActivity,
            largeIconResource, smallIconResource, soundResource, imagePath, vibrate));

    public void CancelNotification(int notificationId) => Device.Notifications.Cancel(notificationId);

    public void CancelAllNotification() => Device.Notifications.CancelAll();

    public void NotificationSetCallback(string result) => Log.Info(result);

    public void ImagePickerCallback(string result) => Log.Info(result);

    public void AndroidNativeCallback(string result) => Log.Info(result);

    protected override void Awake()
    {
        if (!registered)
        {
            registered = this;
        }
    }
}
