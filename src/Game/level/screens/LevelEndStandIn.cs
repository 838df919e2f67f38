namespace Game;

/// <summary>
/// Ends a level until the result screens and the out-of-moves offer exist: after a win, once the bonus round is over,
/// and when the offer's screen would open after a loss, it says so in the log and takes the player back to where the
/// level was entered from.
/// </summary>
public sealed class LevelEndStandIn : Component
{
    private const float Volume = 0.7f;

    /// <summary>Time to see the last goal ticked, or the last move gone, before the way back.</summary>
    public float pause = 1.2f;

    private bool isLeaving;

    /// <summary>The scene recorded when the level was entered, if it is one to return to.</summary>
    public static int SceneToReturnTo()
    {
        var stored = LocalDataHandler.Api?.Exists<int>(AnimationManager.PreviousSceneIndexKey) == true
            ? LocalDataHandler.Api.Load<int>(AnimationManager.PreviousSceneIndexKey)
            : GameScenes.Home;
        return stored is GameScenes.Home or GameScenes.Collection ? stored : GameScenes.Home;
    }

    protected override void Awake()
    {
        MatchThreeController.RegisterOnTargetCompleted(OnLevelWon, false);
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChangeFinished;
    }

    protected override void OnDestroy()
    {
        MatchThreeController.UnRegisterOnTargetCompleted(OnLevelWon);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent -= OnBonusOver;
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChangeFinished;
    }

    private static void Play(EState screen) =>
        SoundManager.Instance.PlaySound(GameResource.Instance.audioClipData?.GetPopupAudioData(screen)?.appear, false, Volume, 0);

    private void OnLevelWon(int movesLeft)
    {
        Log.Info($"Level {Board.Instance.levelData.LevelNo} is won with {movesLeft} moves left; there is no result screen yet, so the player goes back.");
        Play(EState.LEVELCOMPLETE);
        StartRoutine(BeginBonus());
    }

    private IEnumerator<Wait> BeginBonus()
    {
        yield return Wait.Seconds(pause);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += OnBonusOver;
        MatchThreeController.OnLevelCompleteRewardGiven();
    }

    private void OnBonusOver(bool isSkipped) => StartRoutine(Leave());

    private void OnStateChangeFinished(EState previous, EState current)
    {
        if (current == EState.PREFAILONE)
        {
            Log.Info($"Level {Board.Instance.levelData.LevelNo} is lost (loss {MatchThreeController.gameLostNumber} of the level); there is no out-of-moves offer yet, so the player goes back.");
            Play(EState.RETRYMENU);
            StartRoutine(Leave());
        }
    }

    private IEnumerator<Wait> Leave()
    {
        if (isLeaving)
        {
            yield break;
        }

        isLeaving = true;
        yield return Wait.Seconds(pause);
        yield return Wait.While(static () => StateMachineHandler.Instance.IsInTransition);
        StateMachineHandler.Instance.ChangeState(EState.SCENECHANGE, true, true, false, 0);
        CUtils.LoadScene(SceneToReturnTo(), useScreenFader: true, useBlack: false, useCloud: true);
    }
}
