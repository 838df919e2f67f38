/*
 * Checks how groups of like items are found, which special each earns, and how the resulting
 * cascades run. The first tests build a board without starting it, and GroupsOn draws what
 * MatchFinder finds there, so falling cannot disturb the layout. The later ones run the board and
 * look at its final picture, at the destruction events or at the sounds played.
 */
namespace Game.Tests;

public class MatchDetectionTests
{
    // In the expected pictures "a" and "b" are the groups in the order found, and a special's symbol marks its group's centre.
    [Theory]
    [InlineData("MMB", "...")]
    [InlineData("MMM", "aaa")]
    [InlineData("M/M/M", "a/a/a")]
    [InlineData("MM_M", "....")]
    [InlineData("MM#MM", ".....")]
    [InlineData("***", "...")]
    [InlineData("MM/M_", "../..")]
    [InlineData("_MM/MM_", ".../...")]
    [InlineData("M_/MM/_M", "../../..")]
    [InlineData("M__/MM_/_MM", ".../.../...")]
    [InlineData("MMM/_M_", "aaa/...")]
    [InlineData("MMM_/__MM", "aaa./....")]
    [InlineData("MMMM", "|aaa")]
    [InlineData("M/M/M/M", "-/a/a/a")]
    [InlineData("MMMM/_M__", "|aaa/....")]
    [InlineData("MM__/MMMM", "..../|aaa")]
    [InlineData("MM/MM", "Pa/aa")]
    [InlineData("MM_/MMM", "aa./Paa")]
    [InlineData("MMM/MMM", "Paa/aaa")]
    [InlineData("M__/M__/MMM", "a../a../*aa")]
    [InlineData("_M_/MMM/_M_", ".a./a*a/.a.")]
    [InlineData("MMM/MMM/MMM", "*aa/aaa/aaa")]
    [InlineData("MMMMM", "@aaaa")]
    [InlineData("MMMMMM", "@aaaaa")]
    [InlineData("M____/M____/MMMMM", "a..../a..../@aaaa")]
    [InlineData("MMMMM/__M__/__M__", "@aaaa/..a../..a..")]
    [InlineData("__M__/__M__/MMMMM", "..a../..a../aa@aa")]
    [InlineData("MMMBMMM", "aaa.bbb")]
    [InlineData("MMM/BSB/MMM", "aaa/.../bbb")]
    [InlineData("___T/BBBT/___T", "...a/bbba/...a")]
    [InlineData("MMM____/__MM___/___MMMM", "aaa..../......./...aaaa")]
    public void GroupsArePrunedToLinesAndSquaresAndEarnTheirSpecial(string items, string expected)
    {
        using var board = new BoardFixture(items);

        Assert.Equal(expected, GroupsOn(board));
    }

    /// <summary>
    /// A group needs at least one unchained item in a line: three chained mugs fail, even with a
    /// free one below the first. Jelly and stone take their item out of matching. The special goes
    /// to a free tile, so in a line of four with two chained it sits in column 2.
    /// </summary>
    [Theory]
    [InlineData("MMM", "ccc", "", "...")]
    [InlineData("MMM", "cc.", "", "aaa")]
    [InlineData("MMM/M__", "ccc", "", ".../...")]
    [InlineData("MMM", ".j.", "", "...")]
    [InlineData("MMM", ".s.", "", "...")]
    [InlineData("MMMM", "cc..", "", "aa|a")]
    [InlineData("MMM", "", ".||", "aaa")]
    public void BlockersLimitAGroupAndWallsDoNot(string items, string blockers, string walls, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls);

        Assert.Equal(expected, GroupsOn(board));
    }

    /// <summary>
    /// A line of three holds back while a like item is falling next to it, but not for a different
    /// item, and a line of four does not wait for a fifth. OCCUPIED items still match.
    /// </summary>
    [Theory]
    [InlineData("MMMMM", 2, ItemState.FALLING, ".....")]
    [InlineData("MMMMM", 2, ItemState.DESTROYING, ".....")]
    [InlineData("MMMM", 3, ItemState.FALLING, "....")]
    [InlineData("MMMB", 3, ItemState.FALLING, "aaa.")]
    [InlineData("MMMMM", 4, ItemState.FALLING, "|aaa.")]
    [InlineData("MMM", 0, ItemState.OCCUPIED, "aaa")]
    public void ItemsInMotionJoinNoGroupButALineOfThreeWaitsForItsFourth(string items, int column, ItemState state, string expected)
    {
        using var board = new BoardFixture(items);
        board[column, 0].item!.ItemState = state;

        Assert.Equal(expected, GroupsOn(board));
    }

    /// <summary>
    /// In the fourth row the book drops past a book on either side without matching, since a
    /// falling item joins no group. In the seventh the match only breaks the chains and the two
    /// mugs stay; in the eighth it also strikes the stone beside it.
    /// </summary>
    [Theory]
    [InlineData("B__/MMM", "", "___/B__")]
    [InlineData("B/T/M/M/M/B", "", "_/_/_/B/T/B")]
    [InlineData("B__/MMM/TBB", "", "___/B__/TBB")]
    [InlineData("_B_/BMB/TMS/SMT", "", "___/B_B/T_S/SBT")]
    [InlineData("MMMM/BTBT", "", "|___/BTBT")]
    [InlineData("MMM____/##MM___/###MMMM", "", "_______/##M____/###M___")]
    [InlineData("MMM", "cc.", "MM_")]
    [InlineData("MMMB", "...s", "____")]
    public void CascadesRunUntilTheBoardSettles(string items, string blockers, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers);

        Assert.Equal(expected, board.Start().Picture);
    }

    [Fact]
    public void AFourthItemThatLandsLateMakesARocket()
    {
        using var board = new BoardFixture("###M/MMM_");
        // The tile owns the mug as soon as it starts to arrive, so here the line of three is
        // complete while the fourth is still on its way.
        board.Host.StepUntil(() => board[3, 0].item);

        Assert.Equal("###_/|___", board.Start().Picture);
    }

    [Fact]
    public void ItemsAreDestroyedInFloodOrderAndAMergeIsReportedAtItsCentre()
    {
        using var board = new BoardFixture("#M#/MMM/#M#");
        var seen = new List<(int, int, int)>();
        IngameElement.OnItemDestroyedEvent += info =>
        {
            // All five report the position of the centre, not their own, because they merge there.
            Assert.Equal(board[1, 1].Transform.Position, info.position);
            seen.Add((info.ingameElement.grid!.x, info.ingameElement.grid.y, info.noOfTargetItemSpawnerToConsider));
        };

        Assert.Equal("#_#/___/#*#", board.Start().Picture);
        // The flood starts at the top mug and tries the middle before its sides. The centre
        // carries the count of five and the others zero, so the total is not counted twice.
        Assert.Equal([(1, 2, 0), (1, 1, 5), (0, 1, 0), (2, 1, 0), (1, 0, 0)], seen);
    }

    /// <summary>
    /// The carpet lies under the last mug only. It spreads to the other two mugs of that match, but
    /// not to the books that are cleared next to it.
    /// </summary>
    [Fact]
    public void CarpetSpreadsThroughTheGroupThatTouchesIt()
    {
        using var board = new BoardFixture("MMMBBB", change: level => level.initialCarpetGrids = [new(2, 0)]).Start();

        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(x => board[x, 0].IsCarpetEnabled));
    }

    [Fact]
    public void TheMatchSoundRisesThroughACascadeAndStartsOverAfterIt()
    {
        // The three mugs clear first, and the top book then lands on the two below for a second
        // match. The later drag moves a T into the empty tile and makes a separate match, which
        // starts at the first sound again.
        using var board = new BoardFixture("B#####/M#####/M#####/M#####/B#####/B#TT_T").Start();
        board.Drag(5, 0, Direction.LEFT).Settle();

        Assert.Equal(
            ["match_1", "match_2", "match_1"],
            board.Host.PlayedSounds.Select(sound => sound.Clip.Name).Where(name => name.StartsWith("match", StringComparison.Ordinal)));
    }

    private static string GroupsOn(BoardFixture board)
    {
        // Takes the shape of the board from its picture, so holes and empty tiles also start as
        // dots.
        var rows = board.Picture.Split('/').Select(row => new string('.', row.Length).ToCharArray()).ToArray();
        foreach (var (index, group) in new MatchFinder().Find(board.Board).Index())
        {
            foreach (var tile in group.backgroundTiles)
            {
                // Row 0 is the last line of the text, hence the index from the end. Groups without
                // a special show letters only, as no tile of theirs is the centre.
                rows[^(tile.y + 1)][tile.x] = tile != group.Centre ? (char)('a' + index) : tile.item!.nextItemType switch
                {
                    ItemType.ROCKET => tile.item.isRocketHorizontal ? '-' : '|',
                    ItemType.BOMB => '*',
                    ItemType.PLANE => 'P',
                    ItemType.RAINBOW => '@',
                    _ => '?',
                };
            }
        }

        return string.Join('/', rows.Select(row => new string(row)));
    }
}
