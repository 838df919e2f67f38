/*
 * Builds the settings popup with two pages in the same area of one card: Build fills the settings
 * page, and AddLanguagePage makes the chooser that its language button leads to. The switches and
 * buttons hold no logic of their own but pass taps to components, some on the canvas and some on
 * the popup's own objects. The LanguageManager has to exist before the language page, because that
 * page's buttons and back key are bound to its methods.
 */
using SystemNotifications = com.notification.manager.NotificationManager;

namespace Game;

/// <summary>Two pages on one card: the settings, and the language chooser over them.</summary>
public static class SettingsScreen
{
    private const float RowWidth = 440;

    public static void Build(StateMachineHandler screens)
    {
        // Read once, while building: a later change of the mode does not add or remove the extra
        // button. That button needs 96 plus the line's spacing of 24, which is the 120 between the
        // two card heights.
        var developer = GameSettings.Current.developerMode;
        var (panel, card) = screens.Popup<BaseState>(EState.SETTING, "settings.title", developer ? 960 : 840);

        // On the canvas, so that a choice is still carried out when the screen closes right after it.
        var chooser = screens.SceneObject.AddComponent<LanguageManager>();
        var page = card.Line(Axis.Vertical, 24).Stretched(40, 60).Nudged(0, -20);
        screens.SceneObject.AddComponent<SettingState>(state => state.settingScreen = page.SceneObject);
        chooser.LanguageTemp = AddLanguagePage(card, chooser);
        // Each showing of the popup runs the same handler as the chooser's back button, so a
        // chooser left open is closed through the usual path.
        panel.ShowEvent += chooser.OnClickClose;

        var switches = page.Line(Axis.Horizontal, 44).Sized(RowWidth, 160);
        switches.Alignment = Anchor.Top;
        AddSwitch(switches, "music", "settings.music", isMusic: true);
        AddSwitch(switches, "sfx", "settings.sounds", isMusic: false);
        AddReminderSwitch(switches);
        page.TextButton("settings.language", ButtonColor.Blue, () =>
        {
            // Hidden here before the chooser takes over. Nothing in this class shows the page
            // again; that is up to the components that hold it and the language page.
            page.SceneObject.SetActive(false);
            chooser.OnClickLanguageChange();
        }).Sized(RowWidth, 96);
        page.TextButton("rate.button", ButtonColor.Orange, () => Screens.Open(EState.RATEUS)).Sized(RowWidth, 96);
        page.TextButton("settings.privacy", ButtonColor.Blue, page.SceneObject.AddComponent<PrivacyPolicy>().PolicyButton).Sized(RowWidth, 96);
        SocialScreens.AddSettingsButton(screens, page).Reports("fblogin_settings").Sized(RowWidth, 96);
        if (developer)
        {
            page.TextButton("settings.legacy", ButtonColor.Grey, () => CUtils.LoadScene(GameScenes.Legacy, useScreenFader: true, useBlack: true, useCloud: false)).Sized(RowWidth, 96);
        }
    }

    /// <summary>
    /// The icon name selects the art: "music" gives the "music_on" button and the
    /// "UI/icon_music_off" sprite. The "on" sprites are taken from the button as built, so this
    /// must run before anything toggles it, and the icon must stay the button's first child.
    /// </summary>
    private static void AddSwitch(LinearLayout row, string icon, string captionKey, bool isMusic)
    {
        var button = SwitchButton(row, icon + "_on", captionKey);
        button.SceneObject.AddComponent<ToggleMusicSfxButton>(toggle =>
        {
            toggle.isAttachedOnMusicButton = isMusic;
            (toggle.BGImage, toggle.IconImage) = (button.RequireComponent<Image>(), button.Transform.GetChild(0).RequireComponent<Image>());
            (toggle.BGon, toggle.BGoff) = (toggle.BGImage.Sprite, Ui.Art("UI/button_round_grey"));
            (toggle.Iconon, toggle.Iconoff) = (toggle.IconImage.Sprite, Ui.Art($"UI/icon_{icon}_off"));
            button.Clicked += toggle.OnClick;
        });
    }

    /// <summary>
    /// Unlike the other two switches, this one swaps whole objects instead of sprites: the green
    /// button's icon for on, and a grey cover with its own faded bell for off.
    /// </summary>
    private static void AddReminderSwitch(LinearLayout row)
    {
        var button = SwitchButton(row, "bell", "settings.reminders");
        var off = button.Picture("UI/button_round_grey").Stretched();
        off.Picture("UI/icon_bell").Sized(72).At(0, 4).Color = Color.White.WithAlpha(0.6f);
        var toggle = button.SceneObject.AddComponent<NotificationHandler>(toggle =>
            (toggle.onNotificationObject, toggle.offNotificationObject) = (button.Transform.GetChild(0).SceneObject, off.SceneObject));
        button.Clicked += () =>
        {
            toggle.TriggerNotification();
            // Checked after the toggle, so that the new choice counts. The popup opens only when
            // reminders are on in the game while the system has notifications disabled.
            if (CUtils.IsNotification && !SystemNotifications.AreNotificationsEnabled())
            {
                Screens.Open(EState.NOTIFICATIONPOPUP);
            }
        };
    }

    private static Button SwitchButton(LinearLayout row, string icon, string captionKey)
    {
        var button = row.IconButton(icon, ButtonColor.Green).Sized(120);
        // The caption hangs below the button, centred 18 under its edge and 36 high, so a switch
        // takes 156 of the row's 160. It is added after the icon, which keeps the icon at child
        // index 0 for the switches that look it up there.
        button.Text(captionKey, TextStyle.Note).Sized(156, 36).At(Anchor.Bottom, 0, -18);
        return button;
    }

    private static SceneObject AddLanguagePage(RectTransform card, LanguageManager chooser)
    {
        var page = card.Node("Languages").Stretched(40, 60).Nudged(0, -20);
        page.SceneObject.AddComponent<AutoHide>(hide => hide.autoHide = true);
        page.SceneObject.AddComponent<BackKeyClaim>(claim => claim.onBack = chooser.OnClickClose);
        page.IconButton("back", ButtonColor.Orange, chooser.OnClickClose).Sized(92).At(Anchor.Bottom, 0, 56);

        var list = page.Picture("UI/panel_inset").Stretched(10, 64).Nudged(0, 52).AsScrollingLine(Axis.Vertical, 43);
        list.Transform.Parent!.SceneObject.AddComponent<ScrollReset>(reset => reset.isTopDown = true);
        foreach (var language in Localization.Table.Languages)
        {
            // OnClickLanguageSelect takes a position in totalLanguages, which need not match the
            // table's order. Each language in the table needs an entry there, since IndexOf gives
            // -1 for one that is missing.
            var index = Array.IndexOf(LanguageManager.totalLanguages, language);
            var choice = list.TextButton("language." + language, ButtonColor.Blue, () => chooser.OnClickLanguageSelect(index)).Sized(RowWidth, 96);
            var tick = choice.Picture("UI/icon_check").Sized(52).At(Anchor.Left, 58, 4).SceneObject;
            // Each row carries its own language and tick, so the mark can follow the current
            // language without rebuilding the list.
            choice.SceneObject.AddComponent<CurrentLanguageMark>(current => (current.language, current.mark) = (language, tick));
        }

        return page.SceneObject;
    }
}
