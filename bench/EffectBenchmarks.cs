using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Every special and every pair of specials, swapped on a full 11 by 9 board and played until the board has settled,
/// after runs of the same move have warmed the pools. Each run draws the same chances, so that it is the same move
/// again, pooled things at work at the same time included. The columns give what one frame of it costs.
/// </summary>
/// <remarks>
/// "Allocated/frame" counts what the game's own thread allocates in BenchmarkDotNet's runs, all of them after the
/// warming. BenchmarkDotNet's own "Allocated" counts the whole process, where the runtime's threads add a few
/// kilobytes to a run of tens of milliseconds that allocates nothing (an empty spin of 40 ms shows 3.7 KB here).
/// </remarks>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanup, which BenchmarkDotNet calls, disposes it.")]
[Config(typeof(PerFrame))]
public class EffectBenchmarks
{
    private const string Kinds = "BMSTOV";
    private const int Width = 11;
    private const int Height = 9;
    private const int MaxFrames = 3600;

    /// <summary>
    /// Runs of the move before BenchmarkDotNet's own. The first grows the pools; the pools hand out their pieces in turn,
    /// and a few more runs let every piece that the move meets grow its own lists, such as a transform's children.
    /// </summary>
    private const int WarmingRuns = 10;

    /// <summary>What each move's runs came to, for the columns.</summary>
    private static readonly Dictionary<Move, (long Frames, long Bytes, long Runs)> Played = [];

    private BoardFixture board = null!;

    /// <summary>The piece swapped onto its left neighbour, and that neighbour; a single special is swapped with a plain piece.</summary>
    public enum Move
    {
        Rocket,
        Bomb,
        Plane,
        Rainbow,
        RocketRocket,
        RocketBomb,
        RocketPlane,
        BombBomb,
        BombPlane,
        PlanePlane,
        RainbowRocket,
        RainbowBomb,
        RainbowPlane,
        RainbowRainbow,
    }

    [ParamsAllValues]
    public Move Effect { get; set; }

    public BoardFixture Board => board;

    [GlobalSetup]
    public void Setup()
    {
        // Moves enough for every run BenchmarkDotNet makes.
        board = new BoardFixture(Full(), change: level => level.MaxMoves = 1_000_000);
        board.Start();
        board.Board.combineManager.Enabled = false;
        for (var i = 0; i < WarmingRuns; i++)
        {
            Arm();
            Fire();
        }

        Played.Remove(Effect);
    }

    /// <summary>A full board again, with the move's two pieces; rockets lie across the board and stand up it.</summary>
    [IterationSetup]
    public void Arm()
    {
        var (moved, partner) = Pieces(Effect);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var type = (x, y) switch
                {
                    (6, 4) => moved,
                    (5, 4) => partner,
                    _ => (ItemType)(1 << Kinds.IndexOf(Kinds[(x + (2 * y)) % 6], StringComparison.Ordinal)),
                };
                board.Board.SpawnItemAt(board[x, y], type);
            }
        }

        foreach (var (x, horizontal) in (ReadOnlySpan<(int, bool)>)[(6, true), (5, false)])
        {
            if (board[x, 4].item is Rocket rocket)
            {
                rocket.isRocketHorizontal = horizontal;
                rocket.IsHorizontal = horizontal;
            }
        }

        board.Settle();
        board.Host.Reseed(1);
    }

    /// <summary>From the swap until the player could move again.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int Fire()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        board.Input.Move(board[6, 4].item!, Direction.LEFT);
        var host = board.Host;
        var input = board.Input;
        var frames = 0;
        do
        {
            host.Step();
            frames++;
        }
        while (frames < MaxFrames && !IsSettled(input));

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var (allFrames, allBytes, runs) = Played.GetValueOrDefault(Effect);
        Played[Effect] = (allFrames + frames, allBytes + bytes, runs + 1);
        return frames;
    }

    /// <summary>What the host leaves behind is collected and finalized now, not in the middle of the next move's count.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        board.Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static (ItemType Moved, ItemType Partner) Pieces(Move move) => move switch
    {
        Move.Rocket => (ItemType.ROCKET, ItemType.MUG),
        Move.Bomb => (ItemType.BOMB, ItemType.MUG),
        Move.Plane => (ItemType.PLANE, ItemType.MUG),
        Move.Rainbow => (ItemType.RAINBOW, ItemType.MUG),
        Move.RocketRocket => (ItemType.ROCKET, ItemType.ROCKET),
        Move.RocketBomb => (ItemType.ROCKET, ItemType.BOMB),
        Move.RocketPlane => (ItemType.ROCKET, ItemType.PLANE),
        Move.BombBomb => (ItemType.BOMB, ItemType.BOMB),
        Move.BombPlane => (ItemType.BOMB, ItemType.PLANE),
        Move.PlanePlane => (ItemType.PLANE, ItemType.PLANE),
        Move.RainbowRocket => (ItemType.RAINBOW, ItemType.ROCKET),
        Move.RainbowBomb => (ItemType.RAINBOW, ItemType.BOMB),
        Move.RainbowPlane => (ItemType.RAINBOW, ItemType.PLANE),
        _ => (ItemType.RAINBOW, ItemType.RAINBOW),
    };

    private static bool IsSettled(InputController input) =>
        (InputController.isInputDisabled ? Game.Board.Instance.isBoardStabalize && Game.Board.Instance.CanDrag() : input.IsListening)
        && !Game.Board.Instance.combineManager.canCombine;

    private static string Full() => string.Join('/', Enumerable.Range(0, Height).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Width).Select(x => Kinds[(x + (2 * y)) % 6]))));

    /// <summary>The move's length in frames, what its thread allocated and its median time, each divided by the frames.</summary>
    private sealed class PerFrame : ManualConfig
    {
        public PerFrame() => AddColumn(
            new FrameColumn("Frames", "Frames from the swap until the board has settled, averaged over the runs", (_, played) =>
                Number((double)played.Frames / played.Runs)),
            new FrameColumn("Allocated/frame", "Bytes the game's thread allocated, divided by the frames", (_, played) =>
                Number((double)played.Bytes / played.Frames) + " B"),
            new FrameColumn("Time/frame", "The median divided by the frames", (report, played) => report.ResultStatistics is { } time
                ? (time.Median * played.Runs / played.Frames / 1000).ToString("0.0", CultureInfo.InvariantCulture) + " us"
                : "?"));

        private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
    }

    private sealed class FrameColumn(string name, string legend, Func<BenchmarkReport, (long Frames, long Bytes, long Runs), string> value) : IColumn
    {
        public string Id => nameof(FrameColumn) + name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => legend;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase] is { } report && benchmarkCase.Parameters["Effect"] is Move move
            && Played.TryGetValue(move, out var played) && played.Runs > 0
                ? value(report, played)
                : "?";

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    }
}
