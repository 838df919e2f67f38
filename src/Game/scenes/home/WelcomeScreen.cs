namespace Game;

/// <summary>The cat on the sofa shows the player around, in front of the blurred room.</summary>
public static class WelcomeScreen
{
    private const float BandHeight = 380;
    private const float CatSize = 360;

    /// <summary>Raised when the player taps the cat.</summary>
    public static GameEvent CatTapped => GameEvent.Named("OnCatTapped");

    public static void Build(StateMachineHandler screens, Camera roomCamera)
    {
        var panel = screens.Screen<NarrativeState>(EState.NARRATIVE);
        panel.isTweenOn = false;
        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = CreatePanelAnimations());

        var monologue = panel.SceneObject.AddComponent<Monologue>();
        panel.Sheet(Color.Clear).SceneObject.AddComponent<Button>().Clicked += monologue.Advance;
        monologue.screen = panel;
        monologue.speaker = AddCat(panel);
        monologue.label = AddBand(panel);
        monologue.lineKeys = ["welcome.hello", "welcome.play", "welcome.nap"];
        panel.closeButton = panel.IconButton("close", ButtonColor.Red).Sized(84).At(Anchor.Bottom, 288, BandHeight);

        AddBlur(screens, roomCamera);
        screens.SceneObject.AddComponent<GameEventListener>(listener => (listener.Event, listener.Response) = (CatTapped, () => Screens.Open(EState.NARRATIVE)));
    }

    /// <summary>
    /// The cat peeks out from behind the rooms button with a speech bubble beside its ear: over the rooms the bubble would point
    /// at whatever furniture stands there. The cat and its bubble are one button.
    /// </summary>
    public static void AddInvitation(BaseState menu)
    {
        var spot = menu.Sheet(Color.Clear).At(Anchor.BottomLeft, 92, 236).Sized(150, 150);
        spot.Name = "Cat";
        var button = spot.AsButton(CatTapped.Raise);
        button.Picture("UI/cat").Sized(124).At(0, -6);
        button.Picture("UI/speech").Sized(84, 72).At(86, 62);
        var bob = new AnimationClip("Bob", 2.4f, isLooping: true).Y("speech", (0, 62), (1.2f, 70), (2.4f, 62));
        spot.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
    }

    private static void AddBlur(StateMachineHandler screens, Camera camera) => screens.SceneObject.AddComponent<BlurrHandler>(handler =>
    {
        handler.blur = camera.SceneObject.AddComponent<ScreenBlur>(blur => (blur.Enabled, blur.Iterations, blur.Downsample) = (false, 0, 0));
        (handler.timeForBlurrTransisition, handler.interpolatedValue) = (0.6f, 1);
    });

    /// <summary>The cat rises from behind the band, inside a mask that is lifted afterwards to give its hops room.</summary>
    private static AnimatorController CreatePanelAnimations()
    {
        var show = new AnimationClip("Show", 0.5f)
            .Alpha("", (0, 0), (0.2f, 1))
            .Y("Seat/Lift", (0.1f, -CatSize), (0.38f, 0), (0.5f, -20))
            .Event<AnimationHandler>("Seat", 0, seat => seat.EnableMask())
            .Event<AnimationHandler>("Seat", 0.5f, seat => seat.DisableMask());
        var hide = new AnimationClip("Hide", 0.2f).Alpha("", (0, 1), (0.2f, 0));
        return new AnimatorController().Start(show).On("Show", show).On("Hide", hide);
    }

    private static Animator AddCat(BaseState panel)
    {
        var seat = panel.Node("Seat").Sized(CatSize).At(Anchor.Bottom, -150, BandHeight + (CatSize / 2));
        var mask = seat.SceneObject.AddComponent<Mask>();
        seat.SceneObject.AddComponent<AnimationHandler>(handler => handler.maskToEnable = handler.maskToDisable = mask);

        var hop = new AnimationClip("Hop", 0.4f).Y("", (0, 0), (0.15f, 18), (0.4f, 0)).Rotation("", (0, 0), (0.15f, -3), (0.4f, 0));
        return seat.Node("Lift").Picture("UI/cat").SceneObject.AddComponent<Animator>(
            animator => animator.Controller = new AnimatorController().On(Monologue.SpeakTrigger, hop));
    }

    /// <summary>Dark frosted glass across the foot of the screen, however wide; what it says stays in the middle, by the cat.</summary>
    private static Label AddBand(BaseState panel)
    {
        var band = panel.Sheet(Color.Hex(0x4A3A78)).At(Anchor.Bottom, 0, BandHeight / 2).Sized(720, BandHeight).Across();
        band.RaycastTarget = false;
        band.Material = new Material { ScreenTexture = RenderImage.GrabBlurTexture };
        band.SceneObject.AddComponent<RenderImage>();

        band.Sheet(Color.Hex(0xF3B56A)).At(Anchor.Top, 0, 0).Sized(720, 8).Across().RaycastTarget = false;
        band.Picture("UI/ribbon").Sized(280, 84).At(Anchor.Top, -150, -14).Text("welcome.speaker", TextStyle.Title with { Size = 34 }).Stretched(48, 18).Nudged(0, 7);
        band.Text("welcome.tap", TextStyle.Note with { Color = Color.White.WithAlpha(0.6f) }).At(Anchor.Bottom, 0, 44);
        return band.Label("", new TextStyle(38, Color.White, Alignment: TextAlignment.TopLeft)).Sized(620, 210).At(0, 0);
    }
}
