namespace Game.Tests;

/// <summary>The coins of a win on a level scene: the base, the moves and a little luck at the win, then what the bonus round sets off.</summary>
public sealed class CoinScoreTests
{
    [Fact]
    public void StarsComeWithTheWinAndTheCoinsOnlyWhenTheRoundEndsWithWhatItsSpecialsPaid()
    {
        using var host = new GameHost(options => options with { Seed = 3 });
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));
        var score = Scenes.Find<ScoreSystem>()!;
        var wallet = GameProgressHandler.GameProgressData.gameData;
        MatchThreeController.SetMovesLeft(0);

        // Before the win, a special pays nothing.
        score.OnItemDestroyed(Destroyed(ItemType.RAINBOW));
        score.OnTargetCompleted(0);
        Assert.InRange(ScoreSystem.coinAmount, 20, 24);
        Assert.Equal((1, 500), (wallet.stars, wallet.coins));

        var atWin = ScoreSystem.coinAmount;
        score.OnItemDestroyed(Destroyed(ItemType.RAINBOW));
        score.OnItemDestroyed(Destroyed(ItemType.RAINBOW));
        score.OnItemDestroyed(Destroyed(ItemType.BOMB));
        score.OnItemDestroyed(Destroyed(ItemType.BOMB, counts: 0));
        score.OnItemDestroyed(Destroyed(ItemType.MUG));
        Assert.Equal(atWin + 12, ScoreSystem.coinAmount);
        Assert.Equal(3, Scenes.FindAll<Transform>().Count(node => node.Name == "Flier"));

        PostTargetFinishTasks.AnnounceAllPowersBlasted(isSkipped: true);
        Assert.Equal(500 + atWin + 12, wallet.coins);
    }

    private static DestroyItemInfo Destroyed(ItemType type, int counts = 1)
    {
        var piece = new SceneObject("Piece").AddComponent<IngameElement>(element => element.currentItemType = type);
        return new DestroyItemInfo(Vector3.Zero, piece, counts, counts);
    }
}
