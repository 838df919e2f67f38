/*
 * Builds one-row boards and checks which tile the plane's target chooser picks. The chooser is
 * reached through a shared instance, so a board is started first, then goals and moves are pushed
 * in, and only then is a tile asked for. Asking also reserves the returned tile, which the second
 * test relies on to get a different answer from the same call.
 */
namespace Game.Tests;

/// <summary>Where a plane lands, by the goals, the moves left and what stands on the board.</summary>
public class PlaneTargetTests
{
    /// <summary>
    /// In the board strings 'j' stands for a book with a jelly blocker and 'e' for an extra-moves
    /// piece; the test body translates both.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Cases => new()
    {
        // board, goals as kind:count, moves left, the tile it aims at, what the case shows
        { "BMSeT", "TEAPOT:5", 2, "3,0", "with two moves left the extra moves come first" },
        { "BMSeT", "TEAPOT:5", 3, "4,0", "with three they do not" },
        { "BMSTj", "BOOK:5;jelly:9", 5, "4,0", "the goal with most left first" },
        { "BMSTO", "BOOK:5;jelly:9", 5, "0,0", "a goal with nothing on the board is passed over" },
        { "BMSTO", "MUG:4;SOFA:4", 5, "1,0", "between equals the earlier goal" },
        { "BMSTO", "MUG:0;SOFA:4", 5, "2,0", "a goal already met is skipped" },
        { "B-*PO@", "", 5, "5,0", "without goals a rainbow first" },
        { "B-*PO", "", 5, "2,0", "then a bomb" },
        { "B-POj", "", 5, "2,0", "then a plane" },
        { "BM-Oj", "", 5, "2,0", "then a rocket" },
        { "BMSOj", "", 5, "4,0", "then blockers" },
        { "MSOB", "", 5, "3,0", "then the lowest kind" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APlaneAimsWhereTheGoalsAreServedBest(string items, string goals, int moves, string expected, string because)
    {
        // The lookups below still read the untouched items string, because after this replacement
        // the positions of the jellies are gone.
        var jelly = items.Replace('j', 'B');
        using var board = new BoardFixture(jelly.Replace('e', 'B'), blockers: string.Concat(items.Select(c => c == 'j' ? 'j' : '.'))).Quiet();
        if (items.IndexOf('e', StringComparison.Ordinal) is var extra and >= 0)
        {
            // The book was only a placeholder: it is discarded before the extra-moves piece is
            // spawned on its tile, and one frame is stepped before the chooser is asked.
            board[extra, 0].item!.Discard();
            board.Board.SpawnItemAt(board[extra, 0], ItemType.EXTRAMOVES);
            board.Host.Step();
        }

        var chooser = PaperPlaneAIController.Instance!;
        chooser.OnTargetChanged(Goals(goals));
        chooser.OnMovesChanged(moves);

        var tile = chooser.GetPreferredTile(isCarpet: false)!;

        Assert.True($"{tile.x},{tile.y}" == expected, because);
        Assert.True(tile.IsOccupied);
    }

    [Fact]
    public void AReservedTileIsNeverChosenTwice()
    {
        using var board = new BoardFixture("BBMB").Quiet();
        var chooser = PaperPlaneAIController.Instance!;
        chooser.OnTargetChanged(Goals("BOOK:9"));

        // ToList makes the four calls happen once and in order. Three calls use up the books at 0,
        // 1 and 3, so the fourth has only the mug left.
        var chosen = Enumerable.Range(0, 4).Select(_ => chooser.GetPreferredTile(false)!).ToList();

        Assert.Equal(4, chosen.Distinct().Count());
        Assert.Equal(ItemType.MUG, chosen[3].ItemType);
    }

    /// <summary>
    /// Turns "BOOK:5;jelly:9" into two goals, in the order written. Dropping empty entries makes ""
    /// an empty list; otherwise its one blank entry would have no count to parse.
    /// </summary>
    private static List<LevelTargetData> Goals(string goals) => [.. goals.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(goal => goal.Split(':')).Select(goal =>
        goal[0] == "jelly"
            ? new LevelTargetData(BlockType.JELLY, int.Parse(goal[1], System.Globalization.CultureInfo.InvariantCulture), null)
            : new LevelTargetData(Enum.Parse<ItemType>(goal[0]), int.Parse(goal[1], System.Globalization.CultureInfo.InvariantCulture), null))];
}
