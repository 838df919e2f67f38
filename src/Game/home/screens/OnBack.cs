namespace PrimaryMeta;

/// <summary>The back key: returns to the previous screen unless something has claimed it.</summary>
public class OnBack : Component
{
    protected EState pState = EState.NONE;
    protected EState cState = EState.NONE;

    /// <summary>While it has subscribers, the back key does nothing else.</summary>
    public static event Action? OnBackButtonClickedEvent;

    protected override void Update()
    {
        if (Input.KeyDown(Key.Back) && !ScreenFader.IsCovering)
        {
            OnBackButtonClicked();
        }
    }

    protected virtual void OnBackButtonClicked()
    {
        if (OnBackButtonClickedEvent is { } callback)
        {
            callback();
        }
        else if (cState is not (EState.PREPLAY or EState.SCENECHANGE))
        {
            StateMachineHandler.Instance.GoToPreviousState(false);
        }
    }

    protected void OnStateChanged(EState previousState, EState currentState) => (pState, cState) = (previousState, currentState);
}
