/*
 * Drives the home scene through its Play button and checks the panel that opens, the ways to leave
 * it and the hand-over to the level scene. The constructor loads the home and steps one second, so
 * a test starts with the home already up. xUnit makes a new instance per test and disposes it
 * afterwards, so every test has its own host.
 */
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The panel that the home's Play opens, with the level's goals and the Play that leads into it.</summary>
public sealed class PreLevelPanelTests : IDisposable
{
    private readonly GameHost host = new();

    public PreLevelPanelTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }

    /// <summary>
    /// Searched anew at each use, inactive objects included; once the level scene has replaced the
    /// home, the search finds nothing, which the last test relies on.
    /// </summary>
    private static MatchThreeState Panel => Scenes.Find<MatchThreeState>(includeInactive: true)!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlayShowsTheLevelAndItsGoalsAndTheCloseButtonOrBackKeyReturns()
    {
        // Both ways out run in one host, so the second pass also shows that the panel opens again
        // after being closed.
        foreach (var close in new Action[] { () => host.TapOn("close"), host.PressBack })
        {
            host.TapOn("home.play");
            Assert.Equal(EState.MATCHTHREE, StateMachineHandler.Instance.currentState);
            Assert.Superset(new HashSet<string> { "Level", "1", "Your goals", "25" }, ShownTexts());
            Assert.Equal("mug", Panel.GetComponent<LevelTargetUI>()!.targetUI[0].itemTypeImage!.Sprite!.Name);

            close();
            host.StepSeconds(1);
            Assert.Equal(EState.MAINMENU, StateMachineHandler.Instance.currentState);
        }
    }

    [Fact]
    public void AnEndlessLevelShowsItsMarkAndLookAndTheLevelItWillPlay()
    {
        GameProgressHandler.SetCurrentLevel(200);

        host.TapOn("home.play");

        var goals = Panel.GetComponent<LevelTargetUI>()!;
        Assert.Equal(("Infinite", -45f, false, true), (Panel.level_label_Text!.Text, Panel.level_label_Text.Transform.LocalPosition.X,
            Panel.level_number_Text!.SceneObject.ActiveSelf, Panel.endlessMark!.ActiveSelf));
        Assert.Equal(("button_blue", "panel_endless", "ribbon_endless"), (Panel.play_button_Object!.Sprite!.Name, goals.bg_object!.Sprite!.Name, goals.lable_object!.Sprite!.Name));
        Assert.True(MatchThreeState.IsLevelInfinte);
        // The endless level is chosen at run time and its number stored, so the expected count is
        // read from that same level instead of being written here.
        var chosen = LevelDataReader.FetchLevelFromRes(LevelDataReader.Path, LevelDataReader.StoreInfinteLevel)!;
        Assert.Equal(chosen.MergedTargets[0].Count, goals.targetUI[0].shownCount);
    }

    [Fact]
    public void PlayTakesThePanelAwayFirstThenRecordsWhereTheLevelWasEnteredFromAndOpensIt()
    {
        host.TapOn("home.play");
        host.Tap(PositionOf("home.play"));
        var timeline = new List<string>();
        var tapped = Time.Game;

        host.StepUntil(() =>
        {
            // The count guards let each entry in once and only in this order: a record made before
            // the panel began to close would not be listed until "closing" is.
            if (!AnimationManager.canBack && timeline.Count == 0)
            {
                timeline.Add("closing");
            }

            if (LocalDataHandler.Api.Exists<int>(AnimationManager.PreviousSceneIndexKey) && timeline.Count == 1)
            {
                timeline.Add($"recorded {LocalDataHandler.Api.Load<int>(AnimationManager.PreviousSceneIndexKey)} after {Time.Game - tapped:F1} s, {(AnimationManager.canBack ? "closed" : "open")}");
            }

            return Scenes.Active.BuildIndex == GameScenes.Level;
        });

        Assert.Equal(["closing", "recorded 2 after 0.4 s, closed"], timeline);
        Assert.False(Panel);
    }
}
