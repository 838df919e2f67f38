/*
 * Checks what a finished room pays, when it pays, and where its reward screen leads. OpenHome
 * starts a host on the shared storage, with the current room marked finished if asked, and Open
 * then switches to a state and gives it a second to act. Since the storage outlives the host,
 * calling OpenHome again within a test is a restart with the same save. The tests compare the
 * progress before and after an opening.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

public sealed class RoomRewardTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    /// <summary>
    /// Set by OpenHome, which each test calls first; Dispose relies on that.
    /// </summary>
    private GameHost host = null!;

    public void Dispose() => host.Dispose();

    private static Data Progress => GameProgressHandler.GameProgressData;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>
    /// The room's row is worth 250 coins, a star and one of the first powerup. The sums stay the
    /// same through a second opening and a restart, because isRoomRewardStateShown is set with the
    /// first payment. OnRoomComplete is not held back in the same way: it comes with both openings,
    /// hence the two zeros.
    /// </summary>
    [Fact]
    public void AFinishedRoomPaysItsRowOnceWhicheverScreenOpensTheRewardAndAfterARestart()
    {
        OpenHome(finishRoom: true);
        var (coins, stars) = (Progress.gameData.coins, Progress.gameData.stars);
        var powerups = Progress.gameData.powerupsData.Select(powerup => powerup.powerupsCount).ToArray();
        var completed = new List<int>();
        RoomRewardState.OnRoomComplete += completed.Add;

        // The check list's opener, then the same opener again, as a second tap on a finished room would.
        Open(ROOMREWARDSTATE);
        Assert.Equal((coins + 250, stars + 1, true), (Progress.gameData.coins, Progress.gameData.stars, Progress.primaryMetaData.CurrentRoomData.isRoomRewardStateShown));
        Assert.Equal([powerups[0] + 1, powerups[1], powerups[2]], Progress.gameData.powerupsData.Select(powerup => powerup.powerupsCount));
        Open(MAINMENU);
        Open(ROOMREWARDSTATE);
        Assert.Equal((coins + 250, stars + 1), (Progress.gameData.coins, Progress.gameData.stars));
        Assert.Equal([0, 0], completed);

        // The flag was saved before the credit: a restart goes on to the completion, and an opening there pays nothing either.
        OpenHome(finishRoom: false);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        Assert.Equal((coins + 250, stars + 1), (Progress.gameData.coins, Progress.gameData.stars));
        Open(ROOMREWARDSTATE);
        Assert.Equal(coins + 250, Progress.gameData.coins);
    }

    /// <summary>
    /// Fresh storage leaves the room unfinished, so opening the reward state must change nothing:
    /// no coins, no flag that would block the later payment, and no completion event.
    /// </summary>
    [Fact]
    public void AnUnfinishedRoomGetsNoRewardNoFlagAndNoStamp()
    {
        OpenHome(finishRoom: false);
        var coins = Progress.gameData.coins;
        var completed = 0;
        RoomRewardState.OnRoomComplete += _ => completed++;

        Open(ROOMREWARDSTATE);

        Assert.Equal((coins, false, 0), (Progress.gameData.coins, Progress.primaryMetaData.CurrentRoomData.isRoomRewardStateShown, completed));
    }

    [Fact]
    public void ItemsTakeTheFirstThreeSlotsPowerupsFirstAndStarsEndOnTheCoinSlot()
    {
        OpenHome(finishRoom: true);
        // The counts above zero are 2 and 1 among the powerups, then 4 and 5 among the boosters.
        // Three slots take 2, 1 and 4; the 5 finds no slot but is credited all the same. Stars and
        // coins share one slot, and the 3 stars are what it shows at the end.
        IAPReadDataHandler.iapReadData!.GratificationRewardData[1] = new GratificationRewardData { Coins = 10, Stars = 3, Powerups = "2,0,1", Boosters = "4,5,0" };
        var boosters = Progress.gameData.boostersData.Select(booster => booster.boostersCount).ToArray();

        Open(ROOMREWARDSTATE);

        var reward = Scenes.Find<RoomRewardState>(includeInactive: true)!;
        Assert.Equal(["2", "1", "4"], reward.boostersPowerupsText.Select(label => label!.Text));
        Assert.Equal([Ui.Art("UI/hammer"), Ui.Art("UI/swap"), Ui.Art("Items/bomb")], reward.rewardsImage.Select(image => image!.Sprite));
        Assert.Equal(("3", Ui.Art("UI/star")), (reward.coinStarText!.Text, reward.coinStarImage!.Sprite));
        Assert.Equal([boosters[0] + 4, boosters[1] + 5, boosters[2]], Progress.gameData.boostersData.Select(booster => booster.boostersCount));
    }

    [Fact]
    public void TheTapIsTakenOnlyOnceShownAndLeadsToTheCompletionWithTheRoomCounted()
    {
        OpenHome(finishRoom: true);
        var closed = new List<RoomUpdateParameters>();
        RoomRewardState.RegisterOnRoomCompletedEvent(closed.Add);

        var reward = Scenes.Find<RoomRewardState>(includeInactive: true)!;
        // Open is not used here, because its full second could run past the Showing phase, in
        // which the tap area must still ignore touches.
        Machine.ChangeState(ROOMREWARDSTATE, true, true, false, 0);
        host.StepUntil(() => reward.PopupStatus == PopupStatus.Showing);
        Assert.False(reward.Taptocontinue!.RaycastTarget);
        host.StepUntil(() => reward.PopupStatus == PopupStatus.Shown);
        Assert.True(reward.Taptocontinue.RaycastTarget);

        host.TapOn("reward.tap");
        host.StepSeconds(0.5f);
        Assert.Equal([new RoomUpdateParameters(0, 0)], closed);
        Assert.Equal(ROOMCOMPLETIONSTATE, Machine.currentState);
    }

    private void OpenHome(bool finishRoom)
    {
        // There is no host yet on a test's first call. On a later one the old host has to go
        // before a new one starts on the same storage.
        host?.Dispose();
        host = new GameHost(options => options with { PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        host.Step();
        if (finishRoom)
        {
            // Progress exists only after the first load, so the room is marked and saved here, and
            // the second load lets the home start with it. Without finishRoom the save stays as
            // the storage holds it.
            Progress.primaryMetaData.CurrentRoomData.allTaskCompleted = true;
            GameProgressHandler.SaveData();
        }

        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }

    private void Open(EState state)
    {
        Machine.ChangeState(state, true, true, false, 0);
        host.StepSeconds(1);
    }
}
