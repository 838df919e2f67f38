namespace Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory().FullName;

    private string StoreFile => new FilePrefsStorage(directory).FilePath;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        string deviceId;
        using (Start())
        {
            Prefs.SetInt("int", -7);
            Prefs.SetFloat("whole", 2);
            Prefs.SetFloat("endless", float.PositiveInfinity);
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

        File.Delete(StoreFile);
        Prefs.SetInt("coins", 1);
        host.Step();
        Assert.False(File.Exists(StoreFile));
    }

    [Fact]
    public void AWriteKilledBeforeItsRenameLeavesTheOldValues()
    {
        Run(() => Prefs.SetInt("coins", 1));
        File.WriteAllText(StoreFile + ".tmp", """{"ints":{"coins":2""");

        Run(() => Prefs.SetInt("coins", Prefs.GetInt("coins") + 10));
        Run(() => Assert.Equal(11, Prefs.GetInt("coins")));
    }

    [Fact]
    public void AFailedWriteIsLoggedOnceAndTriedAgainOnQuitting()
    {
        using (var host = Start())
        {
            var obstacle = Directory.CreateDirectory(StoreFile + ".tmp");
            Prefs.SetInt("coins", 2);
            host.Step(3);
            Assert.Single(host.Logged);
            obstacle.Delete();
        }

        Run(() => Assert.Equal(2, Prefs.GetInt("coins")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"coins":""")]
    [InlineData("""{"ints":[1]}""")]
    public void EveryUnreadableFileIsKept(string content)
    {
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

        Assert.Throws<IOException>(() => Prefs.Transaction(() =>
        {
            Prefs.SetInt("coins", 2);
            Prefs.SetInt("keys", 2);
            Prefs.Save();
            throw new IOException();
        }));

        Assert.Equal((1, false, false), (Prefs.GetInt("coins"), Prefs.HasKey("keys"), File.Exists(StoreFile)));
    }

    private HeadlessHost Start() => new(options => options with { DataDirectory = directory, PrefsStorage = null });

    private void Run(Action action)
    {
        using var host = Start();
        action();
    }
}
