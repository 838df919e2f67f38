namespace Game.Tests;

/// <summary>A run of the game that can be restarted on the same preferences.</summary>
public abstract class ProgressTestBase : IDisposable
{
    protected ProgressTestBase() => Host = NewHost();

    protected static Data Progress => GameProgressHandler.GameProgressData;

    protected static PrimaryMetaData Decoration => Progress.primaryMetaData;

    protected MemoryPrefsStorage Storage { get; } = new();

    protected GameHost Host { get; private set; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The facade as the loading scene has it, without the download chain but with the task files it would have read.</summary>
    protected void CreateFacade()
    {
        Host.Dispose();
        Host = NewHost();
        Scenes.Load(GameScenes.Loading);
        Host.Step();
    }

    /// <summary>Quits, starts again and runs the boot load.</summary>
    protected void Boot()
    {
        CreateFacade();
        GameProgressHandler.OnReadLocalDataFinished();
    }

    protected void AssertLogged(string text) => Assert.Contains(Host.Logged, line => line.Message.Contains(text));

    private static void BuildFacade()
    {
        var services = new SceneObject("Services");
        services.AddComponent<RoomReadDataHandler>().ReadBuiltInCopiesIfNoneRead();
        services.AddComponent<GameProgressHandler>();
    }

    private GameHost NewHost() => new(options => options with { PrefsStorage = Storage, Scenes = [new(GameScenes.Loading, "Loading", BuildFacade)] });
}
