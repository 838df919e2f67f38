/*
 * Plays the decoration of rooms from the home scene by taps: tasks, reward, completion and the
 * move to the next room or season. Restart disposes the host and opens a new one over the same
 * storage, so what follows it rests on saved progress. The static properties look up the current
 * session at each read and stay valid after a restart, while objects held in locals belong to the
 * old one. Most steps wait for a state of the screen machine with a frame limit, since the screens
 * follow each other by themselves.
 */
using System.Globalization;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The first season decorated through the check list, room by room, with each room's reward, completion and the way to the next.</summary>
public sealed class SeasonPlaythroughTests : IDisposable
{
    /// <summary>
    /// What one finished room pays.
    /// </summary>
    private const int RoomCoins = 250;

    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    /// <summary>
    /// The storage field is initialised before this body runs, so the first home already opens over
    /// it.
    /// </summary>
    public SeasonPlaythroughTests() => host = OpenHome();

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static Room Shown => SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryRoomOfTheSeasonIsDecoratedRewardedOnceCompletedAndLeadsToTheNext()
    {
        for (var room = 0; room < GlobalConstants.ROOMSINSEASONS[0]; room++)
        {
            // Both the stored season and the room on show have to agree with the loop before any
            // task is done.
            Assert.Equal((0, room), (Decoration.currentSeasonIndex, SeasonsHandler.CurrentRoomIndex));
            var tasks = Shown.tasks.Length;
            for (var done = 0; done < tasks; done++)
            {
                DoNextTask();
                // The index moves on by one per task, so it equals the number of tasks done in
                // this room.
                Assert.Equal(done + 1, Decoration.CurrentRoomData.currentTaskIndex);
            }

            // Read after the last task and before the reward, so that the difference is the reward
            // alone.
            var coins = Wallet.coins;
            host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
            // This flag is already set while the reward is on screen, and it belongs to the saved
            // progress that the restart below relies on.
            Assert.True(Decoration.CurrentRoomData.isRoomRewardStateShown);
            Assert.Equal(coins + RoomCoins, Wallet.coins);

            if (room == 1)
            {
                // Cut off on the reward: the restart goes on to the completion and pays nothing more.
                Restart();
                host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE), maxFrames: 600);
                Assert.Equal(coins + RoomCoins, Wallet.coins);
            }
            else
            {
                host.StepSeconds(1);
                TapOn("reward.tap");
                host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE));
            }

            var completion = Scenes.Find<RoomCompletionState>()!;
            host.StepUntil(() => completion.finishRoom!.SceneObject.ActiveInHierarchy, maxFrames: 600);
            // The label carries one character before the number, which is cut off before parsing.
            Assert.Equal(RoomSelectUI.FinalFlipValue(0, room), int.Parse(completion.finalFlipValue!.Text[1..], CultureInfo.InvariantCulture));
            TapOn("completion.finish");
            host.StepUntil(() => Machine.IsCurrentState(ROOMSELECTION), maxFrames: 300);
            // The menu state alone is not enough: the room on show must have changed as well, or
            // the next round would start on the finished one.
            host.StepUntil(() => Machine.IsCurrentState(MAINMENU) && SeasonsHandler.CurrentRoomIndex != room, maxFrames: 900);
            // Compared with the amount from before the reward, so neither the completion nor the
            // move to the next room may pay again.
            Assert.Equal(coins + RoomCoins, Wallet.coins);
            host.StepSeconds(0.5f);
            AssertTheRoomFillsTheView();
        }

        // The season is done: the next one is current, and the room selection stamps every room of the first.
        Assert.Equal(1, Decoration.numberofSeasonsUnlocked);
        TapOn("home");
        Assert.All(Scenes.FindAll<RoomSelectUI>().Where(card => card.roomButtonData.seasonIndex == 0), card => Assert.True(card.flipValueStamp!.ActiveSelf));
    }

    [Fact]
    public void TheRoomSelectionLeadsBackToAnEarlierRoomWhereEditModeChangesAFinishedTasksVariant()
    {
        for (var done = 0; done < 3; done++)
        {
            DoNextTask();
        }

        // Progress jumps to the second room although the first has just three tasks done, which
        // makes the first an earlier room that can be picked in the selection.
        GameProgressHandler.GoTo(0, 1);
        GameProgressHandler.SaveData();
        Restart();
        TapOn("home");
        TapOn("room.0_0");
        // Picking the room shows it and returns to the menu.
        Assert.Equal((MAINMENU, 0), (Machine.currentState, SeasonsHandler.CurrentRoomIndex));

        var room = Shown;
        // The pattern also rules out tasks without details, so Details can be used below.
        var task = room.tasks.First(task => task.Details is { isUpgradable: true });
        var saved = task.TaskData.selectedIndex;
        // The next of three variants, wrapping around: 2 leads to 0.
        var other = (saved + 1) % 3;
        var coins = Wallet.coins;
        // Read before the change, because confirming a variant can add it to the purchased ones.
        var wasOwned = task.TaskData.purchasedIndices.Contains(other);
        TapOn("home.edit");
        Assert.Equal(EDITMODE, Machine.currentState);
        // The task lies in the room and not in the interface, so its position goes through the
        // main camera instead of TapNamed.
        host.Tap(Camera.Main!.WorldToScreen(task.Transform.Position));
        host.StepSeconds(1);
        Assert.Equal(ITEMSELECT, Machine.currentState);
        // The choice opens on the variant that is in place.
        Assert.Equal(saved, Scenes.Find<ItemUpgradeManager>()!.currentSelected);

        TapOn("variant " + other);
        TapOn("variants.confirm");
        host.StepSeconds(1);

        var price = task.Details!.coinsToUpgrade[other];
        Assert.Equal((other, EDITMODE), (task.TaskData.selectedIndex, Machine.currentState));
        // A variant is paid for once: one that was already owned is put back free of charge.
        Assert.Equal(wasOwned ? coins : coins - price, Wallet.coins);
        host.PressBack();
        Assert.Equal(MAINMENU, Machine.currentState);
    }

    [Fact]
    public void AfterTheKitchenTheFinishedKitchenPickedAgainAndARestartShowTheirRoomsWholeAndTheToyPileStaysToClear()
    {
        FinishTheShownRoom();
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU) && SeasonsHandler.CurrentRoomIndex == 1, maxFrames: 1200);
        host.StepSeconds(0.5f);
        AssertTheRoomFillsTheView();

        // Zoomed in on the kids' room, the player goes back to look at the kitchen.
        host.Input.Move(new(360, 640));
        host.Input.Scroll(4);
        host.StepSeconds(1);
        // A smaller size means a closer view; the margin makes sure that the scroll really zoomed
        // in before the return is checked.
        Assert.True(Scenes.Find<PanoramaCamera>()!.CamZoom < PanoramaCamera.OrthoDefaultSize - 0.5f);
        TapOn("home");
        TapOn("room.0_0");
        Assert.Equal((MAINMENU, 0), (Machine.currentState, SeasonsHandler.CurrentRoomIndex));
        // Showing another room has to undo the zoom, as this compares the camera with its default
        // size.
        AssertTheRoomFillsTheView();

        // The restart shows the room whose tasks are next, with its first task still to do.
        Restart();
        // Looking at the finished kitchen did not move the progress, so the restart goes to the
        // second room.
        Assert.Equal(1, SeasonsHandler.CurrentRoomIndex);
        Assert.True(Shown.tasks[0].Transform.Find("Before")!.SceneObject.ActiveInHierarchy);
        Assert.True(TaskStarHandler.Instance!.star);
    }

    [Fact]
    public void TheSecondSeasonsFirstRoomFetchedOnlyWhenRetriedIsShownWholeAfterTheFirstSeasonsLast()
    {
        // Room 3 is the last of the first season, so finishing it asks for the second season's
        // first room.
        GameProgressHandler.GoTo(0, 3);
        GameProgressHandler.SaveData();
        // Set before the home is loaded, so the coming room cannot be fetched and the offline
        // popup appears.
        GameSettings.Current.bucketAddress = "nowhere";
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(3);
        FinishTheShownRoom();
        host.StepUntil(() => Machine.IsCurrentState(NOINTERNETPOPUPFORASSET), maxFrames: 1200);

        // The camera waited in the episode area under the popup.
        GameSettings.Current.bucketAddress = "Bucket";
        // The address is valid again before this tap, so the retry can fetch the room.
        TapOn("room_offline.button");
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 600);
        host.StepSeconds(0.5f);
        Assert.Equal((1, 0), (Decoration.currentSeasonIndex, SeasonsHandler.CurrentRoomIndex));
        AssertTheRoomFillsTheView();
    }

    /// <summary>The room, at the size that fits it, fills the view: nothing beyond its picture shows.</summary>
    private static void AssertTheRoomFillsTheView()
    {
        var camera = Scenes.Find<PanoramaCamera>()!;
        // The part of the world the camera shows, to be compared with the room's picture centred
        // on the origin.
        var view = camera.GetComponent<Camera>()!.WorldRect;
        var room = Rect.Around(Vector2.Zero, new Vector2(RoomBuilder.HalfWidth, RoomBuilder.HalfHeight) * 2);
        Assert.Equal(PanoramaCamera.OrthoDefaultSize, camera.CamZoom, 0.001f);
        // Opposite corners are enough for two upright rectangles. Each is moved inwards by 0.01,
        // so rounding at an exact fit does not fail the check.
        Assert.True(room.Contains(view.Min + new Vector2(0.01f)) && room.Contains(view.Max - new Vector2(0.01f)), $"The view {view} leaves the room.");
        // An episode screen left active would cover the room even with the camera in the right
        // place.
        Assert.False(StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EPISODETRANSITION)!.SceneObject.ActiveSelf);
    }

    /// <summary>Its tasks, its reward and its completion, up to the finish button.</summary>
    private void FinishTheShownRoom()
    {
        // Works through all tasks of a room that has none done yet. It returns right after the
        // finish button, so callers wait for whatever screen comes next.
        for (var done = 0; done < Shown.tasks.Length; done++)
        {
            DoNextTask();
        }

        host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        host.StepSeconds(1);
        TapOn("reward.tap");
        var completion = Scenes.Find<RoomCompletionState>()!;
        host.StepUntil(() => completion.finishRoom!.SceneObject.ActiveInHierarchy, maxFrames: 600);
        TapOn("completion.finish");
    }

    [Fact]
    public void TheSecondSeasonsLastRoomEndsTheRoomsAndStaysTheEndAfterARestart()
    {
        GameProgressHandler.GoTo(1, 3);
        Restart();
        // Taken once before the loop, so the number of rounds does not depend on the room on show
        // later.
        var tasks = Shown.tasks.Length;
        for (var done = 0; done < tasks; done++)
        {
            DoNextTask();
        }

        host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        host.StepSeconds(1);
        TapOn("reward.tap");
        // The first run goes on from the reward just collected, the second from the restart at the
        // end of the first. Both must reach the same end.
        for (var run = 0; run < 2; run++)
        {
            // A finished room's completion shows at every start until the room is left, and the last room is never left.
            var shown = new List<EState>();
            // Subscribed anew in each run, because the restart replaces the machine, and before
            // any waiting, so that no screen in between is missed.
            Machine.OnStateChangeFinished += (_, current) => shown.Add(current);
            host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE), maxFrames: 900);
            var completion = Scenes.Find<RoomCompletionState>()!;
            host.StepUntil(() => completion.finishRoom!.SceneObject.ActiveInHierarchy, maxFrames: 600);
            TapOn("completion.finish");
            host.StepUntil(() => Machine.IsCurrentState(ROOMSELECTION), maxFrames: 300);
            host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 900);
            // Gives a follow-up screen the time to appear; without this wait its absence would
            // prove nothing.
            host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);

            // No episode follows: the home stays on the last room, and its check list says more rooms are coming.
            Assert.DoesNotContain(EPISODETRANSITION, shown);
            // The number of unlocked seasons stays at 1 after the last room and does not move to a
            // season that does not exist. The end is recorded by seasonCompleted instead.
            Assert.Equal((MAINMENU, 1, 1, 3), (Machine.currentState, Decoration.currentSeasonIndex, Decoration.numberofSeasonsUnlocked, SeasonsHandler.CurrentRoomIndex));
            Assert.True(Decoration.seasonsData[1].seasonCompleted);
            TapOn("home.checklist");
            host.StepUntil(() => Machine.IsCurrentState(CHECKLISTSTATE));
            host.StepSeconds(1);
            Assert.Contains(Localization.Get("checklist.soon"), Playing.ShownTexts());
            Restart();
        }
    }

    private void DoNextTask() => host.DoNextTask();

    private void Tap(Component widget) => host.TapWidget(widget);

    private void TapOn(string name) => host.TapNamed(name);

    private GameHost OpenHome() => HomeTaps.OpenHome(storage);

    /// <summary>
    /// The old host is disposed before the new one is created, so the two do not run side by side.
    /// The storage is left alone and carries the progress over.
    /// </summary>
    private void Restart()
    {
        host.Dispose();
        host = OpenHome();
    }
}
