namespace Game.Tests;

/// <summary>Where match-3 boards lock up: specials fired together, fired twice, and fired at the edge of the window.</summary>
public class SpecialConcurrencyTests
{
    [Fact]
    public void SpecialsSetOffInTheSameFrameAllFireOnceAndTheBoardSettles()
    {
        // The bomb's first ring reaches the rocket, the plane and the second bomb in one frame.
        using var board = new BoardFixture(SpecialBoards.Full(7, 7, (3, 3, '*'), (2, 3, '|'), (4, 3, 'P'), (3, 4, '*'), (3, 2, '-'))).Quiet();
        var fired = new List<IngameElement>();
        IngameElement.OnItemDestroyedEvent += info =>
        {
            if (info.ingameElement.IsBooster)
            {
                fired.Add(info.ingameElement);
            }
        };

        board[3, 3].item!.DestroyItem(null);
        board.Settle();

        Assert.Equal(5, fired.Distinct().Count());
        Assert.Equal(5, fired.Count);
        Assert.True(board.Input.IsListening);
    }

    [Theory]
    [InlineData('*')]
    [InlineData('-')]
    [InlineData('P')]
    [InlineData('@')]
    public void ASpecialHitAgainWhileFiringIgnoresTheSecondHit(char special)
    {
        using var board = new BoardFixture(SpecialBoards.Full(7, 7, (3, 3, special))).Quiet();
        var item = board[3, 3].item!;
        var reports = 0;
        IngameElement.OnItemDestroyedEvent += info => reports += info.ingameElement == item ? 1 : 0;

        item.DestroyItem(null);
        board.Host.Step(3);
        item.DestroyItem(null);
        item.DestroyitemWithTime(new DestroyInfo { time = 0.05f });
        board.Settle();

        Assert.Equal(1, reports);
        Assert.True(board.Input.IsListening);
    }

    [Fact]
    public void LinesAndBlastsStopAtTheEdgeOfThePlayedWindow()
    {
        using var board = new BoardFixture(
            "BMSTOVBM/MSTOVBMS/SBMS-TOV/TOVBMSTO",
            change: level => level.activeIndicesHolders = [new() { maxRowIndex = 3, maxColumnIndex = 7, activeIndicesData = new() { rowStartIndex = 0, rowEndIndex = 3, columnStartIndex = 0, columnEndIndex = 5 } }]).Quiet();
        using var strikes = new Strikes();

        board[4, 1].item!.DestroyItem(null);
        board.Settle();

        Assert.DoesNotContain(strikes.All, strike => strike.X > 5);
        Assert.Contains(strikes.All, strike => strike.X == 5);
    }

    /// <summary>
    /// A window one row high, with the pair's centre in its first column: the pair's rockets across the rows above and
    /// below it and the column left of it would start outside the window, where they can never fire.
    /// </summary>
    [Theory]
    [InlineData('-', '*')]
    [InlineData('*', '-')]
    public void ARocketAndBombPairAtTheEdgeOfTheWindowLeavesNothingBeyondIt(char dragged, char other)
    {
        using var board = new BoardFixture(
            SpecialBoards.Full(6, 5, (2, 2, dragged), (1, 2, other)),
            change: level => level.activeIndicesHolders = [new() { activeIndicesData = new() { rowStartIndex = 2, rowEndIndex = 2, columnStartIndex = 1, columnEndIndex = 5 } }]).Quiet();
        using var strikes = new Strikes();

        board.Drag(2, 2, Direction.LEFT).Settle();

        Assert.All(strikes.All, strike => Assert.True(strike is { Y: 2, X: >= 1 }, $"struck {strike.X},{strike.Y}"));
        Assert.Contains(strikes.All, strike => strike.X == 5);
    }

    [Theory]
    [InlineData('-', '*')]
    [InlineData('*', '-')]
    public void BothMembersOfARocketAndBombPairAreSpentFromTheStartAndCannotFireAgain(char dragged, char other)
    {
        using var board = new BoardFixture(SpecialBoards.Full(9, 9, (5, 4, dragged), (4, 4, other))).Quiet();
        var pair = new[] { board[5, 4].item!, board[4, 4].item! };
        var reports = 0;
        IngameElement.OnItemDestroyedEvent += info => reports += pair.Contains(info.ingameElement) ? 1 : 0;

        // Into the pause between the two waves, when the runner could otherwise fall into a line.
        board.Input.Move(pair[0], Direction.LEFT);
        board.Host.StepSeconds(0.7f);
        Assert.All(pair, item => Assert.True(!item.grid || item.ItemState == ItemState.DESTROYING));
        Array.ForEach(pair, item => item.DestroyItem(null));
        board.Settle();

        Assert.Equal(2, reports);
        Assert.True(board.Input.IsListening);
    }
}
