/*
 * Plays the first room through its check list and reads the wallet, the saved room and the visible
 * furniture after each step. StartRow builds a real row with AddRow, taps it and waits until its
 * stars are paid; a task with variants then waits for a choice, and the others finish by
 * themselves. Most tests call FinishFirstTask first, because the first task offers no choice and
 * the second does. The storage is shared by successive hosts, so progress survives a restart.
 */
namespace Game.Tests;

/// <summary>The kitchen decorated from its first task to its last by the taps a player makes, with the wallet watched throughout.</summary>
public sealed class RoomPlaythroughTests : IDisposable
{
    /// <summary>
    /// It outlives the host, so that the home opened by Restart finds what the one before it saved.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public RoomPlaythroughTests() => host = OpenHome();

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static TaskReadData[] Rows => SeasonsHandler.CurrentRoomTaskDetails!;

    private static EState State => StateMachineHandler.Instance.currentState;

    private static Room Shown => SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryTaskIsPaidChosenAndShownAndTheRoomEndsComplete()
    {
        // The credit has to cover the prices of all the room's tasks, as nothing is added during
        // the loop.
        CurrencyHandler.CreditStars(30);
        var settled = 0;
        void Settled() => settled++;
        PrimaryMeta.Task.OnTaskUIUpdatedEvent += Settled;
        for (var id = 0; id < Rows.Length; id++)
        {
            if (id == 3)
            {
                Restart();
                // The handler is added again for the new host. The final count of one report per
                // task but the last holds only if a single subscription is live from here on.
                PrimaryMeta.Task.OnTaskUIUpdatedEvent += Settled;
                // Task 0 has a single look and is kept as variant 0; tasks 1 and 2 were bought as
                // variant 1, and the reopened home must show them so.
                Assert.All(Enumerable.Range(0, 3), done => AssertShowsBought(done, done == 0 ? 0 : 1));
            }

            // The wallet is read anew for each task, and after the possible restart, so that each
            // task is measured by itself.
            var (stars, coins, progress) = (Wallet.stars, Wallet.coins, Wallet.playerFlipValue);
            var row = Rows[id];
            StartFirstRow();
            // The stars are gone as soon as the row has started, before a variant is chosen; the
            // flip value comes only with the purchase.
            Assert.Equal(stars - row.StarToCompleteTask, Wallet.stars);
            if (row.IsUpgradable)
            {
                Assert.Equal(EState.ITEMSELECT, State);
                host.TapOn("variant 1");
                host.TapOn("variants.confirm");
            }
            else
            {
                Assert.Equal(EState.ITEMPURCHASE, State);
            }

            host.StepSeconds(4);
            // Coins stay as they were because variant 1 costs none.
            Assert.Equal((stars - row.StarToCompleteTask, coins, progress + row.FlipValue), (Wallet.stars, Wallet.coins, Wallet.playerFlipValue));
            Assert.Equal(id + 1, Shown.ThisRoomData.currentTaskIndex);
            AssertShowsBought(id, row.IsUpgradable ? 1 : 0);
        }

        PrimaryMeta.Task.OnTaskUIUpdatedEvent -= Settled;
        Assert.True(Decoration.CurrentRoomData.allTaskCompleted);
        // Finishing the last task completes the room but does not yet move on to the next one.
        Assert.Equal((0, 0), (Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex));

        // Every task's visuals report themselves settled, except the one that finished the room.
        Assert.Equal(Rows.Length - 1, settled);
    }

    [Fact]
    public void LeavingTheChoiceGivesBackWhatTheStartTookAndLeavesTheTaskToDo()
    {
        FinishFirstTask();
        var stars = Wallet.stars;

        StartFirstRow();
        Assert.Equal(stars - Rows[1].StarToCompleteTask, Wallet.stars);
        host.TapOn("variant 2");
        // Trying a variant already shows the task's object, though nothing is bought; leaving has
        // to hide the furniture again.
        Assert.True(Shown.tasks[1].SceneObject.ActiveSelf);
        host.TapOn("variants.leave");
        host.StepSeconds(1);

        // A selectedIndex of -1 means that no variant is chosen, and a currentTaskIndex of 1 that
        // only the first task is done.
        Assert.Equal((stars, EState.MAINMENU, -1, 1), (Wallet.stars, State, Shown.ThisRoomData.tasksData[1].selectedIndex, Shown.ThisRoomData.currentTaskIndex));
        Assert.False(Furniture(1).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AConfirmedChoiceTakesItsPanelAwayAtOnceAndASecondTapBuysNothingMore()
    {
        FinishFirstTask();
        StartFirstRow();
        var (progress, panel) = (Wallet.playerFlipValue, Scenes.Find<ItemSelectState>()!);
        host.TapOn("variant 1");

        host.TapOn("variants.confirm");
        host.TapOn("variants.confirm");

        // The state stays on the choice until the task's animation has played and the home goes on to the menu.
        Assert.Equal((EState.ITEMSELECT, 0f), (State, panel.RequireComponent<CanvasGroup>().Alpha));
        host.StepUntil(() => State == EState.MAINMENU && !StateMachineHandler.Instance.IsInTransition, maxFrames: 240);
        // One flip value and an index of 2 show that the second tap had no effect; a second
        // purchase would have moved them further.
        Assert.Equal((progress + Rows[1].FlipValue, 2, 1), (Wallet.playerFlipValue, Shown.ThisRoomData.currentTaskIndex, Shown.ThisRoomData.tasksData[1].selectedIndex));
    }

    [Fact]
    public void TheTappedRowPaysItsOwnPrice()
    {
        FinishFirstTask();
        var room = Decoration.CurrentRoomData;
        // The list now holds the tasks 1 and 4, so the row at index 1 belongs to task 4.
        room.currentTasksIds.Add(4);
        var (first, second) = (Rows[1].StarToCompleteTask, Rows[4].StarToCompleteTask);
        // With equal prices the test could not tell which row had been charged.
        Assert.NotEqual(first, second);
        var stars = Wallet.stars;

        StartRow(1);

        // currentTaskAt is the row's place in the list, here 1, and not the id of its task, which
        // is 4.
        Assert.Equal((stars - second, 1, EState.ITEMSELECT), (Wallet.stars, Decoration.currentTaskAt, State));
        host.TapOn("variants.leave");
        Assert.Equal(stars, Wallet.stars);
    }

    [Fact]
    public void AStartThatCannotBePaidTakesNothingAndGivesTheRowBack()
    {
        CurrencyHandler.CreditStars(1);
        var row = AddRow(0);
        // The button is clicked directly because StartRow would wait until the start is over. The
        // wallet has to be emptied half a second in, while the start is still under way.
        row.Button.Click();
        host.StepSeconds(0.5f);
        Wallet.stars = 0;

        host.StepSeconds(3);

        Assert.Equal((0, true, 0), (Wallet.stars, row.Button.Interactable, Decoration.CurrentRoomData.currentTaskIndex));
        Assert.NotEqual(EState.ITEMPURCHASE, State);
    }

    [Fact]
    public void APremiumVariantIsPaidInCoinsOrRefused()
    {
        FinishFirstTask();
        Wallet.coins = 100;
        StartFirstRow();
        var manager = Scenes.Find<ItemUpgradeManager>()!;
        // Variant 3 has a price in coins: 100 are too few for it, 1000 are enough.
        manager.OnItemSelect(3);
        host.TapOn("variants.confirm");
        Assert.Equal((100, -1), (Wallet.coins, Shown.ThisRoomData.tasksData[1].selectedIndex));
        AssertLoggedOnce("No enough coins to purchase premium furniture");

        Wallet.coins = 1000;
        host.StepSeconds(1);
        // A refusal leaves the choice open, so the same manager can select and buy once the wallet
        // is filled.
        manager.OnItemSelect(3);
        manager.OnItemPurchase();
        host.StepSeconds(4);

        Assert.Equal((1000 - Shown.tasks[1].Details!.coinsToUpgrade[3], 3), (Wallet.coins, Shown.ThisRoomData.tasksData[1].selectedIndex));
    }

    [Fact]
    public void ATaskWithTooFewPicturesIsBoughtWithItsFirstVariantInsteadOfStalling()
    {
        FinishFirstTask();
        // One empty slot leaves no picture for any variant, so there is nothing to choose from and
        // the task must finish as variant 0.
        Shown.tasks[1].GetComponent<TaskUI>()!.targetSprites = [null];

        StartFirstRow();
        host.StepSeconds(4);

        Assert.Equal((0, 2), (Shown.ThisRoomData.tasksData[1].selectedIndex, Shown.ThisRoomData.currentTaskIndex));
    }

    [Fact]
    public void ATapOnAFinishedRoomsRowAsksForTheRewardAndTakesNothing()
    {
        // Already rewarded, so that the reward screen the tap opens pays nothing either.
        (Decoration.CurrentRoomData.allTaskCompleted, Decoration.CurrentRoomData.isRoomRewardStateShown) = (true, true);
        CurrencyHandler.CreditStars(5);

        AddRow(0).Button.Click();
        host.StepSeconds(1);

        Assert.Equal(5, Wallet.stars);
        Assert.Equal(0, Decoration.currentTaskAt);
    }

    private static SpriteRenderer Furniture(int id) => Shown.tasks[id].Transform.Find("Furniture")!.GetComponent<SpriteRenderer>()!;

    private static void AssertShowsBought(int id, int variant)
    {
        var task = Shown.tasks[id];
        Assert.True(task.SceneObject.ActiveInHierarchy);
        // A task with a TaskUIImage shows its variant as the furniture's sprite. The others only
        // clear away their "Before" object, and the variant plays no part.
        if (task.GetComponent<TaskUIImage>() is { } image)
        {
            Assert.True(Furniture(id).SceneObject.ActiveInHierarchy);
            Assert.Same(image.targetSprites[variant], Furniture(id).Sprite);
        }
        else
        {
            Assert.False(task.Transform.Find("Before")!.SceneObject.ActiveInHierarchy);
        }
    }

    private void AssertLoggedOnce(string text) => Assert.Single(host.Logged, line => line.Message.Contains(text));

    private void FinishFirstTask()
    {
        // Ten stars cover the first task and the ones that the tests start next.
        CurrencyHandler.CreditStars(10);
        StartFirstRow();
        host.StepSeconds(4);
    }

    private void StartFirstRow() => StartRow(0);

    /// <summary>A check-list row as the player taps it: the real start, with the row's own star, button and label.</summary>
    private void StartRow(int index)
    {
        var row = AddRow(index);
        host.Tap(Playing.PositionOf(row.Button.Name));
        // The wait grows with the price, 0.2 seconds for each star and 3 more: a task of 2 stars
        // gets 3.4 seconds. The task's id is looked up before the time passes, while the row is
        // still in the list.
        host.StepSeconds(0.2f * Rows[Decoration.CurrentRoomData.currentTasksIds[index]].StarToCompleteTask + 3);
    }

    private static (Button Button, Label Label) AddRow(int index)
    {
        var canvas = StateMachineHandler.Instance;
        // Rows lie 120 apart, row 0 at 100 and row 1 at -20. At a height of 100 they do not
        // overlap, so a tap reaches only the row it is meant for.
        var button = canvas.TextButton("task", ButtonColor.Green).Sized(300, 100).At(Anchor.Center, 0, 100 - (index * 120));
        // StartRow finds the button by its name. Rows of earlier calls are not removed here, so
        // the frame count keeps a second "row 0" apart from the first.
        button.Name = "row " + index + " " + Time.FrameCount;
        var star = button.Picture("UI/star").Sized(60).At(Anchor.Right, -20, 0);
        var label = canvas.Label("-1", TextStyle.Outlined);
        label.Picture("UI/star").Sized(40);
        label.SceneObject.SetActive(false);
        button.Clicked += () => ToDoHandler.Instance!.CollectStarToDoTask(index, star.Transform, button, label);
        return (button, label);
    }

    private GameHost OpenHome() => HomeTaps.OpenHome(storage);

    private void Restart()
    {
        // The old host goes first, as both use the same storage and the game's static state.
        host.Dispose();
        host = OpenHome();
    }
}
