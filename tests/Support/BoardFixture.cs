using System.Diagnostics.CodeAnalysis;

namespace TestSupport;

/// <summary>
/// A board on a headless host, without interface, drawn as text: rows from the top, separated by "/", in the symbols
/// of content/Levels/README.md. Coordinates are the board's own, with (0, 0) at the bottom left.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    /// <summary>Builds the board and stops before its first cascade pass; <see cref="Start"/> lets it play.</summary>
    /// <param name="refills">False keeps what a test leaves on the board: no spawners, hints or reshuffles.</param>
    public BoardFixture(Func<LevelData> level, bool refills = false, int seed = 1)
    {
        Host = new GameHost(options => options with { Seed = seed });
        Host.OpenScene(() =>
        {
            PersistentServices.AddController<GameController>();
            new SceneObject("Screens").AddComponent<StateMachineHandler>();
            BoardStage.Build(level());
            Scenes.Find<HintsManager>()?.Enabled = refills;
        });
        Invariants = new BoardInvariants();
        Host.StepUntil(() => Board.IsBoardGenerated);
        Scenes.FindAll<ItemSpawner>().ForEach(spawner => spawner.Enabled = refills);
    }

    /// <summary>Follows the board that the level scene will build. Make it before the scene loads.</summary>
    public BoardFixture(GameHost host)
    {
        Host = host;
        Invariants = new BoardInvariants();
    }

    public BoardFixture(
        string items, string gravity = "", string blockers = "", string walls = "", Action<LevelData>? change = null, bool refills = false, int seed = 1)
        : this(() => Level(items, gravity, blockers, walls, change), refills, seed)
    {
    }

    public GameHost Host { get; }

    public BoardInvariants Invariants { get; }

    [SuppressMessage("Performance", "CA1822", Justification = "Tests reach the board through the fixture that built it.")]
    public Board Board => Board.Instance;

    [SuppressMessage("Performance", "CA1822", Justification = "Tests reach the board through the fixture that built it.")]
    public InputController Input => InputController.Instance;

    /// <summary>The items as they stand, in the form they were given but without spaces. A "?" is an item without a symbol.</summary>
    public string Picture => string.Join('/', Enumerable.Range(0, Board.height).Reverse()
        .Select(y => string.Concat(Enumerable.Range(0, Board.width).Select(x => LevelFile.SymbolOf(this[x, y].item)))));

    public BackgroundTile this[int x, int y] => Board.GetTile(x, y)!;

    /// <summary>A level of 30 moves whose goal is never met, for a level without goals is won at the first thing it counts.</summary>
    public static LevelData Level(string items, string gravity = "", string blockers = "", string walls = "", Action<LevelData>? change = null)
    {
        var level = new LevelData { LevelNo = 1, MaxMoves = 30, Targets = [new() { SelectedItem = SelectedItem.Item, TargetItemType = ItemType.MOUSE, Count = 1000 }] };
        new LevelFile { items = items.Split('/'), gravity = gravity.Split('/'), blockers = blockers.Split('/'), walls = walls.Split('/') }.DrawInto(level);
        change?.Invoke(level);
        return level;
    }

    public static Vector2 ScreenPointOf(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x + 0.5f, y + 0.5f, 0));

    /// <summary>Closes the pre-play popup, which lets the cascades run, and waits for the board to settle.</summary>
    public BoardFixture Start(int maxFrames = 7200)
    {
        new PrePlay().OnClosed();
        return Settle(maxFrames);
    }

    /// <summary>Waits until the player could move again, or the level is over and the board at rest, then checks the invariants.</summary>
    public BoardFixture Settle(int maxFrames = 7200)
    {
        Host.Step();
        Host.StepUntil(() => (InputController.isInputDisabled ? Board.isBoardStabalize && Board.CanDrag() : Input.IsListening) && !Board.combineManager.canCombine, maxFrames);
        Invariants.Check();
        return this;
    }

    /// <summary>Drags from the middle of a tile towards its neighbour, with the pointer.</summary>
    public BoardFixture Drag(int x, int y, Direction dir)
    {
        var way = dir.ToVector3();
        Host.Drag(ScreenPointOf(x, y), ScreenPointOf(x + way.X, y + way.Y), frames: 1);
        return this;
    }

    public BoardFixture Tap(int x, int y)
    {
        Host.Tap(ScreenPointOf(x, y));
        return this;
    }

    public void Dispose() => Host.Dispose();
}
