/*
 * Builds the lives popup in code and hands its labels and buttons to the LifePanel, which holds
 * them as fields. Nothing here fills in the numbers or attaches clicks to the refill, ask and send
 * buttons. A separate entry point hangs a LivesCountdown under a hearts counter on another screen.
 */
namespace Game;

/// <summary>The lives popup, and the countdown to the next life beside the hearts.</summary>
public static class LivesScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<LifePanel>(EState.LIFEHUD, "lives.title", 1000);
        var heart = card.Picture("UI/heart").Sized(200).At(0, 290);
        // A double heartbeat: the heart swells to 108% at 0.12 s, dips to 97%, swells again to
        // 103%, and is back at rest by 0.6 s. It then holds still until the loop restarts at 1.2
        // s.
        var beat = new AnimationClip("Beat", 1.2f, isLooping: true).Scale("", (0, 1), (0.12f, 1.08f), (0.24f, 0.97f), (0.36f, 1.03f), (0.6f, 1), (1.2f, 1));
        heart.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(beat));
        panel.numberOfLife = heart.Label("", TextStyle.Outlined with { Size = 84 }).Stretched(30, 40).Nudged(0, 6);
        panel.numberOfLife.Name = "Lives";
        panel.timeToNextLifetext = card.Label("", TextStyle.Body with { Size = 36 }).Sized(480, 56).At(0, 150);
        panel.timeToNextLifetext.Name = "NextLife";
        // Takes the same place and size as the time label above, so only one of the two can be
        // readable at a time.
        panel.fullNote = card.Text("lives.full", TextStyle.Body with { Size = 36 }).Sized(480, 56).At(0, 150).SceneObject;

        var refill = card.Picture("UI/button_green").Sized(380, 116).AsButton();
        refill.Name = "lives.refill";
        refill.At(Anchor.Bottom, 0, 190);
        refill.Text("lives.refill", TextStyle.On(ButtonColor.Green) with { Size = 38 }).Sized(200, 60).At(-70, 4);
        refill.Picture("UI/coin").Sized(56).At(60, 4);
        panel.refillCostText = refill.Label("", TextStyle.On(ButtonColor.Green) with { Size = 38 }).Sized(110, 60).At(135, 4);
        panel.refillLife = refill;

        panel.askLife = card.TextButton("lives.ask", ButtonColor.Blue).Sized(250, 92).At(Anchor.Bottom, -132, 80);
        panel.sendLife = card.TextButton("lives.send", ButtonColor.Orange).Sized(250, 92).At(Anchor.Bottom, 132, 80);
        panel.SceneObject.AddComponent<FBAppRequestManager>();
        SocialScreens.AddInbox(panel, card);
    }

    /// <summary>The time to the next life under a hearts counter, or "Full".</summary>
    public static void AddCountdown(Component heartCounter)
    {
        var label = heartCounter.Label("", TextStyle.Outlined with { Size = 22 }).Sized(110, 30).At(Anchor.Bottom, 0, -14);
        label.Name = "Countdown";
        label.SceneObject.AddComponent<LivesCountdown>(countdown => countdown.label = label);
    }
}
