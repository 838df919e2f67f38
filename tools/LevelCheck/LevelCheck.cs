using System.Diagnostics;

namespace Tools;

/// <summary>
/// Checks one built-in level against the file format and the board's rules, then lets the autoplayer chase its goals
/// once for each seed, on the headless host with its fixed step.
/// </summary>
public static class LevelCheck
{
    /// <summary>Moves beyond the level's own before a game that does not end is given up as a fault.</summary>
    private const int SpareMoves = 30;

    private const int LongestFault = 300;

    private const int MovesEmpty = 8;

    /// <summary>Frames the level is given, after its last move, to announce how it ended.</summary>
    private const int EndFrames = 600;

    public static LevelReport Check(int levelNo, IReadOnlyList<int> seeds, ServerLevelData? row)
    {
        var stopwatch = Stopwatch.StartNew();
        var report = new LevelReport { LevelNo = levelNo };
        if (Load(levelNo, report) is { } level)
        {
            (report.Difficulty, report.MaxMoves) = (level.Difficuilty, level.MaxMoves);
            report.Faults.AddRange(TableRow.Mismatches(level, row));
            foreach (var seed in seeds)
            {
                if (!Play(levelNo, seed, report))
                {
                    break;
                }
            }
        }

        report.Seconds = stopwatch.Elapsed.TotalSeconds;
        return report;
    }

    /// <summary>The level as the game reads it; every line it logs on the way is a fault.</summary>
    private static LevelData? Load(int levelNo, LevelReport report)
    {
        LevelData? level = null;
        using var host = new GameHost();
        host.OpenScene(() => level = LevelDataReader.FetchLevelFromRes(LevelDataReader.Path, levelNo));
        report.Faults.AddRange(LevelLines(host));
        if (level is null)
        {
            report.Faults.Add($"{LevelDataReader.Path}{levelNo} is missing or cannot be played");
        }
        else if (level.LevelNo != levelNo)
        {
            report.Faults.Add($"it calls itself level {level.LevelNo}");
        }

        return level;
    }

    /// <returns>False once the level has shown a fault of its own, which the other seeds would only repeat.</returns>
    private static bool Play(int levelNo, int seed, LevelReport report)
    {
        var faults = new List<string>();
        try
        {
            using var fixture = new BoardFixture(() => LevelDataReader.FetchLevelFromRes(LevelDataReader.Path, levelNo)!, refills: true, seed);
            var (won, lost, movesLeft, specials) = (false, false, 0, 0);
            MatchThreeController.OnTargetCompleted += left => (won, movesLeft) = (true, left);
            MatchThreeController.OnLoose += _ => lost = true;
            IngameElement.OnItemDestroyedEvent += info => specials += !won && info.ingameElement && ScoreSystem.IsBooster(info.ingameElement.currentItemType) ? 1 : 0;
            var emptyFor = new Dictionary<BackgroundTile, int>();
            var player = new Autoplay(fixture, () => FindEmptyTiles(fixture, emptyFor, faults)) { SeeksGoals = true };
            if (player.Reshuffles > 0)
            {
                faults.Add("the first board has no move and is shuffled");
            }

            for (var moves = 0; !Autoplay.IsOver; moves++)
            {
                if (moves > fixture.Board.levelData.MaxMoves + SpareMoves)
                {
                    throw new TimeoutException($"the game has not ended after {moves} moves");
                }

                player.Play();
            }

            // The input closes as the last move is played, before the level has said how it ended: a move that
            // meets the goals is announced as a win only once its pieces have landed and the board has settled.
            for (var frame = 0; !won && !lost && frame < EndFrames; frame++)
            {
                fixture.Host.Step();
            }

            if (!won && !lost)
            {
                throw new InvalidOperationException($"the game has ended neither in a win nor in a loss {EndFrames / 60} s after the last move");
            }

            faults.AddRange(LevelLines(fixture.Host));
            report.Games++;
            report.Frames += Time.FrameCount;
            (report.Wins, report.MovesLeft, report.SpecialsFired) = (report.Wins + (won ? 1 : 0), report.MovesLeft + (won ? movesLeft : 0), report.SpecialsFired + specials);
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            faults.Add($"{LevelReport.SeedPrefix}{seed}: {exception.Message}");
        }

        foreach (var fault in faults.Distinct())
        {
            report.Faults.Add(fault.Length > LongestFault ? fault[..LongestFault] + "…" : fault);
        }

        return faults.TrueForAll(LevelReport.IsBoardFault);
    }

    private static bool IsUnderBlocker(Board board, BackgroundTile tile)
    {
        for (var above = board.GetTile(tile.x, tile.y + 1); above && !above!.IsCornered; above = board.GetTile(above.x, above.y + 1))
        {
            if (above.blockedItem)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the reader, the board and the blockers log about a level, without the rest of the game's lines.</summary>
    private static IEnumerable<string> LevelLines(HeadlessHost host) => host.Logged
        .Where(line => line.Level != LogLevel.Info && Array.Exists(LevelLinePrefixes, prefix => line.Message.StartsWith(prefix, StringComparison.Ordinal)))
        .Select(line => line.Message);

    private static readonly string[] LevelLinePrefixes =
        ["Levels/", "Level ", "There is no item", "There is no blocker", "The level ", "A ", "Unable to deserialize"];

    /// <summary>
    /// A settled board has filled every tile that something can reach. One left empty for a few moves in a row is
    /// out of reach, where a single empty one may only wait for a piece that a blocker's last layer let through.
    /// A tile under a blocker waits for the blocker to break, as the player can see.
    /// </summary>
    private static void FindEmptyTiles(BoardFixture fixture, Dictionary<BackgroundTile, int> emptyFor, List<string> faults)
    {
        var board = fixture.Board;
        foreach (var tile in board.Tiles)
        {
            var isEmpty = tile.IsActive && !tile.IsInvisible && !tile.IsCornered && !tile.IsFilled && !IsUnderBlocker(board, tile);
            emptyFor[tile] = isEmpty ? emptyFor.GetValueOrDefault(tile) + 1 : 0;
            var fault = $"the tile in column {tile.x}, row {board.height - 1 - tile.y} from the top is never filled";
            if (emptyFor[tile] == MovesEmpty && !faults.Exists(known => known.StartsWith(fault, StringComparison.Ordinal)))
            {
                faults.Add($"{fault}: {fixture.Picture}");
            }
        }
    }
}
