/*
 * Builds the check list from saved progress each time the panel is enabled, then plays the
 * completion of tasks finished since the last showing. The save already counts those tasks, so
 * slidesLeft and shownFlipValue hold how far the bar and the value on screen lag behind it. The
 * rows drive the show through static events: one flies icons to the value, one moves the bar a
 * step, one closes the gap of a finished row. When the last bar step ends in a completed room,
 * FinishRoom hands over to GameProgressHandler. A tap on a task or disabling the panel cuts the
 * show short through SettleSequence.
 */
using System.Globalization;

namespace PrimaryMeta;

/// <summary>
/// The tasks of the room being decorated: one row per task on offer, and the tasks finished since the list was last
/// shown, which play their completion; above them the room, its progress bar and its value.
/// </summary>
public sealed class CheckListState : BaseState
{
    /// <summary>
    /// Local X of the bar's particles at full fill; a half-full bar puts them at 210.
    /// </summary>
    private const float TrackLength = 420;
    private const int FlyingIcons = 4;
    private const float IconInterval = 0.1f;
    private const float IconFlight = 0.75f;
    private const float FlightSideOffset = 0.75f;
    private const float RowShift = 145;
    private const float RowShiftTime = 0.25f;

    /// <summary>How long rows that closed a gap take no tap after they land: one aimed at the row that left lands on them.</summary>
    private const float RelayGrace = 0.35f;

    public Animator? giftBox;
    public Image? progressImage;
    public SceneObject? moveParticles;
    public Label? progressText;
    public Label? progressText_2;
    public SceneObject? btnClose;
    public Button?[] checklistButtons = [];
    public SceneObject?[] checkListUIPanels = [];
    public SceneObject?[] checkListFrontImages = [];
    public SceneObject? comingSoonToDoObject;
    public Image? defaultRoomImg;
    public Label? nameOfRoom;
    public List<CheckListTaskUIDetails> allTasksInList = [];
    public SceneObject? dollorAgents;
    public Label? timeLeftTxt;
    public SceneObject? timerLabel;
    public SceneObject? taskTemplate;
    public SceneObject? taskWithSubTasksTemplate;
    public Transform? tasksParent;
    public Label? starText;
    public int startFlipValue;
    public float duration = 1;
    /// <summary>
    /// The index is into allTasksInList, not the room's tasks. At -1 OnListSettled finds no row to
    /// hide.
    /// </summary>
    public int finishedTaskIndexInList = -1;
    public bool flagAllTaskCompleted;

    /// <summary>Over the rows while they close a gap, and a moment after, so that no tap lands on a row that moved under it.</summary>
    public SceneObject? relayCover;

    /// <summary>What the list's value and bar end on once every finished row has played.</summary>
    private int finalFlipValue;
    /// <summary>
    /// The value now on screen. Count updates it each frame, so a count that is stopped halfway
    /// leaves the right start for the next.
    /// </summary>
    private int shownFlipValue;
    /// <summary>
    /// Finished rows whose bar step has not ended. CurrentTaskIndex includes them already, so
    /// CurrentTaskIndex - slidesLeft is the count the bar should start from.
    /// </summary>
    private int slidesLeft;
    /// <summary>
    /// Lets FinishRoom pass once per built list, even if it is started again while the gift box
    /// plays.
    /// </summary>
    private bool isRoomFinishing;
    private Routine? countUp;
    private Routine? slide;
    /// <summary>
    /// Counts gaps being closed, not single rows: OnTaskDone adds one however many rows move, and
    /// OnListSettled takes it off.
    /// </summary>
    private int movingRows;
    private double coverUntil;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    public static int TotalTaskNumber => SeasonsHandler.Instance && SeasonsHandler.Instance.IsLastUnlockedRoomAvailable && SeasonsHandler.Instance.LastUnlockedRoom is { } room ? room.tasks.Length : 0;

    public static int TotalTasksInSelectedRoom => SeasonsHandler.Instance && SeasonsHandler.Instance.CurrentSeason?.rooms.ElementAtOrDefault(SeasonsHandler.CurrentRoomIndex) is { } room ? room.tasks.Length : 0;

    /// <summary>
    /// Serves both as the index of the next task and as the number of tasks done: at 3, tasks 0 to
    /// 2 are finished.
    /// </summary>
    public static int CurrentTaskIndex => Decoration.CurrentActiveTaskRoomData.currentTaskIndex;

    public static int CurrentRoomIndex => Decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms;

    /// <summary>The bar's fill for a count of finished tasks; a room with no tasks known shows an empty bar rather than a division by zero.</summary>
    public static float Fill(int done, int total) => total > 0 ? Math.Clamp((float)done / total, 0, 1) : 0;

    public static Task? GetTask(int taskId) =>
        SeasonsHandler.Instance && SeasonsHandler.Instance.LastUnlockedRoom is { } room ? room.tasks.ElementAtOrDefault(taskId) : null;

    /// <summary>A task by its trail text, "season_room_task".</summary>
    public static Task? GetTask(string wholeTaskId)
    {
        // "0_2_5" gives season 0, room 2, task 5. Parts after the third are ignored, and an index
        // outside its list ends in null rather than an exception.
        var parts = wholeTaskId.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !SeasonsHandler.Instance
            || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var season) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var room)
            || !int.TryParse(parts[2], CultureInfo.InvariantCulture, out var task))
        {
            return null;
        }

        return SeasonsHandler.Instance.seasons.ElementAtOrDefault(season)?.rooms.ElementAtOrDefault(room)?.tasks.ElementAtOrDefault(task);
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        if (Decoration.CurrentRoomData.allTaskCompleted && giftBox)
        {
            giftBox!.SetTrigger("Active");
        }
    }

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);

    public void HandleUIGroup(int i)
    {
        // All tabs go off before the chosen one goes on, so one panel at most is left showing,
        // whatever was open before.
        for (var j = 0; j < checkListUIPanels.Length; j++)
        {
            SetTab(j, false);
        }

        SetTab(i, true);
    }

    public void FlipValueProgress(Transform dollor, Transform flipText, int value) => StartRoutine(CheckPosition(dollor, flipText, value));

    /// <summary>One step of the bar per finished row; a step still running is taken as done, and none is left once the list has settled.</summary>
    public void SlideProgressValue()
    {
        if (slidesLeft <= 0)
        {
            return;
        }

        if (slide is not null)
        {
            // A stopped routine never reaches its own decrement, so it is made here. With 5 tasks
            // done and 2 steps left, the first step runs from 3 to 4; a second call during it
            // lowers slidesLeft to 1, and the new step runs from 4 to 5.
            slide.Value.Stop();
            slidesLeft--;
        }

        slide = StartRoutine(SlideRoutine());
    }

    public void OnTaskDone(int index)
    {
        finishedTaskIndexInList = index;
        // Only rows below the finished one have a gap to close, and destroyed ones are left out.
        // With none below, nothing moves and the cover stays as it is.
        var later = allTasksInList.Skip(index + 1).Where(row => row).ToList();
        if (later.Count > 0)
        {
            movingRows++;
            relayCover?.SetActive(true);
        }

        foreach (var (position, row) in later.Index())
        {
            // The content moves inside its row while the row's own transform stays put.
            // OnListSettled can then hide the finished row and set the content back to zero in the
            // same call.
            var details = row.currentTaskUI.detailsParent ?? row.previousTaskUI.detailsParent;
            var move = details?.Transform.LocalMoveTo(new Vector3(0, RowShift, 0), RowShiftTime);
            // The moves start together and take the same time, so the last row's end stands for
            // the whole group and OnListSettled is called once.
            if (position == later.Count - 1)
            {
                move?.OnComplete(OnListSettled);
            }
        }
    }

    public void OnListSettled()
    {
        // OnEnable resets the count to zero, so a move from before that may still land here; the
        // floor keeps it from going negative, which would leave the cover up.
        movingRows = Math.Max(movingRows - 1, 0);
        coverUntil = Time.Game + RelayGrace;
        if (allTasksInList.ElementAtOrDefault(finishedTaskIndexInList) is { } finished && finished)
        {
            finished.SceneObject.SetActive(false);
        }

        foreach (var row in allTasksInList.Skip(finishedTaskIndexInList + 1))
        {
            if (row && (row.currentTaskUI.detailsParent ?? row.previousTaskUI.detailsParent) is { } details)
            {
                details.Transform.LocalPosition = Vector3.Zero;
            }
        }
    }

    /// <summary>A row was tapped: the task start moves on, and nothing else on the list may be started meanwhile.</summary>
    public void OnClickTaskButton()
    {
        closeButton?.Interactable = false;
        SetCloseTouchable(false);
        foreach (var row in allTasksInList)
        {
            if (row && row.currentTaskUI.taskButton is { } button)
            {
                button.Interactable = false;
            }
        }

        // A completion still playing ends now, so the texts do not go on changing under the next screen.
        SettleSequence();
    }

    public void UpdateStarsText(StarsUpdateParameters stars) => starText?.Text = stars.latestTotal.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        base.OnEnable();
        closeButton?.Interactable = true;
        CheckListTaskUIDetails.OnTaskDoneEvent += OnTaskDone;
        var active = Decoration.CurrentActiveTaskRoomData;
        // Despite its name, this says whether the player may close the list. It is false only when
        // the active room is on show, its tasks are all done and the season is not completed; the
        // close button then stays hidden while the room's finish plays.
        flagAllTaskCompleted = !Decoration.IsCurrentActiveRoom || !active.allTaskCompleted || Decoration.CurrentSeasonData.seasonCompleted;
        SetCloseTouchable(flagAllTaskCompleted);
        CurrencyHandler.RegisterOnStarChangeEvent(UpdateStarsText, true);
        CheckListTaskUIDetails.OnFlipValueAnim += FlipValueProgress;
        CheckListTaskUIDetails.SlideProgressValueAnim += SlideProgressValue;
        HandleUIGroup(0);
        CheckListTaskUIDetails.OnTaskButtonClickEvent += OnClickTaskButton;
        (movingRows, coverUntil) = (0, 0);
        relayCover?.SetActive(false);
        BuildList();
        timerLabel?.SetActive(false);
    }

    protected override void Update()
    {
        // The cover waits for both the last closing gap and the grace time. A row finished at
        // 10.00 lands at 10.25, so the cover goes in the first frame from 10.60 on.
        if (relayCover && relayCover!.ActiveSelf && movingRows == 0 && Time.Game >= coverUntil)
        {
            relayCover.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CheckListTaskUIDetails.OnTaskDoneEvent -= OnTaskDone;
        CurrencyHandler.UnRegisterOnStarChangeEvent(UpdateStarsText);
        CheckListTaskUIDetails.OnFlipValueAnim -= FlipValueProgress;
        CheckListTaskUIDetails.SlideProgressValueAnim -= SlideProgressValue;
        CheckListTaskUIDetails.OnTaskButtonClickEvent -= OnClickTaskButton;
        SettleSequence();
    }

    private void SetTab(int index, bool isOn)
    {
        // The button's own image is hidden while its tab is on, as the front image is shown in its
        // place.
        if (checklistButtons.ElementAtOrDefault(index) is { } button && button.GetComponent<Image>() is { } image)
        {
            image.Enabled = !isOn;
        }

        checkListUIPanels.ElementAtOrDefault(index)?.SetActive(isOn);
        checkListFrontImages.ElementAtOrDefault(index)?.SetActive(isOn);
    }

    private void SetCloseTouchable(bool isOn)
    {
        if (closeButton && closeButton!.GetComponent<Image>() is { } image)
        {
            image.Enabled = isOn;
            image.RaycastTarget = isOn;
        }

        // The image is switched as well as its raycast target, so the button neither shows nor
        // takes taps while closing is barred.
        btnClose?.SetActive(isOn);
    }

    private void BuildList()
    {
        var handler = SeasonsHandler.Instance;
        var season = Decoration.CurrentSeasonData;
        // A completed season shows the room the player selected; otherwise the last unlocked room
        // is shown, or no header when that room is not available.
        var header = season.seasonCompleted ? handler?.CurrentSeason?.rooms.ElementAtOrDefault(SeasonsHandler.CurrentRoomIndex)
            : handler && handler!.IsLastUnlockedRoomAvailable ? handler.LastUnlockedRoom : null;
        var (headerSeason, headerRoom) = season.seasonCompleted
            ? (Decoration.currentSeasonIndex, SeasonsHandler.CurrentRoomIndex)
            : (Decoration.numberofSeasonsUnlocked, Decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);
        if (header)
        {
            // The room as the player has decorated it so far; its bare picture only where no picture of it can be drawn.
            var picture = defaultRoomImg && RoomPictures.Instance is { } pictures ? pictures.Of(headerSeason, headerRoom, defaultRoomImg!.RectTransform.Size) : null;
            defaultRoomImg?.Sprite = picture ?? header!.roomImage;
            nameOfRoom?.Text = Localization.Get(header.roomName);
            ClearRows();
            comingSoonToDoObject?.SetActive(season.seasonCompleted);
            giftBox?.SceneObject.SetActive(!season.seasonCompleted);
        }

        // Reset before the early returns below, so steps left from an earlier showing cannot run
        // on a list that has no rows to play.
        isRoomFinishing = false;
        slidesLeft = 0;
        if (SeasonsHandler.CurrentRoomIndex >= season.roomsData.Length)
        {
            ShowProgress("No Data", 1);
            return;
        }

        if (season.seasonCompleted)
        {
            var total = TotalTasksInSelectedRoom.ToString(CultureInfo.InvariantCulture);
            ShowProgress(total + "/" + total, 1);
            return;
        }

        // ClearRows removes the scene objects, but this list would still hold the old rows and
        // shift the indexes OnTaskDone works with.
        allTasksInList.Clear();
        // A room with no task done yet starts from its own start value and not from the one the
        // previous room ended on.
        if (CurrentTaskIndex == 0)
        {
            CUtils.RoomProgressFlipValue = RoomReadDataHandler.StartFlipValue(SeasonsHandler.CurrentSeasonIndex, SeasonsHandler.CurrentRoomIndex);
        }

        // All three start equal. Finished then raises only finalFlipValue, and the gap to
        // shownFlipValue is what the icons count up.
        finalFlipValue = shownFlipValue = startFlipValue = CUtils.RoomProgressFlipValue;
        progressText?.Text = "$" + startFlipValue.ToString(CultureInfo.InvariantCulture);
        ShowProgress(Count(CurrentTaskIndex), Fill(CurrentTaskIndex, TotalTaskNumber));

        // Read before previousTasks is cleared below; AddOfferRows needs the length of that list
        // too.
        var finished = FinishedTasks(Decoration.previousTasks);
        var active = Decoration.CurrentActiveTaskRoomData;
        if (active.allTaskCompleted)
        {
            // A completed room has nothing left to offer, so its list is the single finished task
            // of slot 0.
            var row = AddRow(taskTemplate);
            if (row && finished.TryGetValue(0, out var last))
            {
                Finished(row!, last, 0);
            }
        }
        else
        {
            AddOfferRows(finished, active);
        }

        // The value the rows are about to count up to is the room's at once, whatever cuts their show short.
        CUtils.RoomProgressFlipValue = finalFlipValue;
        // Clearing the trail and saving means a completion plays once; the next time the list is
        // built these tasks are simply part of the count.
        Decoration.previousTasks.Clear();
        GameProgressHandler.SaveData();
    }

    private void AddOfferRows(Dictionary<int, Task> finished, RoomData active)
    {
        // Here p walks the slots, current the offers used up and plain the row positions. With
        // tasks 5 and 6 on offer, one finished task in slot 1 and no groups, p = 0 adds task 5, p
        // = 1 the finished row and p = 2 task 6, at positions 0, 1 and 2.
        var current = 0;
        var plain = 0;
        var offered = active.currentTasksIds.Count;
        var rows = SeasonsHandler.CurrentActiveRoomTaskDetails ?? [];
        var shownRows = SeasonsHandler.CurrentRoomTaskDetails ?? [];
        for (var p = 0; p < Decoration.previousTasks.Count + offered; p++)
        {
            var t = GetTask(CurrentTaskIndex + current);
            // The first task id of the group that the current task belongs to, or -1 when it
            // stands alone.
            var c0 = rows.ElementAtOrDefault(CurrentTaskIndex)?.CombinedTaskIDProperty.FirstOrDefault(-1) ?? -1;
            // A group is looked up by its first task, even when the player is partway through it.
            // For group 4, 5, 6 with task 5 next, c0 is 4 and head becomes task 4.
            var head = c0 != -1 && t is { } position && position.taskId > c0 ? GetTask(c0) ?? t : t;
            var isPlain = head is null || (shownRows.ElementAtOrDefault(head.taskId)?.CombinedTaskIDProperty.FirstOrDefault(-1) ?? -1) == -1;
            if (isPlain)
            {
                if (finished.TryGetValue(p, out var done))
                {
                    if (AddRow(taskTemplate) is { } row)
                    {
                        Finished(row, done, plain);
                        plain++;
                    }
                }
                else if (current < offered && GetTask(active.currentTasksIds[current]) is { } task && AddRow(taskTemplate) is { } row)
                {
                    row.SetDetails(task, false, plain, current);
                    row.currentTaskUI.taskButton?.Interactable = true;
                    allTasksInList.Add(row);
                    plain++;
                    current++;
                }
                else
                {
                    // No row comes of this slot, but the offer is still passed over, so the next
                    // turn looks at the following one.
                    current++;
                }
            }
            else if (!finished.ContainsKey(p) && t is { } first && head is { } group && AddRow(taskWithSubTasksTemplate) is { } combined)
            {
                var members = rows.ElementAtOrDefault(group.taskId)?.CombinedTaskIDProperty ?? [];
                // Counts the leading members already done: in group 4, 5, 6 with CurrentTaskIndex
                // at 6, tasks 4 and 5 pass and the row shows 2 of 3.
                var done = members.TakeWhile(id => GetTask(id) is { } member && member.taskId < CurrentTaskIndex).Count();
                combined.SetDetailsWithSubTask(first, done, members.Length, current);
                current++;
            }
        }
    }

    private void Finished(CheckListTaskUIDetails row, Task task, int position)
    {
        // Each finished row adds its value to the final sum and one step to the bar, so both must
        // be raised together with the row. The -1 marks a row that stands for no offer.
        finalFlipValue += task.FlipValue;
        slidesLeft++;
        row.SetDetails(task, true, position, -1);
        allTasksInList.Add(row);
    }

    /// <summary>The finished tasks by their offer slot; the first entry of a slot wins.</summary>
    private static Dictionary<int, Task> FinishedTasks(List<string> trail)
    {
        var map = new Dictionary<int, Task>();
        foreach (var entry in trail)
        {
            // An entry reads slot, dollar sign, task trail: "1$0_2_5" puts task 5 of room 2 in
            // season 0 into slot 1. Entries without a slot number or with an unknown task are
            // skipped.
            var split = entry.IndexOf('$', StringComparison.Ordinal);
            if (split > 0 && int.TryParse(entry.AsSpan(0, split), CultureInfo.InvariantCulture, out var slot) && !map.ContainsKey(slot)
                && GetTask(entry[(split + 1)..]) is { } task)
            {
                map[slot] = task;
            }
        }

        return map;
    }

    private CheckListTaskUIDetails? AddRow(SceneObject? template)
    {
        if (template is null || !tasksParent)
        {
            return null;
        }

        // The copy is switched on because it takes over the template's state, which may be off.
        var copy = Instantiate(template, tasksParent);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy.GetComponent<CheckListTaskUIDetails>();
    }

    private void ClearRows()
    {
        if (!tasksParent)
        {
            return;
        }

        // Loops over a copy, since destroying rows may change the child list. Switching each row
        // off as well hides it whether or not its destruction has taken effect yet.
        foreach (var child in tasksParent!.Children.ToList())
        {
            Destroy(child.SceneObject);
            child.SceneObject.SetActive(false);
        }
    }

    private static string Count(int done) => done.ToString(CultureInfo.InvariantCulture) + "/" + TotalTaskNumber.ToString(CultureInfo.InvariantCulture);

    private void ShowProgress(string count, float fill)
    {
        progressText_2?.Text = count;
        progressImage?.FillAmount = fill;
        PlaceBarEffect();
    }

    private void PlaceBarEffect()
    {
        if (moveParticles && progressImage)
        {
            var position = moveParticles!.Transform.LocalPosition;
            moveParticles.Transform.LocalPosition = position with { X = progressImage!.FillAmount * TrackLength };
        }
    }

    private IEnumerator<Wait> CheckPosition(Transform dollor, Transform flipText, int value)
    {
        // Takes the bar back to where it stood before the unplayed rows: with 5 of 8 done and one
        // step left, it shows 4/8 until the step runs.
        var before = CurrentTaskIndex - slidesLeft;
        ShowProgress(Count(before), Fill(before, TotalTaskNumber));

        // The row says when: after a second, or at once when the player taps it.
        if (dollor.GetComponentInParent<CheckListTaskUIDetails>() is not { } row)
        {
            yield return Wait.Seconds(CheckListTaskUIDetails.FlightDelay);
        }
        else
        {
            // FlightAt is read anew each frame, so a tap that brings it forward ends the wait at
            // once. A row destroyed meanwhile ends it too.
            while (row && Time.Game < row.FlightAt)
            {
                yield return Wait.Frame;
            }
        }
        dollor.SceneObject.SetActive(false);
        flipText.SceneObject.SetActive(false);
        if (!progressText)
        {
            yield break;
        }

        // One path serves all the icons. They leave 0.1 seconds apart and fly for 0.75, so the
        // first lands about 0.85 seconds after the loop starts.
        var path = PathGenerator.GetSpline(dollor.Position, progressText!.Transform.Position, FlightSideOffset);
        var isCounted = false;
        for (var i = 0; i < FlyingIcons; i++)
        {
            yield return Wait.Seconds(IconInterval);
            if (dollorAgents is null)
            {
                continue;
            }

            var icon = Instantiate(dollorAgents, Transform);
            icon.Transform.Position = dollor.Position with { Z = 0 };
            icon.SetActive(true);
            icon.Transform.PunchScale(new Vector3(1.55f), IconFlight, 1, 1);
            icon.Transform.MoveAlong(path, IconFlight, PathType.CatmullRom, 10).OnComplete(() =>
            {
                icon.SetActive(false);
                // The callbacks share isCounted, so the first icon to land starts the count and
                // the others only vanish; without it the row's value would be added once per icon.
                if (!isCounted)
                {
                    isCounted = true;
                    CountTo(value);
                }

                Destroy(icon);
            });
        }
    }

    /// <summary>Counts the shown value up by a finished row's value; rows that land together share one count.</summary>
    private void CountTo(int target)
    {
        // Starts from the number on screen, so the text does not jump back when a count is cut
        // off. The cap keeps it within the final sum: with 120 shown, a value of 50 and a final of
        // 150, it counts to 150, not 170.
        var from = shownFlipValue;
        var to = Math.Min(from + target, finalFlipValue);
        countUp?.Stop();
        countUp = StartRoutine(Count(from, to));
    }

    private IEnumerator<Wait> Count(int from, int to)
    {
        for (var elapsed = 0f; elapsed <= duration; elapsed += Time.Delta)
        {
            shownFlipValue = (int)(from + ((to - from) * (elapsed / duration)));
            progressText?.Text = "$" + shownFlipValue.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }

        // The loop may stop short of the end and the cast drops fractions, so the exact target is
        // written last.
        shownFlipValue = to;
        progressText?.Text = "$" + to.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator<Wait> SlideRoutine()
    {
        var total = TotalTaskNumber;
        var from = CurrentTaskIndex - slidesLeft;
        moveParticles?.SetActive(true);
        // Adding twice the frame time makes a step last half a second. The last f falls short of
        // 1, so ShowProgress sets the exact fill afterwards.
        for (var f = 0f; f < 1; f += 2 * Time.Delta)
        {
            progressImage?.FillAmount = Maths.Lerp(Fill(from, total), Fill(from + 1, total), f);
            PlaceBarEffect();
            yield return Wait.Frame;
        }

        slidesLeft = Math.Max(slidesLeft - 1, 0);
        moveParticles?.SetActive(false);
        ShowProgress(Count(from + 1), Fill(from + 1, total));
        progressText_2?.Transform.ShakeScale(0.3f, 0.5f, 30, 90, false);
        slide = null;
        // Runs as a routine of its own, not held in slide, so neither a new step nor
        // SettleSequence stops the room's finish once it has begun.
        StartRoutine(FinishRoom());
    }

    private IEnumerator<Wait> FinishRoom()
    {
        // Each step that runs to its end calls this, but only the last one in a completed room
        // gets past here.
        if (!Decoration.CurrentActiveTaskRoomData.allTaskCompleted || isRoomFinishing || slidesLeft > 0)
        {
            yield break;
        }

        isRoomFinishing = true;
        if (giftBox)
        {
            giftBox!.Enabled = true;
            giftBox.SetTrigger("Show");
            // The state length is read one frame after the trigger, to let the animator enter the
            // state that the trigger starts.
            yield return Wait.Frame;
            yield return Wait.Seconds(giftBox.CurrentStateLength(0));
        }

        GameProgressHandler.OnRoomFinished();
    }

    /// <summary>Puts the value and the bar where the finished rows would have left them.</summary>
    private void SettleSequence()
    {
        countUp?.Stop();
        slide?.Stop();
        (countUp, slide) = (null, null);
        // With no steps left, a late SlideProgressValue call does nothing. An icon still in flight
        // does no harm to the text either: CountTo then runs from finalFlipValue to itself.
        slidesLeft = 0;
        shownFlipValue = finalFlipValue;
        progressText?.Text = "$" + finalFlipValue.ToString(CultureInfo.InvariantCulture);
        // In a completed season or past the last room, BuildList has put up a full bar with its
        // own text, which must not be replaced by the active room's count.
        if (!Decoration.CurrentSeasonData.seasonCompleted && SeasonsHandler.CurrentRoomIndex < Decoration.CurrentSeasonData.roomsData.Length)
        {
            ShowProgress(Count(CurrentTaskIndex), Fill(CurrentTaskIndex, TotalTaskNumber));
        }

        moveParticles?.SetActive(false);
    }
}
