namespace Game;

/// <summary>The game's name over the room, with the way in and the social login.</summary>
public static class TitleScreen
{
    public static SplashState Build(StateMachineHandler screens)
    {
        var panel = screens.Screen<SplashState>(EState.SPLASH);
        panel.isTweenOn = false;
        panel.Sheet(Palette.Dimmer).RaycastTarget = true;

        var logo = panel.Picture("UI/logo").At(Anchor.Top, 0, -300);
        logo.Name = "Logo";
        panel.Text("title.welcome", TextStyle.Outlined with { Size = 44 }).At(Anchor.Top, 0, -560);

        var buttons = panel.Node("Buttons").Stretched();
        panel.playButton = buttons.TextButton("title.play", ButtonColor.Green).Reports("play_game").Sized(360, 132).At(Anchor.Bottom, 0, 300);
        (TextStyle.On(ButtonColor.Green) with { Size = 60 }).ApplyTo(panel.playButton.GetComponentInChildren<Label>()!);
        var login = buttons.TextButton("title.connect", ButtonColor.Blue, SocialScreens.Social<FBManager>(screens).FBLogin).Reports("fblogin").Sized(300, 92).At(Anchor.Bottom, 0, 160);
        panel.fbText = login.GetComponentInChildren<Label>()!;
        EngineObject.Destroy(panel.fbText.GetComponent<UiLocalize>());
        SocialScreens.Social<FBUIManager>(screens).fbButtonText = panel.fbText;
        SocialScreens.BuildSignIn(screens);
        SocialScreens.BuildAccountPopups(screens);

        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = Animations());
        AddFade(screens);
        return panel;
    }

    /// <summary>A cover for a hand-over that fades through black; it lies on the canvas so that it outlives the title panel.</summary>
    private static void AddFade(StateMachineHandler screens)
    {
        var cover = screens.Sheet(Color.Clear);
        cover.Name = "Fade";
        cover.RaycastTarget = true;
        cover.SceneObject.SetActive(false);
        screens.SceneObject.AddComponent<FadeAnimation>(fade => fade.fadeImage = cover);
    }

    /// <summary>The logo drops in and breathes; the buttons pop up after it and shrink away when one is pressed.</summary>
    private static AnimatorController Animations()
    {
        var show = new AnimationClip("Show", 0.6f).Alpha("", (0, 0), (0.25f, 1)).Scale("Logo", (0, 0.6f), (0.35f, 1.08f), (0.6f, 1));
        var hide = new AnimationClip("Hide", 0.35f).Alpha("", (0, 1), (0.35f, 0)).Scale("Logo", (0, 1), (0.35f, 1.2f));
        var showButtons = new AnimationClip("ShowButtons", 0.5f).Scale("Buttons", (0, 0), (0.25f, 1.06f), (0.35f, 1));
        var hideButton = new AnimationClip("HideButton", 0.2f).Scale("Buttons", (0, 1), (0.2f, 0));
        var breathe = new AnimationClip("Breathe", 3, isLooping: true).Scale("Logo", (0, 1), (1.5f, 1.04f), (3, 1));
        return new AnimatorController().On("Show", show).On("Hide", hide).After(show, breathe)
            .Layer().On("ShowButtons", showButtons).On("HideButton", hideButton);
    }
}
