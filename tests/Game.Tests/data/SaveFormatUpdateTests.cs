/*
 * Checks that saves in the two older formats are brought to the third without losing anything, and
 * that damaged or undecipherable ones are kept or repaired. Store writes a save in the chosen old
 * format into the current host's Prefs, and a restart over the same Storage then makes the game
 * find it. Version 1 is a single encrypted document, version 2 has one encrypted record for each
 * section, and a PlayerProgressVersion marker tells which is present. The last test goes further
 * and plays the repaired save in a full game.
 */
namespace Game.Tests;

public class SaveFormatUpdateTests : ProgressTestBase
{
    /// <summary>
    /// The four sections must stay in this order, because Store pairs them with the version 2
    /// record names by position. The values differ from a new game's, so that a field dropped on
    /// the way shows up.
    /// </summary>
    private const string OldSave = """
        {
          "gameData": {
            "lives": 2, "coins": 1234, "stars": 7, "gold": 11, "keys": 0, "currentLevel": 42, "playerFlipValue": 4000, "keyFlipValue": 9,
            "boostersUnlockStatus": [true, true, false], "powerupsUnlockStatus": [true, false, false],
            "boostersData": [{"isUnlocked": true, "boostersCount": 6}], "powerupsData": [{"isUnlocked": true, "powerupsCount": 8}],
            "timeSinceLastLiveRecieved": 63700000000, "consecutiveWinCount": 4, "rewards": [{"Type": 3, "Quantity": 2}], "rateUsFill": true
          },
          "primaryMetaData": {
            "currentSeasonIndex": 1, "numberofSeasonsUnlocked": 1, "currentTaskAt": 1, "previousTasks": ["0$1_1_0"],
            "isAnyNewTaskAdded": true, "playerName": "Ada",
            "seasonsData": [
              {"currentRoomIndex": 3, "numberOfUnlockedRooms": 3, "seasonCompleted": true, "roomsData": [{"allTaskCompleted": true}]},
              {"currentRoomIndex": 1, "numberOfUnlockedRooms": 1, "seasonCompleted": false, "roomsData": [
                {"allTaskCompleted": true, "isFinishNarrativeShown": true, "isRoomRewardStateShown": true},
                {"isIntroFinished": true, "currentTaskIndex": 1, "currentTasksIds": [2], "remainingTasksIds": [1], "tasksSequence": "0,2,1",
                 "playerName": "A", "tasksData": [{"purchasedIndices": [0, 2], "selectedIndex": 2, "isNarrativeShown": true}, {}, {}]}
              ]}
            ]
          },
          "analyticsData": {
            "str_InstallDate": "3/10/2030 12:00:00 AM", "str_PreviouslyPlayed": "3/13/2030 12:00:00 AM", "sessionCount": 20,
            "totalPlayedDaysCount": 3, "installDaysCount": 4, "totalStarsUsed": 30, "totalPurchaseCompleted": 1,
            "totalPurchaseAmountInDollars": 1.99, "levelFailedTimes": 2, "levelAbandonedTimes": 1, "iapCoins": 100, "adCoins": 34, "gameCoins": 1100
          },
          "activeEvents": {
            "ActiveEventsCacheData": [{"startTime": "3/13/2030 9:00:00 AM", "timeSpan": 7200, "currentDayTime": "3/13/2030 9:00:00 AM",
              "status": 2, "eventType": 1, "taskToComplete": 6, "taskDone": 4, "eventEndTime": "3/15/2030 12:00:00 AM"}]
          }
        }
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnOldSaveIsCarriedForwardWithEveryField(int version)
    {
        Store(version);
        CreateFacade();
        // The update runs before the load, since LoadData is to read the records that the update
        // leaves behind.
        GameProgressHandler.gameDataHandler.CheckForVersionUpdate();
        GameProgressHandler.LoadData();

        // Progress is turned to JSON and parsed again, so both sides are the same plain
        // dictionaries, lists and values for AssertHolds.
        AssertHolds(Json.Parse(OldSave), Json.Parse(Json.ToJson(Progress)));
        Assert.True(Progress.activeEvents.isRewardAdded);
        // Only the third marker may remain; an old one left behind would claim that its format is
        // still stored.
        Assert.Equal([false, false, true], Enumerable.Range(1, 3).Select(number => Prefs.HasKey($"PlayerProgressVersion{number}")));
        Assert.Empty(EncryptDecryptData.GetRowString("PlayerProgressVersion1"));
    }

    [Fact]
    public void TheBootGivesAnOldSaveItsKeysAndReadsItsDates()
    {
        Store(1);
        Boot();

        // The save holds 0 keys and the boot makes them 300.
        Assert.Equal((42, 300), (GameProgressHandler.CurrentLevel, Progress.gameData.keys));
        // The counts were 4 and 3. Each grows by one only if the month-first dates in the save
        // were understood as earlier days.
        Assert.Equal((5, 4), (Progress.analyticsData.installDaysCount, Progress.analyticsData.totalPlayedDaysCount));
    }

    [Fact]
    public void AnUnreadableFirstFormatSaveIsKeptAndANewGameStarts()
    {
        Store(1);
        // The first 100 characters are broken JSON but properly encrypted, so the cipher succeeds
        // and the parsing fails. The marker from Store still says that a save exists.
        EncryptDecryptData.SetString("PlayerProgressVersion1", OldSave[..100]);
        Boot();

        Assert.Equal(1, GameProgressHandler.CurrentLevel);
        // The unreadable text must survive under its backup key although a new game has started.
        Assert.True(Prefs.HasKey(PlayerPrefsStorage.BackupKey("PlayerProgressVersion1", 1)));
    }

    [Theory]
    [InlineData(1, "other", "PtkF957G64", "marked but not found")]
    [InlineData(2, "other", "PtkF957G64", "another saveCipherPassword")]
    [InlineData(3, "other", "PtkF957G64", "another saveCipherPassword")]
    [InlineData(1, "other", "short", "the cipher fails")]
    [InlineData(2, "other", "short", "the cipher fails")]
    public void ASaveThatTheCipherCannotOpenIsReportedAndComesBackWithIt(int version, string password, string salt, string logged)
    {
        // Store knows only the two old formats. For version 3 it writes version 2, and the Boot
        // below updates that to the current format while the password is still right.
        Store(Math.Min(version, 2));
        if (version == 3)
        {
            Boot();
        }

        // The two halves of Boot are called separately, so that the cipher settings can change
        // after the new host is up and before the progress is read.
        CreateFacade();
        (GameSettings.Current.saveCipherPassword, GameSettings.Current.saveCipherSalt) = (password, salt);
        GameProgressHandler.OnReadLocalDataFinished();
        // Playing on gives the new game something to save, which must not replace the save that
        // could not be opened.
        GameProgressHandler.SetCurrentLevel(2);
        AssertLogged(logged);
        // This host starts with the usual cipher settings again, so the old save can be opened and
        // has to win over the level 2 just reached.
        Boot();

        // The old room kept three of the six tasks its file has; the order goes on with the other three.
        Assert.Equal((42, "0,2,1,3,4,5"), (GameProgressHandler.CurrentLevel, Decoration.CurrentRoomData.tasksSequence));
    }

    /// <summary>
    /// Gives six rows, three kinds of damage in each of two formats. The name goes along only to be
    /// shown when a case fails.
    /// </summary>
    public static TheoryData<int, string, string> DamagedOldSaves()
    {
        const string Wallet = """{"currentLevel": 3}""";
        // Five of six tasks have a chosen variant and the sixth is current, so the next task done
        // completes the room and pays its reward into the damaged wallet.
        const string LastTaskToDo = """{"currentTaskIndex": 5, "currentTasksIds": [5], "tasksData": [{"selectedIndex": 0}, {"selectedIndex": 0}, {"selectedIndex": 0}, {"selectedIndex": 0}, {"selectedIndex": 0}, {}]}""";
        var damages = new Dictionary<string, (string Wallet, string Kitchen)>
        {
            ["a room without task slots"] = (Wallet, """{"tasksData": []}"""),
            ["a room with fewer task slots than tasks, one of them null"] = (Wallet, """{"currentTasksIds": [0], "tasksData": [null, {}]}"""),
            ["a wallet without booster or power-up slots, paid a room's reward"] = ("""{"boostersData": [], "powerupsData": [null]}""", LastTaskToDo),
        };
        var saves = new TheoryData<int, string, string>();
        foreach (var version in (int[])[1, 2])
        {
            foreach (var (name, (wallet, kitchen)) in damages)
            {
                // Analytics and events are left out altogether, so the update must also cope with
                // missing sections.
                saves.Add(version, name, $"{{\"gameData\": {wallet}, \"primaryMetaData\": {{\"seasonsData\": [{{\"roomsData\": [{kitchen}]}}]}}}}");
            }
        }

        return saves;
    }

    [Theory]
    [MemberData(nameof(DamagedOldSaves))]
    public void ADamagedOldSaveIsUpdatedAndItsHomeOpensAndPlays(int version, string name, string save)
    {
        Store(version, save);
        // The facade's host must let go before a second one opens the same storage. The new one
        // keeps its default scenes, because the real home has to open.
        Host.Dispose();
        using var home = new GameHost(options => options with { PrefsStorage = Storage });
        Scenes.Load(GameScenes.Loading);
        // Being in the home scene is not enough: the tasks below need the main menu state, which
        // may come some frames later.
        home.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU), maxFrames: 1200);
        home.DoNextTask();
        StateMachineHandler.Instance.ChangeState(EState.CHECKLISTSTATE, true, true, true, 0);
        home.StepSeconds(5);

        // The kitchen has six tasks, and a wallet three slots of each kind.
        Assert.True((6, 3, 3) == (Decoration.seasonsData[0].roomsData[0].tasksData.Length, Progress.gameData.boostersData.Length, Progress.gameData.powerupsData.Length), name);
        // The repair has to be reported in the log, not only made.
        Assert.Contains(home.Logged, line => line.Message.StartsWith("The save's ", StringComparison.Ordinal));
    }

    private static void Store(int version, string save = OldSave)
    {
        // The marker goes in plainly while the save itself is encrypted. Without it the update
        // would have no sign of an old save.
        Prefs.SetString($"PlayerProgressVersion{version}", "DataSaved");
        if (version == 1)
        {
            EncryptDecryptData.SetString("PlayerProgressVersion1", save);
            return;
        }

        string[] keys = ["GameData", "PrimaryMetaData", "AnalyticsData", "ActiveEventsData"];
        // Zip pairs by position and stops at the shorter side. A save with only the first two
        // sections therefore yields GameData and PrimaryMetaData and no other records.
        foreach (var (key, record) in keys.Zip(((Dictionary<string, object?>)Json.Parse(save)!).Values))
        {
            EncryptDecryptData.SetString(key, Json.ToJson(record!));
        }
    }

    /// <summary>The new save may hold more members and rooms than the old, never fewer.</summary>
    private static void AssertHolds(object? old, object? carried)
    {
        // Walks both trees together: members are matched by name, list items by index, and
        // anything else must be equal. Only what the old save holds is visited, so additions pass,
        // while a missing member or a shorter list throws.
        switch (old)
        {
            case Dictionary<string, object?> members:
                Assert.All(members, member => AssertHolds(member.Value, ((Dictionary<string, object?>)carried!)[member.Key]));
                break;
            case List<object?> items:
                Assert.All(items, (item, i) => AssertHolds(item, ((List<object?>)carried!)[i]));
                break;
            default:
                Assert.Equal(old, carried);
                break;
        }
    }
}
