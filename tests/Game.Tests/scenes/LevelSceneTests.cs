namespace Game.Tests;

public class LevelSceneTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void TheBannerLeadsIntoTheChosenLevel(int? chosen, int expected)
    {
        using var host = new GameHost();
        LevelScene.LevelOverride = chosen;

        Enter(host);

        Assert.Equal(expected, Board.Instance.levelData.LevelNo);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == Board.Instance.levelData.MaxMoves.ToString());
        Assert.Contains(host.PlayedSounds, sound => sound.Clip.Name == "level");
    }

    [Fact]
    public void EveryLevelFileIsSoundAndTheNumbersStartOverAfterTheLast()
    {
        using var host = new GameHost();
        var number = 1;
        for (; LevelDataReader.FetchLevelFromRes("Levels/Level_", number) is { } level; number++)
        {
            LevelValidator.Repair(level);
            Assert.Equal(number, level.LevelNo);
        }

        LevelDataReader.LoadLevel(number + 1, level => number = level.LevelNo);

        Assert.Equal(2, number);
        Assert.Empty(host.Logged);
    }

    [Fact]
    public void TheBackKeyLeadsHomeEvenMidSwapAndTheNextLevelStartsAfresh()
    {
        using var host = new GameHost();
        Enter(host);
        host.Drag(BoardFixture.ScreenPointOf(3, 5), BoardFixture.ScreenPointOf(3, 4));

        host.Input.PressKey(Key.Back);
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
        Assert.False(Board.Instance);
        Assert.Empty(Board.currentActiveItem);

        Enter(host);
        Assert.Equal(1, Board.currentActiveItem.Keys.Min());
        Assert.Equal(MatchThreeController.maxMoves, MatchThreeController.numberOfmovesLeft);
    }

    private static void Enter(GameHost host)
    {
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
    }
}
