using System.Text;

namespace Game.Tests;

public sealed class SwapFinderTests
{
    private const int Boards = 100;
    private const int MovesPerBoard = 4;

    private static readonly Direction[] Ways = [Direction.LEFT, Direction.RIGHT, Direction.DOWN, Direction.UP];

    /// <summary>
    /// Settled boards with few kinds, specials, moving blockers, cherries, donuts, holes, gaps, walls, blockers, both
    /// gravities, now and then a window and a tile reserved for an item on its way: the finder lists what swapping on the
    /// board itself and asking its match finder finds, each swap once, with the same tiles and specials; and each swap
    /// it lists counts as a move.
    /// </summary>
    [Fact]
    public void TheFinderListsTheSwapsThatTheBoardKeeps()
    {
        var finder = new SwapFinder();
        for (var seed = 0; seed < Boards; seed++)
        {
            var (items, gravity, blockers, walls, window) = Layout(seed);
            var layout = $"seed {seed}, items \"{items}\", gravity \"{gravity}\", blockers \"{blockers}\", walls \"{walls}\"";
            using var board = new BoardFixture(items, gravity, blockers, walls, level =>
            {
                level.globalNormalSpawningItemType = NormalItemType.BOOK | NormalItemType.MUG | NormalItemType.SOFA | NormalItemType.TV;
                level.activeIndicesHolders = window;
            }, refills: true, seed: seed);
            var random = new Random(seed);
            var counted = 0;
            board.Input.OnMove += isCombined => counted += isCombined ? 1 : 0;
            board.Start();
            for (var move = 0; move < MovesPerBoard && !InputController.isInputDisabled; move++)
            {
                var reserved = random.Next(3) == 0 ? board.Board.Tiles[random.Next(board.Board.Tiles.Count)] : null;
                reserved?.IsOccupied = true;
                var found = FindAsTheBoardDoes(board, finder, $"{layout}, move {move}");
                reserved?.IsOccupied = false;
                if (found.Count == 0)
                {
                    break;
                }

                var chosen = found[random.Next(found.Count)];
                var before = counted;
                board.Drag(chosen.From.x, chosen.From.y, chosen.Way).Settle();
                Assert.True(counted == before + 1 || InputController.isInputDisabled, $"{chosen} did not count, {layout}, move {move}");
            }
        }
    }

    /// <summary>Fixtures by eye; C is a cherry, which can be swapped but never matches.</summary>
    [Theory]

    // The upper M moving down makes three, the left one moving right four. The hints show only the four, twice.
    [InlineData("CMCC/MCCC/CMCC/CMCC", "", "", "0,2 RIGHT ROCKET 4; 1,2 UP 3")]
    [InlineData("MMC/MCM", "", "", "1,0 RIGHT PLANE 4; 1,0 UP 3; 2,0 UP 3")]
    [InlineData("MCC/MCC/CMM/MCC", "", "", "0,0 UP BOMB 5; 0,1 RIGHT ROCKET 4; 0,1 UP 3")]
    [InlineData("CCMCC/MMCMM", "", "", "1,0 RIGHT 3; 2,0 RIGHT 3; 2,0 UP RAINBOW 5")]

    // Chained items match only with a free one: beside their line, it is pruned away, and they wait on.
    [InlineData("CMCC/CCCM/MMMC", "..../..../ccc.", "", "3,0 UP ROCKET 4")]

    // The chained corner comes first in the board's order, so the bomb wins over the rainbow of the new line.
    [InlineData("MMMCC/CCMCC/CCMCC/MMCMM/CCMCC", "ccc../..c../..c../...../.....", "", "1,1 RIGHT RAINBOW 9; 2,0 UP BOMB 10; 2,1 RIGHT RAINBOW 9")]

    // Into an empty tile, only the item moves; a wall or a chain keeps it where it is.
    [InlineData("MM_M", "", "", "3,0 LEFT 3")]
    [InlineData("MM_M", "", "...|", "")]
    [InlineData("MM_M", "...c", "", "")]

    // Items under ice match but cannot be swapped.
    [InlineData("MMCM", "ii..", "", "2,0 RIGHT 3")]
    [InlineData("MMCM", "ii.i", "", "")]

    // Specials fire with each other and with plain items; a rainbow only with a kind it can clear.
    [InlineData("-C/@C/*-", "", "", "0,0 RIGHT pair; 0,0 UP pair; 0,1 UP pair; 0,2 RIGHT alone; 1,0 UP alone")]
    [InlineData("@C", "", "", "")]
    [InlineData("@_", "", "", "0,0 RIGHT alone")]
    [InlineData("-C", "c.", "", "")]
    public void TheFinderListsEachSwapOnce(string items, string blockers, string walls, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls);
        var finder = new SwapFinder();

        var found = FindAsTheBoardDoes(board, finder, "as dealt");

        Assert.Equal(expected, string.Join("; ", found.Select(swap => swap.ToString()).Order(StringComparer.Ordinal)));
    }

    /// <summary>The swaps found, after checking them against what the board itself does.</summary>
    private static List<Outcome> FindAsTheBoardDoes(BoardFixture board, SwapFinder finder, string when)
    {
        var found = Describe(finder, finder.Find(board.Board.Tiles));
        var expected = SwapAndLook(board.Board);
        when = $"{when}: {board.Picture}";
        Assert.True(found.Count == found.Select(swap => swap.Pair).Distinct().Count(), $"a swap is listed twice, {when}");
        Assert.True(
            expected.Select(swap => swap.Pair).ToHashSet().SetEquals(found.Select(swap => swap.Pair)),
            $"expected {string.Join("; ", expected)}, found {string.Join("; ", found)}, {when}");
        Assert.All(found, swap => Assert.Contains(swap, expected));
        return found;
    }

    /// <summary>Every drag the input would start, made on the board itself, looked at with the match finder, and undone.</summary>
    private static List<Outcome> SwapAndLook(Board board)
    {
        var finder = new MatchFinder();
        List<Outcome> outcomes = [];
        foreach (var from in board.Tiles)
        {
            foreach (var way in Ways)
            {
                if (from.item is not { } item || !InputController.CanLeave(from) || InputController.SwapTarget(from, way) is not { } to)
                {
                    continue;
                }

                var other = to.item;
                InputController.Swap(item, to);
                var groups = finder.Find(board);
                var matched = groups.SelectMany(group => group.backgroundTiles).ToList();
                var special = groups.Select(group => group.Centre?.item?.nextItemType ?? ItemType.NONE).Append(ItemType.NONE).MaxBy(Strength);
                InputController.Swap(item, from);
                var fire = item.IsBooster && other.IsBooster() ? SwapFire.Pair : InputController.FiresOnSwap(item, other) ? SwapFire.Alone : SwapFire.None;
                if (matched.Count > 0 || fire != SwapFire.None)
                {
                    outcomes.Add(new(from, to, way, special, fire, Tiles(matched)));
                }
            }
        }

        return outcomes;
    }

    private static int Strength(ItemType special) => Array.IndexOf([ItemType.ROCKET, ItemType.PLANE, ItemType.BOMB, ItemType.RAINBOW], special);

    private static List<Outcome> Describe(SwapFinder finder, List<ValidSwap> swaps) =>
        swaps.ConvertAll(swap => new Outcome(swap.grid, swap.other, swap.direction, swap.special, swap.fire, Tiles(finder.MatchedBy(swap).ToArray())));

    private static string Tiles(IEnumerable<BackgroundTile> tiles) => string.Join(' ', tiles.Select(tile => $"{tile.x},{tile.y}").Order(StringComparer.Ordinal));

    /// <summary>Few kinds, so that most tiles have a move.</summary>
    private static (string Items, string Gravity, string Blockers, string Walls, List<ActiveIndicesHolder> Window) Layout(int seed)
    {
        var random = new Random(seed);
        var (width, height) = (random.Next(2, 10), random.Next(2, 10));
        var columnGravity = Enumerable.Range(0, width).Select(_ => "vv^"[random.Next(3)]).ToArray();
        StringBuilder items = new(), gravity = new(), blockers = new(), walls = new();
        for (var y = 0; y < height; y++)
        {
            foreach (var layer in new[] { items, gravity, blockers, walls }.Where(_ => y > 0))
            {
                layer.Append('/');
            }

            for (var x = 0; x < width; x++)
            {
                var cell = random.NextDouble() switch
                {
                    < 0.05 => '#',
                    < 0.07 => 'W',
                    < 0.17 => "-|*P@"[random.Next(5)],
                    < 0.20 => 'X',
                    < 0.22 => 'C',
                    < 0.23 => 'D',
                    _ => '.',
                };
                items.Append(cell);
                gravity.Append(columnGravity[x]);
                blockers.Append(cell is '#' or 'W' || random.NextDouble() >= 0.16 ? '.' : "sicjf"[random.Next(5)]);
                walls.Append(random.NextDouble() >= 0.1 ? '.' : "|_L"[random.Next(3)]);
            }
        }

        List<ActiveIndicesHolder> window = [];
        if (random.Next(5) == 0)
        {
            var (column, row) = (random.Next(width), random.Next(height));
            window.Add(new() { activeIndicesData = new() { columnStartIndex = column, columnEndIndex = random.Next(column, width), rowStartIndex = row, rowEndIndex = random.Next(row, height) } });
        }

        return (items.ToString(), gravity.ToString(), blockers.ToString(), walls.ToString(), window);
    }

    private sealed record Outcome(BackgroundTile From, BackgroundTile To, Direction Way, ItemType Special, SwapFire Fire, string Matched)
    {
        /// <summary>The two tiles, whichever is dragged.</summary>
        public string Pair => string.Join(' ', new[] { $"{From.x},{From.y}", $"{To.x},{To.y}" }.Order(StringComparer.Ordinal));

        public override string ToString() => $"{From.x},{From.y} {Way}" + (Special is ItemType.NONE ? "" : $" {Special}")
            + (Matched.Length > 0 ? $" {Matched.Split(' ').Length}" : "") + (Fire is SwapFire.None ? "" : $" {Fire.ToString().ToLowerInvariant()}");
    }
}
