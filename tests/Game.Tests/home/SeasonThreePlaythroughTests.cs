/*
 * Plays the third season's first room from start to finish on a simulated game, starting from a
 * stored save of two finished seasons. The constructor opens the home on an in-memory store, and
 * the test then drives tasks, reward, completion and room selection by stepping frames until the
 * expected state shows. Halfway through, Restart replaces the host but keeps the store, so
 * whatever survives has gone through the save. The static properties look the game's singletons up
 * at each use and therefore follow the host that is running.
 */
using System.Globalization;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>From a save that finished both seasons of the game before the third was added, on into the third and through its first room.</summary>
public sealed class SeasonThreePlaythroughTests : IDisposable
{
    /// <summary>
    /// Outlives each host: Restart hands the same store to the next one, which is how progress
    /// carries over.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new() { Document = SeasonGrowthTests.TwoSeasonSave };
    private GameHost host;

    public SeasonThreePlaythroughTests()
    {
        host = OpenHome();
    }

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static Room? Shown => SeasonsHandler.Instance.CurrentSeason?.CurrentRoom;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFinishedTwoSeasonSaveGoesOnIntoTheCourtyardAndThroughItToTheFitnessRoom()
    {
        host.WaitUntil(() => Shown is { seasonIndex: 2, roomIndex: 0 } && Machine.IsCurrentState(MAINMENU));
        // The unlocked number equals the zero-based season index, so 2 here means that the third
        // season is open.
        Assert.Equal((2, 2, 0), (Decoration.currentSeasonIndex, Decoration.numberofSeasonsUnlocked, Decoration.CurrentRoomIndex));
        Assert.Equal(6, Shown!.tasks.Length);
        Assert.Same(Shown.GetComponent<SpriteRenderer>()!.Sprite, Shown.roomImage);

        var rows = RoomReadDataHandler.Instance!.GetRoomReadData(2, 0)!;
        for (var done = 0; done < rows.Length; done++)
        {
            if (done == 3)
            {
                // Halfway, the game is closed and opened again on the same store.
                Restart();
                host.WaitUntil(() => Shown is { seasonIndex: 2, roomIndex: 0 } && Machine.IsCurrentState(MAINMENU));
                Assert.Equal(done, Decoration.CurrentRoomData.currentTaskIndex);
            }

            // Taken before the task runs. DoNextTask leaves five stars more, less the task's
            // price: 1 star in hand and a price of 2 end as 1 + 5 - 2 = 4.
            var (stars, coins, value) = (Wallet.stars + 5, Wallet.coins, Wallet.playerFlipValue);
            DoNextTask();
            Assert.Equal(done + 1, Decoration.CurrentRoomData.currentTaskIndex);
            Assert.Equal((stars - rows[done].StarToCompleteTask, coins, value + rows[done].FlipValue), (Wallet.stars, Wallet.coins, Wallet.playerFlipValue));
        }

        // Every furnishing task shows its chosen variant, and the sparks follow the pictures' baked outlines, not their frames.
        var furnished = Shown!.tasks.Where(task => task.Details is { isUpgradable: true }).ToList();
        Assert.All(furnished, task => Assert.Equal(1, task.TaskData.selectedIndex));
        var fountain = furnished.Single(task => task.taskId == 2).TargetSprites[1]!;
        // A plain rectangular frame has four corners, so more than four points means a traced
        // outline.
        Assert.True(PictureOutline.Of(fountain).Count > 4);

        var coinsBefore = Wallet.coins;
        host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        host.StepSeconds(1);
        TapOn("reward.tap");
        host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE));
        Assert.True(Wallet.coins > coinsBefore);

        var completion = Scenes.Find<RoomCompletionState>()!;
        host.StepUntil(() => completion.finishRoom!.SceneObject.ActiveInHierarchy, maxFrames: 600);
        // The label starts with one character that is not part of the number, so it is cut off
        // before parsing.
        Assert.Equal(RoomSelectUI.FinalFlipValue(2, 0), int.Parse(completion.finalFlipValue!.Text[1..], CultureInfo.InvariantCulture));
        TapOn("completion.finish");
        host.StepUntil(() => Machine.IsCurrentState(ROOMSELECTION), maxFrames: 300);
        host.WaitUntil(() => Machine.IsCurrentState(MAINMENU) && Shown is { seasonIndex: 2, roomIndex: 1 });

        Assert.Equal((2, 1, false), (Decoration.numberofSeasonsUnlocked, Decoration.seasonsData[2].numberOfUnlockedRooms, Decoration.seasonsData[2].seasonCompleted));
        Assert.Equal(6, Shown!.tasks.Length);
    }

    private void DoNextTask() => host.DoNextTask();

    private void Tap(Component widget) => host.TapWidget(widget);

    private void TapOn(string name) => host.TapNamed(name);

    private GameHost OpenHome() => HomeTaps.OpenHome(storage);

    private void Restart()
    {
        // The old host must go before the next opens, since both work through the same static
        // singletons.
        host.Dispose();
        host = OpenHome();
    }
}
