namespace Game;

/// <summary>Back home from a level lost without a life to spare, the lives popup opens over the main menu.</summary>
public sealed class LivesFollowUp : Component
{
    protected override void Start() => StartRoutine(ShowWhenReady());

    private static IEnumerator<Wait> ShowWhenReady()
    {
        if (!LifeController.showLifePanel)
        {
            yield break;
        }

        LifeController.showLifePanel = false;
        yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
        if (GameProgressHandler.GameProgressData.gameData.lives <= 0)
        {
            Screens.Open(EState.LIFEHUD);
        }
    }
}
