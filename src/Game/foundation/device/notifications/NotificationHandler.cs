/*
 * Shows one of two objects to match the notification flag, and flips the flag on request. Nothing
 * is scheduled or withdrawn here; NotificationManager reads the flag when the game is left.
 */
namespace Game;

/// <summary>The player's switch for reminders.</summary>
public sealed class NotificationHandler : Component
{
    public SceneObject onNotificationObject = null!;
    public SceneObject offNotificationObject = null!;

    public void SetNotification()
    {
        onNotificationObject.SetActive(CUtils.IsNotification);
        offNotificationObject.SetActive(!CUtils.IsNotification);
    }

    public void TriggerNotification()
    {
        CUtils.IsNotification = !CUtils.IsNotification;
        SetNotification();
    }

    protected override void OnEnable() => SetNotification();
}
