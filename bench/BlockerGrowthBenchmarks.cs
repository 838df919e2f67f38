using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Bench;

/// <summary>
/// What grows over a full board of 11 by 9 after a move: one foam, or the carpet of a match or of a rocket's row.
/// Each iteration grows a few times over fresh tiles, and puts the board back afterwards.
/// An iteration is short, so it takes hundreds of them before the runtime has compiled the growth's code for
/// good: a game does that within its first minute, and a move costs what the compiled code costs.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
[InvocationCount(8, unrollFactor: 1)]
[WarmupCount(400)]
[IterationCount(40)]
public class BlockerGrowthBenchmarks
{
    private const string Items = "BMSTOVBMSTO/SSOVBBSTOVB/OSBMSTOOBMS/BMMTOVBOSTO/STOVVMSTOOB/OVBMSTTVBMS/BBSTOVBMMTO/STOOBMSTMVB/OVBMSTOVBSS";
    private const string Blockers = "ii.........//.....f...../.........../...........//.....f...../.........../...........";

    private BoardFixture board = null!;
    private FoamController foam = null!;
    private Action<bool> moveMade = null!;
    private int sources;
    private int next;

    [GlobalSetup]
    public void SetUp()
    {
        board = new BoardFixture(Items, blockers: Blockers).Start();
        foam = Scenes.Find<FoamController>()!;
        foam.OnBoardActivated();
        sources = foam.foamGrids.Count;
        moveMade = typeof(FoamController).GetMethod("OnMove", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action<bool>>(foam);
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [IterationCleanup]
    public void PutTheBoardBack()
    {
        while (foam.foamGrids.Count > sources)
        {
            var tile = foam.foamGrids[^1];
            foam.foamGrids.RemoveAt(foam.foamGrids.Count - 1);
            var grown = tile.blockedItem!;
            grown.DeInit();
            ObjectPool.Despawn(grown.SceneObject);
            board.Board.SpawnItemAt(tile, ItemType.MUG);
        }

        foreach (var tile in board.Board.Tiles)
        {
            tile.IsCarpetEnabled = false;
        }

        next = 0;
        board.Host.Step(30);
    }

    /// <summary>The board settles after a move that left the foam alone.</summary>
    [Benchmark]
    public int FoamGrowth()
    {
        moveMade(true);
        foam.foamDestroyed = 0;
        foam.OnBoardStabalize(true);
        return foam.foamGrids.Count;
    }

    /// <summary>A match of three on carpet carpets its tiles.</summary>
    [Benchmark]
    public int CarpetAfterAMatch()
    {
        var row = next++;
        for (var x = 0; x < 3; x++)
        {
            board[x + 4, row].OnCarpetActivated(true);
        }

        return row;
    }

    /// <summary>A rocket carpets its whole row.</summary>
    [Benchmark]
    public int CarpetAfterARocket()
    {
        var row = next++;
        for (var x = 0; x < 11; x++)
        {
            board[x, row].OnCarpetActivated(true);
        }

        return row;
    }
}
