using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Whole games of built-in levels in the level scene, with its interface, goals, fliers and bonus round, played by the
/// autoplayer from the first move to the result screen or the offer of more moves. Run with
/// <c>levelgames [levels] [seeds]</c>: it prints each game's outcome, frames and a digest of every settled board, so
/// that two builds can be shown to play the same games, and how many times real time they were played.
/// </summary>
public static class LevelGames
{
    /// <summary>A level of each kind of goal: pieces, blockers, trays, mice, donuts, a scrolling window, stacked boards.</summary>
    public const string Levels = "1,5,14,15,20,30,75,120,137,150,189";

    private const int SpareMoves = 30;

    /// <summary>The bonus round of a level won early fires a special for every move left.</summary>
    private const int EndFrames = 5 * 60 * 60;

    public static int Run(string[] args)
    {
        var levels = (args.Length > 0 ? args[0] : Levels).Split(',').Select(level => int.Parse(level, CultureInfo.InvariantCulture)).ToList();
        var seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;

        // The first game pays for the JIT, in every build alike.
        Play(levels[0], 1);
        var (frames, games, stopwatch) = (0L, 0, Stopwatch.StartNew());
        foreach (var level in levels)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                var game = Play(level, seed);
                Console.WriteLine(game);
                (frames, games) = (frames + game.Frames, games + 1);
            }
        }

        var seconds = stopwatch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{games} games, {frames} frames in {seconds:F1} s: {games / seconds:F2} games a second, {frames / 60.0 / seconds:F0} times real time"));
        return 0;
    }

    public static LevelGame Play(int level, int seed)
    {
        using var host = new GameHost(options => options with { Seed = seed });
        host.OpenScene(PersistentServices.AddController);
        GameProgressHandler.SetCurrentLevel(level);
        var board = new BoardFixture(host);
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => IsShowing(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        var (won, lost, digest, moves) = (false, false, Digest.Empty, 0);
        MatchThreeController.OnTargetCompleted += _ => won = true;
        MatchThreeController.OnLoose += _ => lost = true;
        var player = new Autoplay(board, () => digest = digest.Add($"{board.Picture} {MatchThreeController.numberOfmovesLeft} {ScoreSystem.coinAmount}"), start: false) { SeeksGoals = true };
        for (; !Autoplay.IsOver && moves <= board.Board.levelData.MaxMoves + SpareMoves; moves++)
        {
            player.Play();
        }

        host.StepUntil(() => IsShowing(EState.LEVELRESULT) || IsShowing(EState.PREFAILONE) || IsShowing(EState.RETRYMENU), EndFrames);
        return new LevelGame(level, seed, won, lost, moves, MatchThreeController.numberOfmovesLeft, ScoreSystem.coinAmount, Time.FrameCount, digest.Value);
    }

    private static bool IsShowing(EState state) => StateMachineHandler.Instance.IsCurrentState(state);

    /// <summary>FNV-1a, the same in every process, which <see cref="HashCode"/> is not.</summary>
    private readonly record struct Digest(ulong Value)
    {
        public static Digest Empty => new(14695981039346656037);

        public Digest Add(string text)
        {
            var value = Value;
            foreach (var character in text)
            {
                value = (value ^ character) * 1099511628211;
            }

            return new Digest(value);
        }
    }
}

public readonly record struct LevelGame(int Level, int Seed, bool Won, bool Lost, int Moves, int MovesLeft, int Coins, long Frames, ulong Boards)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"level {Level,3} seed {Seed,2}: {(Won ? "won " : Lost ? "lost" : "open")} after {Moves,2} moves, {MovesLeft,2} left, {Coins,3} coins, {Frames,5} frames, boards {Boards:x16}");
}

/// <summary>
/// One whole game of a level in its scene at a fixed seed, from the level's first frame to its result. The column
/// "Times real time" is the game's frames, of 1/60 s each, over the time it took.
/// </summary>
[Config(typeof(RealTimeConfig))]
public class LevelSceneBenchmarks
{
    private static readonly Dictionary<int, long> FramesOf = [];

    [Params(15, 30, 120)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup() => FramesOf[Level] = LevelGames.Play(Level, seed: 1).Frames;

    [Benchmark]
    public LevelGame WholeGame() => LevelGames.Play(Level, seed: 1);

    private sealed class RealTimeConfig : ManualConfig
    {
        public RealTimeConfig() => AddColumn(new RealTimeColumn());
    }

    private sealed class RealTimeColumn : IColumn
    {
        public string Id => nameof(RealTimeColumn);

        public string ColumnName => "Times real time";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Frames of 1/60 s played in a second";

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var level = (int)benchmarkCase.Parameters[nameof(Level)];
            return summary[benchmarkCase]?.ResultStatistics is { } statistics && FramesOf.TryGetValue(level, out var frames)
                ? (frames / 60.0 / (statistics.Median / 1e9)).ToString("F0", CultureInfo.InvariantCulture)
                : "?";
        }
    }
}
