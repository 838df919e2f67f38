/*
 * Checks that damaged, lost or out-of-range save data costs the player as little as possible. The
 * constructor stores a game that is well advanced, then each test spoils stored texts or the whole
 * prefs document and boots again. What could not be read must be kept under a backup key or in the
 * storage's Unreadable list, and the other records must load as before. The last test interrupts a
 * full save to show that it takes effect as a whole or not at all.
 */
namespace Game.Tests;

public class DamagedSaveTests : ProgressTestBase
{
    public DamagedSaveTests()
    {
        Boot();
        // Season 1, room 2, 777 coins and 12 keys all differ from a new game's values, so an
        // assertion can tell a kept record from one that started over.
        GameProgressHandler.GoTo(1, 2);
        (Progress.gameData.coins, Progress.gameData.keys) = (777, 12);
        GameProgressHandler.SaveData();
    }

    /// <summary>
    /// Each function gets the stored, still enciphered text and returns what replaces it. The first
    /// three fail before any JSON is read, whereas the last deciphers properly and fails in the
    /// parser.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "plain text in place of the cipher's", _ => """{"coins":99999}""" },
        { "cut within a block", stored => stored[..40] },
        { "cut after the salt", _ => Convert.ToBase64String(EncryptDecryptData.GetByteData()) },
        { "deciphers to broken JSON", _ => EncryptDecryptData.EncryptData("""{"coins":9""", EncryptDecryptData.strPassword)! },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void AnUnreadableRecordIsKeptAndCostsNoOther(string name, Func<string, string> damage)
    {
        var damaged = damage(EncryptDecryptData.GetRowString("GameData"));
        Overwrite("GameData", damaged);
        Boot();

        // The damaged text must be found unchanged under backup number 1. Coins fall back to 500,
        // while the season and room, which come from another record, stay.
        Assert.True(damaged == Prefs.GetString(PlayerPrefsStorage.BackupKey("GameData", 1)), name);
        Assert.Equal((500, 1, 2), (Progress.gameData.coins, Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex));
        AssertLogged("GameData is unreadable");
    }

    [Fact]
    public void ALaterDamageDoesNotReplaceTheEarlierBackup()
    {
        // Backup numbers start at 1 and go up, so "first" stays under 1 and "second" lands under
        // 2.
        string[] damages = ["first", "second"];
        foreach (var damage in damages)
        {
            Overwrite("AnalyticsData", damage);
            Boot();
        }

        Assert.Equal(damages, damages.Select((_, i) => Prefs.GetString(PlayerPrefsStorage.BackupKey("AnalyticsData", i + 1))));
    }

    [Fact]
    public void ALostRoomStartsAfreshAndTheLaterOnesStay()
    {
        EncryptDecryptData.RemoveString("RoomData0,2");
        Boot();

        // All four rooms of season 0 were finished by going to season 1. Removing room 2 resets
        // that room alone, and room 3 behind it keeps its state.
        Assert.Equal([true, true, false, true], Decoration.seasonsData[0].roomsData.Select(room => room.allTaskCompleted));
        AssertLogged("RoomData0,2 is lost");
    }

    [Fact]
    public void ALostDecorationRecordIsRebuiltFromItsRooms()
    {
        // The rooms' own entries hold enough to restore the season and room positions, so the
        // rebuilt decoration gives the same text.
        var before = Json.ToJson(Decoration);
        Overwrite("PrimaryMetaData", "damaged");
        Boot();

        Assert.Equal(before, Json.ToJson(Decoration));
    }

    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 12)]
    public void OnlyASaveThatNeverHadACollectionGetsTheStartingKeys(bool hadCollection, int keys)
    {
        // A missing record means the save had no collection yet, so the keys become the starting
        // 300. Unreadable text under the same key proves that there was one, and the 12 keys stay.
        EncryptDecryptData.RemoveString("SecondaryMetaData");
        if (hadCollection)
        {
            Overwrite("SecondaryMetaData", "damaged");
        }

        Boot();
        Assert.Equal(keys, Progress.gameData.keys);
    }

    [Theory]
    [InlineData(false, 777, PrefsFaults.SetAside | PrefsFaults.FellBack)]
    [InlineData(true, 500, PrefsFaults.SetAside)]
    public void ADamagedStoreIsKeptAndTheOneBeforeItLoaded(bool isThatOneDamagedToo, int coins, PrefsFaults faults)
    {
        // The first Save writes the document with 777 coins, and the second moves it to Previous
        // when it writes 778. Cutting the newer one must bring back 777, and losing one character
        // of the older one as well leaves a new game with 500.
        Prefs.Save();
        Progress.gameData.coins = 778;
        GameProgressHandler.SaveData();
        Prefs.Save();
        var truncated = Storage.Document = Storage.Document![..2000];
        var previous = Storage.Previous = isThatOneDamagedToo ? Storage.Previous![..^1] : Storage.Previous;
        Boot();

        Assert.Equal(isThatOneDamagedToo ? [truncated, previous!] : [truncated], Storage.Unreadable);
        Assert.Equal((coins, faults), (Progress.gameData.coins, Prefs.Faults));
    }

    [Fact]
    public void ValuesPastTheListsAreFittedAndLoggedAndTheHomeOpens()
    {
        EncryptDecryptData.SetString("PrimaryMetaData", """{"currentSeasonIndex":7,"seasonsData":[{"currentRoomIndex":3.5,"numberOfUnlockedRooms":3},{}]}""");
        // The order "1,x,0" contains a stranger and the offered id 50 does not exist. With one
        // task done, the next in the cleaned order is task 0, which is what the room must offer.
        EncryptDecryptData.SetString("RoomData0,3", """{"currentTaskIndex":1,"currentTasksIds":[50],"tasksSequence":"1,x,0","tasksData":[{},{}]}""");
        // The first host is closed before a second one opens on the same storage.
        Host.Dispose();
        using var home = new GameHost(options => options with { PrefsStorage = Storage });
        Scenes.Load(GameScenes.Home);
        home.StepSeconds(3);

        // Season 7 is brought down to 1, the last one. Room 3.5 is first read as 4 and then
        // brought down to 3, the last room.
        Assert.Equal((1, 3, "0"), (Decoration.currentSeasonIndex, Decoration.seasonsData[0].currentRoomIndex, string.Join(',', Decoration.seasonsData[0].roomsData[3].currentTasksIds)));
        Assert.Contains(home.Logged, line => line.Message == "SeasonData.currentRoomIndex 3.5 is no whole number, so it is read as 4.");
        Assert.Contains(home.Logged, line => line.Message == "The save's currentSeasonIndex 7 is now 1.");
    }

    [Fact]
    public void AFullSaveWritesItsEntriesInOrderOrNotAtAll()
    {
        var handler = new InterruptedHandler();
        handler.LoadAllDataViaLocal();
        handler.GameProgressData.gameData.coins = 1;
        handler.GameProgressData.primaryMetaData.playerName = "Ada";

        Assert.Throws<IOException>(handler.SaveAllData);
        Boot();

        Assert.Equal(
            "GameData PrimaryMetaData RoomData0,0 RoomData0,1 RoomData0,2 RoomData0,3 RoomData1,0 RoomData1,1 RoomData1,2 RoomData1,3 "
            + "AnalyticsData ActiveEventsData SecondaryMetaData",
            string.Join(' ', handler.Keys));
        // The handler asks for a flush after each entry, yet the new coins and name must not be in
        // the store, because the save broke off before its last entry.
        Assert.Equal((777, ""), (Progress.gameData.coins, Decoration.playerName));
    }

    /// <summary>
    /// Enciphers the key but stores the text as it is, which is how unreadable content gets under a
    /// valid key.
    /// </summary>
    private static void Overwrite(string key, string storedText) => Prefs.SetString(EncryptDecryptData.GetEncryptedString(key)!, storedText);

    /// <summary>Asks for a flush after each entry, and fails in place of the last.</summary>
    private sealed class InterruptedHandler : GameDataHandler
    {
        public List<string?> Keys { get; } = [];

        public override void Save<T>(T? value, string? key = null)
            where T : default
        {
            // The key is noted before the write, so the list also contains the entry that fails.
            Keys.Add(key);
            // The throw happens while the argument is evaluated, so base.Save is not reached for
            // this key.
            base.Save(key == "SecondaryMetaData" ? throw new IOException() : value, key);
            Prefs.Save();
        }
    }
}
