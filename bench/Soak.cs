using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Autoplays the shipped levels in turn, one for each seed, then fills and refills random layouts:
/// <c>soak [seeds] [moves per seed] [first seed] [layouts]</c>. A level that is won or lost before its seed's moves are
/// played starts afresh.
/// </summary>
public static class Soak
{
    /// <summary>After this many found moves comes one blind swap, which is not counted.</summary>
    private const int MovesPerRandomSwap = 5;

    /// <returns>The process's exit code.</returns>
    public static int Run(string[] args)
    {
        var (seeds, moves, firstSeed, layouts) = (Number(0, otherwise: 100), Number(1, otherwise: 100), Number(2, otherwise: 1), Number(3, otherwise: 1000));
        var stopwatch = Stopwatch.StartNew();
        var levels = new SortedDictionary<int, LevelFigures>();
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var started = stopwatch.Elapsed;
            var figures = new LevelFigures();
            try
            {
                for (var (played, round) = (0, 0); played < moves; round++)
                {
                    LevelWatch watch = null!;
                    using var fixture = new BoardFixture(() => (watch = new LevelWatch(), LevelFor(seed)).Item2, refills: true, seed + (round * 100_000));
                    figures = levels.TryGetValue(fixture.Board.levelData.LevelNo, out var known) ? known : levels[fixture.Board.levelData.LevelNo] = figures;
                    watch.Begin();
                    var (made, reshuffled) = Play(fixture, moves - played, watch.Check);
                    figures.Reshuffles += reshuffled;
                    figures.Add(watch, made, Time.FrameCount, isFirstRound: round == 0);
                    played += made;
                }
            }
            catch (Exception exception)
            {
                figures.Failures++;
                Console.WriteLine($"Seed {seed}: {exception}");
            }

            figures.Seconds += (stopwatch.Elapsed - started).TotalSeconds;
        }

        Console.WriteLine("Level  Seeds  Moves  Frames   Reshuffles  Goals met    Donuts  Window moves  Failed  Seconds");
        foreach (var (levelNo, figures) in levels)
        {
            Console.WriteLine($"{levelNo,5}  {figures.Seeds,5}  {figures.Moves,5}  {figures.Frames,7}  {figures.Reshuffles,10}  {figures.GoalsMet,5}/{figures.GoalsAsked,-5}  {figures.Donuts,6}  {figures.WindowMoves,12}  {figures.Failures,6}  {figures.Seconds,7:F1}");
        }

        var failures = levels.Values.Sum(figures => figures.Failures);
        Console.WriteLine($"{seeds * moves} moves over {seeds} seeds: {failures} seeds failed.");
        var faults = Enumerable.Range(firstSeed, layouts).Select(LayoutFuzz.Check).OfType<string>().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{layouts} random layouts: {faults.Count} failed to settle with every item held. {stopwatch.Elapsed.TotalSeconds:F1} s in all.");
        return failures == 0 && faults.Count == 0 ? 0 : 1;

        int Number(int index, int otherwise) => index < args.Length ? int.Parse(args[index], CultureInfo.InvariantCulture) : otherwise;
    }

    /// <summary>The shipped levels in turn. The watch has to see the board built, on the new host.</summary>
    private static LevelData LevelFor(int seed)
    {
        LevelData loaded = null!;
        var soaked = SoakedLevels();
        LevelDataReader.LoadLevel(soaked[(seed - 1) % soaked.Count], level => loaded = level);
        return loaded;
    }

    // The levels holding every blocker are soaked even while the levels before them are still missing.
    private static readonly int[] BlockerLevels = [14, 15];

    private static List<int> SoakedLevels()
    {
        var levels = Enumerable.Range(1, LevelDataReader.CountBuiltInLevels()).ToList();
        levels.AddRange(BlockerLevels.Where(number => !levels.Contains(number) && LevelFileReader.Exists(LevelDataReader.Path + number)));
        return levels;
    }

    /// <returns>The moves made before the level ended or the moves were played, and the number of reshuffles.</returns>
    private static (int Moves, int Reshuffles) Play(BoardFixture fixture, int moves, Action settled)
    {
        var player = new Autoplay(fixture, settled);
        var move = 0;
        while (move < moves && !Autoplay.IsOver)
        {
            player.Play();
            if (++move % MovesPerRandomSwap == 0)
            {
                player.SwapsAtRandom = true;
                player.Play();
                player.SwapsAtRandom = false;
            }
        }

        return (move, player.Reshuffles);
    }

    private sealed class LevelFigures
    {
        public int Seeds { get; private set; }

        public int Moves { get; private set; }

        public long Frames { get; private set; }

        public int Reshuffles { get; set; }

        public int GoalsAsked { get; private set; }

        public int GoalsMet { get; private set; }

        public int Donuts { get; private set; }

        public int WindowMoves { get; private set; }

        public int Failures { get; set; }

        public double Seconds { get; set; }

        public void Add(LevelWatch watch, int moves, long frames, bool isFirstRound)
        {
            (Seeds, Moves, Frames) = (Seeds + (isFirstRound ? 1 : 0), Moves + moves, Frames + frames);
            var (asked, met) = watch.Progress;
            (GoalsAsked, GoalsMet, Donuts, WindowMoves) = (GoalsAsked + asked, GoalsMet + met, Donuts + watch.DonutsCollected, WindowMoves + watch.WindowMoves);
        }
    }
}
