/*
 * Builds the check list popup and hands its pieces to a CheckListState, which it returns. Build
 * lays out the header, the counters, the progress bar and the scrolling window, then makes two row
 * templates with TaskRow, one plain and one with boxes for subtasks. Texts and pictures set here
 * are only starting values. Each row has two full-size faces, Current for a task to start and
 * Previous for a finished one, and a CheckListTaskUIDetails that refers to the parts of both.
 */
namespace Game;

/// <summary>The check list: the room at the top with its bar and value, the tasks below as rows.</summary>
public static class CheckListScreen
{
    /// <summary>
    /// With the spacing below, each row begins 145 units after the one before it; code that places
    /// or scrolls to a row can work from these two.
    /// </summary>
    public const float RowHeight = 130;
    public const float RowSpacing = 15;

    public static CheckListState Build(StateMachineHandler screens)
    {
        var (list, card) = screens.Popup<CheckListState>(EState.CHECKLISTSTATE, "checklist.title", 1060, closable: false);

        // The panel wires its own close button, and can take it away while the room's last task plays.
        list.closeButton = card.CloseButton();
        // The same control twice: the button itself and the object that carries it.
        list.btnClose = list.closeButton.SceneObject;

        var header = card.Picture("UI/panel_inset").Sized(520, 250).At(Anchor.Top, 0, -230);
        list.defaultRoomImg = header.Picture("Rooms/kitchen").Stretched(10, 10);
        list.defaultRoomImg.PreserveAspect = true;
        list.nameOfRoom = header.Picture("UI/pill").Sized(260, 50).At(Anchor.Bottom, 0, 34).Label("", TextStyle.Outlined with { Size = 26 }).Stretched(18, 6);
        list.giftBox = AddGiftBox(header);

        var stars = card.Picture("UI/pill").Sized(150, 50).At(Anchor.Top, -150, -395);
        stars.Picture("UI/star").Sized(58).At(Anchor.Left, -10, 0);
        list.starText = stars.Label("0", TextStyle.Outlined with { Size = 28 }).Stretched(24, 6).Nudged(14, 0);

        var value = card.Picture("UI/pill").Sized(170, 50).At(Anchor.Top, 150, -395);
        value.Picture("UI/dollar").Sized(58).At(Anchor.Left, -10, 0);
        list.progressText = value.Label("$0", TextStyle.Outlined with { Size = 28, Color = Palette.Reward }).Stretched(24, 6).Nudged(14, 0);

        var bar = card.Node("Progress").Sized(480, 40).At(Anchor.Top, 0, -465);
        list.progressImage = bar.ProgressBar();
        list.progressImage.FillMethod = FillMethod.FromLeft;
        list.progressText_2 = bar.Label("0/0", TextStyle.Outlined with { Size = 26 }).Stretched(0, -6);
        // The track is 420 wide and begins 30 units into the 480 bar, which leaves 30 free at both
        // ends.
        var track = bar.Node("Track").Sized(420, 40).At(Anchor.Left, 30, 0);
        // With the pivot on the left edge, local x runs from 0 at the start of the track to 420 at
        // its end.
        track.Pivot = Anchor.Left;
        var spark = track.Picture("Effects/glow").Sized(90);
        spark.Color = Palette.Reward;
        list.moveParticles = spark.SceneObject;
        // The glow stays hidden until the state switches it on.
        list.moveParticles.SetActive(false);

        var window = card.Picture("UI/panel_inset").Sized(520, 500).At(Anchor.Bottom, 0, 290);
        var rows = window.AsScrollingLine(Axis.Vertical, RowSpacing);
        list.tasksParent = rows.Transform;
        // Each of the three arrays has exactly one entry, so index 0 is valid in all of them; the
        // nulls say that this screen has no front image and no tab button.
        list.checkListUIPanels = [window.SceneObject];
        list.checkListFrontImages = [null];
        list.checklistButtons = [null];

        // Placed on the window rather than among the rows, so it neither scrolls nor takes a place
        // in the list.
        list.comingSoonToDoObject = window.Text("checklist.soon", TextStyle.Body).Sized(440, 200).SceneObject;
        list.comingSoonToDoObject.SetActive(false);
        // An invisible sheet that catches taps. It is added to the window after the rows and so
        // lies over them; while active it blocks them, and it starts inactive.
        var cover = window.Sheet(Color.Clear);
        cover.RaycastTarget = true;
        list.relayCover = cover.SceneObject;
        list.relayCover.SetActive(false);

        var templates = card.Node("Templates");
        // Only the holder is switched off. The templates stay active themselves, so a copy put
        // under another parent shows without being switched on.
        templates.SceneObject.SetActive(false);
        list.taskTemplate = TaskRow(templates, withBoxes: false);
        list.taskWithSubTasksTemplate = TaskRow(templates, withBoxes: true);
        list.dollorAgents = templates.Picture("UI/dollar").Sized(64).SceneObject;
        Template.Warm(list.taskTemplate);
        Template.Warm(list.taskWithSubTasksTemplate);
        return list;
    }

    /// <summary>
    /// The Animator starts in "Idle" and has two named clips to change to, "Active" and "Show";
    /// code that plays them relies on these exact names.
    /// </summary>
    private static Animator AddGiftBox(Component header)
    {
        var gift = header.Picture("UI/gift").Sized(130).At(Anchor.TopRight, -60, -60);
        var idle = new AnimationClip("Idle", 1).Scale("", (0, 1));
        // The wobble is over at 0.6 s and the loop lasts 1.2 s, so the gift rests for half of each
        // round.
        var wobble = new AnimationClip("Active", 1.2f, isLooping: true).Rotation("", (0, 0), (0.15f, -10), (0.3f, 10), (0.45f, -6), (0.6f, 0), (1.2f, 0)).Scale("", (0, 1), (0.3f, 1.12f), (0.6f, 1));
        // Pops to 1.5, settles at 1.3, then grows to 1.8 while it fades out between 0.8 s and 1.1
        // s.
        var open = new AnimationClip("Show", 1.1f).Scale("", (0, 1), (0.3f, 1.5f), (0.6f, 1.3f), (1.1f, 1.8f)).Rotation("", (0, 0), (0.3f, 8), (0.6f, 0)).Alpha("", (0, 1), (0.8f, 1), (1.1f, 0));
        return gift.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(idle).On("Active", wobble).On("Show", open));
    }

    /// <summary>
    /// Both faces fill the row and lie on top of each other, Previous above Current. Neither is
    /// hidden here, so whoever fills the row has to choose which one shows.
    /// </summary>
    private static SceneObject TaskRow(Component parent, bool withBoxes)
    {
        var row = parent.Picture("UI/rounded").Sized(490, RowHeight);
        row.Color = Color.Hex(0xFFF6E4);
        var details = row.SceneObject.AddComponent<CheckListTaskUIDetails>();

        var current = row.Node("Current").Stretched();
        details.currentTaskUI.detailsParent = current.SceneObject;
        // The returned dollar icon is dropped here; only the finished face keeps it.
        Describe(current, details.currentTaskUI);
        var button = current.Picture("UI/button_green").Sized(130, 84).At(Anchor.Right, -81, 0).AsButton();
        button.Name = "task.start";
        details.currentTaskUI.taskButton = button;
        details.currentTaskUI.starImage = button.Picture("UI/star").Sized(48).At(Anchor.Left, 38, 4).Transform;
        details.currentTaskUI.taskCost = button.Label("1", TextStyle.On(ButtonColor.Green) with { Size = 36 }).Sized(60, 50).At(Anchor.Right, -44, 4);
        // Shares the button with the star and the cost, so it is meant to replace them, not to
        // stand beside them.
        details.currentTaskUI.collectText = button.Text("checklist.collect", TextStyle.On(ButtonColor.Green) with { Size = 26 }).OnButton();
        details.currentTaskUI.starDeductText = button.Label("-1", TextStyle.Outlined with { Size = 30, Color = Palette.Warning }).Sized(80, 40).At(Anchor.Top, 0, 20);
        details.currentTaskUI.starDeductText.SceneObject.SetActive(false);

        var previous = row.Node("Previous").Stretched();
        details.previousTaskUI.detailsParent = previous.SceneObject;

        // The whole finished row, its dollar too, is one control: a tap collects it.
        var hit = previous.Sheet(Color.Clear);
        // The sheet is transparent but still receives taps across the whole face.
        hit.RaycastTarget = true;
        previous.SceneObject.AddComponent<ButtonFeedback>();
        previous.SceneObject.AddComponent<Button>(button => button.TargetGraphic = hit).Clicked += details.Collect;
        previous.Picture("UI/tick").Sized(64).At(Anchor.Right, -50, -20);
        details.previousTaskUI.dollorImage = Describe(previous, details.previousTaskUI);

        if (withBoxes)
        {
            // The boxes hang on the row itself, not on a face, so the swipe of Previous does not
            // carry them away. Rows without boxes leave subTasksParent and checkboxes unset.
            var boxes = row.Line(Axis.Horizontal, 6).Sized(150, 30).At(Anchor.Bottom, -20, 24);
            details.subTasksParent = boxes.SceneObject;
            // Four boxes of 30 with three gaps of 6 take 138 of the line's 150 units; a fifth
            // would not fit.
            details.checkboxes = [.. Enumerable.Range(0, 4).Select(_ => CheckBox(boxes))];
        }

        // Pulls back 20 units, then slides 620 to the right, which is more than the row's width of
        // 490, and fades from 0.35 s on. The clip finds the face by the node name "Previous", so
        // the two must be renamed together.
        var swipe = new AnimationClip("Swipe", 0.5f).X("Previous", (0, 0), (0.15f, -20), (0.5f, 620)).Alpha("Previous", (0, 1), (0.35f, 1), (0.5f, 0));
        // Added disabled, so the Animator has to be enabled before the swipe can play.
        row.SceneObject.AddComponent<Animator>(animator => (animator.Controller, animator.Enabled) = (new AnimatorController().On("Swipe", swipe), false));
        details.taskShowSound = Clips.Coin;
        return row.SceneObject;
    }

    /// <returns>The dollar icon before the task's value: the value is what the task adds to the room's worth.</returns>
    private static Image Describe(Component holder, BaseTaskUIDetails details)
    {
        var frame = holder.Picture("UI/panel_inset").Sized(104).At(Anchor.Left, 66, 0);
        details.taskImage = frame.Picture("UI/star").Stretched(8, 8);
        details.taskImage.PreserveAspect = true;
        details.taskDetail = holder.Label("", TextStyle.Body with { Size = 30, Alignment = TextAlignment.Left }).Sized(204, 60).At(Anchor.Left, 233, 16);
        var dollar = holder.Picture("UI/dollar").Sized(38).At(Anchor.Left, 150, -26);
        details.flipValueText = holder.Label("", TextStyle.Note with { Size = 24, Alignment = TextAlignment.Left }).Sized(176, 34).At(Anchor.Left, 261, -26);
        return dollar;
    }

    /// <summary>
    /// The tick is an object of its own, so it can be switched while the circle stays visible.
    /// </summary>
    private static CheckBoxUI CheckBox(Component parent)
    {
        var box = parent.Picture("UI/circle").Sized(30);
        box.Color = Palette.Secondary;
        var on = box.Picture("UI/tick").Sized(30);
        return new CheckBoxUI { checkBoxParent = box.SceneObject, onImage = on.SceneObject };
    }
}
