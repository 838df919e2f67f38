namespace Game.Tests;

/// <summary>Shipped levels played to their end on the seeds where the board once broke its own rules.</summary>
public class LevelReplayTests
{
    [Theory]
    [InlineData(127, 16)] // a piece that a rainbow held was replaced by a delivery, and came back from the pool still counted alive
    [InlineData(55, 9)] // the piece above the mouse's first tile was left hanging while the mouse ran
    [InlineData(69, 2)] // a tile a broken foam freed was refilled after the board had settled, under the next move
    [InlineData(160, 57)] // the path the level cleared at its win left tiles under a hole empty on a board that took the next move
    public void TheBoardKeepsItsRulesToTheEnd(int levelNo, int seed)
    {
        using var board = new BoardFixture(() => LevelDataReader.FetchLevelFromRes(LevelDataReader.Path, levelNo)!, refills: true, seed);
        var player = new Autoplay(board) { SeeksGoals = true };

        for (var moves = 0; !Autoplay.IsOver; moves++)
        {
            Assert.True(moves <= board.Board.levelData.MaxMoves + 10, "the game does not end");
            player.Play();
        }
    }

    [Theory]
    [InlineData(15, 2)] // the goals were met while the paint was spreading, and the level was then never judged again
    [InlineData(52, 1)] // the same, where the painted pieces met the last goal
    public void ALevelThatStopsTakingMovesSaysHowItEnded(int levelNo, int seed)
    {
        using var board = new BoardFixture(() => LevelDataReader.FetchLevelFromRes(LevelDataReader.Path, levelNo)!, refills: true, seed);
        var (won, lost) = (0, 0);
        MatchThreeController.OnTargetCompleted += _ => won++;
        MatchThreeController.OnLoose += _ => lost++;
        var player = new Autoplay(board) { SeeksGoals = true };

        for (var moves = 0; !Autoplay.IsOver; moves++)
        {
            Assert.True(moves <= board.Board.levelData.MaxMoves + 10, "the game does not end");
            player.Play();
        }

        board.Host.StepSeconds(10);
        Assert.Equal(1, won + lost);
    }
}
