/*
 * Builds two screens and returns their states with the fields filled in. The reward is a card over
 * a dimmer that closes on a tap, with clips for episodes and seasons. The completion screen pairs
 * a slider on the canvas with a picture and divider in the room's world; RoomCompletionState holds
 * both sides and is what can link them. The private helpers each build one piece of the completion
 * screen.
 */
namespace Game;

/// <summary>The screens of a finished room: its reward, then its before-and-after reveal.</summary>
public static class RoomScreens
{
    /// <summary>
    /// The coin and star sprites and the reward wells are only handed over here; the state picks
    /// what to show.
    /// </summary>
    public static RoomRewardState BuildReward(StateMachineHandler screens)
    {
        var reward = screens.Screen<RoomRewardState>(EState.ROOMREWARDSTATE);
        var tap = reward.Sheet(Palette.Dimmer);
        reward.Taptocontinue = tap;
        // The dimmer itself is the button, so a tap on it closes the reward.
        tap.SceneObject.AddComponent<Button>().Clicked += reward.CloseRewardpanel;
        tap.Name = "reward.tap";

        var card = reward.Card(640);
        // The clips below find the card by this name; with another name their scale and rotation
        // would have no target.
        card.Name = "Card";
        card.Ribbon().Text("reward.room", TextStyle.Title).OnRibbon();
        reward.transition!.card = card;
        var glow = card.Picture("Effects/glow").Sized(420).At(0, 130);
        glow.Color = Palette.Reward.WithAlpha(0.8f);
        // One full turn in 8 s. As 360 degrees looks the same as 0, the loop restarts without a
        // visible jump.
        var spin = new AnimationClip("Spin", 8, isLooping: true).Rotation("", (0, 0), (8, 360));
        glow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(spin));
        card.Picture("UI/gift").Sized(190).At(0, 130);

        var slot = card.Picture("UI/pill").Sized(220, 70).At(0, -40);
        reward.coinStarImage = slot.Picture("UI/coin").Sized(86).At(Anchor.Left, -16, 0);
        reward.coinStarText = slot.Label("0", TextStyle.Outlined with { Size = 40 }).Stretched(30, 6).Nudged(24, 0);
        (reward.coinSprite, reward.starSprite) = (Ui.Art("UI/coin"), Ui.Art("UI/star"));
        (reward.powerupsSprite, reward.boostersSprite) = (RewardWells.PowerupSprites(), RewardWells.BoosterSprites());
        (reward.rewardsImage, reward.boostersPowerupsText) = RewardWells.Build(card, 480, -150);
        card.Text("reward.tap", TextStyle.Note with { Size = 28 }).Sized(480, 40).At(Anchor.Bottom, 0, 44);

        // The paths start at the reward's own object, where the animator sits, and lead to its
        // child "Card". An episode pops in within 0.6 s, while a season takes 0.9 s and tilts as
        // well. Both leave with the same clip.
        var popIn = new AnimationClip("EpisodeIN", 0.6f).Scale("Card", (0, 0.6f), (0.35f, 1.08f), (0.6f, 1));
        var seasonIn = new AnimationClip("SeasonIN", 0.9f).Scale("Card", (0, 0.4f), (0.5f, 1.12f), (0.9f, 1)).Rotation("Card", (0, -6), (0.5f, 3), (0.9f, 0));
        var popOut = new AnimationClip("EpisodeOUT", 0.2f).Scale("Card", (0, 1), (0.2f, 0.8f));
        reward.animator = reward.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController()
            .On("EpisodeIN", popIn).On("SeasonIN", seasonIn).On("EpisodeOUT", popOut).On("SeasonOUT", popOut));
        return reward;
    }

    /// <summary>
    /// From the bottom up, the panel holds the finish block at 200, the slider at 400 and the
    /// captions at 500. The captions and the finish block each have their own canvas group, so they
    /// can be faded separately.
    /// </summary>
    public static RoomCompletionState BuildCompletion(StateMachineHandler screens)
    {
        var completion = screens.Screen<RoomCompletionState>(EState.ROOMCOMPLETIONSTATE);
        completion.panel = completion.Node("Panel").Stretched().SceneObject;
        var panel = completion.panel.Transform;
        panel.AddRibbon();
        completion.roomRewardCanvasGroupUI = CaptionsOver(panel, completion);

        var slider = panel.Node("Slider").Sized(520, 60).At(Anchor.Bottom, 0, 400);
        var track = slider.Picture("UI/bar_track").Stretched(0, 10);
        var fill = track.Picture("UI/bar_fill").Stretched(4, 4);
        fill.FillMethod = FillMethod.FromLeft;
        // The handle has no size of its own; the 76-unit knob is centred on it, so the knob's
        // middle marks the slider's exact value.
        var knob = slider.Node("Handle").Sized(0, 0);
        // The track and the knob take the finger; the slider under them follows it.
        (track.RaycastTarget, knob.Picture("UI/knob").Sized(76).RaycastTarget) = (true, true);
        completion.oldNewSlider = slider.SceneObject.AddComponent<Slider>(control => (control.Fill, control.Handle, control.Axis) = (fill, knob, Axis.Horizontal));

        var rewardBlock = panel.Node("Finished").Sized(600, 240).At(Anchor.Bottom, 0, 200);
        completion.roomRewardCanvasGroup = rewardBlock.SceneObject.AddComponent<CanvasGroup>();
        rewardBlock.Text("completion.done", TextStyle.Outlined with { Size = 40 }).Sized(560, 60).At(Anchor.Top, 0, -30);
        completion.finishRoom = rewardBlock.TextButton("completion.finish", ButtonColor.Green, completion.OnFinishBtnClick).Sized(320, 110).At(Anchor.Bottom, 0, 70);

        // Built outside the panel as a separate object in the world, so hiding the panel does not
        // hide it.
        completion.roomReveal = BuildReveal(completion);
        return completion;
    }

    private static void AddRibbon(this Transform panel)
    {
        var ribbon = panel.Picture("UI/ribbon").Sized(520, 112).At(Anchor.Top, 0, -150);
        ribbon.Text("completion.title", TextStyle.Title).OnRibbon();
    }

    /// <summary>
    /// Returns the group that fades both captions and the value between them together. The three
    /// number labels go straight into the completion state.
    /// </summary>
    private static CanvasGroup CaptionsOver(Transform panel, RoomCompletionState completion)
    {
        var captions = panel.Node("Captions").Sized(640, 90).At(Anchor.Bottom, 0, 500);
        var group = captions.SceneObject.AddComponent<CanvasGroup>();
        // Each over its own side of the divider: the decorated room spreads from the left as the slider goes up.
        completion.finalFlipValue = Caption(captions, "completion.after", Anchor.Left, 100);
        completion.initialFlipvalue = Caption(captions, "completion.before", Anchor.Right, -100);
        var now = captions.Picture("UI/pill").Sized(190, 64).At(0, 0);
        completion.lerpedFlipValue = now.Label("$0", TextStyle.Outlined with { Size = 34, Color = Palette.Reward }).Stretched(16, 6);
        return group;
    }

    /// <summary>
    /// A pill with the translated caption at its top and a number at its bottom. The "$0" stays
    /// until the state writes a real value into the returned label.
    /// </summary>
    private static Label Caption(RectTransform captions, string key, Vector2 anchor, float x)
    {
        var pill = captions.Picture("UI/pill").Sized(160, 84).At(anchor, x, 0);
        pill.Text(key, TextStyle.Outlined with { Size = 22 }).Sized(140, 30).At(Anchor.Top, 0, -8);
        return pill.Label("$0", TextStyle.Outlined with { Size = 30 }).Sized(140, 40).At(Anchor.Bottom, 0, 6);
    }

    /// <summary>The bare room drawn over the decorated one beyond the divider, in the room's own world.</summary>
    private static SceneObject BuildReveal(RoomCompletionState completion)
    {
        var reveal = new SceneObject("Room Reveal");
        // The sorting orders 60, 61 and 62 stack the bare room, the divider and the knob in that
        // order, so the line is drawn over the picture and the knob over the line.
        completion.roomDefaultRenderer = reveal.AddComponent<SpriteRenderer>(picture => picture.SortingOrder = 60);
        var divider = new SceneObject("Divider", reveal.Transform);
        divider.AddComponent<SpriteRenderer>(line => (line.Sprite, line.Size, line.Color, line.SortingOrder) = (Ui.Art("UI/rounded"), new Vector2(0.09f, 10.5f), Color.White, 61));
        // A child of the divider, so moving the divider through roomSliderGroup carries the knob
        // along.
        var handle = new SceneObject("Knob", divider.Transform);
        handle.AddComponent<SpriteRenderer>(knob => (knob.Sprite, knob.SortingOrder) = (Ui.Art("UI/knob"), 62)).Transform.LocalScale = new Vector3(0.8f);
        completion.roomSliderGroup = divider;
        // Hides the divider and knob too, since they are its children.
        reveal.SetActive(false);
        return reveal;
    }
}
