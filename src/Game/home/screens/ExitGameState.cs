namespace Game;

/// <summary>Asks whether to leave the game; No goes back to the main screen it was asked from.</summary>
public sealed class ExitGameState : BaseState
{
    public static bool IsMainScreen(EState state) => state is EState.MAINMENU or EState.SPLASH or EState.SECONDMETAMENU;

    public void OnYesButtonClicked() => Application.Quit();

    public void OnNoButtonClicked()
    {
        var machine = StateMachineHandler.Instance;
        if (machine.currentState == EState.EXITGAME && IsMainScreen(machine.previousState))
        {
            machine.ChangeState(machine.previousState, true, true, false, 0);
        }
    }
}
