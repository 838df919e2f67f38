using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A full board of 11 by 9 in six kinds.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class BoardBenchmarks
{
    private const string Rows = "BMSTOVBMSTO/SSOVBBSTOVB/OSBMSTOOBMS/BMMTOVBOSTO/STOVVMSTOOB/OVBMSTTVBMS/BBSTOVBMMTO/STOOBMSTMVB";
    private const string Quiet = Rows + "/OVBMSTOVBSS";
    private const string ThreeGroups = Rows + "/VVVMMMMTTTS";

    private readonly MatchFinder finder = new();
    private BoardFixture board = null!;
    private Action[] fallSteps = [];
    private int frame;

    [GlobalSetup(Targets = [nameof(CascadePassWithoutMatch), nameof(StableFrame)])]
    public void SetUpQuiet() => Build(Quiet, groups: 0).Start();

    [GlobalSetup(Target = nameof(CascadePassWithThreeGroups))]
    public void SetUpThreeGroups() => Build(ThreeGroups, groups: 3);

    [GlobalSetup(Target = nameof(SettlingFrame))]
    public void SetUpSettling()
    {
        // Two empty rows give the items room to fall.
        Build(Quiet + "/___________/___________", groups: 0, level => level.activeIndicesHolders = [Window(level)]);
        var step = typeof(IngameElement).GetMethod("StepFrame", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        fallSteps = [.. Board.currentActiveItem.Values.Select(step.CreateDelegate<Action>)];
    }

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [Benchmark]
    public int CascadePassWithoutMatch() => finder.Find(board.Board).Count;

    [Benchmark]
    public int CascadePassWithThreeGroups() => finder.Find(board.Board).Count;

    /// <summary>The fall step of every item and a cascade pass, while gravity keeps turning the whole board over.</summary>
    [Benchmark]
    public int SettlingFrame()
    {
        if (board.Board.CanDrag())
        {
            TurnGravity(++frame % 2 == 0 ? Direction.UP : Direction.DOWN);
        }

        foreach (var step in fallSteps)
        {
            step();
        }

        return finder.Find(board.Board).Count;
    }

    /// <summary>The whole engine frame, drawing included.</summary>
    [Benchmark]
    public void StableFrame() => board.Host.Step();

    private static ActiveIndicesHolder Window(LevelData level)
    {
        var window = ActiveIndicesHolder.Default;
        window.activeIndicesData.rowEndIndex = window.maxRowIndex = level.height - 1;
        return window;
    }

    private BoardFixture Build(string items, int groups, Action<LevelData>? change = null)
    {
        board = new BoardFixture(items, change: change);
        return finder.Find(board.Board).Count == groups ? board : throw new InvalidOperationException($"The board should hold {groups} groups.");
    }

    private void TurnGravity(Direction gravity)
    {
        foreach (var tile in board.Board.Tiles)
        {
            tile.currentGridDirection = gravity;
            tile.item?.currentDirection = gravity;

            // As after a swap: otherwise the items would be stopped for going in circles.
            tile.item?.UpdateTargetPos();

            // Otherwise the items would soon be taken for going in circles, and held still.
            tile.item?.UpdateTargetPos();
        }
    }
}
