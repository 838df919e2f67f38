/*
 * Runs the game's move search in HintsManager and the reference TileByTileMoveSearch over the same
 * board and requires identical results. Layout turns a seed into layout strings and an optional
 * window, BoardFixture builds the board from them, and Compare is called after each stage that
 * changes the tiles. Compare first matches the full searches, then the answers for single
 * candidates, with the order of hints counting as well. The seed drives both layout and board, and
 * the failure text carries it with the stage, so a failing board can be built again.
 */
using System.Text;

namespace Game.Tests;

public sealed class MoveSearchTests
{
    private const int Boards = 100;

    /// <summary>
    /// Looked up at each use rather than kept, because the random test sets up a new board for each
    /// seed.
    /// </summary>
    private static HintsManager Hints => Scenes.Find<HintsManager>()!;

    /// <summary>
    /// Random boards with few kinds, specials, holes, gaps, walls, blockers, mixed gravity and windows, as dealt, after
    /// their cascades, and frame by frame while items fall after some are destroyed; then with states the game avoids,
    /// which the search must read as the tiles tell them: a wall one of its tiles has forgotten, an item destroyed
    /// behind its tile's back.
    /// </summary>
    [Fact]
    public void TheSearchFindsWhatTheTileByTileSearchFinds()
    {
        for (var seed = 0; seed < Boards; seed++)
        {
            var (items, gravity, blockers, walls, window) = Layout(seed);
            using var board = new BoardFixture(items, gravity, blockers, walls, level => level.activeIndicesHolders = window, seed: seed);
            var reference = new TileByTileMoveSearch(board.Board.Tiles);
            // A generator separate from the one in Layout, so the picks below do not depend on how
            // many numbers the layout drew.
            var random = new Random(seed);
            Compare(board, reference, $"seed {seed} as dealt");

            // Stepped rather than settled: a board that circles is another matter, and its items are still a board to search.
            new PrePlay().OnClosed();
            board.Host.StepSeconds(3);
            Compare(board, reference, $"seed {seed} after its cascades");

            // About one item in four is picked. ToList completes the picking before the first item
            // is destroyed, so destroying cannot disturb the collection being walked.
            foreach (var item in Board.currentActiveItem.Values.Where(_ => random.Next(4) == 0).ToList())
            {
                item.DestroyItem(null);
            }

            for (var frame = 0; frame < 30; frame++)
            {
                board.Host.Step();
                Compare(board, reference, $"seed {seed}, frame {frame} after some were destroyed");
            }

            // About a third of the tiles lose their upper and left walls. The tile across the same
            // edge is left alone here, so the two sides can disagree.
            foreach (var tile in board.Board.Tiles.Where(_ => random.Next(3) == 0))
            {
                (tile.stickUp, tile.stickLeft) = (null, null);
            }

            // The item is tested first, so empty tiles use up no random number. Destroying the
            // object directly, not through DestroyItem as above, is what leaves the tile
            // uninformed.
            foreach (var item in board.Board.Tiles.Select(tile => tile.item).Where(item => item && random.Next(5) == 0))
            {
                EngineObject.Destroy(item);
            }

            board.Host.Step();
            Compare(board, reference, $"seed {seed} with forgotten walls and items destroyed in place");
        }
    }

    /// <summary>Shapes that random boards seldom deal.</summary>
    [Theory]
    [InlineData("BMM/MBM/MMB", "")]
    [InlineData("MBM/BMB/MBM", "")]
    [InlineData("BBMBB/MMBMM/BBMBB", "")]
    [InlineData("MMBMM/BBMBB/MMBMM/BBMBB", ".|.|./_._._/L.L.L/.....")]
    public void TheSearchFindsWhatTheTileByTileSearchFindsOnShapes(string items, string walls)
    {
        using var board = new BoardFixture(items, walls: walls);

        Compare(board, new TileByTileMoveSearch(board.Board.Tiles), "as dealt");
    }

    /// <summary>
    /// Needs both searches to be looking at the same live board. Each assertion reads the holders
    /// before the next step changes them, since Describe is evaluated lazily.
    /// </summary>
    private static void Compare(BoardFixture board, TileByTileMoveSearch reference, string when)
    {
        reference.FindPossibleMatches();
        Hints.FindPossibleMatches();
        Assert.True(Describe(reference.hintGridsHolder).SequenceEqual(Describe(Hints.hintGridsHolder)), $"{when}, {board.Picture}");

        // Both holders are emptied so that hints left by the full search cannot hide a difference
        // in what the single calls add.
        reference.hintGridsHolder.Clear();
        Hints.hintGridsHolder.Clear();
        List<PossibleType> expected = [], actual = [];
        foreach (var tile in board.Board.Tiles)
        {
            foreach (var side in new[] { GridDirection.Up, GridDirection.Down, GridDirection.Left, GridDirection.Right })
            {
                // The neighbour is passed on exactly as GetNeighbourGrid returns it, also for
                // tiles on the edge of the board.
                expected.Add(reference.CheckPossibleMatches(tile, side, tile.GetNeighbourGrid(side)));
                actual.Add(Hints.CheckPossibleMatches(tile, side, tile.GetNeighbourGrid(side)));
            }
        }

        Assert.True(expected.SequenceEqual(actual), $"{when}, one candidate at a time, {board.Picture}");
        Assert.True(Describe(reference.hintGridsHolder).SequenceEqual(Describe(Hints.hintGridsHolder)), $"{when}, one candidate at a time, {board.Picture}");
    }

    /// <summary>
    /// Flattens a hint to text so that hints from two holders compare by content, not by reference.
    /// The order of the tiles within a hint is part of the text.
    /// </summary>
    private static IEnumerable<string> Describe(HintGridsHolder holder) => holder.allHintsData.Select(hint =>
        $"{hint.possibleType} {hint.targetGridIndex} {hint.direction}: {string.Join(' ', hint.grids.Select(tile => $"{tile.x},{tile.y}"))}");

    /// <summary>Few kinds, so that most tiles have a move; a window on every board larger than a screen, and now and then on a smaller one.</summary>
    private static (string Items, string Gravity, string Blockers, string Walls, List<ActiveIndicesHolder> Window) Layout(int seed)
    {
        var random = new Random(seed);
        // The upper bounds are exclusive: 2 to 15 columns and 2 to 12 rows, which gives boards on
        // both sides of the 11 by 9 window size.
        var (width, height) = (random.Next(2, 16), random.Next(2, 13));
        // Takes the first two to four letters, so a draw of 3 gives BMS.
        var kinds = "BMSTOV"[..random.Next(2, 5)];
        // One direction for a whole column; 'v' is listed twice and so comes up in two of five
        // draws.
        var columnGravity = Enumerable.Range(0, width).Select(_ => "vv^<>"[random.Next(5)]).ToArray();
        StringBuilder items = new(), gravity = new(), blockers = new(), walls = new();
        for (var y = 0; y < height; y++)
        {
            foreach (var layer in new[] { items, gravity, blockers, walls }.Where(_ => y > 0))
            {
                layer.Append('/');
            }

            for (var x = 0; x < width; x++)
            {
                var roll = random.NextDouble();
                // The bounds are cumulative, so each arm covers the gap from the one before: a
                // roll of 0.10 gives '_', and the 0.76 left above 0.24 goes to ordinary kinds.
                var cell = roll switch
                {
                    < 0.05 => '#',
                    < 0.08 => 'W',
                    < 0.11 => '_',
                    < 0.19 => "-|*P@"[random.Next(5)],
                    < 0.22 => 'C',
                    < 0.24 => 'D',
                    _ => kinds[random.Next(kinds.Length)],
                };
                items.Append(cell);
                gravity.Append(columnGravity[x]);
                // A '#' or 'W' cell never gets a blocker; other cells get one in about 14 of 100
                // cases.
                blockers.Append(cell is '#' or 'W' || random.NextDouble() >= 0.14 ? '.' : "sicjpf"[random.Next(6)]);
                walls.Append(random.NextDouble() >= 0.12 ? '.' : "|_L"[random.Next(3)]);
            }
        }

        List<ActiveIndicesHolder> window = [];
        if (width > 11 || height > 9 || random.Next(3) == 0)
        {
            // With 15 columns the window starts at 0 to 4 and, starting at 4, ends at 4 to 14. It
            // can be a single column wide but never reaches past the board.
            var (column, row) = (random.Next(Math.Max(width - 11, 0) + 1), random.Next(Math.Max(height - 9, 0) + 1));
            var (lastColumn, lastRow) = (random.Next(column, Math.Min(column + 11, width)), random.Next(row, Math.Min(row + 9, height)));
            window.Add(new() { activeIndicesData = new() { columnStartIndex = column, columnEndIndex = lastColumn, rowStartIndex = row, rowEndIndex = lastRow } });
        }

        return (items.ToString(), gravity.ToString(), blockers.ToString(), walls.ToString(), window);
    }
}
