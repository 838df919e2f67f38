namespace Game.Tests;

/// <summary>
/// Saves of a player who had finished every room of two seasons, with the study's desk in its third variant: one
/// written when the game had two seasons, and one written when it had three and the player was two tasks into the third.
/// </summary>
public class SaveSeasonsTests : ProgressTestBase
{
    public static string TwoSeasonSave => Fixture("prefs-two-seasons.json");

    public static string ThreeSeasonSave => Fixture("prefs-three-seasons.json");

    [Theory]
    [InlineData("prefs-two-seasons.json", 7, 0)]
    [InlineData("prefs-three-seasons.json", 13, 1)]
    public void EitherSaveLoadsAsTwoFinishedSeasonsWithNothingElseLost(string fixture, int stars, int infoLines)
    {
        Storage.Document = Fixture(fixture);
        CreateFacade();
        GameProgressHandler.LoadData();

        Assert.Equal((4321, stars, 61, "Ada"), (Progress.gameData.coins, Progress.gameData.stars, Progress.gameData.currentLevel, Decoration.playerName));
        Assert.Equal([true, true], Decoration.seasonsData.Select(season => season.seasonCompleted));
        Assert.Equal((1, 1, 3), (Decoration.currentSeasonIndex, Decoration.numberofSeasonsUnlocked, Decoration.CurrentRoomIndex));
        Assert.Equal(GlobalConstants.ROOMSINSEASONS, Decoration.seasonsData.Select(season => season.roomsData.Length));
        Assert.All(Decoration.seasonsData.SelectMany(season => season.roomsData), room => Assert.True(room.allTaskCompleted && room.isRoomRewardStateShown));
        var desk = Decoration.seasonsData[1].roomsData[2].tasksData[3];
        Assert.Equal((2, true), (desk.selectedIndex, desk.purchasedIndices.Contains(2)));

        // The third season's tasks are not replayed by a check list that has no room for them.
        Assert.Empty(Decoration.previousTasks);
        Assert.Equal(infoLines, Host.Logged.Count(line => line.Message.Contains("seasons", StringComparison.Ordinal)));
        Assert.DoesNotContain(Host.Logged, line => line.Level != LogLevel.Info && !line.Message.StartsWith("Given key doesn't exist", StringComparison.Ordinal));

        // Fitted once: saved and read back, it is the same, and says nothing more.
        var fitted = Json.ToJson(Decoration);
        GameProgressHandler.SaveData();
        CreateFacade();
        GameProgressHandler.LoadData();
        Assert.Equal(fitted, Json.ToJson(Decoration));
        Assert.DoesNotContain(Host.Logged, line => line.Message.Contains("seasons", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewGameHasTwoSeasonsOfFourRoomsSizedByTheirTaskFiles()
    {
        Boot();

        Assert.Equal([4, 4], Decoration.seasonsData.Select(season => season.roomsData.Length));
        Assert.All(Decoration.seasonsData.Index(), season => Assert.All(season.Item.roomsData.Index(), room =>
            Assert.Equal(RoomReadDataHandler.Instance!.GetRoomReadData(season.Index, room.Index)!.Length, room.Item.tasksData.Length)));
    }

    private static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", name));
}
