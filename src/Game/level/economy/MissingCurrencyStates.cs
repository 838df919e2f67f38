namespace Game;

/// <summary>A task costs more stars than the player has: stars come from levels, so it offers the next one.</summary>
public sealed class NoStarForPlayLevelState : BaseState
{
    public void PlayLevel()
    {
        if (GameProgressHandler.CurrentLevel < GlobalConstants.TOTAL_LEVELS)
        {
            StateMachineHandler.Instance.ChangeState(EState.MATCHTHREE, true, true, false, 0);
        }
        else
        {
            StateMachineHandler.Instance.ChangeState(EState.COMMINGSOONSTATE, true, true, true, 0);
        }
    }

    public void Close() => OnCloseButtonClick(false);

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.CHECKLISTSTATE, true, true, false, 0);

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

/// <summary>What stars are for and where they come from, from the star counter.</summary>
public sealed class NoStarState : BaseState
{
    public SceneObject? noStarPopUp;

    public void TapToContinue() => StateMachineHandler.Instance.ChangeState(StateMachineHandler.Instance.previousState, true, true, true, 0);
}

/// <summary>A catalogue purchase costs more keys than the player has: keys come from levels, so it offers one.</summary>
public sealed class NotEnoughKeysState : BaseState
{
    public Button? playButton;

    public void OnPlayButtonClicked() => StateMachineHandler.Instance.ChangeState(EState.MATCHTHREE, true, true, true, 0);

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.CATALOGUE, true, true, true, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        playButton?.Clicked += OnPlayButtonClicked;
    }

    protected override void OnDisable()
    {
        playButton?.RemoveAllListeners();
        base.OnDisable();
    }
}
