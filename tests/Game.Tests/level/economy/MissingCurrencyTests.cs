/*
 * Opens the no-star popup from the home scene, taps home.play, and checks that the game moves on
 * to the MATCHTHREE state and the popup is no longer active.
 */
namespace Game.Tests;

public sealed class MissingCurrencyTests
{
    [Fact]
    public void TheStarPopupLeadsToThePanelOfTheNextLevel()
    {
        using var host = new GameHost(options => options with { Seed = 2 });
        Scenes.Load(GameScenes.Home);
        host.Step();
        // The home scene must have entered its first state and finished the transition before
        // ChangeState asks for another one.
        host.StepUntil(() => StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        host.StepSeconds(0.5f);
        StateMachineHandler.Instance.ChangeState(EState.NOSTARFORLEVELPLAY, true, true, true, 0);
        host.StepSeconds(0.8f);
        Assert.Equal(EState.NOSTARFORLEVELPLAY, StateMachineHandler.Instance.currentState);

        host.TapOn("home.play");

        Assert.Equal(EState.MATCHTHREE, StateMachineHandler.Instance.currentState);
        var popup = (NoStarForPlayLevelState)StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.NOSTARFORLEVELPLAY)!;
        Assert.False(popup.SceneObject.ActiveSelf);
    }
}
