namespace Game;

/// <summary>The back key outside levels: it closes the popup on top first; on a main screen it asks whether to leave the game, and a room's ending is not cut short.</summary>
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
        else if (Scenes.Find<PrimaryMeta.PopUpHandler>() is { popupStack.Count: > 0 } popups)
        {
            popups.DeletePopupFromStack();
        }
        else if (ExitGameState.IsMainScreen(machine.currentState))
        {
            if (!FTUEHandler.Instance.IsActive)
            {
                machine.ChangeState(EState.EXITGAME, true, true, false, 0);
            }
        }
        else if (cState is not (EState.ROOMCOMPLETIONSTATE or EState.ROOMREWARDSTATE)
            && !(cState == EState.CHECKLISTSTATE && pState == EState.ROOMCOMPLETIONSTATE))
        {
            base.OnBackButtonClicked();
        }
    }
}
