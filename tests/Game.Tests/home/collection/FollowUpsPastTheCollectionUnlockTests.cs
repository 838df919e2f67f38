/*
 * Plays a whole level and the return home around the level that opens the collection, with a
 * restart before it. One storage is handed to each host, so what the first saves is what the
 * second starts from, and a temporary level folder supplies the boards. The test writes the
 * progress in one host, then wins, comes home and follows the pointer to the villa in another.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The home's follow-up screens keep coming after a level once the collection has opened, across restarts.</summary>
public sealed class FollowUpsPastTheCollectionUnlockTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private readonly LevelFolder folder = new();

    public FollowUpsPastTheCollectionUnlockTests()
    {
        // The first level, which the autoplayer wins, stands in for the levels around the unlock.
        var first = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Level_1.json"));
        foreach (var levelNo in new[] { 29, 30, 31 })
        {
            // Parsed afresh on each turn, so setting LevelNo changes one copy and not the records
            // of the other levels.
            var record = (Dictionary<string, object?>)Json.Parse(first)!;
            record["LevelNo"] = (long)levelNo;
            folder.Write($"Level_{levelNo}.json", Json.ToJson(record));
        }
    }

    /// <summary>
    /// Only the folder is released here; the hosts belong to the using blocks of the test.
    /// </summary>
    public void Dispose() => folder.Dispose();

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData!;

    [Fact]
    public void AWonLevelTwentyNineLeadsToThePointerAtTheVillaWhoseTapSavesTheStepAndOpensTheCollection()
    {
        // This host only prepares the save: level 29 is next, and the teaser counts as seen, so it
        // is no part of the follow-ups. It is disposed before the next one opens on the same
        // storage.
        using (var host = Open())
        {
            GameProgressHandler.SetCurrentLevel(29);
            LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
            GameProgressHandler.SaveData();
        }

        using (var again = Open())
        {
            WinAndComeHome(again);
            Assert.Equal(30, GameProgressHandler.CurrentLevel);

            // No narrator in this home: the narration ends unplayed, and the pointer at the villa follows at once.
            again.StepUntil(() => FTUEHandler.Instance.IsActive, maxFrames: 900);
            Assert.False(Machine.IsCurrentState(CHECKLISTSTATE));
            // The step is still unsaved while the pointer waits. The tap on the villa saves it,
            // moves the guide on to CatalogueBtn and loads the collection.
            Assert.Equal(OnboardingID.None, Collection.onboardingProgress);
            again.Tap(PositionOf("villa"));
            again.StepSeconds(3);
            Assert.Equal(OnboardingID.SecondaryMetaBtn, Collection.onboardingProgress);
            Assert.Equal((int)OnboardingID.CatalogueBtn, FTUEHandler.Instance.currentDataIndex);
            Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
        }
    }

    /// <summary>
    /// A fixed seed keeps the board and the autoplayer's game the same from run to run. The caller
    /// disposes the host.
    /// </summary>
    private GameHost Open()
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage, ContentDirectory = folder.Directory });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        return host;
    }

    private static void WinAndComeHome(GameHost host)
    {
        // Each tap waits for the state that can take it. The two taps after the win fall in the
        // middle of the screen, the first once the finishing effect has started, the second on the
        // result. The last wait also needs the fader gone, so the caller finds an uncovered home.
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 600);
        host.TapOn("home.play");
        var board = new BoardFixture(host);
        host.TapOn("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        host.StepUntil(() => Machine.IsCurrentState(GAMEPLAYSTATE) && InputController.Instance.IsListening);
        new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
        host.StepUntil(() => Machine.IsCurrentState(POSTPLAY));
        host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Machine.IsCurrentState(LEVELRESULT));
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
    }
}
