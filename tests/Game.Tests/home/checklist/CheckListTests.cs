/*
 * Drives the check list through a hosted home scene and checks what its rows, labels and bar show.
 * A test first shapes the saved progress with Finish and adds to previousTasks the completions
 * still to be played, then calls Open. The seconds stepped after that add up from the moment the
 * list's state becomes current. The constructor puts a recorder in place of StartTask, so a press
 * on a task is noted in started and no task is run.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The check list on the kitchen: its rows, its bar and value, and the completion a finished task plays.</summary>
public sealed class CheckListTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<int> started = [];

    public CheckListTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        CheckListTaskUIDetails.StartTask = (index, _, _, _) => started.Add(index);
    }

    public void Dispose() => host.Dispose();

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static RoomData Kitchen => Decoration.seasonsData[0].roomsData[0];

    private static CheckListState List => Scenes.Find<CheckListState>(includeInactive: true)!;

    private static int StartValue => RoomReadDataHandler.StartFlipValue(0, 0);

    private static int ValueOf(int task) => SeasonsHandler.CurrentRoomTaskDetails![task].FlipValue;

    /// <summary>
    /// Gathered anew on each use, so a test sees the rows as they stand at that moment, in the
    /// order of the hierarchy. A row carries two faces: targetStatus true means currentTaskUI
    /// offers a task to do, false means previousTaskUI plays a finished one.
    /// </summary>
    private static List<CheckListTaskUIDetails> Rows => [.. List.tasksParent!.SceneObject.GetComponentsInChildren<CheckListTaskUIDetails>()];

    [Fact]
    public void ARoomWithNothingDoneShowsItsStartValueAndAnEmptyBar()
    {
        // A value left over from elsewhere must not survive: with nothing done, opening the list
        // puts the room's start value in its place.
        CUtils.RoomProgressFlipValue = 12345;

        Open();

        Assert.Equal((StartValue, "$" + StartValue, "0/6", 0f), (CUtils.RoomProgressFlipValue, List.progressText!.Text, List.progressText_2!.Text, List.progressImage!.FillAmount));
        Assert.Equal([true], Rows.Select(row => row.targetStatus));
    }

    [Fact]
    public void AFinishedTaskInTheSecondSlotTakesTheSecondRowAndTheCurrentTaskTheFirst()
    {
        Finish(tasks: 2);
        // In an entry the number before the $ is the slot and the last number is the task. Both
        // entries name slot 1, which has one row to give: task 1, added first, is the one shown,
        // and both entries are used up.
        Decoration.previousTasks.AddRange(["1$_0_0_1", "1$_0_0_0"]);

        Open();

        Assert.Equal([true, false], Rows.Select(row => row.targetStatus));
        Assert.Equal(["Paint the walls", "Lay a new floor"], Rows.Select(row => (row.targetStatus ? row.currentTaskUI : (BaseTaskUIDetails)row.previousTaskUI).taskDetail!.Text));
        Assert.Empty(Decoration.previousTasks);
        Rows[0].currentTaskUI.taskButton!.Click();
        // StartTask is handed the slot, not the task: the current task here has id 2, yet 0 is
        // recorded.
        Assert.Equal([0], started);
    }

    [Theory]
    [InlineData("language.English", "Lay a new floor", "Clear the clutter")]
    [InlineData("language.German", "Einen neuen Boden verlegen", "Das Gerümpel wegräumen")]
    [InlineData("language.Spanish", "Poner un suelo nuevo", "Quitar los trastos")]
    public void TheRowsNameTheirTasksInTheLanguageChosen(string language, string current, string finished)
    {
        host.TapOn("settings");
        host.TapOn("settings.language");
        host.TapOn(language);
        host.PressBack();
        Finish(tasks: 1);
        Decoration.previousTasks.Add("1$_0_0_0");

        Open();

        Assert.Equal([current, finished], Rows.Select(row => (row.targetStatus ? row.currentTaskUI : (BaseTaskUIDetails)row.previousTaskUI).taskDetail!.Text));
    }

    /// <summary>
    /// The stored value gains the task's worth as soon as the list opens, while the label and the
    /// bar follow later. After 1.2 seconds the bar still reads 2/6, by 3 seconds the label has
    /// reached the sum, and after SwipeDelay the bar reads 3/6, a fill of 0.5.
    /// </summary>
    [Fact]
    public void TheFinishedRowCountsItsValueUpOnceSlidesTheBarAndSwipesOut()
    {
        Finish(tasks: 3);
        CUtils.RoomProgressFlipValue = 400;
        Decoration.previousTasks.Add("0$_0_0_2");

        Open();
        Assert.Equal(400 + ValueOf(2), CUtils.RoomProgressFlipValue);
        host.StepSeconds(1.2f);
        Assert.Equal("2/6", List.progressText_2!.Text);
        host.StepSeconds(1.8f);
        Assert.Equal("$" + (400 + ValueOf(2)), List.progressText!.Text);
        host.StepSeconds(CheckListTaskUIDetails.SwipeDelay);

        Assert.Equal(("3/6", 0.5f), (List.progressText_2.Text, List.progressImage!.FillAmount));
        Assert.Equal(400 + ValueOf(2), CUtils.RoomProgressFlipValue);
        Assert.Equal([true], Rows.Where(row => row.SceneObject.ActiveSelf).Select(row => row.targetStatus));
    }

    /// <summary>
    /// Cut short at 1.5 seconds, the label and the bar jump to their end within a frame. The later
    /// steps check that the rest of the completion does not add the value a second time, neither in
    /// the list nor after the scene is left.
    /// </summary>
    [Fact]
    public void ATapOrALeftSceneInTheMiddleLeavesTheValueAndTheBarWhereTheyEnd()
    {
        Finish(tasks: 3);
        CUtils.RoomProgressFlipValue = 400;
        Decoration.previousTasks.Add("0$_0_0_2");
        Open();
        host.StepSeconds(1.5f);

        Rows.First(row => row.targetStatus).currentTaskUI.taskButton!.Click();
        host.Step();
        Assert.Equal(("$" + (400 + ValueOf(2)), "3/6"), (List.progressText!.Text, List.progressText_2!.Text));
        host.StepSeconds(CheckListTaskUIDetails.SwipeDelay);
        Assert.Equal(("$" + (400 + ValueOf(2)), "3/6"), (List.progressText.Text, List.progressText_2.Text));

        Scenes.Load(GameScenes.Collection);
        host.StepSeconds(1);
        Assert.Equal((400 + ValueOf(2), 0), (CUtils.RoomProgressFlipValue, Decoration.previousTasks.Count));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    [InlineData(3.1f)]
    [InlineData(3.4f)]
    [InlineData(3.6f)]
    [InlineData(3.8f)]
    public void ATapAimedAtAFinishedRowNeverStartsTheTaskThatMovesUpInItsPlace(float at)
    {
        Finish(tasks: 3);
        Decoration.previousTasks.Add("0$_0_0_2");
        Open();
        // Taken before any time passes, because the finished row later leaves and the current
        // task's row moves up to this same point on the screen.
        var coin = CoinOnScreen();

        host.StepSeconds(at);
        host.Tap(coin);
        host.StepSeconds(3);

        Assert.Empty(started);
        // The press on the row that remains does start slot 0, which shows that the empty list
        // above came from the tap being held off and not from a dead button.
        Rows.Single(row => row.SceneObject.ActiveSelf).currentTaskUI.taskButton!.Click();
        Assert.Equal([0], started);
    }

    [Fact]
    public void ATapOnAFinishedRowsCoinCollectsItAtOnceAndATapWhileItFliesSendsTheRowOut()
    {
        Finish(tasks: 3);
        CUtils.RoomProgressFlipValue = 400;
        Decoration.previousTasks.Add("0$_0_0_2");
        Open();
        var finished = Rows.Single(row => !row.targetStatus);

        host.Tap(CoinOnScreen());
        Assert.False(finished.previousTaskUI.dollorImage!.SceneObject.ActiveSelf);
        host.StepUntil(() => List.progressText!.Text == "$" + (400 + ValueOf(2)), maxFrames: 120);

        // The first tap only collected the coin. This one, on the same spot, shrinks the row to
        // nothing and brings the bar to 3/6 without waiting for the swipe.
        host.Tap(CoinOnScreen());
        host.StepSeconds(0.8f);
        Assert.Equal((Vector3.Zero, "3/6"), (finished.Transform.LocalScale, List.progressText_2!.Text));
        Assert.Empty(started);
    }

    /// <summary>
    /// With all six tasks bought there is no current task, so the finished row stands alone and the
    /// close button is off. The list then moves on to the reward by itself, within 900 frames.
    /// </summary>
    [Fact]
    public void TheRoomsLastTaskCannotBeClosedAndEndsWithTheGiftAndTheReward()
    {
        Finish(tasks: 6);
        Decoration.previousTasks.Add("0$_0_0_5");

        Open();
        Assert.False(List.btnClose!.ActiveSelf);
        Assert.Equal([false], Rows.Select(row => row.targetStatus));
        host.Step(2);
        Assert.Equal("Active", List.giftBox!.CurrentClip()?.Name);

        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        Assert.True(Kitchen.isRoomRewardStateShown);
    }

    [Fact]
    public void AMissingRoomToWorkOnShowsAnEmptyBarRatherThanDividingByNothing()
    {
        // Room index 1 becomes the one to work on, and is then taken away. Without a room there
        // are no tasks to count, and a fill of 0 / 0 in floats would be NaN, so the bar has to
        // show 0.
        Decoration.seasonsData[0].numberOfUnlockedRooms = 1;
        Destroy(SeasonsHandler.Instance.seasons[0].rooms[1]!.SceneObject);
        SeasonsHandler.Instance.seasons[0].rooms[1] = null;
        host.Step();

        Open();

        Assert.Equal((0f, "0/0"), (List.progressImage!.FillAmount, List.progressText_2!.Text));
    }

    /// <summary>Where the finished row's coin is when the list opens, through the interface camera.</summary>
    private static Vector2 CoinOnScreen() =>
        Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>().WorldToScreen(Rows.Single(row => !row.targetStatus).previousTaskUI.dollorImage!.Transform.Position);

    private void Open()
    {
        StateMachineHandler.Instance.ChangeState(CHECKLISTSTATE, true, true, true, 0);
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(CHECKLISTSTATE));
    }

    private static void Destroy(SceneObject target) => EngineObject.Destroy(target);

    /// <summary>The kitchen with its first tasks bought, as the purchases would leave it.</summary>
    private static void Finish(int tasks)
    {
        // Finish(3) buys tasks 0, 1 and 2 and makes 3 the current one; Finish(6) marks the kitchen
        // complete and leaves no current task. It neither queues a completion nor changes the
        // room's value, so a test that needs those sets them itself before Open.
        for (var id = 0; id < tasks; id++)
        {
            Kitchen.tasksData[id] = new TaskData { purchasedIndices = [0], selectedIndex = 0 };
        }

        Kitchen.currentTaskIndex = tasks;
        Kitchen.allTaskCompleted = tasks >= Kitchen.tasksData.Length;
        Kitchen.currentTasksIds = Kitchen.allTaskCompleted ? [] : [tasks];
    }
}
