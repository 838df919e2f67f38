/*
 * Runs the bonus round that follows a won level: a test sets the moves left, calls
 * OnLevelCompleteRewardGiven and steps the host until the specials have fired. The round reports
 * its end through OnAllPowersBlastedInBoardEvent, whose flag tells whether it was skipped.
 * Handlers are attached once the board stands, so pieces made or destroyed while building it are
 * not recorded.
 */
namespace Game.Tests;

public class LevelEndBonusTests
{
    [Fact]
    public void WithNothingToFireTheRoundEndsAfterItsWaitsAndSaysItWasNotSkipped()
    {
        using var board = new BoardFixture("BMS/TOV").Quiet();
        var ends = new List<(bool, double)>();
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += skipped => ends.Add((skipped, Time.Game));
        MatchThreeController.SetMovesLeft(0);
        var begun = Time.Game;

        MatchThreeController.OnLevelCompleteRewardGiven();
        board.Host.StepSeconds(2);

        var (skipped, at) = Assert.Single(ends);
        Assert.False(skipped);
        // The waits add up to 1.05 seconds, and two frames at 60 a second, about 0.033, are
        // allowed on top.
        Assert.InRange(at - begun, 1.05, 1.05 + (2 / 60.0));
    }

    [Fact]
    public void EachMoveLeftBecomesAPlaneABombOrARocketAndTheyAllFire()
    {
        using var board = new BoardFixture(SpecialBoards.Full(7, 7)).Quiet();
        var made = new List<ItemType>();
        IngameElement.OnItemInitEvent += item => made.Add(item.currentItemType);
        var ended = false;
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += _ => ended = true;
        MatchThreeController.SetMovesLeft(3);

        MatchThreeController.OnLevelCompleteRewardGiven();
        board.Host.StepUntil(() => ended, 3600);

        // Three moves give three specials in this order. Take(3) leaves out boosters that might be
        // made later in the round.
        Assert.Equal([ItemType.PLANE, ItemType.ROCKET, ItemType.BOMB], made.Where(type => type.IsBooster()).Take(3));
        Assert.Equal(0, MatchThreeController.numberOfmovesLeft);
        Assert.DoesNotContain(Board.currentActiveItem.Values, item => item.IsBooster);
    }

    [Fact]
    public void TheSpecialsOnTheBoardFireOneAfterAnotherAndARocketBesideAPlaneWaitsItsTurn()
    {
        // The rocket lies directly below the plane, within reach of its take-off, yet it has to
        // come second in the firing order.
        using var board = new BoardFixture("BMSTO/MPTOV/B-MSB/OVBTS").Quiet();
        var fired = new List<ItemType>();
        IngameElement.OnItemDestroyedEvent += info =>
        {
            if (info.ingameElement.IsBooster)
            {
                fired.Add(info.ingameElement.currentItemType);
            }
        };
        MatchThreeController.SetMovesLeft(0);

        MatchThreeController.OnLevelCompleteRewardGiven();
        board.Host.StepSeconds(6);

        Assert.Equal([ItemType.PLANE, ItemType.ROCKET], fired.Take(2));
        Assert.DoesNotContain(Board.currentActiveItem.Values, item => item.IsBooster);
    }

    [Fact]
    public void ATapSkipsTheRoundOnceAndLatePlanesChangeNothing()
    {
        using var board = new BoardFixture(SpecialBoards.Full(7, 7, (3, 3, 'P'))).Quiet();
        var ends = new List<bool>();
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += ends.Add;
        MatchThreeController.SetMovesLeft(5);

        MatchThreeController.OnLevelCompleteRewardGiven();
        board.Host.StepSeconds(0.6f);
        var tasks = Scenes.Find<PostTargetFinishTasks>()!;
        tasks.OnSkipButtonClicked();
        // The second click must not end the round again: the list of ends holds a single true.
        tasks.OnSkipButtonClicked();
        var counted = 0;
        // Attached after the skip, so it counts just the ordinary pieces destroyed from then on,
        // such as by planes still in the air. Three seconds give them time to land.
        IngameElement.OnItemDestroyedEvent += info => counted += info.ingameElement.IsNormalItem ? 1 : 0;
        board.Host.StepSeconds(3);

        Assert.Equal([true], ends);
        Assert.Equal(0, counted);
    }
}
