namespace Game.Tests;

/// <summary>Moves, and when a level is won or lost. Boards are drawn as in content/Levels/README.md, "#" being a hole.</summary>
public sealed class LevelRulesTests
{
    private readonly List<int> wins = [];
    private readonly List<int> losses = [];

    [Theory]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    public void TheLastGoalMetIsAWinOnceTheBoardHasSettledAndTheNextLevelIsRecorded(int moves, int movesLeft)
    {
        using var board = Level("MMBM", moves, Goal(ItemType.MUG, 3));
        var settled = double.NaN;
        Board.OnBoardStabilizedEvent += isStable => settled = isStable ? Time.Game : double.NaN;
        var won = double.NaN;
        MatchThreeController.RegisterOnTargetCompleted(_ => won = Time.Game, false);

        board.Drag(3, 0, Direction.LEFT).Host.StepSeconds(3);

        Assert.Equal([movesLeft], wins);
        Assert.Empty(losses);
        Assert.InRange(won - settled, 0.6, 0.7);
        Assert.Equal(2, GameProgressHandler.CurrentLevel);
    }

    // Red paint under the first two tiles: after the move, the pieces there turn into mugs and pop in, which sets the
    // board moving again just as it had settled.
    [Theory]
    [InlineData("VTBS#MMBM", 3, 5, new[] { 4 }, new int[0])] // the move meets the goal, then the paint spreads
    [InlineData("BTMS#MMBM", 6, 5, new[] { 4 }, new int[0])] // the painted pieces make the match that meets it
    [InlineData("VTBS#MMBM", 3, 1, new[] { 0 }, new int[0])] // on the last move: a win, not a loss
    [InlineData("VTBS#MMBM", 10, 1, new int[0], new[] { 1 })] // out of moves with the goal unmet: one loss
    public void ALevelWithPaintEndsOnceThePaintedPiecesHaveSettled(string items, int mugs, int moves, int[] expectedWins, int[] expectedLosses)
    {
        using var board = Level(items, moves, Goal(ItemType.MUG, mugs), level =>
            level.initialPaintGrids = [.. Enumerable.Range(0, 2).Select(x => new PaintData { pos = new(x, 0), type = PaintType.Red })]);

        board.Drag(8, 0, Direction.LEFT).Host.StepSeconds(5);

        Assert.Equal(expectedWins, wins);
        Assert.Equal(expectedLosses, losses);
    }

    [Fact]
    public void ASwapTriedWhileThePaintIsSpreadingIsRefusedAndTheWinStillComes()
    {
        // Paint lies at level points, whose rows count from the top.
        using var board = Level("VVSVBSBSB/#########/VTBS#MMBM", 5, Goal(ItemType.MUG, 3), level =>
            level.initialPaintGrids = [.. Enumerable.Range(0, 2).Select(x => new PaintData { pos = new(x, 2), type = PaintType.Red })]);

        board.Drag(8, 0, Direction.LEFT).Host.StepUntil(() => board[0, 0].item!.ItemState == ItemState.SPAWN);
        board.Drag(3, 2, Direction.LEFT).Host.StepSeconds(5);

        Assert.Equal("VVSVBSBSB/#########/MMBS#___B", board.Picture);
        Assert.Equal([4], wins);
        Assert.Empty(losses);
    }

    [Fact]
    public void AnEndlessWinCountsInTheCycleAndInThePlayedListOnceAndLeavesTheLevelAsItWas()
    {
        using var board = Level("MMBM", 5, Goal(ItemType.MUG, 3));
        MatchThreeState.IsLevelInfinte = true;
        (LevelDataReader.StoreInfinteLevel, board.Board.levelData.LevelNo) = (7, 7);
        Prefs.SetInt(LevelDataReader.SequenceKey, 4);
        Prefs.SetString(LevelsDataExtensions.LevelPlayedKey, ",3,");

        board.Drag(3, 0, Direction.LEFT).Host.StepSeconds(3);

        Assert.Equal((5, ",3,,7,", 0, 1), (Prefs.GetInt(LevelDataReader.SequenceKey), Prefs.GetString(LevelsDataExtensions.LevelPlayedKey),
            LevelDataReader.StoreInfinteLevel, GameProgressHandler.CurrentLevel));
    }

    [Fact]
    public void EachRunOutOfMovesIsOneLossCountedUpToTheLastOffer()
    {
        using var board = Level("VVSV/####/TTVT/####/BBMB/####/MMBM", 1, Goal(ItemType.SOFA, 10));
        IAPReadDataHandler.iapReadData = new() { ExtraMovesPurchaseData = [new() { moves = 1 }, new() { moves = 1 }, new() { moves = 4 }] };

        foreach (var row in new[] { 0, 2, 4, 6 })
        {
            board.Drag(3, row, Direction.LEFT).Settle().Host.StepSeconds(2);

            // As the out-of-moves offer will, once bought: the moves of its row, and play again.
            MatchThreeController.SetMovesLeft(7);
            MatchThreeController.FirstPlayAfterLoose();
            Assert.Equal(1, MatchThreeController.numberOfmovesLeft);
            InputController.isInputDisabled = false;
        }

        Assert.Equal([1, 2, 2, 2], losses);
        Assert.Empty(wins);
    }

    [Fact]
    public void ALossWaitsForThePiecesStillOnTheirWayToTheGoals()
    {
        using var board = Level("MMBM", 1, Goal(ItemType.MUG, 10));
        var cell = FlyTo(new Vector3(1.5f, 30, 0));
        var inFlightAtLoss = -1;
        MatchThreeController.RegisterOnLooseCallback(_ => inFlightAtLoss = LevelTarget.Instance!.collectingTargets, false);

        board.Drag(3, 0, Direction.LEFT).Settle();
        Assert.Equal((3, 0), (LevelTarget.Instance!.collectingTargets, losses.Count));

        board.Host.StepUntil(() => losses.Count > 0);
        board.Host.StepSeconds(2);

        Assert.Equal([1], losses);
        Assert.Equal((0, 7), (inFlightAtLoss, LevelTarget.Instance.target[0].valueUi));
        Assert.Equal(cell, LevelTarget.Instance.target[0].targetTrans);
    }

    /// <summary>
    /// The first move merges four mugs, one of them under ice, which keeps it: one mug is still wanted. Were the goal's
    /// cell to show it met, the level, judged met by its cells, would judge no later move, and never end.
    /// </summary>
    [Fact]
    public void AMergeThatLeavesAPieceUnderIceLeavesItsGoalOpenAndTheLevelStillEnds()
    {
        using var board = Level("TTMT#VVSV/MMBM#SSVS", 2, Goal(ItemType.MUG, 4), blockers: "........./i........");
        FlyTo(new Vector3(1.5f, 30, 0));

        board.Drag(2, 1, Direction.DOWN).Settle();
        board.Host.StepUntil(() => LevelTarget.Instance!.collectingTargets == 0);
        Assert.Equal((1, 1), (LevelTarget.Instance!.target[0].value, LevelTarget.Instance.target[0].valueUi));
        board.Drag(7, 1, Direction.DOWN).Settle();
        board.Host.StepSeconds(10);

        Assert.Equal([1], losses);
    }

    [Fact]
    public void ExtraMovesArriveAtOnceAndCountForTheirGoal()
    {
        using var board = Level("XMMB", 5, Goal(ItemType.EXTRAMOVES, 1), level =>
            (level.Cells[0].ItemType, level.Cells[0].movingBlocker.extraMoves) = (ItemType.EXTRAMOVES, 3));
        var announced = new List<int>();
        MatchThreeController.RegisterOnMoveChangedCallback(announced.Add, false);

        board[0, 0].item!.DestroyItem(null);

        Assert.Equal([8], announced);
        Assert.Equal((0, 0, 0), (LevelTarget.Instance!.target[0].value, LevelTarget.Instance.target[0].valueUi, LevelTarget.Instance.collectingTargets));
    }

    private static TargetItem Goal(ItemType type, int count) => new() { SelectedItem = SelectedItem.Item, TargetItemType = type, Count = count };

    /// <summary>Sends collected pieces to a goal's cell at that point of the world.</summary>
    private static Transform FlyTo(Vector3 point)
    {
        var tracker = LevelTarget.Instance!;
        tracker.itemToMove = LevelHud.CreateFlier(GoalPictures.Create());
        var cell = new SceneObject("Cell").Transform;
        cell.Position = point;
        tracker.target.ForEach(goal => goal.targetTrans = cell);
        return cell;
    }

    private BoardFixture Level(string items, int moves, TargetItem goal, Action<LevelData>? change = null, string blockers = "")
    {
        var board = new BoardFixture(items, blockers: blockers, change: level =>
        {
            (level.MaxMoves, level.Targets) = (moves, [goal]);
            change?.Invoke(level);
        });
        MatchThreeController.RegisterOnTargetCompleted(wins.Add, false);
        MatchThreeController.RegisterOnLooseCallback(losses.Add, false);
        return board.Start();
    }
}
