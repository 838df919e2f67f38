namespace Game;

/// <summary>Two pages on one card: the settings, and the language chooser over them.</summary>
public static class SettingsScreen
{
    private const float RowWidth = 440;

    public static void Build(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<BaseState>(EState.SETTING, "settings.title", 620);

        // On the canvas, so that a choice is still carried out when the screen closes right after it.
        var chooser = screens.SceneObject.AddComponent<LanguageManager>();
        var page = card.Line(Axis.Vertical, 24).Stretched(40, 60).Nudged(0, -20);
        screens.SceneObject.AddComponent<SettingState>(state => state.settingScreen = page.SceneObject);
        chooser.LanguageTemp = AddLanguagePage(card, chooser);
        panel.ShowEvent += chooser.OnClickClose;

        var switches = page.Line(Axis.Horizontal, 70).Sized(RowWidth, 160);
        switches.Alignment = Anchor.Top;
        AddSwitch(switches, "music", "settings.music", isMusic: true);
        AddSwitch(switches, "sfx", "settings.sounds", isMusic: false);
        page.TextButton("settings.language", ButtonColor.Blue, () =>
        {
            page.SceneObject.SetActive(false);
            chooser.OnClickLanguageChange();
        }).Sized(RowWidth, 96);
    }

    private static void AddSwitch(LinearLayout row, string icon, string captionKey, bool isMusic)
    {
        var button = row.IconButton(icon + "_on", ButtonColor.Green).Sized(120);
        button.Text(captionKey, TextStyle.Note).Sized(170, 36).At(Anchor.Bottom, 0, -18);
        button.SceneObject.AddComponent<ToggleMusicSfxButton>(toggle =>
        {
            toggle.isAttachedOnMusicButton = isMusic;
            (toggle.BGImage, toggle.IconImage) = (button.RequireComponent<Image>(), button.Transform.GetChild(0).RequireComponent<Image>());
            (toggle.BGon, toggle.BGoff) = (toggle.BGImage.Sprite, Ui.Art("UI/button_round_grey"));
            (toggle.Iconon, toggle.Iconoff) = (toggle.IconImage.Sprite, Ui.Art($"UI/icon_{icon}_off"));
            button.Clicked += toggle.OnClick;
        });
    }

    private static SceneObject AddLanguagePage(RectTransform card, LanguageManager chooser)
    {
        var page = card.Node("Languages").Stretched(40, 60).Nudged(0, -20);
        page.SceneObject.AddComponent<AutoHide>(hide => hide.autoHide = true);
        page.IconButton("back", ButtonColor.Orange, chooser.OnClickClose).Sized(92).At(Anchor.Bottom, 0, 56);

        var list = page.Picture("UI/panel_inset").Stretched(10, 64).Nudged(0, 52).AsScrollingLine(Axis.Vertical, 14);
        list.Transform.Parent!.SceneObject.AddComponent<ScrollReset>(reset => reset.isTopDown = true);
        foreach (var language in Localization.Table.Languages)
        {
            var index = Array.IndexOf(LanguageManager.totalLanguages, language);
            list.TextButton("language." + language, ButtonColor.Blue, () => chooser.OnClickLanguageSelect(index)).Sized(RowWidth, 96);
        }

        return page.SceneObject;
    }
}
