/*
 * Times two move searches, the hints manager's and the swap finder's, on a board expected to have
 * moves and on one expected to have none, and times the redraw from the latter. Each global setup
 * serves the benchmarks it names and passes Build a symbol for each cell. Build starts the board
 * and fills the fields that the benchmarks read.
 */
namespace Bench;

/// <summary>A full board of 11 by 9 in six kinds.</summary>
public class MoveSearchBenchmarks
{
    private readonly SwapFinder swaps = new();
    private BoardFixture board = null!;
    private HintsManager hints = null!;

    [GlobalSetup(Targets = [nameof(SearchDealtBoard), nameof(FindSwapsOnDealtBoard)])]
    public void SetUpDealt() => Build((_, _) => LevelFile.Plain, expectsMoves: true);

    /// <summary>
    /// The symbol index grows by 1 along a row and by 2 down a column, so neighbours always differ:
    /// row 0 begins BMSTOV and row 1 begins STOVBM.
    /// </summary>
    [GlobalSetup(Targets = [nameof(SearchStuckBoard), nameof(RedrawUntilMoveExists), nameof(FindSwapsOnStuckBoard)])]
    public void SetUpStuck() => Build((x, y) => "BMSTOV"[(x + (2 * y)) % 6], expectsMoves: false);

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    [Benchmark]
    public void SearchDealtBoard() => hints.FindPossibleMatches();

    [Benchmark]
    public void SearchStuckBoard() => hints.FindPossibleMatches();

    [Benchmark]
    public int FindSwapsOnDealtBoard() => swaps.Find(board.Board.Tiles).Count;

    [Benchmark]
    public int FindSwapsOnStuckBoard() => swaps.Find(board.Board.Tiles).Count;

    /// <summary>Every item draws anew, so the cost does not depend on what the last call left.</summary>
    [Benchmark]
    public bool RedrawUntilMoveExists() => hints.RedrawUntilMoveExists();

    private void Build(Func<int, int, char> symbolAt, bool expectsMoves)
    {
        var rows = Enumerable.Range(0, 9).Select(y => string.Concat(Enumerable.Range(0, 11).Select(x => symbolAt(x, y))));
        board = new BoardFixture(string.Join('/', rows), change: level => level.canPreMatchHappen = false).Start();
        hints = Scenes.Find<HintsManager>()!;
        hints.FindPossibleMatches();
        // Both searches must agree with expectsMoves, or the timings would belong to another case.
        if (hints.hintGridsHolder.allHintsData.Count > 0 != expectsMoves || swaps.Find(board.Board.Tiles).Count > 0 != expectsMoves)
        {
            throw new InvalidOperationException($"This is not the board the benchmark is about: {board.Picture}");
        }
    }
}
