/*
 * Builds the pause button with its sliding menu, the quit and restart questions, and the popup for
 * a paused game. The menu's buttons call PauseMenuUIHandler, while the pause button calls
 * SettingButtonUIHandler, which holds the animator that opens and closes the menu. The quit screen
 * is built before the menu exists, so it receives that handler at the end of the wiring.
 */
namespace Game;

/// <summary>The pause button under the board, the menu it slides open, and the screens that ask before a level is given up.</summary>
public static class PauseScreens
{
    public static void Build(StateMachineHandler screens, Transform hud)
    {
        var handlers = screens.SceneObject.AddComponent<PauseMenuUIHandler>(menu => menu.audioClip = Clips.Tap);
        var quit = BuildQuit(screens);
        BuildRestart(screens);

        // The clips below find "Menu" and "pause" by name under this object, which carries the
        // animator, so both have to stay its direct children under those names.
        var corner = RectTransform.Create("Pause", hud).Sized(104, 420).At(Anchor.BottomLeft, 92, 100 + 170);
        var menu = corner.Node("Menu").Sized(104, 330).At(Anchor.Top, 0, 0);
        menu.SceneObject.AddComponent<CanvasGroup>();
        var back = menu.Picture("UI/pill").Sized(120, 340);
        back.Color = Color.White.WithAlpha(0.8f);
        menu.IconButton("play", ButtonColor.Green, handlers.OnClickClosePauseMenu).Sized(92).At(Anchor.Top, 0, -14);
        menu.IconButton("retry", ButtonColor.Orange, handlers.OnClickRestartFromPauseMenu).Sized(92).At(0, 0);
        menu.IconButton("home", ButtonColor.Red, handlers.OnClickQuitButton).Sized(92).At(Anchor.Bottom, 0, 14);

        var pause = corner.IconButton("pause", ButtonColor.Orange).At(Anchor.Bottom, 0, 0);
        // The start state: it switches the menu off at once, so the level opens with the menu
        // closed.
        var hidden = new AnimationClip("Hidden", 0.01f).Active("Menu", (0, false));
        // The menu is switched on at time 0, before its scale and fade play, since they would not
        // be seen on an inactive object.
        var open = new AnimationClip("Show", 0.25f).Active("Menu", (0, true)).ScaleY("Menu", (0, 0.2f), (0.18f, 1.06f), (0.25f, 1)).Alpha("Menu", (0, 0), (0.15f, 1))
            .Rotation("pause", (0, 0), (0.25f, -90));
        // Runs Show backwards from where it ends, at scale 1, full opacity and -90 degrees. The
        // menu goes off at 0.17, just inside the 0.18 second clip, once the fade is nearly done.
        var close = new AnimationClip("Hide", 0.18f).ScaleY("Menu", (0, 1), (0.18f, 0.2f)).Alpha("Menu", (0, 1), (0.18f, 0)).Rotation("pause", (0, -90), (0.18f, 0))
            .Active("Menu", (0.17f, false));
        var animator = corner.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(hidden).On("Show", open).On("Hide", close));
        var settings = corner.SceneObject.AddComponent<SettingButtonUIHandler>(button => button.animator = animator);
        // Attached afterwards because the handler needs the animator, and the animator's clips act
        // on the button, so the button has to be made first.
        pause.Clicked += settings.OnClickPauseMenu;
        quit.settingButtonUIHandler = settings;

        BuildBackgroundPause(screens);
    }

    private static QuitPanelState BuildQuit(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<QuitPanelState>(EState.QUIT, "quit.title", 600);
        Warning(card);
        card.TextButton("quit.stay", ButtonColor.Green, panel.OnClickContinue).Sized(250, 100).At(Anchor.Bottom, -134, 90);
        // Unlike the stay button, this one gets no handler here; the panel receives it as
        // quitButton.
        panel.quitButton = card.TextButton("quit.quit", ButtonColor.Red).Sized(250, 100).At(Anchor.Bottom, 134, 90);
        panel.keyStreakUIComponent = KeyStreakPanels.Build<KeyStreakUIComponent>(card);
        return panel;
    }

    private static void BuildRestart(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<RestartState>(EState.RESTARTSTATE, "restart.title", 600, closable: false);
        panel.audioClip = Clips.Tap;
        Warning(card);
        // The popup is built without its own close button so that this one can be tied to the same
        // method as the stay button: closing means playing on.
        card.CloseButton(panel.OnClickContinueButton);
        card.TextButton("quit.stay", ButtonColor.Green, panel.OnClickContinueButton).Sized(250, 100).At(Anchor.Bottom, -134, 90);
        card.TextButton("restart.restart", ButtonColor.Orange, panel.OnClickRestartButton).Sized(250, 100).At(Anchor.Bottom, 134, 90);
    }

    /// <summary>A heart that breaks: what giving up now costs.</summary>
    private static void Warning(RectTransform card)
    {
        // Shared by the quit and restart cards, so a change here shows on both.
        var heart = card.Picture("UI/heart").Sized(150).At(0, 70);
        heart.Label("-1", TextStyle.Outlined with { Size = 56 }).Stretched(20, 30).Nudged(0, 6);
        // The shaking is over at 0.4 seconds; the last key at 2 holds the heart still for the
        // other 1.6 before the loop repeats.
        var shake = new AnimationClip("Shake", 2, isLooping: true).Rotation("", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -5), (0.4f, 0), (2, 0));
        heart.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(shake));
        card.Text("quit.warning", TextStyle.Body with { Size = 32 }).Sized(480, 90).At(0, -70);
    }

    private static void BuildBackgroundPause(StateMachineHandler screens)
    {
        var popup = screens.Sheet(Palette.Dimmer);
        popup.Name = "PausePopup";
        var card = popup.Card(420);
        card.Ribbon().Text("pause.title", TextStyle.Title).OnRibbon();
        card.Picture("UI/icon_pause").Sized(120).At(0, 30).Color = Palette.Secondary;
        // The handler sits on the screens' object and not on the popup, so it stays active while
        // the popup is switched off.
        var handler = screens.SceneObject.AddComponent<PausePopupHandler>(pause => pause.pausePopup = popup.SceneObject);
        card.TextButton("pause.resume", ButtonColor.Green, handler.DisablePopup).Sized(320, 104).At(Anchor.Bottom, 0, 80);
        popup.SceneObject.SetActive(false);
    }
}
