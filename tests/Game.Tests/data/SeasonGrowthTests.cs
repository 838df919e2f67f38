/*
 * Checks that progress gains a third season when an older save knows only two, and that a new game
 * has every season from the start. The fixture is put into Storage and loaded through the facade,
 * then saved and loaded again to show that the growth happens once.
 */
namespace Game.Tests;

/// <summary>A save written when the game had two seasons, both finished, with the study's desk in its third variant.</summary>
public class SeasonGrowthTests : ProgressTestBase
{
    public static string TwoSeasonSave => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "prefs-two-seasons.json"));

    [Fact]
    public void ASaveFromBeforeTheThirdSeasonGainsItUnstartedAndKeepsAllItHad()
    {
        Storage.Document = TwoSeasonSave;
        CreateFacade();
        GameProgressHandler.LoadData();

        Assert.Equal((4321, 7, 61, "Ada"), (Progress.gameData.coins, Progress.gameData.stars, Progress.gameData.currentLevel, Decoration.playerName));
        // The old seasons stay finished and the added one is not.
        Assert.Equal([true, true, false], Decoration.seasonsData.Select(season => season.seasonCompleted));
        // The player stays in the last room of the second season; the new season is added without
        // being entered or unlocked.
        Assert.Equal((1, 1, 3), (Decoration.currentSeasonIndex, Decoration.numberofSeasonsUnlocked, Decoration.CurrentRoomIndex));
        Assert.All(Decoration.seasonsData.Take(2).SelectMany(season => season.roomsData), room => Assert.True(room.allTaskCompleted && room.isRoomRewardStateShown));
        var desk = Decoration.seasonsData[1].roomsData[2].tasksData[3];
        Assert.Equal((2, true), (desk.selectedIndex, desk.purchasedIndices.Contains(2)));

        var third = Decoration.seasonsData[2];
        Assert.Equal((GlobalConstants.ROOMSINSEASONS[2], 0, 0), (third.roomsData.Length, third.currentRoomIndex, third.numberOfUnlockedRooms));
        Assert.All(third.roomsData.Index(), entry =>
        {
            var (index, room) = entry;
            // The slots must match the task file's count, as a room with too few would have no
            // place for its later tasks.
            Assert.Equal((RoomReadDataHandler.TaskCount(2, index), 0, false), (room.tasksData.Length, room.currentTaskIndex, room.allTaskCompleted));
            // An unstarted room offers its first task, index 0, so its list of current tasks is
            // not empty.
            Assert.Equal([0], room.currentTasksIds);
        });
        // Growing is no damage, so neither a loss nor a repair may be logged.
        Assert.DoesNotContain(Host.Logged, line => line.Message.Contains("is lost") || line.Message.StartsWith("The save's", StringComparison.Ordinal));

        // Grown once: saved and read back, it is the same.
        var grown = Json.ToJson(Decoration);
        GameProgressHandler.SaveData();
        CreateFacade();
        GameProgressHandler.LoadData();
        Assert.Equal(grown, Json.ToJson(Decoration));
    }

    [Fact]
    public void ANewGameHasEverySeasonWithItsRooms()
    {
        Boot();

        Assert.Equal(GlobalConstants.ROOMSINSEASONS, Decoration.seasonsData.Select(season => season.roomsData.Length));
        // Both rooms of the third season have six tasks.
        Assert.Equal([6, 6], Decoration.seasonsData[2].roomsData.Select(room => room.tasksData.Length));
    }
}
