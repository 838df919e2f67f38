namespace Game;

/// <summary>The back key outside levels: on a main menu it asks whether to leave the game.</summary>
public sealed class OnBackSelectRoom : OnBack
{
    protected override void OnEnable() => StateMachineHandler.Instance.OnStateChangeFinished += OnStateChanged;

    protected override void OnDisable() => StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChanged;

    protected override void OnBackButtonClicked()
    {
        var machine = StateMachineHandler.Instance;
        if (PopupManager.instance is { popup.ActiveSelf: true } message)
        {
            message.popupCloseButton.Click();
        }
        else if (machine.currentState is EState.MAINMENU or EState.SECONDMETAMENU)
        {
            machine.ChangeState(EState.EXITGAME, true, true, false, 0);
        }
        else
        {
            base.OnBackButtonClicked();
        }
    }
}
