/*
 * Wires the challenge events into the home. Build adds the controller and the two UI handlers
 * first, since the buttons and popups made after them refer to them, then puts the timer and
 * streak icons on the menu and builds a popup for each. Both icons start hidden. The countdown
 * labels on the popups belong to the handlers, not to the popup states.
 */
using ChallengeEvents;

namespace Game;

/// <summary>The challenge events in the home: the controller, the timer's button and popup, the key streak's icon and popup.</summary>
public static class EventScreens
{
    /// <summary>One picture per reward kind, by its number.</summary>
    public static Sprite?[] RewardPictures() =>
        [.. ((string[])["UI/heart", "UI/coin", "UI/key", "UI/hammer", "UI/cross_hammer", "UI/swap", "UI/gift", "UI/gift", "UI/gift"]).Select(path => Ui.Art(path))];

    /// <summary>
    /// Returns the controller and the timer button's transform, so the caller can connect them
    /// further without looking them up.
    /// </summary>
    public static (EventsController Controller, Transform TimerButton) Build(StateMachineHandler screens, MenuState menu)
    {
        var controller = screens.SceneObject.AddComponent<EventsController>();
        var timer = screens.SceneObject.AddComponent<TimerUIHandler>();
        var streak = screens.SceneObject.AddComponent<KeyStreakUIHandler>();

        var button = menu.IconButton("bell", ButtonColor.Orange, menu.OnClickTimerUI).Sized(92).At(Anchor.TopRight, -72, -380);
        button.Name = "home.timer";
        // The fill lies 3 units inside its track and is uncovered from the left, so its fill
        // amount reads as progress.
        var fill = button.Picture("UI/bar_track").Sized(96, 22).At(Anchor.Bottom, 0, -8).Picture("UI/bar_fill").Stretched(3, 3);
        fill.FillMethod = FillMethod.FromLeft;
        (timer.TimerButton, timer.timerProgressImage) = (button.SceneObject, fill);
        timer.timeLeftTxt = button.Picture("UI/pill").Sized(132, 40).At(Anchor.Bottom, 0, -44).Label("", TextStyle.Outlined with { Size = 22 }).Stretched(10, 4);
        // Hidden until the event code shows it; the timer handler got this same object as its
        // TimerButton.
        button.SceneObject.SetActive(false);

        // Opens the streak popup directly, whereas the timer button goes through a method of the
        // menu.
        var icon = menu.Picture("UI/button_round_blue").Sized(92).At(Anchor.TopRight, -72, -520).AsButton(() => Screens.Open(EState.KEYSTREAK));
        icon.Picture("UI/key").Sized(64);
        icon.Name = "home.streak";
        menu.keyStreakIcon = icon.SceneObject;
        icon.SceneObject.SetActive(false);
        screens.SceneObject.AddComponent<MenuEventHooks>(hooks => hooks.menu = menu);

        BuildTimerPopup(screens, controller, timer);
        BuildStreakPopup(screens, streak);
        return (controller, button.Transform);
    }

    private static void BuildTimerPopup(StateMachineHandler screens, EventsController controller, TimerUIHandler timer)
    {
        var (popup, card) = screens.Popup<TimerEventState>(EState.TIMEREVENT, "event.timer.title", 900, closable: false);
        // The standard close button is left out above, so that closing runs through the timer
        // handler.
        card.CloseButton(timer.OnCloseButtonClick).Name = "event.timer.close";
        (popup.eventsController, popup.rewardImages) = (controller, RewardPictures());
        // Evaluated on each call, so the name follows the current season and room. The "is var"
        // pattern always matches and only names the array. An index past its end gives an empty
        // text: with 5 names, index 4 is the last to be looked up.
        popup.roomName = static () => RoomSelectionScreen.RoomNames(SeasonsHandler.CurrentSeasonIndex) is var names && SeasonsHandler.CurrentRoomIndex < names.Length
            ? Localization.Get("room." + names[SeasonsHandler.CurrentRoomIndex]) : "";
        // Looked up once, while the popup is built, unlike the room name above.
        popup.targetString = Localization.Get("event.timer.goal");
        popup.targetText = card.Label("", TextStyle.Body).Sized(520, 80).At(Anchor.Top, 0, -150);

        var bar = card.Node("Progress").Sized(480, 40).At(Anchor.Top, 0, -230);
        popup.progressImage = bar.ProgressBar();
        popup.progressImage.FillMethod = FillMethod.FromLeft;
        popup.progressText = bar.Label("", TextStyle.Outlined with { Size = 26 }).Stretched(0, -6);
        timer.timeLeftTxtOnPopup = card.Picture("UI/pill").Sized(220, 50).At(Anchor.Top, 0, -300).Label("", TextStyle.Outlined with { Size = 26 }).Stretched(14, 6);

        var shelf = card.Picture("UI/panel_inset").Sized(520, 220).At(Anchor.Top, 0, -460);
        // Three bubbles at x -165, 0 and 165. The ToArray matters: the sequence is read twice
        // below, and a lazy one would create the bubbles again on the second pass.
        var bubbles = Enumerable.Range(0, 3).Select(i =>
        {
            var bubble = shelf.Picture("UI/circle").Sized(150).At((i - 1) * 165, 0);
            bubble.Color = Color.Hex(0xBFE8FF);
            bubble.Name = "event.bubble " + i;
            return (bubble.RectTransform, Picture: bubble.Picture("UI/gift").Sized(100));
        }).ToArray();
        (popup.bubbleBooster, popup.bubblePictures) = ([.. bubbles.Select(bubble => bubble.RectTransform)], [.. bubbles.Select(bubble => bubble.Picture)]);

        popup.showHintText = card.Label("", TextStyle.Note).Sized(520, 110).At(Anchor.Top, 0, -640);
        var go = card.TextButton("event.timer.go", ButtonColor.Green, timer.OnClickLetsGoBtn).Sized(300, 100).At(Anchor.Bottom, 0, 70);
        go.Name = "event.timer.go";
        // The button and the hint leave together on success, which frees the button's place for
        // the collect button.
        popup.toBeDisabledOnSuccess = [go.SceneObject, popup.showHintText.SceneObject];

        var prize = card.Node("Prize").Sized(520, 300).At(0, -60);
        prize.Picture("UI/circle").Sized(260).Color = Palette.Reward.WithAlpha(0.8f);
        popup.rewardImage = prize.Picture("UI/gift").Sized(170);
        popup.rewardText = prize.Picture("UI/pill").Sized(320, 56).At(Anchor.Bottom, 0, 10).Label("", TextStyle.Outlined with { Size = 28 }).Stretched(14, 6);
        popup.rewardPanel = prize.SceneObject;
        // The prize lies over the middle of the card, so it stays hidden until there is a reward
        // to show.
        prize.SceneObject.SetActive(false);
        // Same size and place as the go button, so only one of the two may be visible at a time.
        popup.collectButton = card.TextButton("event.collect", ButtonColor.Green, popup.OnTapToContinue).Sized(300, 100).At(Anchor.Bottom, 0, 70);
        popup.collectButton.Name = "event.collect";
        popup.collectButton.SceneObject.SetActive(false);

        // The card is discarded because nothing is added to it here; only the state's object gets
        // a name.
        var (reward, _) = screens.Popup<EventRewardState>(EState.EVENTREWARD, "event.timer.title", 400);
        reward.SceneObject.Name = "Event reward";
    }

    private static void BuildStreakPopup(StateMachineHandler screens, KeyStreakUIHandler handler)
    {
        var (popup, card) = screens.Popup<KeyStreakState>(EState.KEYSTREAK, "event.streak.title", 760);
        // The popup and its go button both work through the one handler, which also receives the
        // countdown label below.
        popup.handler = handler;
        card.Picture("UI/key").Sized(150).At(Anchor.Top, 0, -190);
        card.Text("event.streak.body", TextStyle.Body).Sized(520, 160).At(Anchor.Top, 0, -350);
        handler.timeLeftTxtOnPopup = card.Picture("UI/pill").Sized(220, 50).At(Anchor.Top, 0, -470).Label("", TextStyle.Outlined with { Size = 26 }).Stretched(14, 6);
        var go = card.TextButton("event.streak.go", ButtonColor.Green, handler.OnClickLetsGoBtn).Sized(300, 100).At(Anchor.Bottom, 0, 70);
        go.Name = "event.streak.go";
    }
}
