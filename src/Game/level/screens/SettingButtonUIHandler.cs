namespace Game;

/// <summary>The pause button of a level: it slides the pause menu in and out, also for the back key during play.</summary>
public sealed class SettingButtonUIHandler : Component
{
    public Animator? animator;
    public Label? pausePanel_levelNumberText;
    public SceneObject? pausePanel;

    /// <summary>The pause menu is hidden.</summary>
    public bool onClickPauseMenuIndex = true;

    public void OnClickPauseMenu()
    {
        if (onClickPauseMenuIndex)
        {
            // Only play can be paused: not the goal banner, the win or an offer.
            if (StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE))
            {
                ShowPauseMenuTrigger();
            }
        }
        else
        {
            HidePauseMenuTrigger();
        }
    }

    public void ShowPauseMenuTrigger()
    {
        animator?.SetTrigger("Show");
        onClickPauseMenuIndex = false;
    }

    public void HidePauseMenuTrigger()
    {
        animator?.SetTrigger("Hide");
        onClickPauseMenuIndex = true;
    }

    /// <summary>Before the first move a level is left at once, free; after it the player is asked.</summary>
    public void OpenPauseMenuPopup()
    {
        if (MatchThreeController.numberOfmovesLeft == MatchThreeController.maxMoves)
        {
            StartRoutine(Leave(ReturnScene.Index()));
            return;
        }

        Screens.Open(EState.QUIT);
        pausePanel_levelNumberText?.Text = $"{GameProgressHandler.CurrentLevel}";
    }

    public void OnClickHandleQuitEvent()
    {
        if (MatchThreeController.numberOfmovesLeft == MatchThreeController.maxMoves || pausePanel is null)
        {
            return;
        }

        InputController.isInputDisabled = true;
        pausePanel.SetActive(true);
        pausePanel.Transform.GetChild(0).SceneObject.GetComponent<Animator>()?.SetTrigger("show");
    }

    protected override void OnEnable()
    {
        onClickPauseMenuIndex = true;
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
        if (Scenes.Active.Name == GameScenes.LevelName)
        {
            OnBackGameScene.OnGamePlayStateEvent += OnClickPauseMenu;
        }
    }

    protected override void OnDisable()
    {
        OnBackGameScene.OnGamePlayStateEvent -= OnClickPauseMenu;
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChangeFinished;
    }

    /// <summary>Back to play, or on to a confirmation: the menu folds either way.</summary>
    private void OnStateChangeFinished(EState previous, EState current)
    {
        if (!onClickPauseMenuIndex)
        {
            HidePauseMenuTrigger();
        }
    }

    private static IEnumerator<Wait> Leave(int scene)
    {
        yield return Wait.Frame;
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, true, 0);
        CUtils.LoadScene(scene, useScreenFader: true, useBlack: true, useCloud: true);
    }
}
