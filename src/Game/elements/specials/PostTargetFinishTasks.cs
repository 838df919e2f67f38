namespace Game;

/// <summary>The bonus round that follows a win. Until the round itself is played, it ends as soon as it begins.</summary>
public sealed class PostTargetFinishTasks : Component
{
    /// <summary>Raised once, with true when the round was skipped; its listeners are then dropped.</summary>
    public static event Action<bool>? OnAllPowersBlastedInBoardEvent;

    public static void AnnounceAllPowersBlasted(bool isSkipped)
    {
        OnAllPowersBlastedInBoardEvent?.Invoke(isSkipped);
        OnAllPowersBlastedInBoardEvent = null;
    }

    protected override void Awake() => MatchThreeController.OnLevelRewardGiven += OnLevelRewardGiven;

    protected override void OnDestroy() => MatchThreeController.OnLevelRewardGiven -= OnLevelRewardGiven;

    private static void OnLevelRewardGiven(int movesLeft) => AnnounceAllPowersBlasted(false);
}
