namespace Game;

/// <summary>The referee of a level. Its state and events are static, so that anything can listen without a reference.</summary>
public sealed partial class MatchThreeController : Component
{
    public static int numberOfmovesLeft;
    public static int maxMoves;

    public static event Action<int>? OnMovesChanged;

    public static event Action? OnLevelGenerated;

    /// <summary>The level is won, with this many moves left.</summary>
    public static event Action<int>? OnTargetCompleted;

    /// <summary>Play goes on after the moves had run out.</summary>
    public static event Action? OnFirstRetry;

    public static event Action? OnSecondRetry;

    /// <summary>The goals of the current sub-board are met.</summary>
    public static event Action? OnActiveBoardTargetFinished;

    public static void RegisterOnMoveChangedCallback(Action<int> callback, bool triggerCallback)
    {
        OnMovesChanged += callback;
        if (triggerCallback)
        {
            callback(numberOfmovesLeft);
        }
    }

    public static void UnRegisterOnMoveChangedCallback(Action<int> callback) => OnMovesChanged -= callback;

    public static void RegisterOnTargetCompleted(Action<int> callback, bool triggerCallback)
    {
        OnTargetCompleted += callback;
        if (triggerCallback)
        {
            callback(numberOfmovesLeft);
        }
    }

    public static void UnRegisterOnTargetCompleted(Action<int> callback) => OnTargetCompleted -= callback;

    public static void RegisterOnLevelGGeneratedCallback(Action callback, bool triggerCallback)
    {
        OnLevelGenerated += callback;
        if (triggerCallback)
        {
            callback();
        }
    }

    public static void UnRegisterOnLevelGGeneratedCallback(Action callback) => OnLevelGenerated -= callback;

    internal static void SetMovesLeft(int moves)
    {
        numberOfmovesLeft = moves;
        OnMovesChanged?.Invoke(moves);
    }

    internal static void AnnounceLevelGenerated() => OnLevelGenerated?.Invoke();

    internal static void AnnounceTargetCompleted() => OnTargetCompleted?.Invoke(numberOfmovesLeft);

    internal static void AnnounceActiveBoardTargetFinished() => OnActiveBoardTargetFinished?.Invoke();

    internal static void AnnounceFirstRetry() => OnFirstRetry?.Invoke();

    internal static void AnnounceSecondRetry() => OnSecondRetry?.Invoke();

    protected override void Awake()
    {
        Board.OnMultiTileSetInstantiatedEvent += OnMultiTileSetInstantiated;
        Board.Instance.OnMapGenereatedEvent += AnnounceLevelGenerated;
        InputController.Instance.OnMove += OnItemMove;
    }

    protected override void OnDestroy() => Board.OnMultiTileSetInstantiatedEvent -= OnMultiTileSetInstantiated;

    private static void OnMultiTileSetInstantiated()
    {
        LevelTarget.Instance!.InitTarget();
        SetMovesLeft(maxMoves = Board.Instance.levelData.MaxMoves);
    }

    /// <summary>A level can be neither won nor lost, so the last move brings a fresh set.</summary>
    private static void OnItemMove(bool isCombined)
    {
        if (isCombined && numberOfmovesLeft > 1)
        {
            SetMovesLeft(numberOfmovesLeft - 1);
        }
        else if (isCombined)
        {
            SetMovesLeft(maxMoves);
            AnnounceFirstRetry();
        }
    }
}
