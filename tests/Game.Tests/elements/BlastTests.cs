/*
 * Sets off bombs, rockets and rainbows and compares the tiles they strike with shapes worked out
 * by plain geometry. Each case gives its pieces as text, which Parse turns into board pieces, and
 * names a shape, which Expected turns into a sorted list of tiles. Strikes records the hits while
 * the board settles. Two further tests set off the central bomb and watch how pieces near it move.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>What each special and each pair strikes on a full 9 by 9 board, the centre at (4, 4).</summary>
public class BlastTests
{
    private const int Size = 9;

    /// <summary>
    /// Pieces are written "x,y,symbol" and parted by semicolons. The two numbers after them tell
    /// which piece is acted on: with Direction.NONE it is destroyed where it stands, otherwise it
    /// is dragged.
    /// </summary>
    public static TheoryData<string, string, int, int, Direction, string> Cases => new()
    {
        { "bomb alone", "4,4,*", 4, 4, Direction.NONE, "disc 2.5" },
        { "horizontal rocket alone", "4,4,-", 4, 4, Direction.NONE, "row" },
        { "vertical rocket alone", "4,4,|", 4, 4, Direction.NONE, "column" },
        { "rocket pair", "4,4,-;5,4,|", 5, 4, Direction.LEFT, "cross" },
        { "rocket onto bomb", "4,4,*;5,4,-", 5, 4, Direction.LEFT, "bands" },
        { "bomb onto rocket", "4,4,-;5,4,*", 5, 4, Direction.LEFT, "bands" },
        { "bomb pair", "4,4,*;5,4,*", 5, 4, Direction.LEFT, "disc 3" },
        { "two rainbows", "4,4,@;5,4,@", 5, 4, Direction.LEFT, "all" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSpecialAndPairStrikesItsShape(string name, string specials, int x, int y, Direction drag, string shape)
    {
        using var board = new BoardFixture(SpecialBoards.Full(Size, Size, Parse(specials))).Quiet();
        using var strikes = new Strikes();

        if (drag == Direction.NONE)
        {
            board[x, y].item!.DestroyItem(null);
        }
        else
        {
            // Dragging (5, 4) to the left brings it onto (4, 4), so the pairs' shapes are centred
            // there too.
            board.Input.Move(board[x, y].item!, drag);
        }

        board.Settle();

        if (shape == "bands")
        {
            // The columns go after a pause in which the rest has fallen into the cleared rows.
            Assert.All(SpecialBoards.TilesWhere(Size, Size, (_, y) => Math.Abs(y - 4) <= 1), tile => Assert.Contains(tile, strikes.Tiles));
            // The six outer columns lose only the three cleared rows, 9 - 3 = 6, and the three
            // middle columns end up empty.
            Assert.Equal([6, 6, 6, 0, 0, 0, 6, 6, 6], Enumerable.Range(0, Size).Select(x => Enumerable.Range(0, Size).Count(y => board[x, y].item)));
        }
        else
        {
            // Both lists are sorted, so the order in which tiles were struck does not matter.
            Assert.True(Expected(shape).SequenceEqual(strikes.Tiles.Order()), $"{name}: struck {string.Join(' ', strikes.Tiles.Order())}");
        }

        // Whatever a blast does to the time scale must be undone once the board is settled.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ABombBouncesThePiecesJustOutOfReachAndLeavesFartherOnesAlone()
    {
        using var board = new BoardFixture(SpecialBoards.Full(Size, Size, (4, 4, '*'))).Quiet();
        // The bomb reaches 2.5 tiles. (6, 6) lies √8 ≈ 2.83 away, just outside; (8, 6) lies √20 ≈
        // 4.47 away.
        var near = board[6, 6].item!.visual.Transform;
        var far = board[8, 6].item!.visual.Transform;

        board[4, 4].item!.DestroyItem(null);
        var (nearMoved, farMoved) = (false, false);
        for (var frame = 0; frame < 40; frame++)
        {
            board.Host.Step();
            // Movement is gathered over the frames, because a bounced piece may be back in place
            // by the last one.
            nearMoved |= near.LocalPosition != Vector3.Zero;
            farMoved |= far.LocalPosition != Vector3.Zero;
        }

        Assert.True(nearMoved);
        Assert.False(farMoved);
    }

    [Fact]
    public void ASpecialHeldByARainbowIsNeitherStruckNorPushed()
    {
        using var board = new BoardFixture(SpecialBoards.Full(Size, Size, (4, 4, '*'), (5, 4, '-'))).Quiet();
        // The flag is set by hand in place of a running rainbow. The rocket is one tile from the
        // bomb, well within its reach, so only the flag can spare it.
        CombinesManager.isRainbowRocketActive = true;
        var rocket = board[5, 4].item!;

        board[4, 4].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((ItemState.STABLE, Vector3.Zero), (rocket.ItemState, rocket.visual.Transform.LocalPosition));
    }

    private static (int X, int Y, char Symbol)[] Parse(string specials) =>
        [.. specials.Split(';').Select(one => one.Split(',')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture), p[2][0]))];

    private static List<string> Expected(string shape)
    {
        // The edge counts as struck: disc 3 takes in (7, 4) at exactly 3 and (6, 6) at 2.83, which
        // disc 2.5 leaves out. A name not listed here, such as "all", means the whole board.
        Func<int, int, bool> struck = shape switch
        {
            "disc 2.5" => (x, y) => Distance(x, y) <= 2.5f,
            "disc 3" => (x, y) => Distance(x, y) <= 3f || (x, y) == (5, 4),
            "row" => (x, y) => y == 4,
            "column" => (x, y) => x == 4,
            "cross" => (x, y) => x == 4 || y == 4,
            "bands" => (x, y) => Math.Abs(x - 4) <= 1 || Math.Abs(y - 4) <= 1,
            _ => (_, _) => true,
        };
        return [.. SpecialBoards.TilesWhere(Size, Size, struck).Order()];
    }

    private static float Distance(int x, int y) => MathF.Sqrt(((x - 4) * (x - 4)) + ((y - 4) * (y - 4)));
}
