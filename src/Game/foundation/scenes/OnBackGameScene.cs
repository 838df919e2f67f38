namespace Game;

/// <summary>The back key of the level scene: during play it asks for the pause menu.</summary>
public sealed class OnBackGameScene : OnBack
{
    public static event Action? OnGamePlayStateEvent;

    protected override void OnEnable() => StateMachineHandler.Instance.OnStateChangeFinished += OnStateChanged;

    protected override void OnDisable() => StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChanged;

    protected override void OnBackButtonClicked()
    {
        if (cState == EState.GAMEPLAYSTATE)
        {
            OnGamePlayStateEvent?.Invoke();
        }
        else
        {
            base.OnBackButtonClicked();
        }
    }
}
