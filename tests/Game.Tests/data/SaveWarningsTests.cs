/*
 * Checks that a player whose save can't be read or written sees one popup about it, in their own
 * language, and can play on. A case first leaves good saves with Play, then harms the storage in
 * its own way, and starts again to see what is shown. FullDisk stands between the game and a
 * memory storage, so the saves can be edited directly and writes made to fail. Cases about the
 * real file storage pass no storage and give the host a directory instead.
 */
namespace Game.Tests;

public sealed class SaveWarningsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-warnings-").FullName;
    private readonly FullDisk disk = new();
    private GameHost? host;

    /// <summary>
    /// Each row holds the cause, the player's language, the text's key and the beginning expected
    /// in that language. The cause is matched by its wording in the test's switch, so both must
    /// change together.
    /// </summary>
    public static TheoryData<string, string, string, string> Causes => new()
    {
        { "the latest save damaged", "English", "save.fellback", "Your latest save couldn't be read" },
        { "every save damaged", "Spanish", "save.lost", "Tu partida no se pudo leer" },
        { "a record damaged", "English", "save.part", "Part of your saved game" },
        { "another copy running", "German", "save.inuse", "Das Spiel ist schon" },
        { "the disk full", "English", "save.full", "The disk is full" },
        { "a file where the folder goes", "English", "save.unwritable", "The game can't write" },
        { "another password", "English", "save.locked", "Your saved game is safe" },
    };

    public void Dispose()
    {
        // The host goes first, as it may still use files in the folder that is deleted next.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Causes))]
    public void ThePlayerIsToldOnceInTheirLanguageAndPlaysOn(string cause, string language, string message, string beginning)
    {
        Play(disk, coins: 777);
        // Making this object claims nothing yet; only the case of another running copy calls
        // Claim. It lives to the end of the test, so the claim holds while the game runs.
        using var claim = new FilePrefsStorage(folder);
        var (directory, storage) = (folder, (IPrefsStorage?)disk);
        switch (cause)
        {
            case "the latest save damaged":
                // Cutting the last character breaks the document, while the one before it stays
                // whole to fall back on.
                disk.Saved.Document = disk.Saved.Document![..^1];
                break;
            case "every save damaged":
                (disk.Saved.Document, disk.Saved.Previous) = (disk.Saved.Document![..^1], null);
                break;
            case "a record damaged":
                // The entry is damaged between Play's two writes, so the latest document is itself
                // well formed and only its GameData record is bad.
                Play(disk, coins: 777, then: () => Prefs.SetString(EncryptDecryptData.GetEncryptedString("GameData")!, "damaged"));
                break;
            case "another copy running":
                (storage, _) = (null, claim.Claim());
                break;
            case "the disk full":
                disk.IsFull = true;
                break;
            case "a file where the folder goes":
                // An ordinary file takes the place of a parent folder, so the data directory below
                // it cannot be created.
                File.WriteAllText(Path.Combine(folder, "file"), "");
                (directory, storage) = (Path.Combine(folder, "file", "data"), null);
                break;
        }

        Start(storage, directory);
        GlobalData.oldLanguageSelected = language;
        if (cause == "another password")
        {
            // Set after Start, because a new host begins with its own settings, and before the
            // scene that loads the progress.
            GameSettings.Current.saveCipherPassword = "other";
        }

        host!.OpenScene(PersistentServices.AddController);
        // A change to the progress gives the game something to save, which brings out the causes
        // that show only on writing.
        CurrencyHandler.CreditCoins(1, "test", "test");
        host.Step(2);
        // Checks the translation itself first; otherwise a missing text could match its equally
        // wrong display in the next line.
        Assert.StartsWith(beginning, Localization.Get(message));
        Assert.Contains(Localization.Get(message), Playing.ShownTexts());
        Assert.True(PopupManager.instance.popup.ActiveSelf, cause);

        PopupManager.instance.HidePopup();
        // A second with the cause still present must not bring the popup back.
        host.StepSeconds(1);
        Assert.False(PopupManager.instance.popup.ActiveSelf, cause);
    }

    [Fact]
    public void ProgressMadeWhileTheDiskIsFullIsSavedOnceThereIsRoom()
    {
        Play(disk, coins: 777);
        disk.IsFull = true;
        Start(disk, folder);
        host!.OpenScene(PersistentServices.AddController);
        CurrencyHandler.CreditCoins(5, "test", "test");
        host.Step();

        disk.IsFull = false;
        // No coins are credited after the disk has room, so only the game's own retry can write
        // the 5 coins still waiting.
        host.StepSeconds(Prefs.RetrySeconds);
        Start(disk, folder);
        host.OpenScene(PersistentServices.AddController);
        // The 777 saved earlier plus the 5 credited on the full disk.
        Assert.Equal(782, GameProgressHandler.GameProgressData.gameData.coins);
    }

    /// <summary>A run that leaves a save, and the one before it, with the given coins.</summary>
    private void Play(IPrefsStorage storage, int coins, Action? then = null)
    {
        Start(storage, folder);
        host!.OpenScene(PersistentServices.AddController);
        GameProgressHandler.GameProgressData.gameData.coins = coins;
        GameProgressHandler.SaveData();
        // The first of two writes. The second makes this document the previous one, which the
        // fallback case needs.
        Prefs.Save();
        then?.Invoke();
        Prefs.Save();
        host.Dispose();
    }

    private void Start(IPrefsStorage? storage, string directory)
    {
        // One host at a time: the last run ends before the next opens the same storage.
        host?.Dispose();
        host = new GameHost(options => options with { PrefsStorage = storage, DataDirectory = directory });
    }

    private sealed class FullDisk : IPrefsStorage
    {
        public MemoryPrefsStorage Saved { get; } = new();

        public bool IsFull { get; set; }

        public string? Read(int generation) => Saved.Read(generation);

        public void Write(string document)
        {
            // Throws before Saved is touched, so a failed write leaves both earlier documents as
            // they were. Reading goes on working.
            if (IsFull)
            {
                throw new IOException("No space left on device", 28);
            }

            Saved.Write(document);
        }

        public string SetAside(int generation) => Saved.SetAside(generation);
    }
}
