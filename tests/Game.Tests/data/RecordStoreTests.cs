/*
 * Checks how records and settings reach the preferences: encrypted under encrypted keys, readable
 * again after a restart, and left alone when a save fails. Most tests go through the record store,
 * while the others use EncryptDecryptData, the progress handler or the stored properties and then
 * look at the raw Prefs entry. They share the Storage of the base class, which outlives each host,
 * so a value found after CreateFacade was really written there. Tests that alter
 * GameSettings.Current do so on the running host, before the save that should feel it.
 */
namespace Game.Tests;

public class RecordStoreTests : ProgressTestBase
{
    /// <summary>
    /// A derived class's field initialisers run before the base constructor's body, so the store is
    /// made before Host exists and must not need a running game at creation.
    /// </summary>
    private readonly BaseDataHandler store = PlayerPrefsStorage.CreateRecordStore();

    // Not from our code: `openssl kdf … PBKDF2` gives the key 001E8BB3D6723443, then `openssl enc -des-cbc` with the vector 50746b4639353747.
    [Theory]
    [InlineData("", "UHRrRjk1N0c2NCXpo5AFpFfd")]
    [InlineData("GameData", "UHRrRjk1N0c2NAsA9uadd/46t+AC+yoFbYM=")]
    [InlineData("""{"playerName":"Zoë"}""", "UHRrRjk1N0c2NDZIwjgi7K8xz631VGY1Wvd0JczkNB3jPQ==")]
    public void TheCipherGivesTheKnownTexts(string plain, string stored)
    {
        // Both directions are checked against fixed texts, because a mistake made alike in
        // encrypting and decrypting would pass a plain round trip.
        Assert.Equal(stored, EncryptDecryptData.EncryptData(plain, EncryptDecryptData.strPassword));
        Assert.Equal(plain, EncryptDecryptData.DecryptData(stored, EncryptDecryptData.strPassword));
    }

    [Fact]
    public void ASaveFromBeforeTheCipherWasOursReadsBackAndIsStoredAsItWas()
    {
        var older = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "fixtures", "prefs-from-1.0.json"));
        // The document has to be in Storage before CreateFacade builds the next host over it.
        Storage.Document = older;
        CreateFacade();
        GameProgressHandler.LoadData();

        Assert.Equal((777, 12, 23), (Progress.gameData.coins, Progress.gameData.keys, Progress.gameData.currentLevel));
        Assert.Equal(("Zoë", 1, 2), (Decoration.playerName, Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex));
        var task = Decoration.CurrentRoomData.GetTaskData(0);
        // Assert.Single returns the one element, so this also proves that variant 1 is the only
        // one bought.
        Assert.Equal((1, 1), (Assert.Single(task.purchasedIndices), task.selectedIndex));
        Assert.Equal(3, LocalDataHandler.Api.Load<int>("PreviousSceneIndex"));

        GameProgressHandler.SaveData();
        var entries = (Dictionary<string, object?>)((Dictionary<string, object?>)Json.Parse(older)!)["strings"]!;
        // The keys here are the encrypted names, so loading and saving must reproduce both names
        // and values exactly. Entries added by the save are not looked at.
        Assert.All(entries, entry => Assert.Equal(entry.Value, Prefs.GetString(entry.Key)));
    }

    [Fact]
    public void AnEntrySavedAgainAfterTheCipherSettingsChangeIsStoredUnderTheNewOnes()
    {
        var record = new GameData { coins = 5 };
        store.Save(record);
        var json = EncryptDecryptData.GetString(nameof(GameData));

        GameSettings.Current.saveCipherPassword = "other";
        store.Save(record);

        // The entry's name is encrypted too, so a new password moves the record to another key,
        // and a lookup by the old one would miss it.
        var storedKey = EncryptDecryptData.EncryptData(nameof(GameData), "other")!;
        Assert.Equal(storedKey, EncryptDecryptData.GetEncryptedString(nameof(GameData)));
        Assert.Equal(json, EncryptDecryptData.DecryptData(Prefs.GetString(storedKey), "other"));
        Assert.Equal(5, store.Load<GameData>()!.coins);
    }

    [Fact]
    public void PrimitivesAreStoredAsTheirOwnText()
    {
        store.Save(-3, "PreviousSceneIndex");
        store.Save(true, "IsSkyVillaShown");

        Assert.Equal("UHRrRjk1N0c2NDbg42JrOrkE", Prefs.GetString("UHRrRjk1N0c2NHYd7qjDitAqjnubnZ1EH+NYo0aNn5JKGQ=="));
        // A bool is stored in .NET's spelling, "True", not as JSON's "true".
        Assert.Equal("True", EncryptDecryptData.GetString("IsSkyVillaShown"));
        Assert.Equal((-3, true), (store.Load<int>("PreviousSceneIndex"), store.Load<bool>("IsSkyVillaShown")));
    }

    [Fact]
    public void AMissingEntryGivesTheDefault()
    {
        Assert.Equal(0, store.Load<int>("Nothing"));
        Assert.Null(store.Load<GameData>());
        Assert.Null(SaveLoadManager.Load<GameData>("Nothing"));
        AssertLogged("Given key doesn't exist : GameData");
    }

    [Fact]
    public void AnUnserialisableTypeLeavesTheOldEntry()
    {
        store.Save(1, "Entry");
        // The refused save must not touch the entry, so the 1 from the line before is still there
        // to load.
        store.Save(new GameSettings(), "Entry");

        Assert.Equal(1, store.Load<int>("Entry"));
        AssertLogged("A serializable Type is required");
        AssertLogged("No data to write.");
    }

    [Fact]
    public void AFailingCipherStoresNothingInTheClear()
    {
        GameSettings.Current.saveCipherSalt = "short";
        store.Save(new GameData());
        Prefs.Save();

        // Prefs.Save ran and still wrote no document, so neither the record nor its name leaked
        // out unencrypted.
        Assert.Null(Storage.Document);
        AssertLogged("Encrypt Exception: ");
    }

    [Fact]
    public void TheDataDirectoryOverridesOnlyTheSettingsItNames()
    {
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "settings.json"), """{"saveCipherPassword":"other"}""");

        // The file names only the password, so the salt must keep its default instead of becoming
        // empty.
        Assert.Equal(("other", "PtkF957G64"), (EncryptDecryptData.strPassword, EncryptDecryptData.strSalt));
    }

    [Fact]
    public void StoredValuesHaveDefaultsAndSurviveARestart()
    {
        Assert.Equal((true, "", 0), (CUtils.IsNotification, CUtils.PreviousTaskDetails, CUtils.RoomProgressFlipValue));
        Assert.Equal((ELaunchStatus.FirstLaunch, 9, 2000), (GlobalConstants.LaunchStatus, GlobalData.Hammer, GlobalData.playerLastLoginTime.Year));

        var time = new DateTime(2031, 4, 3, 17, 5, 9);
        (CUtils.IsNotification, CUtils.PreviousTaskDetails, CUtils.RoomProgressFlipValue) = (false, "0_1_3", 70);
        GlobalData.playerLastLoginTime = time;
        CreateFacade();

        // CreateFacade made a new host, so these values can only have come back through Storage.
        Assert.Equal((false, "0_1_3", 70), (CUtils.IsNotification, CUtils.PreviousTaskDetails, CUtils.RoomProgressFlipValue));
        Assert.Equal(time, GlobalData.playerLastLoginTime);
        // The value survived although its plain name is no key, since the name is stored
        // encrypted.
        Assert.False(Prefs.HasKey("IsNotification"));
    }
}
