/*
 * Stands for play itself among the menu states, with no screen to show or hide.
 */
namespace Legacy;

public sealed class InGameState : MenuState
{
    public override void OnEnter() => SetProcessing(true);

    public override void OnExit() => SetProcessing(false);

    public void OnClickPauseGame()
    {
    }

    protected override void Awake()
    {
        stateID = StateID.InGameState;
        SetProcessing(false);
    }
}
