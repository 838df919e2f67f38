namespace Game;

/// <summary>Keeps the registry from which paper planes pick their targets.</summary>
public sealed class PaperPlaneAIController : Component
{
    public OnBoardSpawnHandler onBoardSpawnHandler = null!;

    protected override void Awake() => onBoardSpawnHandler = new OnBoardSpawnHandler();

    protected override void OnDestroy() => onBoardSpawnHandler.DeInit();
}
