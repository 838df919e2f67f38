using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>The way into a level of 9 by 11: its file read and checked, tuned by the level table, and its board built.</summary>
/// <remarks>
/// Each load runs on a new host, and for its first hundred or so the runtime is still moving the code of the way in
/// from its quick first compilation to optimised code: the long warm-up leaves that out of the figures.
/// </remarks>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanup, which BenchmarkDotNet calls, disposes it.")]
[WarmupCount(150)]
public class LevelLoadBenchmarks
{
    private const string Items = """
        "# . . . . . . . #", ". . . . . . . . .", ". . M . . . M . .", ". . . . . . . . .", ". . . . . . . . .", ". . . . . . . . .",
        ". . . . . . . . .", ". . . . . . . . .", ". . . . . . . . .", ". . . . . . . . .", "# . . . . . . . #"
        """;

    private const string Blockers = """
        ". . . . . . . . .", ". i . . . . . i .", ". . . . . . . . .", ". . . s . s . . .", ". . . . . . . . .", ". . . . . . . . .",
        ". . . . . . . . .", ". . . . . . . . .", ". i . . . . . i .", ". . . . . . . . .", ". . . . . . . . ."
        """;

    private const string Table = """
        { "ServerLevelsData": [ { "LevelNo": 1, "Moves": 22, "TargetOne": "Item_MUG_20", "TargetTwo": "Block_ICE_4", "TargetThree": "None",
          "SpawningProbability": "BOOK_30_0,MUG_20_5#0_10_1_40", "Stars": 2, "RewardCoins": 40, "Difficuilty": 2 } ] }
        """;

    /// <summary>Without the half second that the board waits before it, for the camera to frame it.</summary>
    private static readonly System.Reflection.MethodInfo Build =
        typeof(Board).GetMethod("GenerateMap", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    private LevelFolder folder = null!;
    private GameHost host = null!;

    /// <summary>
    /// In the game every scene load also starts a run of the download chain; served from a folder, its first answer
    /// lands in the frame measured here. <see cref="DownloadChainBenchmarks"/> measures the chain itself.
    /// </summary>
    [Params(false, true)]
    public bool WithDownloadChain { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = new LevelFolder(new Dictionary<string, string>
        {
            ["Level_1.json"] = $$"""
                { "LevelNo": 1, "MaxMoves": 25, "items": [{{Items}}], "blockers": [{{Blockers}}],
                  "Targets": [{ "SelectedItem": "Item", "TargetItemType": "MUG", "Count": 15 }, { "SelectedItem": "Block", "BlockItemType": "ICE", "Count": 4 }] }
                """,
        });
    }

    [GlobalCleanup]
    public void Cleanup() => folder.Dispose();

    /// <summary>
    /// A new run each time, so that the file is read afresh: its services are up as they would be in play, and the level
    /// scene is made but not yet awake.
    /// </summary>
    [IterationSetup]
    public void StartRun()
    {
        host = new GameHost(options => options.WithBareScenes() with { ContentDirectory = folder.Directory, LogSink = _ => { } });
        Scenes.Load(GameScenes.Home);
        host.Step(2);
        if (!WithDownloadChain)
        {
            EngineObject.Destroy(Scenes.Find<PermissionsHandler>());
            host.Step();
        }

        DownloadHandler.Instance.levelsData = Table;
        ServerLevelDataHandler.Instance!.DeserializeData();
        host.OpenScene(() =>
        {
            PersistentServices.AddController<GameController>();
            new SceneObject("Screens").AddComponent<StateMachineHandler>();
            BoardStage.Build(null);
        });

        // The garbage of setting up is not the level's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [IterationCleanup]
    public void EndRun() => host.Dispose();

    /// <summary>The scene wakes and its board loads the player's level, which is read, checked and tuned; then the map is built.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int LoadAndBuild()
    {
        host.Step();
        Build.Invoke(Board.Instance, null);
        return Board.Instance.IsBoardGenerated ? Board.Instance.Tiles.Count : throw new InvalidOperationException("The board was not built.");
    }

    /// <summary>Only the file read, checked and tuned.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public static int Load()
    {
        LevelData level = null!;
        LevelDataReader.LoadLevel(1, loaded => level = loaded);
        return level.MaxMoves;
    }
}
