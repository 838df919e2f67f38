/*
 * Builds the room's HUD on the canvas and wires it into the objects that run the room. Build makes
 * the top counters and bottom buttons, adds TopHubUI, then the lives panel, pointer and long-press
 * bar, and fills fields of RoomsManager and SelectedRoomState before it returns LegacyHudParts for
 * the other builders. BuildEditMode is a separate call that adds the edit screen and its state.
 * Counter and Round give the pills and buttons their common shape, and the Show and Hide clips
 * also serve other legacy popups.
 */
namespace Legacy;

/// <summary>What the legacy screens share of the room's HUD.</summary>
public sealed record LegacyHudParts(SceneObject Hud, SceneObject DownButtons, Transform Coins, Transform Play, Transform Stars, TopHubUI TopHub);

/// <summary>The room's HUD: lives, coins, stars and the level along the top, the room's buttons along the bottom.</summary>
public static class LegacyHud
{
    /// <summary>
    /// Overshoots a little: scale runs from 0.8 to 1.04 at 0.18 s and settles at 1 by 0.25 s, with
    /// full opacity already at 0.12 s. Other builders play this same clip, so a change here reaches
    /// their popups too.
    /// </summary>
    public static readonly AnimationClip Show = new AnimationClip("show", 0.25f).Scale("", (0, 0.8f), (0.18f, 1.04f), (0.25f, 1)).Alpha("", (0, 0), (0.12f, 1));
    public static readonly AnimationClip Hide = new AnimationClip("hide", 0.16f).Scale("", (0, 1), (0.16f, 0.8f)).Alpha("", (0, 1), (0.16f, 0));

    /// <summary>
    /// The selected state, the rooms manager and the menu system must exist beforehand: handlers
    /// such as selected.GoToTaskScreen are bound while the buttons are made, and the finished parts
    /// are stored in their fields.
    /// </summary>
    public static LegacyHudParts Build(Canvas canvas, SelectedRoomState selected, RoomsManager manager, MenuSystem menus)
    {
        var hud = canvas.Node("HUD").Stretched();
        var top = hud.Line(Axis.Horizontal, 20).At(Anchor.Top, 0, -58);
        var lives = Counter(top, "heart", 150, out var livesText);
        livesText.Name = "lives count";
        var timer = lives.Label("", TextStyle.Outlined with { Size = 22 }).Sized(120, 28).At(Anchor.Bottom, 10, -20);
        var lifeButton = lives.AsButton();
        lifeButton.Name = "legacy.lives";
        var coins = Counter(top, "coin", 170, out var coinText);
        // Coins and stars read their number from the saved data through a callback; the lives,
        // timer and level labels are instead handed to TopHubUI and SelectedRoomState.
        coinText.SceneObject.AddComponent<SavedNumberLabel>(label => label.read = data => data.coins);
        var stars = Counter(top, "star", 130, out var starText);
        starText.SceneObject.AddComponent<SavedNumberLabel>(label => label.read = data => data.stars);
        var level = Counter(top, "icon_play", 130, out var levelText);
        // The coin pill and, further down, the play button take tags defined by
        // RewardCollisionDetection, the component that the agents in LegacyFlights carry. They are
        // also the flights' two targets, so tag and target must stay on the same object.
        coins.SceneObject.Tag = RewardCollisionDetection.CoinTag;

        var down = hud.Line(Axis.Horizontal, 8).At(Anchor.Bottom, 0, 86);
        var rooms = Round(down, "villa", ButtonColor.Blue, "legacy.rooms", () => menus.changeState(StateID.SeasonSelectionState, true, true));
        var tasks = Round(down, "list", ButtonColor.Orange, "legacy.tasks", selected.GoToTaskScreen);
        // The controller is looked up at the tap, not now, because LegacyIntro.BuildSplash adds it
        // to the canvas and may run after this. While there is none, the tap does nothing.
        var play = Round(down, "play", ButtonColor.Green, "legacy.play", () => canvas.GetComponent<RoomSelectController>()?.LoadLevelData());
        play.SceneObject.Tag = RewardCollisionDetection.PlayTag;
        Round(down, "info", ButtonColor.Blue, "legacy.client", selected.GoToClientBio);
        Round(down, "shop", ButtonColor.Orange, "legacy.store", selected.GoToStoreScreen);
        Round(down, "settings", ButtonColor.Grey, "legacy.settings", selected.GoToSettingScreen);

        var topHub = hud.SceneObject.AddComponent<TopHubUI>(bar =>
            (bar.livesText, bar.timerText, bar.lifeButton, bar.hud, bar.downButtons, bar.menuSystem) = (livesText, timer, lifeButton, hud.SceneObject, down.SceneObject, menus));
        // Set after the component exists, since the panel's close button is bound to
        // topHub.CloseLifePanel.
        topHub.livesPanel = BuildLivesPanel(canvas, topHub);

        // The guided dialogue's pointer at the task list, over a dim that lets the taps through.
        var dark = canvas.Sheet(Palette.Dimmer.WithAlpha(0.35f));
        dark.RaycastTarget = false;
        dark.SceneObject.SetActive(false);
        // Puts the dim first among the canvas's children, ahead of the HUD that was added before
        // it.
        dark.Transform.SiblingIndex = 0;
        var arrow = canvas.Picture("UI/icon_back").Sized(84).At(Anchor.Bottom, -84, 220);
        arrow.Transform.LocalRotation = -90;
        arrow.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(Bob));
        arrow.SceneObject.SetActive(false);

        (manager.taskListButton, manager.taskListButtonParent, manager.playButton, manager.seasonSelectionButton) = (tasks.SceneObject, down.SceneObject, play.SceneObject, rooms.SceneObject);
        (manager.frontDarkPanel, manager.leftSideArrow, manager.starHUDPos) = (dark.SceneObject, arrow.SceneObject, stars.Transform);
        (selected.hud, selected.downButton, selected.currentLevelNumber, selected.selectedRoom) = (hud.SceneObject, down.SceneObject, levelText, null);
        selected.taskStar = TaskStar();
        (selected.editModeEntrance, selected.loadingBar) = (null, null);
        BuildLongPressBar(canvas, manager);
        return new LegacyHudParts(hud.SceneObject, down.SceneObject, coins.Transform, play.Transform, stars.Transform, topHub);
    }

    public static void BuildEditMode(Canvas canvas, RoomsManager manager, SelectedRoomState selected)
    {
        var screen = canvas.Node("Edit Mode").Stretched();
        var banner = screen.Picture("UI/ribbon").Sized(520, 112).At(Anchor.Top, 0, -70);
        banner.Text("legacy.edit.title", TextStyle.Title).OnRibbon();
        screen.Text("legacy.edit.hint", TextStyle.Outlined with { Size = 28 }).Sized(620, 40).At(Anchor.Top, 0, -170);
        // The state sits on the canvas rather than on the screen, so hiding the screen does not
        // switch it off. It comes before the back button, which is bound to its OnBack.
        var state = canvas.SceneObject.AddComponent<EditModeState>(edit => edit.editScreen = screen.SceneObject);
        screen.IconButton("back", ButtonColor.Orange, state.OnBack).At(Anchor.BottomLeft, 90, 110).Name = "legacy.edit.back";
        screen.SceneObject.SetActive(false);
        manager.DisableEditButtons();
    }

    private static readonly AnimationClip Bob = new AnimationClip("bob", 0.8f, isLooping: true).Scale("", (0, 1), (0.4f, 1.15f), (0.8f, 1));

    /// <summary>
    /// Aimed at the child named "Face", so that name and the one in TaskStar must match. Only the
    /// face swells, up to 1.18 at 0.3 s; the root with its tap circle keeps its size. The beat ends
    /// at 0.6 s and the star rests until 1.2 s.
    /// </summary>
    private static readonly AnimationClip Pulse = new AnimationClip("pulse", 1.2f, isLooping: true).Scale("Face", (0, 1), (0.3f, 1.18f), (0.6f, 1), (1.2f, 1));

    /// <summary>The star over the current task: a tap opens the task screen.</summary>
    private static SceneObject TaskStar()
    {
        var star = Template.Create("Task Star");
        new SceneObject("Face", star.Transform).AddComponent<SpriteRenderer>(face => (face.Sprite, face.SortingOrder) = (Ui.Art("UI/star"), 150));
        star.AddComponent<CircleCollider>(circle => circle.Radius = 0.5f);
        star.AddComponent<WorldButton>();
        star.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(Pulse));
        return star;
    }

    private static SceneObject BuildLivesPanel(Canvas canvas, TopHubUI topHub)
    {
        var panel = canvas.Node("Lives Panel").Stretched();
        panel.Sheet(Palette.Dimmer);
        var card = panel.Card(420);
        card.Ribbon().Text("legacy.lives.title", TextStyle.Title).OnRibbon();
        card.Picture("UI/heart").Sized(140).At(0, 20);
        card.Text("legacy.lives.note", TextStyle.Body).Sized(480, 80).At(Anchor.Bottom, 0, 70);
        card.CloseButton(topHub.CloseLifePanel).Name = "legacy.lives.close";
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// Makes the bar empty and hidden. The manager is given only the fill, so the track that has to
    /// be shown with it is reached as the fill's parent.
    /// </summary>
    private static void BuildLongPressBar(Canvas canvas, RoomsManager manager)
    {
        var holder = canvas.Picture("UI/bar_track").Sized(360, 40).At(Anchor.Bottom, 0, 250);
        var fill = holder.Picture("UI/bar_fill").Stretched(4, 4);
        fill.FillMethod = FillMethod.FromLeft;
        fill.FillAmount = 0;
        holder.SceneObject.SetActive(false);
        manager.loadingImage = fill;
    }

    /// <summary>
    /// Returns the pill, whose transform Build hands on as the counter's place on screen, and
    /// passes the still empty number label out for the caller to connect.
    /// </summary>
    private static Image Counter(LinearLayout bar, string icon, float width, out Label number)
    {
        var pill = bar.Picture("UI/pill").Sized(width, 54);
        pill.Picture("UI/" + icon).Sized(icon == "icon_play" ? 52 : 68).At(Anchor.Left, 10, 0);
        // Inset and nudged to the right, so the number keeps clear of the icon on the left edge.
        number = pill.Label("", TextStyle.Outlined with { Size = 30 }).Stretched(30, 6).Nudged(16, 0);
        return pill;
    }

    /// <summary>
    /// The key does double duty, as the button's object name and as the text key of its caption, so
    /// changing it changes both.
    /// </summary>
    private static Button Round(LinearLayout row, string icon, ButtonColor color, string key, Action onClick)
    {
        var button = row.IconButton(icon, color, onClick).Sized(100);
        button.Name = key;
        button.Text(key, TextStyle.Outlined with { Size = 22 }).Sized(116, 30).At(Anchor.Bottom, 0, -14);
        return button;
    }
}
