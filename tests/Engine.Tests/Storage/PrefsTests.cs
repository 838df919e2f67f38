/*
 * Checks how preferences survive on disk: value types, the copy of the document before, damaged
 * files, failed writes, competing runs and transactions. The tests work in a temporary folder of
 * their own. Start opens a host on it and disposing that host saves what is pending, so Run plays
 * one whole session, and several in a row stand for restarts. Read looks at the files themselves,
 * to tell what was written from what is only in memory.
 */
namespace Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory().FullName;

    private string StoreFile => Path.Combine(directory, "prefs.json");

    private string PreviousFile => Path.Combine(directory, "prefs.previous.json");

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        string deviceId;
        using (Start())
        {
            Prefs.SetInt("int", -7);
            // A whole float must not come back as an int, so asking for it with GetInt below gives
            // the fallback of 9.
            Prefs.SetFloat("whole", 2);
            Prefs.SetFloat("endless", float.PositiveInfinity);
            // Ends in half a surrogate pair, which UTF-8 cannot encode. Only the text before it is
            // compared after the restart.
            Prefs.SetString("text", "Größe \"1\"\n\ud83d");
            Prefs.SetInt("deleted", 1);
            Prefs.DeleteKey("deleted");
            deviceId = Application.DeviceId;
        }

        using var host = Start();
        Assert.Equal((-7, 2f, float.PositiveInfinity), (Prefs.GetInt("int"), Prefs.GetFloat("whole"), Prefs.GetFloat("endless")));
        Assert.StartsWith("Größe \"1\"\n", Prefs.GetString("text"));
        Assert.Equal(9, Prefs.GetInt("whole", 9));
        Assert.False(Prefs.HasKey("deleted"));
        Assert.Equal(deviceId, Application.DeviceId);

        // The device id is stored with the preferences, so clearing them leads to a new one.
        Prefs.DeleteAll();
        Assert.NotEqual(deviceId, Application.DeviceId);
    }

    [Fact]
    public void OnlyAFrameThatChangedSomethingWrites()
    {
        using var host = Start();
        Prefs.SetInt("coins", 1);
        host.Step();
        Assert.True(File.Exists(StoreFile));

        // With the file gone, any write would bring it back. Setting the value it already has is
        // no change and must not cause one.
        File.Delete(StoreFile);
        Prefs.SetInt("coins", 1);
        host.Step();
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void AWriteKilledBeforeItsRenameLeavesTheOldValuesAndNoLeftover()
    {
        Run(() => Prefs.SetInt("coins", 1));
        // Imitates a write that was cut off halfway, under a temporary name. Its value of 2 must
        // not be read: the next session adds 10 to 1 and gets 11.
        var leftover = StoreFile + ".0f3c.tmp";
        File.WriteAllText(leftover, """{"ints":{"coins":2""");

        Run(() => Prefs.SetInt("coins", Prefs.GetInt("coins") + 10));
        Run(() => Assert.Equal(11, Prefs.GetInt("coins")));
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTriedAgainUntilItWorks()
    {
        using (var host = Start())
        {
            Prefs.SetInt("coins", 1);
            // A folder under the file's name makes writing fail until it is deleted.
            var obstacle = Directory.CreateDirectory(StoreFile);
            Prefs.SetInt("coins", 2);
            // Several frames pass with the fault present, yet only one message may be logged.
            host.Step(3);
            Assert.Equal(PrefsFaults.Unwritable, Prefs.Faults);
            Assert.Single(host.Logged);

            obstacle.Delete();
            host.StepSeconds(Prefs.RetrySeconds);
            // Read while the host is still running, so it was the retry that wrote the value and
            // not the save on disposal.
            Assert.Equal(2, Read().ints["coins"]);
            Assert.Equal("The preferences are written again.", host.Logged[^1].Message);
        }

        Run(() => Assert.Equal(2, Prefs.GetInt("coins")));
    }

    [Fact]
    public void RetriesAfterAFullDiskLeaveNoSecondNameBehind()
    {
        using var storage = new FilePrefsStorage(directory);
        // Creates the current file, which the lines below link to the previous name as well.
        storage.Write("first");

        // Where a write failed after keeping the current file as the one before, both names are one file.
        File.Delete(PreviousFile);
        Assert.True(HardLink.TryCreate(StoreFile, PreviousFile));
        storage.Write("second");
        // Passes UTF-8 bytes where the writes before passed text; both kinds must replace the
        // files alike.
        storage.Write("third"u8);

        Assert.Equal([StoreFile, PreviousFile], Directory.GetFiles(directory).Order(StringComparer.Ordinal));
        Assert.Equal(("third", "second"), (File.ReadAllText(StoreFile), File.ReadAllText(PreviousFile)));
    }

    [Fact]
    public void OffTheFrameWritesStayInOrderTellTheirFailuresAndAreDurableOnQuitAndPause()
    {
        using (var host = StartOffTheFrame())
        {
            for (var coins = 1; coins <= 20; coins++)
            {
                Prefs.SetInt("coins", coins);
                host.Step();
            }

            // A pause must not return before the pending writes are on disk. The last frame wrote
            // 20 and the one before it 19, so the two files hold just these.
            host.NotifyPause(true);
            Assert.Equal((20, 19), (Read().ints["coins"], Read(PreviousFile).ints["coins"]));

            // The folder is made under another name because the store file still occupies the
            // path; it moves in once that file is deleted.
            var obstacle = Directory.CreateDirectory(StoreFile + ".in-the-way");
            File.Delete(StoreFile);
            Directory.Move(obstacle.FullName, StoreFile);
            Prefs.SetInt("coins", 21);
            // The write fails off the frame, so the second step gives the failure a frame to be
            // reported in.
            host.Step(2);
            Assert.Equal(PrefsFaults.Unwritable, Prefs.Faults);
            Assert.Single(host.Logged);

            Directory.Delete(StoreFile);
            // The retry writes 21 before 22 is set, which is why the previous file holds 21 at the
            // end.
            host.StepSeconds(Prefs.RetrySeconds);
            Prefs.SetInt("coins", 22);
            host.Step();
        }

        Run(() => Assert.Equal(22, Prefs.GetInt("coins")));
        Assert.Equal(21, Read(PreviousFile).ints["coins"]);
    }

    [Fact]
    public void TheDocumentCarriesAChecksumAndKeepsTheOneBefore()
    {
        Run(() => Prefs.SetInt("coins", 1));
        Run(() => Prefs.SetInt("coins", 2));

        // The checksum is 64 hexadecimal digits and stands first in the document.
        Assert.Matches("""^\{\n  "checksum": "[0-9a-f]{64}",\n  "ints": \{""", File.ReadAllText(StoreFile));
        Assert.Equal((2, 1), (Read().ints["coins"], Read(PreviousFile).ints["coins"]));
    }

    [Fact]
    public void AFileHoldsTheSameDocumentsAsAStoreOfTextsWithOnlyTheValuesOfTheirTime()
    {
        var texts = new MemoryPrefsStorage();
        // Null selects the files in the data folder. Both storages go through the same changes, so
        // their documents can be compared as texts.
        foreach (var storage in (IPrefsStorage?[])[null, texts])
        {
            using var host = new HeadlessHost(options => options with { DataDirectory = directory, PrefsStorage = storage });
            Prefs.SetInt("b", 1);
            Prefs.SetString("a", "Größe \ud83d\ude00");
            Prefs.SetFloat("c", 0.5f);
            // Completes a first document. The changes after it are saved on disposal as a second,
            // which makes the first the previous one.
            Prefs.Save();
            Prefs.DeleteKey("b");
            Prefs.SetInt("d", 4);
            // Much shorter than the value before, so remains of the old text would show.
            Prefs.SetString("a", "x");
        }

        Assert.Equal((texts.Previous, texts.Document), (File.ReadAllText(PreviousFile), File.ReadAllText(StoreFile)));
        Assert.Contains("\"b\": 1", texts.Previous);
        Assert.DoesNotContain("\"b\"", texts.Document);
        Assert.Contains("\"a\": \"x\"", texts.Document);
    }

    /// <summary>
    /// The first three results are still well-formed JSON, so it takes the checksum, or its
    /// absence, to give them away. Removing it cuts everything up to the first comma and puts the
    /// opening brace back.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "a digit changed", text => text.Replace("\"coins\": 2", "\"coins\": 3") },
        { "the checksum changed", text => text.Replace("\"checksum\": \"", "\"checksum\": \"0") },
        { "the checksum removed", text => "{" + text[(text.IndexOf(',') + 1)..] },
        { "truncated", text => text[..^1] },
        { "emptied", _ => "" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedDocumentIsKeptAndTheOneBeforeItRead(string name, Func<string, string> damage)
    {
        Run(() => Prefs.SetInt("coins", 1));
        // Leaves 2 in the current file and 1 in the previous one, so reading 1 later proves the
        // fallback.
        Run(() => Prefs.SetInt("coins", 2));
        var damaged = damage(File.ReadAllText(StoreFile));
        File.WriteAllText(StoreFile, damaged);

        using (var host = Start())
        {
            Assert.True(Prefs.GetInt("coins") == 1, name);
            Assert.Equal(PrefsFaults.SetAside | PrefsFaults.FellBack, Prefs.Faults);
            Assert.Equal(2, host.Logged.Count);
            // Causes a write after the fallback, whose effect on both files is checked below.
            Prefs.SetInt("keys", 5);
        }

        Assert.Equal(damaged, File.ReadAllText(StoreFile + ".unreadable1"));
        // The previous file also still holds 1: the damaged document was put aside and did not
        // take its place.
        Assert.Equal((1, 1), (Read().ints["coins"], Read(PreviousFile).ints["coins"]));
    }

    [Fact]
    public void ADocumentFromBeforeChecksumsIsReadWhileItIsTheOnlyOne()
    {
        // A document without a checksum is accepted here because no previous file exists.
        File.WriteAllText(StoreFile, """{"ints":{"coins":7}}""");
        Run(() => Assert.Equal((7, PrefsFaults.None), (Prefs.GetInt("coins"), Prefs.Faults)));

        Run(() => Prefs.SetInt("coins", 8));
        // Now there is a previous file, so a missing checksum counts as damage and the 7 kept
        // there is read instead of the 9.
        File.WriteAllText(StoreFile, """{"ints":{"coins":9}}""");
        Run(() => Assert.Equal(7, Prefs.GetInt("coins")));
    }

    [Fact]
    public void ASecondRunOnTheFolderSavesNothingAndSaysSo()
    {
        Run(() => Prefs.SetInt("coins", 1));
        using (var first = new FilePrefsStorage(directory))
        {
            // Holds the folder in place of another running program until the block ends.
            Assert.True(first.Claim());
            using var second = Start();
            // Reading works without the claim; only saving is refused.
            Assert.Equal(1, Prefs.GetInt("coins"));
            Prefs.SetInt("coins", 2);
            second.Step();

            Assert.Equal((PrefsFaults.InUse, 1), (Prefs.Faults, Read().ints["coins"]));
            Assert.Single(second.Logged);
        }

        // The claim ended with the first storage, so this session can save again.
        Run(() => Prefs.SetInt("coins", 3));
        Assert.Equal(3, Read().ints["coins"]);
    }

    /// <summary>
    /// A plain file stands where the folder should be, or where its parent should be.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("a file/below it")]
    public void ADataFolderThatCannotBeMadeIsToldAndNotThrown(string folder)
    {
        File.WriteAllText(Path.Combine(directory, "a file"), "");
        using var host = new HeadlessHost(options => options with { DataDirectory = Path.Combine(directory, folder), PrefsStorage = null });
        Prefs.SetInt("coins", 1);
        host.Step(2);

        // The value remains usable in memory although nothing could be written.
        Assert.Equal((PrefsFaults.Unwritable, 1), (Prefs.Faults, Prefs.GetInt("coins")));
        Assert.EndsWith(folder, Application.PersistentDataPath);
        Assert.Single(host.Logged);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"coins":""")]
    [InlineData("""{"ints":[1]}""")]
    public void EveryUnreadableFileIsKept(string content)
    {
        // The second round must keep its file under the next number and not overwrite the copy
        // from the first.
        foreach (var number in new[] { 1, 2 })
        {
            File.WriteAllText(StoreFile, content);
            using var host = Start();
            Prefs.SetInt("coins", 3);
            host.Step();

            Assert.Equal(content, File.ReadAllText($"{StoreFile}.unreadable{number}"));
            Assert.Equal(LogLevel.Error, Assert.Single(host.Logged).Level);
        }
    }

    [Fact]
    public void AFileThatIsOnlyLockedIsNotReplaced()
    {
        Run(() => Prefs.SetInt("coins", 1));
        Run(() =>
        {
            // The lock is released before the host is disposed, so the save at the end would be
            // able to replace the file. The value set under the lock has to be dropped instead,
            // and 1 remains.
            using (File.Open(StoreFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                Prefs.SetInt("coins", 2);
            }
        });

        Run(() => Assert.Equal(1, Prefs.GetInt("coins")));
    }

    [Fact]
    public void AFailedTransactionLeavesNoTrace()
    {
        using var host = Start();
        Prefs.SetInt("coins", 1);

        // The exception reaches the caller, both values are taken back, and even the explicit Save
        // inside must not have created a file.
        Assert.Throws<IOException>(() => Prefs.Transaction(() =>
        {
            Prefs.SetInt("coins", 2);
            Prefs.SetInt("keys", 2);
            Prefs.Save();
            throw new IOException();
        }));

        Assert.Equal((1, false, false), (Prefs.GetInt("coins"), Prefs.HasKey("keys"), File.Exists(StoreFile)));
    }

    private StoredDocument Read(string? file = null) => Json.FromJson<StoredDocument>(File.ReadAllText(file ?? StoreFile))!;

    /// <summary>
    /// A null storage makes the host use the files in the data folder.
    /// </summary>
    private HeadlessHost Start() => new(options => options with { DataDirectory = directory, PrefsStorage = null });

    private HeadlessHost StartOffTheFrame() => new(options => options with { DataDirectory = directory, PrefsStorage = null, WritesPrefsOffTheFrame = true });

    private void Run(Action action)
    {
        using var host = Start();
        action();
    }

    /// <summary>
    /// Takes only the whole numbers from a document; its other members are ignored on reading.
    /// </summary>
    private sealed class StoredDocument
    {
        public Dictionary<string, int> ints = [];
    }
}
