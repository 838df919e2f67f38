/*
 * Checks how the boot load creates, stores and rereads the player's progress. A test boots,
 * changes a record in memory or in the stored texts, boots again and reads the result through
 * Progress and Decoration, so what is seen after the second boot has been through the store. Boot
 * does the whole start at once, while CreateFacade followed by OnReadLocalDataFinished splits it
 * where a test must act in between. The analytics sessionCount serves as the sign that the boot
 * load has run, and how often.
 */
namespace Game.Tests;

public class BootLoadTests : ProgressTestBase
{
    [Fact]
    public void AFirstStartCreatesAndStoresANewGame()
    {
        Boot();

        // X takes the place of the word that differs between the two lists, so one literal yields
        // both boostersCount and powerupsCount.
        const string Slots = """[{"isUnlocked":false,"XCount":3},{"isUnlocked":false,"XCount":3},{"isUnlocked":false,"XCount":3}]""";
        // The comparison is of exact text on one line, hence the removed line endings. A field
        // added, renamed or moved in the record, or a changed starting value, breaks it.
        Assert.Equal(
            $$"""
            {"lives":5,"coins":500,"stars":0,"gold":10,"keys":300,"currentLevel":1,"playerFlipValue":1250,"keyFlipValue":0,
            "boostersUnlockStatus":[false,false,false],"powerupsUnlockStatus":[false,false,false],
            "boostersData":{{Slots.Replace("X", "boosters")}},"powerupsData":{{Slots.Replace("X", "powerups")}},
            "timeSinceLastLiveRecieved":64035316800,"consecutiveWinCount":0,"rewards":[],"rateUsFill":false}
            """.ReplaceLineEndings(""),
            EncryptDecryptData.GetString("GameData"));
        // Rooms are stored under keys of their own, such as RoomData0,0, so the decoration's text
        // must not carry them a second time.
        Assert.DoesNotContain("roomsData", EncryptDecryptData.GetString("PrimaryMetaData"));
        Assert.Equal("DataSaved", Prefs.GetString("PlayerProgressVersion3"));

        var room = Decoration.seasonsData[1].roomsData[3];
        // For n tasks the expected order is the text "0,1,…,n-1". The distinct count would fall
        // short of n if one task object filled several slots.
        var tasks = RoomReadDataHandler.Instance!.seasonTwoData!.BedRoomTaskData.Length;
        Assert.Equal((tasks, string.Join(',', Enumerable.Range(0, tasks))), (room.tasksData.Distinct().Count(), room.tasksSequence));
        Assert.Equal([0], room.currentTasksIds);
    }

    [Fact]
    public void EveryFieldOfEveryRecordSurvivesARestart()
    {
        Boot();
        SampleProgress.Fill(Progress);
        // Taken before the save, so a value that the save or the load drops or alters shows up as
        // a difference in the text.
        var saved = Json.ToJson(Progress);
        GameProgressHandler.SaveData();

        CreateFacade();
        GameProgressHandler.LoadData();

        Assert.Equal(saved, Json.ToJson(Progress));
        // Equal JSON says nothing about the runtime type, so the entries' exact class is checked
        // separately.
        Assert.All(Progress.activeEvents.ActiveEventsCacheData, entry => Assert.IsType<RoomEventCacheData>(entry));
    }

    [Fact]
    public void EveryReportOfTheDownloadChainReloadsTheSaveAndTellsButARunIsOneSession()
    {
        CreateFacade();
        var reads = 0;
        GameProgressHandler.OnLocalPlayerProgressRead += () => reads++;
        Assert.False(GameProgressHandler.IsProgressLoaded);

        // The first report loads a new game with 500 coins. The 20 credited next must reach the
        // store by themselves, because the second report rereads it and still has to find 520.
        GameProgressHandler.OnReadLocalDataFinished();
        CurrencyHandler.CreditCoins(20, "test", "test");
        GameProgressHandler.OnReadLocalDataFinished();

        Assert.Equal((2, 520, 1), (reads, Progress.gameData.coins, Progress.analyticsData.sessionCount));
    }

    [Fact]
    public void ASceneOpenedDirectlyHasProgressAtOnceAndTheBootLoadRereadsIt()
    {
        Host.OpenScene(PersistentServices.AddController);
        // The coins are readable right after the scene opens, before any report of the download
        // chain. The report that follows counts the session, and rereads the store without losing
        // the credit.
        Assert.Equal(500, Progress.gameData.coins);
        CurrencyHandler.CreditCoins(20, "test", "test");
        GameProgressHandler.OnReadLocalDataFinished();

        Assert.Equal((520, 1), (Progress.gameData.coins, Progress.analyticsData.sessionCount));
    }

    [Fact]
    public void RecordsWithoutTheirMarkerAreASaveAndNotANewGame()
    {
        Boot();
        CurrencyHandler.CreditCoins(20, "test", "test");
        // With the marker gone but the records present, the next boot has to keep the 520 coins,
        // log the missing marker and write it again. Taking the missing marker for a first start
        // would reset the coins to 500.
        Prefs.DeleteKey("PlayerProgressVersion3");
        Boot();

        Assert.Equal((520, "DataSaved"), (Progress.gameData.coins, Prefs.GetString("PlayerProgressVersion3")));
        AssertLogged("The marker PlayerProgressVersion3 is missing");
    }

    [Fact]
    public void TheDownloadChainStartsTheBootLoadAndFeedsTheEventsReader()
    {
        Host.OpenScene(PersistentServices.AddController);
        // Nothing here calls OnReadLocalDataFinished. The session count reaching 1 shows that the
        // download chain got to the boot load on its own.
        Host.WaitUntil(() => Progress.analyticsData.sessionCount == 1);
        var reader = GameProgressHandler.EventsReadDataHandler;
        var builtIn = reader.PinyataData;
        Assert.NotNull(builtIn);

        // A lone brace is unfinished JSON, so the reader must keep the very object it already had.
        DownloadHandler.Instance.timerRewardData = "{";
        reader.DeserializeData(EFile.EVENTS);
        Assert.Same(builtIn, reader.PinyataData);

        // Readable data does replace the object, and this further report must not count a second
        // session.
        DownloadHandler.Instance.ReadResourcesData();
        Assert.NotSame(builtIn, reader.PinyataData);
        Assert.Equal(1, Progress.analyticsData.sessionCount);
    }

    /// <summary>
    /// Days change at midnight, not after 24 hours: 11.9 hours past noon is 23:54 on the same day,
    /// and 12.1 hours is 00:06 on the next. After 216 hours the tenth calendar day since the
    /// install has come, but the player was there on two of them.
    /// </summary>
    [Theory]
    [InlineData(11.9, 1, 1)]
    [InlineData(12.1, 2, 2)]
    [InlineData(24 * 9, 10, 2)]
    public void PlayDaysFollowTheCalendar(double hoursAfterNoon, int daysSinceInstall, int daysPlayed)
    {
        Boot();
        CreateFacade();
        Host.WallClock.Advance(TimeSpan.FromHours(hoursAfterNoon));
        GameProgressHandler.OnReadLocalDataFinished();

        var counters = Progress.analyticsData;
        Assert.Equal((2, daysSinceInstall, daysPlayed), (counters.sessionCount, counters.installDaysCount, counters.totalPlayedDaysCount));
    }

    [Fact]
    public void MembersMissingFromAStoredTextTakeTheStoredShapesDefaults()
    {
        Boot();
        // The three texts leave members out on purpose. The expected values -1, None and true come
        // from the shapes the texts are read into, and of the two stored events one is left after
        // the load.
        EncryptDecryptData.SetString("RoomData0,0", """{"tasksData":[{}]}""");
        EncryptDecryptData.SetString("SecondaryMetaData", "{}");
        EncryptDecryptData.SetString("ActiveEventsData", """{"ActiveEventsCacheData":[{"eventType":2},{"eventType":1}]}""");
        Boot();

        Assert.Equal(-1, Decoration.CurrentRoomData.GetTaskData(0).selectedIndex);
        Assert.Equal(OnboardingID.None, Progress.secondaryMetaData.onboardingProgress);
        Assert.True(Progress.activeEvents.isRewardAdded);
        Assert.Single(Progress.activeEvents.ActiveEventsCacheData);
    }

    [Fact]
    public void SavingOneRecordSavesOnlyThatOneAndADecorationItsRooms()
    {
        Boot();
        Progress.gameData.coins = 1;
        Progress.secondaryMetaData.onboardingProgress = OnboardingID.CatalogueChest;
        Decoration.CurrentRoomData.isIntroFinished = true;
        // GameData is not among the saved types, so its single coin is lost and the reboot shows
        // 500 again. The room's flag survives through the PrimaryMetaData save, since RoomData is
        // no type SaveData accepts and only causes the logged line.
        GameProgressHandler.SaveData<SecondaryMetaData>();
        GameProgressHandler.SaveData<PrimaryMetaData>();
        GameProgressHandler.SaveData<RoomData>();
        AssertLogged("Given type is not part of game progress!");
        Boot();

        Assert.Equal((500, OnboardingID.CatalogueChest), (Progress.gameData.coins, Progress.secondaryMetaData.onboardingProgress));
        Assert.True(Decoration.CurrentRoomData.isIntroFinished);
    }
}
