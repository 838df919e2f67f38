/*
 * Checks what happens when a rainbow is swapped with a rocket, bomb or plane: pieces of one kind
 * turn into that special and then go off. Cascades are switched off, so creations and blasts come
 * from the pair alone. The tests listen to the static item events or step to a chosen moment, and
 * CombinesManager's flags show whether a pair is still running.
 */
namespace Game.Tests;

public class RainbowPairTests
{
    [Theory]
    [InlineData('*', ItemType.BOMB)]
    [InlineData('-', ItemType.ROCKET)]
    [InlineData('P', ItemType.PLANE)]
    public void ARainbowWithASpecialTurnsTheMostNumerousKindIntoItAndFiresThemAll(char special, ItemType type)
    {
        // Books are the most numerous: six of them.
        using var board = new BoardFixture($"BSBSB/OTOTO/SV@{special}V/TOTOT/BVBVB").Quiet();
        // Subscribed after the board is filled, so the starting pieces are not in the list.
        var made = new List<IngameElement>();
        IngameElement.OnItemInitEvent += item => made.Add(item);

        board.Input.Move(board[3, 2].item!, Direction.LEFT);
        board.Settle();

        Assert.Equal(6, made.Count(item => item.currentItemType == type));
        // A book left over was never converted, and a booster left over was converted but never
        // fired.
        Assert.DoesNotContain(Board.currentActiveItem.Values, item => item.currentItemType is ItemType.BOOK || item.IsBooster);
        Assert.False(CombinesManager.isRainbowRocketActive || CombinesManager.isRainbowBombActive || CombinesManager.isRainbowPlaneActive);
    }

    [Fact]
    public void ASpecialWhoseTrailLandsLateStillFires()
    {
        // One book, 9 tiles away: its trail lands after the loop would have ended.
        using var board = new BoardFixture("B_________/__________/@*________").Quiet();

        board.Input.Move(board[1, 0].item!, Direction.LEFT);

        // The book's tile can only be empty here if the bomb made from it went off as well.
        Assert.Equal("__________/__________/__________", board.Settle().Picture);
    }

    [Fact]
    public void TheCreatedBombsWaitForTheirTurnAndDoNotSetEachOtherOff()
    {
        // Books and sofas tie at three each, and the books are taken, which gives three bombs.
        using var board = new BoardFixture("BSB/SBS/@*O").Quiet();
        var fired = new List<(IngameElement, double)>();
        IngameElement.OnItemDestroyedEvent += info =>
        {
            if (info.ingameElement.currentItemType == ItemType.BOMB)
            {
                fired.Add((info.ingameElement, Time.Game));
            }
        };

        board.Input.Move(board[1, 0].item!, Direction.LEFT);
        board.Settle();

        // The partner, then the three created bombs, in board order and a step apart.
        var created = fired.Skip(1).Select(f => f.Item2).ToList();
        Assert.Equal(3, created.Count);
        // Three bombs give two gaps. The range allows 9 or 10 frames at 60 a second, that is 0.15
        // or 0.167 seconds; a bomb set off by its neighbour's blast would break the spacing.
        Assert.All(created.Zip(created.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.14, 0.17));
    }

    [Fact]
    public void TheEndOfOneRainbowLeavesAnotherRainbowsHoldInPlace()
    {
        using var board = new BoardFixture("BSBSB/OTOTO/SV@-V/TOTOT/BVBV@").Quiet();

        board.Input.Move(board[3, 2].item!, Direction.LEFT);
        // Stops partway through the pair, while its hold is still on; the next assertion guards
        // that assumption.
        board.Host.StepSeconds(0.8f);
        Assert.True(CombinesManager.isRainbowRocketActive);

        // There are no mugs: this one only fades away.
        var other = (Rainbow)board[4, 0].item!;
        // With chooseMaxElement false the rainbow keeps to mugs and does not fall back to the most
        // numerous kind.
        other.SetAdjacentData(ItemType.MUG, chooseMaxElement: false);
        other.DestroyItem(null);
        board.Host.StepSeconds(0.3f);
        Assert.False(other.grid);
        Assert.True(CombinesManager.isRainbowRocketActive);

        board.Settle();
        Assert.False(CombinesManager.isRainbowRocketActive);
    }
}
