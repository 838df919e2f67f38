/*
 * Plays the older rooms from start to finish through taps, typing and key presses, and checks
 * screens and saved values on the way. The steps form one long chain, each relying on the state
 * the last one left, so their order cannot be changed freely. Tap, Back and TapWorld act and then
 * let time pass for the screen to settle; Talk and DoTask build on them to move the dialogue and
 * the tasks on. Restart swaps the host but keeps the storage, so what still holds afterwards must
 * have been saved.
 */
using Game;

namespace Legacy.Tests;

/// <summary>The older rooms played by taps: the splash, the day's gift, the opening, a room's tasks with a restart in the middle, an edit, the pot and the next room.</summary>
public sealed class LegacyPlaythroughTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public LegacyPlaythroughTests() => host = Open();

    /// <summary>
    /// Looked up at each use, because a restart brings a new manager and a kept reference would
    /// point at the old one.
    /// </summary>
    private static RoomsManager Rooms => RoomsManager.instance!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCourtyardIsMadeOverAndRewardedOnceAcrossARestartAndLeadsToTheFitnessRoom()
    {
        Start();
        var coins = CurrencyHandler.GetCoins;
        Tap("legacy.gift.claim");
        host.StepSeconds(3);
        Assert.Equal((coins + 50, 1), (CurrencyHandler.GetCoins, GlobalData.Day));

        Tap("legacy.intro.skip");
        Tap("legacy.name.field");
        host.Input.Type("Ada");
        host.Step(2);
        Tap("legacy.name.ok");
        Assert.Equal("Ada", Prefs.GetString(DialogueManager.PlayerNameKey));
        Talk(until: 2);
        Assert.True(Rooms.frontDarkPanel!.ActiveSelf);

        // A clean-up offers no variants, so null skips the choice.
        DoTask(variant: null);
        Assert.Equal(3, GlobalData.DialogTaskId);
        Talk(until: 4);
        // Variant 3 is the fourth, premium piece, which is why a premium key for room 0, task 1 is
        // expected below.
        DoTask(variant: 3);
        DoTask(variant: 1);
        // The first key counts finished tasks; the ones with a further index hold the variant
        // chosen for that task.
        Assert.Equal((3, 3, 1), (Prefs.GetInt("currentTask_0_0"), Prefs.GetInt("currentTask_0_0_1"), Prefs.GetInt("currentTask_0_0_2")));
        Assert.Equal(1, Prefs.GetInt(RoomsData.PremiumKey(0, 1)));

        // The task screen's other tabs, and back to the to-do one.
        Tap("legacy.tasks");
        var task = TaskState.instance!;
        // Exactly one panel may be active after each tap. The to-do tab comes last, so the screen
        // is left as it was found.
        foreach (var (tab, panel) in new[] { ("legacy.tab.inbox", task.inboxPanel), ("legacy.tab.friends", task.friendsPanel), ("legacy.tab.news", task.newsPanel), ("legacy.tab.premium", task.premiumFurniturePanel), ("legacy.tab.todo", task.todoPanel) })
        {
            Tap(tab);
            Assert.Equal([panel], new[] { task.todoPanel, task.inboxPanel, task.friendsPanel, task.newsPanel, task.premiumFurniturePanel }.Where(shown => shown!.ActiveSelf));
        }

        Tap("Task Screen close");
        host.StepSeconds(0.5f);

        // The next level's goals, the booster stock over them, and the back key closing the stock first, then the goals.
        var controller = Scenes.Find<RoomSelectController>()!;
        Tap("legacy.play");
        Assert.True(controller.levelTargetPopup!.ActiveSelf);
        Assert.Equal($"{GameProgressHandler.CurrentLevel}", controller.levelTargetPopupLevelNumber!.Text);
        host.StepSeconds(1.5f);
        Tap("legacy.level.boosters");
        Assert.True(controller.boosterBuyPopup!.ActiveSelf);
        // The stock lies over the goals, so one press closes the stock alone and a second is
        // needed for the goals.
        Back();
        Assert.Equal((true, false), (controller.levelTargetPopup.ActiveSelf, controller.boosterBuyPopup.ActiveSelf));
        Back();
        Assert.False(controller.levelTargetPopup.ActiveSelf);
        Tap("legacy.play");
        host.StepSeconds(1.5f);
        Tap("legacy.level.close");
        Assert.False(controller.levelTargetPopup.ActiveSelf);
        Assert.Equal(GameScenes.Legacy, Scenes.Active.BuildIndex);

        // The saved progress must rebuild the room: three tasks done, and the mosaic standing in
        // its premium variant. The clock is carried over, so the day's gift is not paid again and
        // Day stays 1.
        Restart();
        Start();
        Assert.Equal(3, Rooms.taskID);
        var mosaic = Rooms.roomTaskObject[0].taskObject[1];
        Assert.True(mosaic.parentObject!.ActiveSelf);
        Assert.True(mosaic.taskObjectsVariants[3].ActiveSelf);
        Assert.Equal(1, GlobalData.Day);

        // The long press into the edit mode, and the fountain shown in another variant.
        host.Hold(new Vector2(360, 800), 1.8f);
        host.StepSeconds(0.5f);
        Assert.Equal(StateID.EditModeState, MenuSystem.instance!.CurrentState.ID);
        TapWorld(Rooms.roomTaskObject[0].taskObject[2].editButton!);
        Assert.Equal(StateID.UpgradeState, MenuSystem.instance.CurrentState.ID);
        // A copy is needed, since a reference to the same array would show any change made in
        // place and the comparison would fail.
        var before = (string[])Rooms.valueOfVarient.Clone();
        Tap("variant 2");
        Tap("legacy.variants.confirm");
        Assert.Equal(2, Prefs.GetInt("currentTask_0_0_2"));
        Assert.NotEqual(before[2], Rooms.valueOfVarient[2]);
        Tap("legacy.edit.back");
        // An edit changes the variant and its price label but finishes no task, so taskID is still
        // 3.
        Assert.Equal((StateID.SelectedRoomState, 3), (MenuSystem.instance.CurrentState.ID, Rooms.taskID));

        // Three more tasks bring the count from 3 to 6, which completes the room and lets the
        // finish button appear.
        DoTask(variant: 0);
        DoTask(variant: 2);
        DoTask(variant: 1);
        Assert.Equal(6, Prefs.GetInt("currentTask_0_0"));

        var (rainbow, bomb, rocket) = (GlobalData.Rainbow, GlobalData.Bomb, GlobalData.RocketBomb);
        host.StepUntil(() => TaskState.instance!.finishBtn!.ActiveInHierarchy, maxFrames: 900);
        host.StepSeconds(4);
        Tap("legacy.room.finish");
        Tap("legacy.room.continue");
        Tap("legacy.reward.collect");
        // The position is taken while the pot can still be found. The second tap goes to that bare
        // point, because it must land whether or not the pot is still there, and must not pay
        // again.
        var pot = Playing.PositionOf("legacy.reward.pot");
        Tap("legacy.reward.pot");
        host.Tap(pot);
        Assert.Equal((rainbow + 1, bomb + 1, rocket + 2), (GlobalData.Rainbow, GlobalData.Bomb, GlobalData.RocketBomb));
        Assert.Equal(1, Prefs.GetInt(SelectedRoomState.CompletedKey(0)));

        host.StepSeconds(4);
        Assert.True(RoomSelectionState.instance!.roomSelectionObject!.ActiveSelf, string.Join(",", host.Logged.TakeLast(15).Select(l => l.Message)));
        host.StepSeconds(1);
        Tap("room 1");
        host.StepSeconds(1);
        Assert.Equal((1, 0), (Rooms.roomID, Rooms.taskID));

        // Boosters are compared with the counts from before the pot, so a reward paid again on
        // loading would show up here.
        Restart();
        Start();
        Assert.Equal((rainbow + 1, bomb + 1, rocket + 2), (GlobalData.Rainbow, GlobalData.Bomb, GlobalData.RocketBomb));
    }

    private GameHost Open()
    {
        var opened = new GameHost(options => options with { PrefsStorage = storage });
        Scenes.Load(GameScenes.Legacy);
        opened.StepSeconds(1);
        return opened;
    }

    private void Restart()
    {
        // Read before the host is disposed and set on the new one before Start opens the room, so
        // no time seems to have passed between the two.
        var clock = host.WallClock.Now;
        host.Dispose();
        host = Open();
        host.WallClock.Now = clock;
    }

    private void Start()
    {
        Tap("legacy.start");
        host.StepSeconds(2.5f);
    }

    private void Tap(string name)
    {
        host.TapOnSeen(name);
        host.StepSeconds(0.4f);
    }

    private void Back()
    {
        host.Input.PressKey(Key.Back);
        host.StepSeconds(1);
    }

    private void TapWorld(SceneObject target)
    {
        host.Tap(Camera.Main!.WorldToScreen(target.Transform.Position));
        host.StepSeconds(1);
    }

    /// <summary>Reads the guided dialogue on until its step is reached.</summary>
    private void Talk(int until)
    {
        // Reaching the step is not enough: the panel must also have closed, or it would lie over
        // the next taps.
        while (GlobalData.DialogTaskId < until || DialogueManager.Instance.dialoguePanel!.ActiveSelf)
        {
            host.StepUntil(() => DialogueManager.Instance.dialoguePanel!.ActiveSelf, maxFrames: 300);
            Tap("legacy.talk");
            host.StepSeconds(1.5f);
        }
    }

    /// <summary>The next task from the task list: a clean-up at once, furniture in the given variant.</summary>
    private void DoTask(int? variant)
    {
        // A line of dialogue may still be open from the step before and has to be tapped away
        // first.
        if (DialogueManager.Instance.dialoguePanel!.ActiveSelf)
        {
            Tap("legacy.talk");
        }

        // Kept for the last check, which demands that exactly one task was finished.
        var done = Rooms.taskID;
        Tap("legacy.tasks");
        Tap("legacy.tasks.go");
        host.StepSeconds(1.5f);
        Tap("legacy.tasks.fix");
        host.StepSeconds(3);
        if (variant is { } chosen)
        {
            Assert.Equal(StateID.UpgradeState, MenuSystem.instance!.CurrentState.ID);
            Tap($"variant {chosen}");
            Tap("legacy.variants.confirm");
        }

        host.StepSeconds(2.5f);
        Assert.Equal(done + 1, Rooms.taskID);
    }
}
