namespace PrimaryMeta;

/// <summary>The edit panel: its close and the back key leave edit mode through the handler.</summary>
public sealed class EditModeState : BaseState
{
    public static event Action? OnEditModeEscapeEvent;

    public override void OnCloseButtonClick(bool goToDefaultState) => OnEditModeEscapeEvent?.Invoke();

    public void Close() => OnCloseButtonClick(false);

    /// <summary>Replays the room's completion.</summary>
    public void OnEnterRevealBtn() => StateMachineHandler.Instance.ChangeState(EState.ROOMCOMPLETIONSTATE, true, true, true, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += Close;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnBack.OnBackButtonClickedEvent -= Close;
    }
}
