namespace Game;

/// <summary>The bonus round that follows a win.</summary>
public sealed class PostTargetFinishTasks : Component
{
    /// <summary>Raised once, with true when the round was skipped; its listeners are then dropped.</summary>
    public static event Action<bool>? OnAllPowersBlastedInBoardEvent;

    public static void AnnounceAllPowersBlasted(bool isSkipped)
    {
        OnAllPowersBlastedInBoardEvent?.Invoke(isSkipped);
        OnAllPowersBlastedInBoardEvent = null;
    }
}
