namespace Game;

/// <summary>Opens the result screen when the bonus round is over, for a scene without the win's celebration.</summary>
public sealed class LevelCompleteUIHandler : Component
{
    public void OnFinishPotAnimation(bool isSkipped) => StartRoutine(PostPlayUIHandler.WhenSettled(EState.LEVELRESULT));

    protected override void Awake() => PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += OnFinishPotAnimation;

    protected override void OnDestroy() => PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent -= OnFinishPotAnimation;
}
