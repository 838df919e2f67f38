using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Every special and every pair of specials, swapped on a full 11 by 9 board and played until the board has settled,
/// after two runs of the same move have warmed the pools. The columns give what one frame of it costs.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanup, which BenchmarkDotNet calls, disposes it.")]
[Config(typeof(PerFrame))]
public class EffectBenchmarks
{
    private const string Kinds = "BMSTOV";
    private const int Width = 11;
    private const int Height = 9;
    private const int MaxFrames = 3600;

    /// <summary>Frames played by each move, summed over its runs, for the columns.</summary>
    private static readonly Dictionary<Move, (long Frames, long Runs)> Played = [];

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
        Played.Remove(Effect);
        for (var i = 0; i < 2; i++)
        {
            Arm();
            Fire();
        }

        Played.Remove(Effect);
    }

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

        // Lines across the board and up it, whatever the refill drew.
        foreach (var (x, horizontal) in (ReadOnlySpan<(int, bool)>)[(6, true), (5, false)])
        {
            if (board[x, 4].item is Rocket rocket)
            {
                rocket.isRocketHorizontal = horizontal;
                rocket.IsHorizontal = horizontal;
            }
        }

        board.Settle();
    }

    /// <summary>From the swap until the player could move again.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int Fire()
    {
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

        var (sum, runs) = Played.GetValueOrDefault(Effect);
        Played[Effect] = (sum + frames, runs + 1);
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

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

    private static double FramesOf(BenchmarkCase benchmark) =>
        benchmark.Parameters["Effect"] is Move move && Played.TryGetValue(move, out var played) && played.Runs > 0 ? (double)played.Frames / played.Runs : double.NaN;

    /// <summary>The move's length in frames, and its allocation and time divided by it.</summary>
    private sealed class PerFrame : ManualConfig
    {
        public PerFrame()
        {
            AddColumn(
                new FrameColumn("Frames", (_, frames) => frames.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)),
                new FrameColumn("Allocated/frame", (report, frames) => report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) is { } bytes
                    ? (bytes / frames).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " B"
                    : "?"),
                new FrameColumn("Time/frame", (report, frames) => report.ResultStatistics is { } time
                    ? (time.Median / frames / 1000).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " us"
                    : "?"));
        }
    }

    private sealed class FrameColumn(string name, Func<BenchmarkReport, double, string> value) : IColumn
    {
        public string Id => nameof(FrameColumn) + name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => name switch
        {
            "Frames" => "Frames from the swap until the board has settled, averaged over the runs",
            "Allocated/frame" => "Allocated divided by the frames",
            _ => "The median divided by the frames",
        };

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            summary[benchmarkCase] is { } report && FramesOf(benchmarkCase) is var frames && !double.IsNaN(frames) ? value(report, frames) : "?";

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    }
}
