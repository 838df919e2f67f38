using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// The heaviest effect, two rainbows on a full 11 by 9 board, one engine frame per invocation from the swap to the last
/// piece gone; and the plane's choice of a landing tile on a full board with three goals.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanups, which BenchmarkDotNet calls, dispose it.")]
public class SpecialBenchmarks
{
    /// <summary>From the swap to the last piece gone: the swap, the merge, ten rings and the pieces' own animations.</summary>
    public const int EffectFrames = 60;

    private const string Kinds = "BMSTOV";
    private const int Width = 11;
    private const int Height = 9;

    private BoardFixture board = null!;

    public BoardFixture Board => board;
    private PaperPlaneAIController chooser = null!;

    [IterationSetup(Target = nameof(RainbowPairFrame))]
    public void SetUpRainbowPair()
    {
        board?.Dispose();
        board = new BoardFixture(Full());
        board.Start();
        board.Board.combineManager.Enabled = false;

        // Two pairs warm the pools, and the two rainbows, which take each other's place in their pool; the board is then
        // filled again for the measured one.
        for (var i = 0; i < 2; i++)
        {
            FirePair();
            Refill();
        }

        FirePair(settle: false);
    }

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(EffectFrames)]
    public void RainbowPairFrame() => board.Host.Step();

    [GlobalSetup(Target = nameof(PlaneTargetChoice))]
    public void SetUpPlaneTarget()
    {
        board = new BoardFixture(Full(), blockers: string.Join('/', Enumerable.Range(0, Height).Select(y => y == 0 ? "iiiiiiiiiii" : "...........")));
        board.Start();
        board.Board.combineManager.Enabled = false;
        chooser = PaperPlaneAIController.Instance!;
        chooser.OnTargetChanged([new LevelTargetData(ItemType.DONUT, 20, null), new LevelTargetData(ItemType.CHEERY, 9, null), new LevelTargetData(BlockType.ICE, 6, null)]);
        chooser.OnMovesChanged(10);
    }

    /// <summary>The choice, and the reservation given back so that the next one chooses among the same tiles.</summary>
    [Benchmark]
    public int PlaneTargetChoice()
    {
        var tile = chooser.GetPreferredTile(isCarpet: false)!;
        tile.IsOccupied = false;
        return tile.x;
    }

    [IterationCleanup(Target = nameof(RainbowPairFrame))]
    public void CleanupRainbowPair() => board.Settle();

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    private static string Full() => string.Join('/', Enumerable.Range(0, Height).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Width).Select(x => (x, y) is (5, 4) or (6, 4) ? '@' : Kinds[(x + (2 * y)) % 6]))));

    private void FirePair(bool settle = true)
    {
        board.Input.Move(board[6, 4].item!, Direction.LEFT);
        if (settle)
        {
            board.Settle();
        }
    }

    private void Refill()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var type = (x, y) is (5, 4) or (6, 4) ? ItemType.RAINBOW : (ItemType)(1 << Kinds.IndexOf(Kinds[(x + (2 * y)) % 6], StringComparison.Ordinal));
                board.Board.SpawnItemAt(board[x, y], type);
            }
        }

        board.Settle();
    }
}
