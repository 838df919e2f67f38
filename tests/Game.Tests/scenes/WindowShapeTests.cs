/*
 * Opens the home, collection and level scenes in windows of several sizes and checks that what the
 * player needs can be seen and tapped. Home and level screens are opened one after another through
 * the state machine, and Faults gathers a line of text for each active button that leaves the
 * window or is covered. AssertBoardInView does the same for tiles by projecting their corners to
 * the screen. Measurements in a level come after WaitForPlay, since tile positions on screen
 * depend on a camera that may still be moving.
 */
using Platform;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>
/// The screens in windows of every shape: portrait, a tall phone's, and landscape ones, whether the window opened in
/// that shape or was dragged to it while the game ran. A player reaches every control by taps where it shows.
/// </summary>
public sealed class WindowShapeTests
{
    public static TheoryData<int, int> Landscapes => new() { { 780, 520 }, { 1280, 720 }, { 1600, 800 } };

    public static TheoryData<int, int> Shapes => new() { { 720, 1280 }, { 720, 1560 }, { 780, 520 }, { 1280, 720 }, { 1600, 800 } };

    private static EState State => StateMachineHandler.Instance.currentState;

    /// <summary>
    /// The list is kept by the dry-run shell, so a tap that leads out of the game can be checked by
    /// what was asked to open. The cast throws if the host runs with another shell.
    /// </summary>
    private static List<string> Opened => ((DryRunShell)Device.Shell).Opened;

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void ALandscapeWindowPlaysFromTheHomesSettingsAndInfoIntoALevelByTaps(int width, int height)
    {
        using var host = new GameHost(options => options with { Seed = 1, ScreenSize = (width, height) });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);

        host.TapOnSeen("settings");
        Assert.Equal(SETTING, State);
        host.TapOnSeen("close");
        Assert.Equal(MAINMENU, State);
        host.TapOnSeen("info");
        Assert.Equal(["https://cosycorners.example/feedback"], Opened);

        PlayIntoTheLevel(host);
    }

    [Fact]
    public void AWindowDraggedToAnotherShapeLaysTheHomeAndTheLevelOutAnew()
    {
        // No size is given here, so the window opens in the host's default shape and changes three
        // times: once at the home, then to portrait and to landscape with the level already in
        // play.
        using var host = new GameHost(options => options with { Seed = 1 });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        var camera = Scenes.Find<PanoramaCamera>()!;

        // The room's whole height shows, with the sides beyond it.
        host.Resize(780, 520);
        host.StepSeconds(0.5f);
        // The default size and the zoom in use are compared as a pair, so a camera that learns the
        // new default but keeps its old zoom fails too.
        Assert.Equal((RoomBuilder.HalfHeight, RoomBuilder.HalfHeight), (PanoramaCamera.OrthoDefaultSize, camera.CamZoom));
        host.TapOnSeen("settings");
        Assert.Equal(SETTING, State);
        host.TapOnSeen("close");

        PlayIntoTheLevel(host);
        host.Resize(720, 1280);
        host.StepSeconds(0.5f);
        AssertBoardInView();
        host.Resize(1600, 800);
        host.StepSeconds(0.5f);
        AssertBoardInView();
    }

    /// <summary>Each control of each screen of the home, and of the villa, lies inside the window, and on top where it is tapped.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryControlOfTheHomesScreensShowsWhole(int width, int height)
    {
        using var host = new GameHost(options => options with { Seed = 1, ScreenSize = (width, height) });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // The wallet is found through the parent of the lives display and checked on its own,
        // under its own label in the messages.
        List<string> faults = [.. Faults(MAINMENU), .. Faults(Scenes.FindByName("lives")!.Transform.Parent!.SceneObject, "wallet")];
        // Faults add up over the screens and are asserted once at the end, so a single run names
        // each faulty control instead of stopping at the first.
        foreach (var screen in (EState[])[SETTING, STORE, LEGACYSHOP, LIFEHUD, MATCHTHREE, ROOMSELECTION, CHECKLISTSTATE, EXITGAME, UNLOCKBOOSTER, BOOSTERPURCHASESTATE, NOSTARSTATE, COMMINGSOONSTATE, SKYVILLA, LEVELEDITOR, NARRATIVE])
        {
            faults.AddRange(Open(host, screen));
        }

        Scenes.Load(GameScenes.Collection);
        host.StepSeconds(1);
        faults.AddRange(Faults(SECONDMETAMENU));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The board lies wholly in the window and under no part of the interface, and so does every control of the level's screens.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBoardAndEveryControlOfTheLevelsScreensShowWhole(int width, int height)
    {
        using var host = new GameHost(options => options with { Seed = 1, ScreenSize = (width, height) });
        Scenes.Load(GameScenes.Level);
        host.Step();
        WaitForPlay(host);
        AssertBoardInView();
        var hud = Scenes.FindByName("Hud")!;
        List<string> faults = [.. Faults(hud, "hud")];
        // The same Hud root is measured again while paused, because Faults passes over buttons
        // that are inactive at the time. The tap on play ends the pause before other screens are
        // opened.
        host.TapOnSeen("pause");
        faults.AddRange(Faults(hud, "paused"));
        host.TapOnSeen("play");
        foreach (var screen in (EState[])[QUIT, RESTARTSTATE, POWERUPPURCHASESTATE, UNLOCKPOWERUP, BOOSTERPURCHASESTATE, PREFAILONE, RETRYMENU])
        {
            faults.AddRange(Open(host, screen));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A tall level, boards side by side, stacked in a staircase, and one that scrolls sideways: the window in play shows whole.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(113)]
    [InlineData(132)]
    [InlineData(148)]
    public void TheWindowInPlayOfALargeLevelShowsWholeInEveryShape(int level)
    {
        foreach (var (width, height) in (ValueTuple<int, int>[])[(720, 1280), (720, 1560), (780, 520), (1600, 800)])
        {
            // Each shape gets its own host, disposed before the next begins, so the level is laid
            // out from a fresh load and not by a resize.
            using var host = new GameHost(options => options with { Seed = 1, ScreenSize = (width, height) });
            // The override has to stand before the scene is loaded, as the load is what builds the
            // level.
            LevelScene.LevelOverride = level;
            Scenes.Load(GameScenes.Level);
            host.Step();
            WaitForPlay(host);
            AssertBoardInView();
        }
    }

    private static void PlayIntoTheLevel(GameHost host)
    {
        // The fixture wraps the host that is already running, and Autoplay gets start: false
        // because the taps below bring the level into play.
        var board = new BoardFixture(host);
        host.TapOnSeen("home.play");
        Assert.Equal(MATCHTHREE, State);
        host.TapOnSeen("home.play");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
        WaitForPlay(host);
        AssertBoardInView();
        new Autoplay(board, start: false).Play(2);
        // Two moves played must cost exactly two, which shows that the input reached the board in
        // this window.
        Assert.Equal(MatchThreeController.maxMoves - 2, MatchThreeController.numberOfmovesLeft);
    }

    /// <summary>
    /// All three conditions must hold in the same frame: the play state, an input controller that
    /// listens, and a camera at rest. Without the last, tiles would be measured halfway through a
    /// camera move.
    /// </summary>
    private static void WaitForPlay(GameHost host) => host.StepUntil(() =>
        StateMachineHandler.Instance.IsCurrentState(GAMEPLAYSTATE) && InputController.Instance.IsListening && !Camera.Main!.Transform.IsTweening());

    /// <summary>Every playable tile of the window in play, whole, inside the screen and clear of the interface.</summary>
    private static void AssertBoardInView()
    {
        var board = Board.Instance;
        var hidden = new List<string>();
        for (var x = 0; x < board.width; x++)
        {
            for (var y = 0; y < board.height; y++)
            {
                if (board.GetTile(x, y) is { IsInvisible: false } tile && IsInPlay(tile))
                {
                    // The corners are drawn in by a twentieth of a tile, so a tile flush with the
                    // edge still passes. Tiles are centred on whole coordinates: for x = 3 the
                    // points lie at 2.55 and 3.45.
                    foreach (var corner in (Vector2[])[new(0.05f), new(0.95f), new(0.05f, 0.95f), new(0.95f, 0.05f)])
                    {
                        var at = BoardFixture.ScreenPointOf(x + corner.X - 0.5f, y + corner.Y - 0.5f);
                        if (!Screen.Bounds.Contains(at) || EventSystem.IsOverUi(at))
                        {
                            hidden.Add($"({x}, {y}) at {at}");
                            // Leaves only the loop over corners, so a tile is listed once, with
                            // the first corner that failed.
                            break;
                        }
                    }
                }
            }
        }

        Assert.True(hidden.Count == 0, $"On a screen of {Screen.Size} these tiles are cut off or covered: {string.Join(", ", hidden)}");
    }

    /// <summary>
    /// A null anywhere along the chain means there is no window, and then the whole board is in
    /// play. Otherwise both ends count: a window of columns 2 to 5 takes in x = 2 and x = 5 but not
    /// x = 6.
    /// </summary>
    private static bool IsInPlay(BackgroundTile tile) => Board.Instance.multiTileSetHandler?.CurrentActiveIndicesHolder?.activeIndicesData is not { } window
        || (tile.x >= window.columnStartIndex && tile.x <= window.columnEndIndex && tile.y >= window.rowStartIndex && tile.y <= window.rowEndIndex);

    /// <summary>
    /// Opens a screen, measures it after a second and closes it again, so that the next one starts
    /// without it. A screen that did not become the current state yields one fault of its own in
    /// place of measurements.
    /// </summary>
    private static List<string> Open(GameHost host, EState screen)
    {
        StateMachineHandler.Instance.ChangeState(screen, true, true, true, 0);
        host.StepSeconds(1);
        var faults = State == screen ? Faults(screen) : [$"{screen} did not open"];
        StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(screen)!.OnCloseButtonClick(false);
        host.StepSeconds(1);
        return faults;
    }

    private static List<string> Faults(EState screen) => Faults(StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(screen)!.SceneObject, screen.ToString());

    /// <summary>The controls below a root that stick out of the window or lie under something else, named with the root and the window's size.</summary>
    private static List<string> Faults(SceneObject root, string screen)
    {
        var faults = new List<string>();
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            // Inactive buttons, those without a RectTransform and those cut by a mask are passed
            // over, as there is nothing to tap whole.
            if (!button.IsActiveAndEnabled || button.Transform is not RectTransform rect || IsClippedAway(rect))
            {
                continue;
            }

            // The point is where a tap would land, the area is the whole control: the area is
            // tested against the window, the point against whatever lies on top.
            var (at, area) = (Playing.PositionOf(rect), ScreenRectOf(rect));
            var hit = EventSystem.Raycast(at)?.Transform;
            if (!Encloses(Grown(Screen.Bounds, 1), area))
            {
                faults.Add($"{screen}/{button.Name} at {area} leaves the screen of {Screen.Size}");
            }
            else if (hit is null || !IsWithin(hit, rect))
            {
                faults.Add($"{screen}/{button.Name} at {at} is under {hit?.Name ?? "nothing"} on a screen of {Screen.Size}");
            }
        }

        return faults;
    }

    /// <summary>Scrolled or slid out of a mask's window, as a room card beside the carousel's middle is: nothing to tap.</summary>
    private static bool IsClippedAway(RectTransform rect)
    {
        for (var node = rect.Parent; node is not null; node = node.Parent)
        {
            // A control that is only partly outside an active mask already counts as clipped. The
            // unit of slack keeps one that exactly fills its mask from being dropped over
            // rounding.
            if (node.SceneObject.GetComponent<Mask>() is { IsActiveAndEnabled: true } && node is RectTransform clip && !Encloses(Grown(ScreenRectOf(clip), 1), ScreenRectOf(rect)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Projects two opposite corners of the world rectangle, which describes the control fully only
    /// while it is not turned on screen.
    /// </summary>
    private static Rect ScreenRectOf(RectTransform rect)
    {
        var world = rect.WorldRect;
        var (a, b) = (Playing.ScreenPointOf(rect, world.Min), Playing.ScreenPointOf(rect, world.Max));
        return Rect.FromCorners(a, b);
    }

    /// <summary>
    /// Shared edges count as enclosed.
    /// </summary>
    private static bool Encloses(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// The corner moves out by the margin and the size grows by twice that, so 0 to 720 grown by 1
    /// becomes -1 to 721.
    /// </summary>
    private static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Size + new Vector2(2 * by));

    /// <summary>
    /// The walk starts at the node itself, so a node is within itself.
    /// </summary>
    private static bool IsWithin(Transform node, Transform ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
