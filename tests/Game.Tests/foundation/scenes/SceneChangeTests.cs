namespace Game.Tests;

public sealed class SceneChangeTests : IDisposable
{
    private readonly GameHost host = new(BareScenes.WithBareScenes);
    private readonly List<string> events = [];
    private double loadedAt;

    public SceneChangeTests()
    {
        Scenes.Load(GameScenes.Level);
        host.Step(2);
        Scenes.Loaded += _ =>
        {
            loadedAt = Time.Game;
            Note(ScreenFader.IsCovering ? "loaded under cover" : "loaded");
        };
        ScreenFader.moveRoom += () => Note("moveRoom");
        ScreenFader.OnSceneChangeStart += () => Note("start");
        ScreenFader.OnSceneChangeFinish += () => Note("finish");
    }

    private static ScreenFader Fader => ScreenFader.instance!;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GameScenes.Home, true, false, "loaded under cover 0.0, moveRoom 0.3, start 0.4, finish 1.4", 1)]
    [InlineData(GameScenes.Collection, true, false, "loaded under cover 0.0, moveRoom 0.3", 1)]
    [InlineData(GameScenes.Home, true, true, "loaded under cover 0.0", 0)]
    [InlineData(GameScenes.Home, false, false, "loaded 0.0", 0)]
    public void AButtonChangesTheSceneAndStoresTheOneItLeft(int scene, bool faded, bool cloud, string expected, int tipsShown)
    {
        var fader = Fader;

        new ButtonGotoScene { sceneIndex = scene, useScreenFader = faded, useCloud = cloud, useBlack = true }.OnButtonClick();
        host.StepSeconds(4);

        Assert.Equal(expected, string.Join(", ", events));
        Assert.Equal((scene, GameScenes.Level, GameScenes.LevelName), (Scenes.Active.BuildIndex, Prefs.GetInt("sceneIndex"), ScreenFader.PreviousScene));
        Assert.Equal((tipsShown, false), (ScreenFader.powerUpsUIIndex, ScreenFader.IsCovering));
        Assert.Same(fader, Assert.Single(Scenes.FindAll<ScreenFader>()));
    }

    [Fact]
    public void AButtonRefusesOtherScenes()
    {
        new ButtonGotoScene { sceneIndex = GameScenes.Loading }.OnButtonClick();
        host.StepSeconds(1);

        Assert.Empty(events);
    }

    [Fact]
    public void TipsTakeTurns()
    {
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            Fader.GotoScene(GameScenes.Level, false, false);
            host.StepUntil(() => !ScreenFader.IsCovering);
            shown.Add(Array.IndexOf(Fader.powerUps_UI, Fader.powerUps_UI.Single(tip => tip.ActiveSelf)));
        }

        Assert.Equal([0, 1, 2, 3, 0, 1], shown);
    }

    [Fact]
    public void TheCloudsShowTheLoadingTextFromOneSecondUntilTheLoad()
    {
        var text = Fader.Transform.GetChild(5).SceneObject;
        Fader.GotoScene(GameScenes.Collection, false, true);

        Assert.Equal(60, host.StepUntil(() => text.ActiveSelf));
        host.StepUntil(() => !text.ActiveSelf);
        Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void PointersAreStoppedForExactlyAsLongAsTheScreenIsCovered(bool black, bool cloud)
    {
        Fader.GotoScene(GameScenes.Home, black, cloud);

        host.StepUntil(() => !EventSystem.IsOverUi(Screen.Size / 2));

        Assert.Equal((GameScenes.Home, false), (Scenes.Active.BuildIndex, ScreenFader.IsCovering));
    }

    [Theory]
    [InlineData(false, false, GameScenes.Home)]
    [InlineData(false, true, GameScenes.Home)]
    [InlineData(true, false, GameScenes.Home)]
    [InlineData(false, false, 99)]
    public void OverlappingOrFailedChangesNeverLeaveTheScreenCovered(bool firstCloud, bool secondCloud, int secondScene)
    {
        Fader.GotoScene(GameScenes.Collection, false, firstCloud);
        host.StepSeconds(1.5f);
        Fader.GotoScene(secondScene, false, secondCloud);

        host.StepSeconds(4);

        Assert.False(EventSystem.IsOverUi(Screen.Size / 2));
    }

    [Fact]
    public void ASecondFaderRemovesItselfAndLeavesTheFirstInPlace()
    {
        var first = Fader;
        var second = new SceneObject().AddComponent<ScreenFader>();

        host.Step();

        Assert.False(second);
        Assert.Same(first, Fader);
    }

    private void Note(string name) => events.Add($"{name} {Time.Game - loadedAt:F1}");
}
