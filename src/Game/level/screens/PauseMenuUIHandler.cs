/*
 * Turns the pause menu's clicks into a screen change or an exit from the level. Quit and restart
 * both check IsFirstMoveDone: when it is true they open a screen of their own, otherwise they
 * start Leave, which saves the abandonment, tells the event's subscribers and loads the scene.
 */
namespace Game;

/// <summary>The pause menu's buttons. Quitting or restarting after the first move asks first, since the life is then spent.</summary>
public sealed class PauseMenuUIHandler : Component
{
    private const float Volume = 0.7f;
    private const float LeaveWait = 0.4f;

    public AudioClip? audioClip;

    private bool isLeaving;

    /// <summary>A level is given up, with whether its life was lost.</summary>
    public static event Action<bool>? OnLevelAbandonedEvent;

    /// <summary>
    /// Without a board this is false, so quitting and restarting go ahead without a question.
    /// </summary>
    private static bool IsFirstMoveDone => Board.Instance && Board.Instance.IsFirstMoveDone;

    public static void RegisterLevelAbandonedEvent(Action<bool> callback, bool isTrigger)
    {
        OnLevelAbandonedEvent += callback;
        // Only the new callback is run here, not the earlier subscribers.
        if (isTrigger)
        {
            callback(IsFirstMoveDone);
        }
    }

    public static void UnregisterLevelAbandonedEvent(Action<bool> callback) => OnLevelAbandonedEvent -= callback;

    public void OnClickClosePauseMenu()
    {
        SoundManager.Instance.PlaySound(audioClip, false, Volume, 0);
        Screens.Open(EState.GAMEPLAYSTATE);
    }

    public void OnClickQuitButton()
    {
        SoundManager.Instance.PlaySound(audioClip, false, Volume, 0);
        if (IsFirstMoveDone)
        {
            Screens.Open(EState.QUIT);
            return;
        }

        StartRoutine(Leave(GameScenes.Home, lifeLost: false));
    }

    public void OnClickRestartFromPauseMenu()
    {
        if (IsFirstMoveDone)
        {
            Screens.Open(EState.RESTARTSTATE);
            return;
        }

        StartRoutine(Leave(GameScenes.Level, lifeLost: false));
    }

    private IEnumerator<Wait> Leave(int scene, bool lifeLost)
    {
        if (isLeaving)
        {
            yield break;
        }

        // Set before the first wait, so a second click during it neither counts the abandonment
        // again nor loads another scene.
        isLeaving = true;
        GameProgressHandler.GameProgressData.analyticsData.levelAbandonedTimes++;
        GameProgressHandler.SaveData();
        OnLevelAbandonedEvent?.Invoke(lifeLost);
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        yield return Wait.Frame;
        yield return Wait.Seconds(LeaveWait);
        CUtils.LoadScene(scene, useScreenFader: true, useBlack: true, useCloud: true);
    }
}
