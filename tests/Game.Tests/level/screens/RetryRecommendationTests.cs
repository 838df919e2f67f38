/*
 * Loses a level on its last move, declines the extra moves and examines the retry screen. Each
 * case expects either the goals left or the notice of a chosen booster, with that booster reserved
 * in BoosterManager and its card selected.
 */
namespace Game.Tests;

/// <summary>The retry screen after a lost level: the goals that were left, or a booster chosen for the next try.</summary>
public sealed class RetryRecommendationTests
{
    /// <summary>
    /// The owned counts follow the order of BoosterData. At level 30 the tie 4, 4, 3 goes to the
    /// first booster, and a zero rules out a choice. At level 21 a zero in the last place does not,
    /// and at level 5 nothing is chosen.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 2, 5, 1 }, BoosterType.Lava)]
    [InlineData(30, new[] { 4, 4, 3 }, BoosterType.Drill)]
    [InlineData(30, new[] { 2, 0, 1 }, null)]
    [InlineData(21, new[] { 1, 3, 0 }, BoosterType.Lava)]
    [InlineData(5, new[] { 3, 3, 3 }, null)]
    public void AChosenBoosterTakesThePlaceOfTheGoalsLeft(int level, int[] owned, BoosterType? chosen)
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        LevelScene.LevelOverride = 2;
        var board = new BoardFixture(host);
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE) && InputController.Instance.IsListening);
        // The board was already loaded through the override, so each case plays level 2 while the
        // retry screen sees the level under test.
        GameProgressHandler.SetCurrentLevel(level);
        for (var i = 0; i < owned.Length; i++)
        {
            CurrencyHandler.BoosterData[i].boostersCount = owned[i];
        }

        // The counts were written straight into BoosterData, so the manager has to load them
        // again.
        BoosterManager.Instance.LoadData();
        MatchThreeController.SetMovesLeft(1);
        new Autoplay(board, start: false).Play();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.PREFAILONE));
        host.TapOn("close");
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.RETRYMENU));

        // Inactive nodes are included because one of the two panels is expected to be hidden.
        var nodes = Scenes.FindAll<Transform>(includeInactive: true);
        var (goals, notice) = (nodes.Find(node => node.Name == "GoalsLeft")!.SceneObject, nodes.Find(node => node.Name == "BoosterChosen")!.SceneObject);
        Assert.Equal((chosen is null, chosen is not null), (goals.ActiveSelf, notice.ActiveSelf));
        // SingleOrDefault throws when two boosters are reserved, and the nullable cast makes
        // "none" come out as null instead of the enum's zero value.
        Assert.Equal(chosen, Enum.GetValues<BoosterType>().Cast<BoosterType?>().SingleOrDefault(type => BoosterManager.Instance.IsReserved(type!.Value)));
        var cards = Scenes.FindAll<UIBooster>(includeInactive: true).Where(card => card.flagCounterSelected).Select(card => (BoosterType?)card.type).Distinct();
        Assert.Equal(chosen is { } type ? [type] : [], cards);
        if (chosen is null)
        {
            var cells = Scenes.Find<RetryMenu>()!.GetComponent<LevelTargetUI>()!.targetUI.Where(cell => cell.itemTypeImage!.SceneObject.ActiveSelf);
            Assert.Equal(["book", "sofa"], cells.Select(cell => cell.itemTypeImage!.Sprite!.Name));
        }
    }
}
