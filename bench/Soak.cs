using System.Diagnostics;

namespace Bench;

/// <summary>
/// Autoplays the shipped levels in turn, one for each seed: <c>soak [seeds] [moves per seed] [first seed]</c>. A level
/// that is won or lost before its seed's moves are played starts afresh.
/// </summary>
public static class Soak
{
    /// <summary>After this many found moves comes one blind swap, which is not counted.</summary>
    private const int MovesPerRandomSwap = 5;

    /// <returns>The process's exit code.</returns>
    public static int Run(string[] args)
    {
        var (seeds, moves, firstSeed) = (Number(0, otherwise: 100), Number(1, otherwise: 100), Number(2, otherwise: 1));
        var stopwatch = Stopwatch.StartNew();
        var (failures, frames, reshuffles) = (0, 0L, 0);
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            var levelNo = 0;
            try
            {
                for (var (played, round) = (0, 0); played < moves; round++)
                {
                    using var fixture = new BoardFixture(() => LevelFor(seed), refills: true, seed + (round * 100_000));
                    levelNo = fixture.Board.levelData.LevelNo;
                    var (made, reshuffled) = Play(fixture, moves - played);
                    (played, reshuffles, frames) = (played + made, reshuffles + reshuffled, frames + Time.FrameCount);
                }
            }
            catch (Exception exception)
            {
                failures++;
                Console.WriteLine($"Seed {seed}, level {levelNo}: {exception}");
            }
        }

        Console.WriteLine($"{seeds * moves} moves over {seeds} seeds: {failures} seeds failed; {frames} frames and {reshuffles} reshuffles in {stopwatch.Elapsed.TotalSeconds:F1} s.");
        return failures == 0 ? 0 : 1;

        int Number(int index, int otherwise) => index < args.Length ? int.Parse(args[index]) : otherwise;
    }

    /// <summary>The shipped levels in turn.</summary>
    private static LevelData LevelFor(int seed)
    {
        LevelData loaded = null!;
        LevelDataReader.LoadLevel(((seed - 1) % LevelDataReader.CountBuiltInLevels()) + 1, level => loaded = level);
        return loaded;
    }

    /// <returns>The moves made before the level ended or the moves were played, and the number of reshuffles.</returns>
    private static (int Moves, int Reshuffles) Play(BoardFixture fixture, int moves)
    {
        var player = new Autoplay(fixture);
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
}
