namespace Game;

/// <summary>Asks before a level is started again after its first move, since its life is then lost.</summary>
public sealed class RestartState : BaseState
{
    private const float Volume = 0.7f;
    private const float LeaveWait = 0.3f;

    public AudioClip? audioClip;

    private bool isLeaving;

    /// <summary>A level is given up, with whether its life was lost.</summary>
    public static event Action<bool>? OnLevelAbandonedEvent;

    public static void RegisterLevelAbandonedEvent(Action<bool> callback, bool isTrigger)
    {
        OnLevelAbandonedEvent += callback;
        if (isTrigger)
        {
            callback(Board.Instance && Board.Instance.IsFirstMoveDone);
        }
    }

    public static void UnregisterLevelAbandonedEvent(Action<bool> callback) => OnLevelAbandonedEvent -= callback;

    public void OnClickContinueButton() => base.OnCloseButtonClick(false);

    public void OnClickRestartButton()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        SoundManager.Instance.PlaySound(audioClip, false, Volume, 0);
        StateMachineHandler.Instance.StartRoutine(Restart());
    }

    private IEnumerator<Wait> Restart()
    {
        OnLevelAbandonedEvent?.Invoke(true);
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        yield return Wait.Seconds(LeaveWait);
        CUtils.LoadScene(GameScenes.Level, useScreenFader: true, useBlack: true, useCloud: true);
    }
}
