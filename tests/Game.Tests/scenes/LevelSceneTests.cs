/*
 * Runs the level scene from loading to the first moves and back out, with a new host in each test.
 * Enter loads the scene and waits until a move can be made; MakeHintedMove then plays the move
 * that the hints manager has found. LevelOverride, the board's items and the move counters are
 * static, so leaving a level has to clear what the next one would otherwise inherit.
 * StaticListeners lists the subscribers of static events, and comparing two such lists shows a
 * leak.
 */
using System.Globalization;
using System.Reflection;

namespace Game.Tests;

public class LevelSceneTests
{
    /// <summary>
    /// No choice and a choice of 0 both lead to level 1; 3 is taken as given.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void TheBannerLeadsIntoTheChosenLevel(int? chosen, int expected)
    {
        using var host = new GameHost();
        // Has to be set before Enter, because it selects the level that the scene loads.
        LevelScene.LevelOverride = chosen;

        Enter(host);

        Assert.Equal(expected, Board.Instance.levelData.LevelNo);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == Board.Instance.levelData.MaxMoves.ToString(CultureInfo.InvariantCulture));
        Assert.Contains(host.PlayedSounds, sound => sound.Clip.Name == "level");
    }

    /// <summary>
    /// The rows vary the window's shape and the level: a landscape window takes the wide backdrop,
    /// and the last number takes the endless backdrop and frame.
    /// </summary>
    [Theory]
    [InlineData(1, 800, 1400, "level")]
    [InlineData(14, 800, 1400, "level")]
    [InlineData(30, 1280, 720, "level_wide")]
    [InlineData(120, 800, 1400, "level")]
    [InlineData(GlobalConstants.TOTAL_LEVELS, 800, 1400, "level_endless")]
    public void ALevelAsksTheWindowOnlyForTheBackdropAndFrameItShowsAndForNoJoinedSheetAhead(int levelNo, int width, int height, string backdrop)
    {
        // Only these names are looked at, so other textures may open freely. The joined sheets are
        // listed to prove that they stay unopened.
        string[] onDemand = ["level", "level_wide", "level_endless", "level_endless_wide", "jelly_joined", "foam_joined", "frame", "frame_endless"];
        using var host = new GameHost(options => options with { Seed = 1, ScreenSize = (width, height) });
        LevelScene.LevelOverride = levelNo;
        var asked = new HashSet<string>();
        void Asked(Texture texture) => asked.Add(texture.Name);
        // The event is static, so the handler is removed in the finally block; otherwise a failed
        // Enter would leave it attached for later tests.
        Texture.FileOpened += Asked;
        try
        {
            Enter(host);
        }
        finally
        {
            Texture.FileOpened -= Asked;
        }

        var frame = levelNo >= GlobalConstants.TOTAL_LEVELS ? "frame_endless" : "frame";
        // Ordinal order puts the frame before the backdrop, which is why the expected pair is
        // written that way round.
        Assert.Equal([frame, backdrop], asked.Intersect(onDemand).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryLevelFileIsSoundAndANumberPastTheLastIsReported()
    {
        using var host = new GameHost();
        var number = 1;
        // Stops at the first number without a file, so afterwards number is one past the last
        // level file.
        for (; LevelDataReader.FetchLevelFromRes("Levels/Level_", number) is { } level; number++)
        {
            // Problems in a level end up in the log, so the empty log below stands for all the
            // files together.
            LevelValidator.Repair(LevelValidator.WithEnoughKinds(level));
            Assert.Equal(number, level.LevelNo);
        }

        Assert.Empty(host.Logged);
        // Files run from 1 to TOTAL_LEVELS - 1, and TOTAL_LEVELS itself has none. That makes it
        // the number to ask for when a missing file is wanted.
        Assert.Equal(GlobalConstants.TOTAL_LEVELS, number);
        LevelDataReader.LoadLevelFromRes(LevelDataReader.Path, number, _ => Assert.Fail("A level without a file was loaded."));

        Assert.Equal($"Levels/Level_{number}.json is missing: there is no such level.", Assert.Single(host.Logged).Message);
    }

    [Fact]
    public void ALevelWithOneKindIsReportedAndStillSettles()
    {
        using var host = new GameHost();
        // Edits the level that the reader returned. This relies on the scene being given the same
        // object when it loads level 1.
        LevelDataReader.FetchLevelFromRes("Levels/Level_", 1)!.globalNormalSpawningItemType = NormalItemType.MUG;

        Enter(host);

        // A single kind is replaced by all the normal ones, so the board has enough to settle
        // with.
        Assert.Equal(LevelData.AllNormalItems, Board.Instance.levelData.globalNormalSpawningItemType);
        Assert.Contains(host.Logged, line => line.Message.StartsWith("Level 1: it spawns fewer", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBackKeyOpensThePauseMenuWhoseQuitLeadsHomeEvenMidSwapAndTheNextLevelStartsAfresh()
    {
        using var host = new GameHost();
        Enter(host);
        host.Drag(BoardFixture.ScreenPointOf(3, 5), BoardFixture.ScreenPointOf(3, 4));

        // Pressed right after the drag, with no wait in between, so that the swap is still under
        // way.
        host.PressBack();
        host.TapOn("home");
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.QUIT));
        host.TapOn("quit.quit");
        // The scene index changes while the screen may still be covered, so the fade has to end as
        // well.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
        Assert.False(Board.Instance);
        // The item table is static and outlives the board; entries left in it would mix with the
        // next level's, whose numbering must start at 1 again.
        Assert.Empty(Board.currentActiveItem);

        Enter(host);
        Assert.Equal(1, Board.currentActiveItem.Keys.Min());
        Assert.Equal(MatchThreeController.maxMoves, MatchThreeController.numberOfmovesLeft);
    }

    [Theory]
    [InlineData("building", 7)]
    [InlineData("cascade", 7)]
    [InlineData("reshuffle", 8)]
    [InlineData("fly-over", 9)]
    [InlineData("camera move", 9)]
    public void ALevelLeftInTheMiddleOfAnythingLeavesNoListenerBehindAndPlaysAgain(string during, int levelNo)
    {
        using var host = new GameHost();
        LevelScene.LevelOverride = levelNo;
        // Settled as it will be on the way back, with the task marker up over the room.
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(4);
        // Taken on the settled home, so the second list can be compared with it after the same
        // four-second wait.
        var listeners = StaticListeners();
        Scenes.Load(GameScenes.Level);
        host.Step(2);
        // The building row has no case: it leaves just two frames after the load, before play is
        // possible.
        switch (during)
        {
            case "cascade":
                WaitForPlay(host);
                MakeHintedMove(host);
                host.StepUntil(() => Board.currentActiveItem.Values.Any(item => item.ItemState == ItemState.FALLING));
                break;
            case "reshuffle":
                WaitForPlay(host);
                Scenes.Find<HintsManager>()!.OnBoardShuffle();
                host.StepSeconds(0.3f);
                // Guards the row itself; if the shuffle were already over, the test would be
                // leaving an idle board.
                Assert.True(Board.Instance.isShuffling);
                break;
            case "fly-over":
                host.StepUntil(() => Camera.Main!.Transform.IsTweening());
                break;
            case "camera move":
                WaitForPlay(host);
                // Announcing a finished target sends the camera on its way to the next board,
                // which two seconds later must still be moving.
                MatchThreeController.AnnounceActiveBoardTargetFinished();
                host.StepSeconds(2);
                Assert.True(Camera.Main!.Transform.IsTweening());
                break;
        }

        Scenes.Load(GameScenes.Home);
        host.StepSeconds(4);
        // The lists hold one entry per subscription, so a handler attached twice shows up as an
        // extra line.
        Assert.Equal(listeners, StaticListeners());

        Enter(host);
        // The camera row had moved on, so a fresh entry has to start from the first board again.
        Assert.Equal(0, Board.Instance.multiTileSetHandler!.CurrentActiveBoard);
        MakeHintedMove(host);
        host.StepUntil(() => MatchThreeController.numberOfmovesLeft == MatchThreeController.maxMoves - 1);
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private static field of the same name, which is
    /// read here by reflection. Events without such a field or without subscribers add nothing.
    /// Open generic types are skipped because their static fields have no value to read.
    /// </summary>
    private static List<string> StaticListeners() =>
    [
        .. from type in typeof(Board).Assembly.GetTypes()
           where !type.ContainsGenericParameters
           from source in type.GetEvents(BindingFlags.Static | BindingFlags.Public)
           from listener in (type.GetField(source.Name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) as Delegate)?.GetInvocationList() ?? []
           select $"{source.Name}: {listener.Method.DeclaringType}",
    ];

    private static void MakeHintedMove(GameHost host)
    {
        // The cascade pass that follows the camera's arrival holds input for a few frames.
        host.StepSeconds(0.5f);
        var hint = Scenes.Find<HintsManager>()!.hintGridsData!;
        // A hint names the tile to move and a direction; the neighbour that way is where the drag
        // ends.
        var (from, to) = (hint.MovingGrid!, hint.MovingGrid!.GetNeighbourGrid(hint.direction)!);
        host.Drag(BoardFixture.ScreenPointOf(from.x, from.y), BoardFixture.ScreenPointOf(to.x, to.y));
    }

    private static void Enter(GameHost host)
    {
        Scenes.Load(GameScenes.Level);
        host.Step();
        WaitForPlay(host);
    }

    /// <summary>
    /// All three conditions are needed: the gameplay state can be current while input is held or
    /// the camera is still travelling, and a drag made then would be lost.
    /// </summary>
    private static void WaitForPlay(GameHost host) => host.StepUntil(() =>
        StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening && !Camera.Main!.Transform.IsTweening());
}
