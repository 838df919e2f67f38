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

    private BoardFixture Level(string items, int moves, TargetItem goal, Action<LevelData>? change = null)
    {
        var board = new BoardFixture(items, change: level =>
        {
            (level.MaxMoves, level.Targets) = (moves, [goal]);
            change?.Invoke(level);
        });
        MatchThreeController.RegisterOnTargetCompleted(wins.Add, false);
        MatchThreeController.RegisterOnLooseCallback(losses.Add, false);
        return board.Start();
    }
}
