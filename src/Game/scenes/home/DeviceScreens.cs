/*
 * Registers the home's device popups with the state machine and wires each button to its state.
 * The simple ones take their layout from AsNotice; the rating popup and the progress panel are
 * laid out here. The progress panel is no popup state: it is a sheet that the SeasonsHandler
 * reaches through a ShowProgressHandler.
 */
namespace Game;

/// <summary>The home's popups about the connection, notifications, rating and room downloads.</summary>
public static class DeviceScreens
{
    public static void Build(StateMachineHandler screens)
    {
        var (offline, offlineCard) = screens.Popup<InternetNotifyState>(EState.NOINTERNETPOPUP, "offline.title", NoticeCard.Height);
        offlineCard.AsNotice("offline", "offline", offline.OnClickOkButton);

        var (retry, retryCard) = screens.Popup<InternetNotifyStateForAsset>(EState.NOINTERNETPOPUPFORASSET, "offline.title", NoticeCard.Height);
        // Shares the title with the popup above, but takes its message and button texts from the
        // "room_offline" keys.
        retryCard.AsNotice("room_offline", "offline", retry.DownloadData);

        var (blocked, blockedCard) = screens.Popup<NotificationState>(EState.NOTIFICATIONPOPUP, "settings.reminders", NoticeCard.Height);
        // The button gets no action here; the state receives it and has to attach one.
        blocked.OpenNotification = blockedCard.AsNotice("notifications", "bell");

        AddRateUs(screens);
        screens.SceneObject.AddComponent<SeasonsHandler>(seasons => seasons.progressPopup = AddProgressPanel(screens));
    }

    private static void AddRateUs(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<RateUsState>(EState.RATEUS, "rate.title", 620);
        panel.GameLink = GameSettings.Current.gameLink;
        panel.nextState = EState.MAINMENU;
        // Five stars in an arc, largest and highest in the middle. For i from -2 to 2 the sizes
        // are 80, 88, 96, 88, 80 and the heights -166, -151, -146, -151, -166.
        for (var i = -2; i <= 2; i++)
        {
            card.Picture("UI/star").Sized(96 - (8 * Math.Abs(i))).At(Anchor.Top, 94 * i, -146 - (5 * i * i));
        }

        card.Text("rate.message", TextStyle.Body).Sized(490, 110).At(Anchor.Top, 0, -275);
        card.TextButton("rate.button", ButtonColor.Green, panel.Rateus_btn).Sized(400, 104).At(Anchor.Bottom, 0, 216);
        card.TextButton("rate.feedback", ButtonColor.Blue, panel.FeedbackMail).Sized(400, 92).At(Anchor.Bottom, 0, 104);
    }

    /// <summary>
    /// The handler sits on the screens' object and not on the panel, so hiding the panel does not
    /// disable it.
    /// </summary>
    private static ShowProgressHandler AddProgressPanel(StateMachineHandler screens) => screens.SceneObject.AddComponent<ShowProgressHandler>(progress =>
    {
        var panel = screens.Sheet(Palette.Dimmer);
        panel.SceneObject.SetActive(false);
        var card = panel.Card(270);
        progress.panel = panel.SceneObject;
        progress.typeText = card.Label("", TextStyle.Body with { Size = 38 }).At(0, 62);
        progress.fillImage = card.ProgressBar();
        progress.percentageText = card.Label("", TextStyle.Note).At(0, -54);
    });
}
