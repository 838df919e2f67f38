/*
 * Start wires the button to a handler that acts only while the system reports notifications as
 * off: it opens the system's settings and then leaves for the main menu. With notifications on, a
 * click only writes a log line.
 */
using SystemNotifications = com.notification.manager.NotificationManager;

namespace Game;

/// <summary>Sends the player to the system's settings when notifications are switched off there.</summary>
public sealed class NotificationState : BaseState
{
    public Button OpenNotification = null!;

    public void OnClickOpenNotificationSettings()
    {
        Log.Error("OnClickOpenNotificationSettings");
        if (!SystemNotifications.AreNotificationsEnabled())
        {
            Log.Error("::OnClickOpenNotificationSettings");
            SystemNotifications.OpenNotificationSettings();
            OnCloseButtonClick(false);
        }
    }

    /// <summary>
    /// The argument makes no difference here: true and false both lead to MAINMENU.
    /// </summary>
    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);

    protected override void Start()
    {
        OpenNotification.Clicked += OnClickOpenNotificationSettings;
        base.Start();
    }
}
