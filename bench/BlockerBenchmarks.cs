using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A full board of 11 by 9 that holds every kind of blocker, two portals and carpet.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
[InvocationCount(256, unrollFactor: 1)]
public class BlockerBenchmarks
{
    private const string Items = "BMSTOVBMSTO/SSOVBBSTOVB/OSBMSTOOBMS/BMMTOVBOSTO/STOVVMSTOOB/OVBMSTTVBMS/BBSTOVBMMTO/STOOBMSTMVB/OVBMSTOVBSS";
    private const string Blockers = "ii.....cc../s.....b...f/..u......ff/jj.......f./...t.t...../...ttt.pp../.........pp/cc..s....../...b.....ii";

    private readonly MatchFinder finder = new();
    private BoardFixture board = null!;
    private Action[] frameSteps = [];
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        board = new BoardFixture(Items, blockers: Blockers, change: level =>
        {
            level.plattersPos.Add(new(7, 6));
            level.portals.Add(new PortalData { In = new(0, 8), Out = new(10, 0) });
            level.initialCarpetGrids.Add(new(5, 4));
        }).Start();
        var step = typeof(IngameElement).GetMethod("StepFrame", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var portalStep = typeof(PortalOut).GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        frameSteps =
        [
            .. Board.currentActiveItem.Values.Select(step.CreateDelegate<Action>),
            .. Scenes.FindAll<PortalOut>().Select(portalStep.CreateDelegate<Action>),
        ];
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    /// <summary>Lets the tweens end and the removed objects go, which the frames between two moves would do.</summary>
    [IterationCleanup]
    public void LetFramesPass() => board.Host.Step(30);

    /// <summary>
    /// The fall step of every item, blockers' included, the portals' look for a piece, and a cascade pass, while gravity
    /// keeps turning the whole board over.
    /// </summary>
    [Benchmark]
    public int SettlingFrame()
    {
        if (board.Board.CanDrag())
        {
            TurnGravity(++frame % 2 == 0 ? Direction.UP : Direction.DOWN);
        }

        foreach (var step in frameSteps)
        {
            step();
        }

        return finder.Find(board.Board).Count;
    }

    private void TurnGravity(Direction gravity)
    {
        foreach (var tile in board.Board.Tiles)
        {
            tile.currentGridDirection = gravity;
            tile.item?.currentDirection = gravity;

            // As after a swap: otherwise the items would soon be taken for going in circles, and held still.
            tile.item?.UpdateTargetPos();
        }
    }
}
