using static PrimaryMeta.EState;

namespace Game.Tests;

public sealed class MenuStateTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(12, "TRUE", 3, MATCHTHREE, "Level 12")]
    [InlineData(12, "TRUE", 0, LIFEHUD, "Level 12")]
    [InlineData(190, "TRUE", 3, MATCHTHREE, null)]
    [InlineData(230, "FALSE", 3, COMMINGSOONSTATE, "Level 190")]
    [InlineData(189, "FALSE", 3, MATCHTHREE, "Level 189")]
    public void PlayLeadsToTheLevelTheLivesOrTheNoticeThatNoMoreLevelsAreReady(int level, string endless, int lives, EState opened, string? badge)
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        GameProgressHandler.SetCurrentLevel(level);
        SwrveManager.GetInstance().SetResource(MenuState.EndlessResource, "infinite_levels_on", endless);
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        GameProgressHandler.GameProgressData.gameData.lives = lives;

        var menu = Scenes.Find<MenuState>()!;
        Assert.Equal(badge, menu.levelNoBadge!.ActiveInHierarchy ? menu.levelNoText!.RequireComponent<Label>().Text : null);
        Assert.Equal(level >= 190 && endless == "TRUE", MatchThreeState.IsLevelInfinte);
        host.TapOn("home.play");
        Assert.Equal(opened, StateMachineHandler.Instance.currentState);
    }
}
